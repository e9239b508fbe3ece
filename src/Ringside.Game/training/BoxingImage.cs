using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// The gym's cooldown button: its bar fills over a 5 s countdown kept by the run (across scene loads)
/// during which it cannot be pressed; when the countdown runs out it pulses until the next press, which
/// restarts the countdown (ignored in Wait mode).
/// </summary>
public class BoxingImage : MyBehaviour
{
    private const float PulseScale = 1.3f;
    private const float PulseHalfPeriod = 0.5f;

    public Image? ImageBar;
    public Button? Button;

    private CooldownButtonState cooldown => Host.Run().Part<CooldownButtonState>();

    public static float maxTime => GameRun.Current.Part<CooldownButtonState>().maxTime;

    public static float remainTime => GameRun.Current.Part<CooldownButtonState>().remainTime;

    /// <summary>Whether the pulsing has been started.</summary>
    public bool alreadyUsed => cooldown.alreadyUsed;

    /// <summary>True while the pulse runs.</summary>
    public bool IsPulsing { get; private set; }

    protected override void Awake()
    {
        // A new button has not pulsed yet, whatever the last scene's button did.
        cooldown.alreadyUsed = false;
        Button?.OnClick.AddListener(ClickedReset);

        // The pulse first starts seconds into play: its tween object is made now, so that start allocates nothing.
        Transform.ScaleTo(PulseScale, PulseHalfPeriod).Kill();
    }

    protected override void Update()
    {
        var pulse = cooldown.Tick(Clock.DeltaTime);
        SetImageBar();
        if (Button is not null)
        {
            Button.Interactable = cooldown.Clickable;
        }

        if (pulse == CooldownPulse.Start)
        {
            StartPulse();
        }
        else if (pulse == CooldownPulse.Stop)
        {
            StopPulse();
        }

    }

    /// <summary>The button's press.</summary>
    public void ClickedReset()
    {
        cooldown.ClickedReset(GameManager.modeGame);
    }

    public void SetImageBar()
    {
        if (ImageBar is not null && cooldown.remainTime >= 0f)
        {
            ImageBar.FillAmount = Math.Clamp(cooldown.Fill, 0f, 1f);
        }
    }

    /// <summary>Makes the button clickable or not (the pulse follows the countdown in <see cref="Update"/>).</summary>
    public void SetButtonClick(bool value)
    {
        if (Button is not null)
        {
            Button.Interactable = value;
        }
    }

    /// <summary>Grows linearly to 1.3 over 0.5 s of game time and back, for as long as the pulse runs.</summary>
    private void StartPulse()
    {
        IsPulsing = true;
        Host.Tweens.Kill(Transform);
        Transform.LocalScale = System.Numerics.Vector3.One;
        Transform.ScaleTo(PulseScale, PulseHalfPeriod).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopPulse()
    {
        IsPulsing = false;
        Host.Tweens.Kill(Transform);
        Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
