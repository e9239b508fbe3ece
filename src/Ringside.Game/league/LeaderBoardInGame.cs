using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>The league table panel of the result menus: it builds the table 2 s of real time after the menu opens.</summary>
public class LeaderBoardInGame : MyBehaviour
{
    /// <summary>Real seconds from the result menu to the table.</summary>
    public const float SHOW_DELAY = 2f;

    /// <summary>The table's panel, hidden until the table is built.</summary>
    public SceneObject? panel;

    public bool isWin;
    public bool alreadyShowing;

    /// <summary>Schedules the table once; a second call only changes the result shown.</summary>
    public void ShowLeague(bool isWin)
    {
        this.isWin = isWin;
        if (!alreadyShowing)
        {
            Host.Tweens.DelayedCall(SHOW_DELAY, ShowLeague).SetUpdate(true).SetTarget(this);
        }

        alreadyShowing = true;
    }

    private void ShowLeague()
    {
        if (GameManager.MatchResults.LastResult is not { } result)
        {
            return;
        }

        panel?.SetActive(true);
        GameManager.LeaderBoardManager.ShowLeague(result with { IsWin = isWin }, Prefs.GetIntData(PrefsValue.LEVEL));
    }
}
