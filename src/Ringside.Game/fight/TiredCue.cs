using Ringside.Engine.Mathematics;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// Says "too tired to earn" on the energy bar: a tap refused for want of energy turns its label to
/// "TIRED", reddens the bar's back and the bolt and kicks the bolt; as soon as the fighter has energy for a
/// blow again (taps earn again) the label, the back and the bolt come back and the bar gives a pulse.
/// </summary>
public sealed class TiredCue : MyBehaviour
{
    public const string TIRED_LABEL = "fight.tired";

    public Text? label;
    public Image? barBack;
    public Image? icon;

    /// <summary>The bolt's colour while tired.</summary>
    public Color tiredIcon;

    /// <summary>The bar back's colour while tired.</summary>
    public Color tiredBack;

    private Color mRestBack;
    private Color mRestIcon;

    /// <summary>True while the cue shows.</summary>
    public bool IsShown { get; private set; }

    protected override void Start()
    {
        mRestBack = barBack?.Color ?? default;
        mRestIcon = icon?.Color ?? default;
        WarmPunches();
        if (IsInitialized)
        {
            GameManager.OnTiredBlow += Show;
        }
    }

    protected override void OnDestroy()
    {
        if (IsInitialized)
        {
            GameManager.OnTiredBlow -= Show;
        }
    }

    protected override void Update()
    {
        if (IsShown && IsInitialized && GameManager.PlayerManager?.Player is { } player && !player.model.TooTiredToAttack)
        {
            Hide();
        }
    }

    /// <summary>A tired tap: the cue shows (or, already up, kicks again).</summary>
    public void Show()
    {
        icon?.Transform.PunchScale(0.35f, 0.25f);
        if (IsShown)
        {
            return;
        }

        IsShown = true;
        Apply(TIRED_LABEL, tiredBack, tiredIcon);
        label?.Transform.PunchScale(0.3f, 0.25f);
    }

    /// <summary>Energy is back: the label reads "ENERGY" again and the bar pulses once.</summary>
    public void Hide()
    {
        IsShown = false;
        Apply(FighterBars.ENERGY_LABEL, mRestBack, mRestIcon);
        barBack?.Transform.PunchScale(0.12f, 0.3f);
    }

    /// <summary>
    /// Makes the reusable punch tweens of the bolt, the label and the back now, as no-ops, so the first
    /// tired tap (mid-fight or mid-training) allocates nothing.
    /// </summary>
    private void WarmPunches()
    {
        icon?.Transform.PunchScale(0f, 0f);
        label?.Transform.PunchScale(0f, 0f);
        barBack?.Transform.PunchScale(0f, 0f);
    }

    private void Apply(string text, Color back, Color iconColor)
    {
        if (label is not null)
        {
            LocalizedText.Show(label, text);
        }

        if (barBack is not null)
        {
            barBack.Color = back;
        }

        if (icon is not null)
        {
            icon.Color = iconColor;
        }
    }
}
