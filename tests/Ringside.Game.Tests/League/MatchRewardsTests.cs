/*
 * Tests the bookkeeping of a decided match directly, without running a scene. Store prepares an
 * in-memory store and hands it to Prefs; CommitWin or CommitLoss then reads and writes the
 * player's progress through Prefs. The tests compare the stored values with the returned result,
 * which keeps the old figures for display.
 */
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.League;

namespace Ringside.Game.Tests.League;

public class MatchRewardsTests
{
    /// <summary>
    /// A single rival with 60 points is also the top rival, which fixes the score shown after a
    /// league's last win.
    /// </summary>
    private static readonly List<LeaderBoardData> Rivals = [new() { nameP = "A", overallScore = 60 }];

    /// <summary>
    /// The level and league are those before the match. CommitWin and CommitLoss receive only the
    /// rivals, so this must run first to put the other values in place.
    /// </summary>
    private static MemoryKeyValueStore Store(int level, int league = 0, int score = 0, CrownWhom crown = CrownWhom.NotYet, CrownWhom belt = CrownWhom.NotYet)
    {
        Ringside.Game.Core.GameRun.StartFresh();
        var store = new MemoryKeyValueStore();
        store.SetInt(PrefsValue.LEVEL, level);
        store.SetInt(PrefsValue.LEAGUE, league);
        store.SetInt(PrefsValue.SCORE, score);
        store.SetInt(PrefsValue.CROWN, (int)crown);
        store.SetInt(PrefsValue.BELT, (int)belt);
        Prefs.Use(store);
        return store;
    }

    /// <summary>
    /// In these rows the money equals 500 plus 1000 for each league index, so league 2 pays 2500.
    /// Winning at level 4 gives level 5, which moves the player to league 1, resets the score to 0
    /// and pays 3 diamonds instead of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 500, 1, 1, 0, 15)]
    [InlineData(3, 0, 500, 1, 4, 0, 15)]
    [InlineData(4, 0, 500, 3, 5, 1, 0)]
    [InlineData(8, 1, 1500, 1, 9, 1, 15)]
    [InlineData(11, 2, 2500, 1, 12, 2, 15)]
    public void A_win_stores_its_reward_level_league_and_score_at_once_and_saves(int level, int league, int money, int diamonds, int newLevel, int newLeague, int score)
    {
        var store = Store(level, league);
        int saves = store.SaveCount;

        var result = MatchRewards.CommitWin(Rivals);

        Assert.Equal((float)money, Prefs.Money);
        Assert.Equal((float)diamonds, Prefs.Diamond);
        Assert.Equal((newLevel, newLeague, score), (Prefs.GetIntData(PrefsValue.LEVEL), Prefs.League, Prefs.PlayerScore));
        Assert.Equal(newLeague != league, result.LeagueCompleted);
        Assert.Equal(newLeague != league ? 1 : 0, store.GetInt(PrefsValue.LEAGUE_COMPLETED_SHOW));
        Assert.Equal(newLeague != league ? 16f : 6f, store.GetFloat(PrefsValue.EARNED_EXP));
        Assert.Equal((level, league), (result.OldLevel, result.League));
        // A higher save count alone could hide a later write, so the store must also hold no
        // unsaved change.
        Assert.True(store.SaveCount > saves);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void The_league_s_fifth_win_shows_the_player_above_the_top_rival_before_the_score_restarts_at_0()
    {
        Store(4, score: 30);

        var result = MatchRewards.CommitWin(Rivals);

        // The shown score is the top rival's 60 plus 5, not the old 30 plus the usual 15.
        Assert.Equal((30, 65), (result.OldScore, result.ShownScore));
        Assert.Equal(0, Prefs.PlayerScore);
    }

    /// <summary>
    /// The level is the one before the win, so 3 stands for the fourth win and 8 for the ninth. An
    /// owner already set to the player is kept, and at level 5 neither title changes hands.
    /// </summary>
    [Theory]
    [InlineData(3, CrownWhom.NotYet, CrownWhom.NotYet, CrownWhom.Enemy, CrownWhom.NotYet)]
    [InlineData(3, CrownWhom.Player, CrownWhom.NotYet, CrownWhom.Player, CrownWhom.NotYet)]
    [InlineData(8, CrownWhom.Player, CrownWhom.NotYet, CrownWhom.Player, CrownWhom.Enemy)]
    [InlineData(8, CrownWhom.Player, CrownWhom.Player, CrownWhom.Player, CrownWhom.Player)]
    [InlineData(5, CrownWhom.NotYet, CrownWhom.NotYet, CrownWhom.NotYet, CrownWhom.NotYet)]
    public void The_opponents_take_the_crown_after_the_fourth_win_and_the_belt_after_the_ninth_once(int level, CrownWhom crown, CrownWhom belt, CrownWhom crownAfter, CrownWhom beltAfter)
    {
        Store(level, crown: crown, belt: belt);

        MatchRewards.CommitWin(Rivals);

        Assert.Equal((crownAfter, beltAfter), (Prefs.CrownWhom, Prefs.BeltWhom));
    }

    [Fact]
    public void A_loss_costs_5_points_never_below_0_and_nothing_else()
    {
        var store = Store(3, score: 3);
        store.SetFloat(PrefsValue.MONEY, 40f);

        var result = MatchRewards.CommitLoss(Rivals);

        // Taking 5 from 3 would give -2, which is held at 0, while the level and money stay as
        // they were.
        Assert.Equal((0, 3, 40f), (Prefs.PlayerScore, Prefs.GetIntData(PrefsValue.LEVEL), Prefs.Money));
        Assert.Equal((3, 0, false), (result.OldScore, result.ShownScore, result.IsWin));
        Assert.Equal(0f, store.GetFloat(PrefsValue.EARNED_EXP));
    }
}
