using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>The statistics explanation at the very first start; its OK button hides it.</summary>
public class StatsTutorial : Tutorial
{
    public override void Control()
    {
        if (!Prefs.Stats_Tutorail)
        {
            Show();
        }
    }

    public override void Show()
    {
        overlay?.SetActive(true);
        Prefs.Stats_Tutorail = true;
    }

    /// <summary>Hides the explanation; a tutorial that came due meanwhile (the upgrade one) follows.</summary>
    public override void Hide()
    {
        overlay?.SetActive(false);
        GameManager?.TutorialManager.CheckTutorial();
    }
}
