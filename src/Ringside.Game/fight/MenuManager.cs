using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Fight;

/// <summary>
/// Menus and match flow (filled in with the match work). Owns the decision whether the name prompt opens.
/// </summary>
public class MenuManager : MyBehaviour
{
    private const float NameAreaDelay = 0.1f;
    private const int NameDueNow = 1;

    /// <summary>The name prompt, wired by the scene.</summary>
    public NameArea NameArea = null!;

    /// <summary>
    /// Opens the name prompt when it is due, with <paramref name="actionClick"/> run after a name is
    /// confirmed. The first chance is skipped; once a name exists it never opens again.
    /// </summary>
    public bool OpenNameArea(Action actionClick)
    {
        int state = Prefs.Name_Changed_Before;
        if (state <= 0)
        {
            return false;
        }

        if (state >= 2)
        {
            Prefs.Name_Changed_Before = NameDueNow;
            return false;
        }

        NameArea.ConfirmAction = actionClick;
        DelayedCalls.After(this, NameAreaDelay, NameArea.Show, realTime: true);
        return true;
    }
}
