using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// Points at the fight button once the upgrade tutorial has been shown and the button can be pressed (the
/// fighter trained enough to fight): a tip at a locked button would lead nowhere. A press hides the tutorial.
/// </summary>
public class FightTutorial : Tutorial
{
    public Button? fightButton;

    private bool _listening;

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
    }
}
