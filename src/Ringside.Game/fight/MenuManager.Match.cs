using Ringside.Engine.Tweens;
using Ringside.Game.Core;
using Ringside.Game.League;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Training;

namespace Ringside.Game.Fight;

/// <summary>The ring's side of the menus: the decided result, committed at once, and the result menus.</summary>
public partial class MenuManager
{
    /// <summary>The win menu's reward panel, which counts the committed reward up at its times.</summary>
    public WinPanel? winPanel;

    /// <summary>The result of this scene's match as committed; null until it is decided.</summary>
    public MatchResult? LastResult { get; private set; }

    /// <summary>Shows the win menu: its reward panel runs its timeline and the league table follows.</summary>
    public void OpenWinMenu()
    {
        if (LastResult is null)
        {
            return;
        }

        winMenu?.SetActive(true);
        GameManager.UIManager.LeaderBoardInGame.ShowLeague(true);
        var punches = GameManager.PunchManager;
        Host.Tweens.DelayedCall(KO_CLOSE_DELAY, punches.CloseKOAnimation).SetUpdate(true).SetTarget(this);
        LevelReport.Send(ProgressionStatus.Complete, LastResult.OldLevel);
    }

    /// <summary>Shows the lost menu and the league table with the score loss.</summary>
    public void OpenLostMenu()
    {
                lostMenu?.SetActive(true);
        GameManager.UIManager.LeaderBoardInGame.ShowLeague(false);
        LevelReport.Send(ProgressionStatus.Fail, Prefs.GetIntData(PrefsValue.LEVEL));
    }

    private void Instance_OnGameWin()
    {
        if (alreadyFinished)
        {
            return;
        }

        alreadyFinished = true;
        winPanel?.HoldCounters();
        LastResult = MatchRewards.CommitWin(RivalsOfCurrentLeague());
        if (LastResult.LeagueCompleted)
        {
            GameManager.LeagueCompleted();
        }

        Host.Tweens.DelayedCall(WIN_MENU_DELAY, OpenWinMenu).SetUpdate(true).SetTarget(this);
    }

    private void Instance_OnGameLost()
    {
        if (alreadyFinished)
        {
            return;
        }

        alreadyFinished = true;
        LastResult = MatchRewards.CommitLoss(RivalsOfCurrentLeague());
        OpenLostMenu();

        // The hub hands the titles over after announcing the loss: save those too, a frame later.
        Host.Tweens.DelayedCall(0f, Prefs.Store.Save).SetUpdate(true).SetTarget(this);
    }

    private List<LeaderBoardData> RivalsOfCurrentLeague()
    {
        var leagues = GameManager.LeaderBoardManager.LeagueDatas;
        if (leagues.Count == 0)
        {
            return [];
        }

        return leagues[LeagueRules.ClampLeague(Prefs.League, leagues.Count)].LeaderBoardDatas;
    }
}
