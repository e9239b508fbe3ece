using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// Points at the fight button once the upgrade tutorial has been shown and the button can be pressed (the
/// fighter trained enough to fight): a tip at a locked button would lead nowhere. A press hides the tutorial, and
/// so does a tap on the bag through the dim, for a player who would rather go on training first.
/// </summary>
public class FightTutorial : Tutorial
{
    public Button? fightButton;

    /// <summary>The gym's tap surface: a tap while the tip shows is a blow and puts the tip away.</summary>
    public TapSurface? tapSurface;

    private bool _listening;
    private Action<Vector2>? _tapped;

    public override void Control()
    {
        if (!Prefs.Fight_Tutorial && Prefs.Incremental_Tutorial && GameManager.MatchMenus.CanFight)
        {
            Show();
        }
    }

    public override void Show()
    {
        overlay?.SetActive(true);
        if (fightButton is not null)
        {
            if (!_listening)
            {
                fightButton.OnClick.AddListener(Hide);
                _listening = true;
            }

            fightButton.Transform.SetAsLastSibling();
        }

        if (tapSurface is not null)
        {
            _tapped ??= _ => Hide();
            tapSurface.Tapped -= _tapped;
            tapSurface.Tapped += _tapped;
        }

        Prefs.Fight_Tutorial = true;
    }

    public override void Hide()
    {
        overlay?.SetActive(false);
        if (fightButton is not null && _listening)
        {
            fightButton.OnClick.RemoveListener(Hide);
            _listening = false;
        }

        StopListeningToTaps();
    }

    protected override void OnDestroy() => StopListeningToTaps();

    private void StopListeningToTaps()
    {
        if (tapSurface is not null && _tapped is not null)
        {
            tapSurface.Tapped -= _tapped;
        }
    }
}
