using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>
/// Commits every stored effect of a decided match in one step and saves the store at once, so leaving the
/// ring or closing the game during the result's presentation loses nothing: on a win "Level", money,
/// diamonds, the crown and belt hand-over to the opponents, the score, the earned experience, and on a
/// league's fifth win "League" + 1, "Score" 0 and the completion still to be shown in the gym; on a loss
/// the score. The panels only present the returned result on their own timeline.
/// </summary>
public static class MatchRewards
{
    /// <summary>Wins at which the opponents first take the belt ("Level" after the win).</summary>
    public const int LEAGUE_BELT_MATCH_INDEX = 10;

    /// <summary>Money a win pays in <paramref name="league"/>.</summary>
    public static int RewardMoney(int league) => GameValuess.MONEY_PER_WIN + (GameValuess.MONEY_PER_LEAGUE * league);

    /// <summary>Commits a win; <paramref name="rivals"/> are the rivals of the league it was fought in.</summary>
    public static MatchResult CommitWin(IReadOnlyList<LeaderBoardData> rivals)
    {
        int oldLevel = Prefs.GetIntData(PrefsValue.LEVEL);
        int league = Prefs.League;
        int level = oldLevel + 1;
        bool completes = level % GameValuess.LEAGUE_LAST_MATCH_INDEX == 0;
        int money = RewardMoney(league);
        int diamonds = completes ? 3 : 1;
        int oldScore = Prefs.PlayerScore;
        int shownScore = LeagueRules.NewScore(oldScore, isWin: true, completes, rivals);
        float moneyBefore = Prefs.Money;
        float diamondsBefore = Prefs.Diamond;
        float exp = completes ? RemoteConfigValues.action_win_boss_gain_x_XP : RemoteConfigValues.action_win_combat_gain_x_XP;

        Prefs.SetIntData(PrefsValue.LEVEL, level);
        Prefs.AddMoney(money);
        Prefs.AddDiamond(diamonds);
        HandTitlesToOpponents(level);
        Prefs.SetIntData(PrefsValue.SCORE, shownScore);
        Prefs.Store.SetFloat(PrefsValue.EARNED_EXP, exp);
        if (completes)
        {
            Prefs.SetIntData(PrefsValue.LEAGUE, league + 1);
            Prefs.SetIntData(PrefsValue.SCORE, 0);
            Prefs.SetIntData(PrefsValue.LEAGUE_COMPLETED_SHOW, 1);
        }

        Prefs.Store.Save();
        return new MatchResult
        {
            IsWin = true,
            OldLevel = oldLevel,
            League = league,
            OldScore = oldScore,
            ShownScore = shownScore,
            Money = money,
            Diamonds = diamonds,
            MoneyBefore = moneyBefore,
            DiamondsBefore = diamondsBefore,
            LeagueCompleted = completes,
            Exp = exp,
        };
    }

    /// <summary>Commits a loss: the score goes down by 5, never below 0.</summary>
    public static MatchResult CommitLoss(IReadOnlyList<LeaderBoardData> rivals)
    {
        int oldScore = Prefs.PlayerScore;
        int score = LeagueRules.NewScore(oldScore, isWin: false, isLastWinGame: false, rivals);
        Prefs.SetIntData(PrefsValue.SCORE, score);
        Prefs.Store.Save();
        return new MatchResult
        {
            IsWin = false,
            OldLevel = Prefs.GetIntData(PrefsValue.LEVEL),
            League = Prefs.League,
            OldScore = oldScore,
            ShownScore = score,
        };
    }

    // Once only, since "Level" only grows: the crown after the fourth win, the belt after the ninth.
    private static void HandTitlesToOpponents(int level)
    {
        if (Prefs.CrownWhom == CrownWhom.NotYet && level == GameValuess.LEAGUE_LAST_MATCH_INDEX - 1)
        {
            Prefs.SetIntData(PrefsValue.CROWN, (int)CrownWhom.Enemy);
        }

        if (Prefs.BeltWhom == CrownWhom.NotYet && level == LEAGUE_BELT_MATCH_INDEX - 1)
        {
            Prefs.SetIntData(PrefsValue.BELT, (int)CrownWhom.Enemy);
        }
    }
}
