/*
 * Checks the lifetime statistics: what counts as a blow, as earned money, as a win or as time
 * played, and how the counts survive saves, restarts and export. Tests start a training scene over
 * a prepared store, play through taps or the hub's result methods, then read GameStatistics.
 * GameStatistics and Prefs are static and so are read without naming a game. A restart is imitated
 * by copying one game's store into the next before it starts.
 */
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Tests.Scenes;
using Ringside.Testing;

namespace Ringside.Game.Tests.Meta;

public class StatisticsTests
{
    [Fact]
    public void Taps_in_the_gym_are_blows_thrown_and_their_income_is_money_earned()
    {
        var game = Gym();
        float earnedBefore = GameStatistics.MoneyEarned;
        float moneyBefore = Prefs.Money;

        for (int i = 0; i < 5; i++)
        {
            game.Host.Tap();
            // The pause after each tap gives the blow time to land, so that five taps are five
            // blows.
            game.Host.RunFor(0.3f);
        }

        Assert.Equal(5, GameStatistics.Blows);
        Assert.True(Prefs.Money > moneyBefore);
        // Both sides are differences, so money and earnings from before the taps drop out; three
        // decimals leave room for float rounding.
        Assert.Equal(Prefs.Money - moneyBefore, GameStatistics.MoneyEarned - earnedBefore, 3);
    }

    [Fact]
    public void The_first_runs_gift_of_100_coins_is_not_money_earned_and_the_first_blows_are()
    {
        var game = new RealScene(firstRun: true).Start(SceneNames.SCENE_TRAINING);
        game.Scene.Find("UI/Tutorials/Stats")!.SetActive(false);
        // Read before any tap, so it holds the gift alone. Afterwards the earnings must equal the
        // money less these 100 coins.
        float gift = Prefs.Money;
        float earnedAtStart = GameStatistics.MoneyEarned;

        for (int i = 0; i < 3; i++)
        {
            game.Host.Tap();
            game.Host.RunFor(0.3f);
        }

        Assert.Equal(100f, gift);
        Assert.Equal(0f, earnedAtStart);
        Assert.Equal(Prefs.Money - gift, GameStatistics.MoneyEarned, 3);
        Assert.True(GameStatistics.MoneyEarned > 0f);
    }

    [Fact]
    public void Spending_money_earns_nothing()
    {
        var game = Gym(s => s.SetFloat(PrefsValue.MONEY, 500f));
        float earned = GameStatistics.MoneyEarned;

        // The first call takes 500 to 300. The second asks for more than is left and changes
        // nothing: the balance stays at 300 and does not drop to zero.
        Prefs.AddMoney(-200f);
        Prefs.AddMoney(-10000f);

        Assert.Equal(earned, GameStatistics.MoneyEarned);
        Assert.Equal(300f, Prefs.Money);
    }

    [Fact]
    public void Wins_and_losses_keep_the_streaks_and_the_knock_outs()
    {
        var store = PastFirstRun();
        // Three wins bring the streak and the best streak to 3, the loss resets the streak to 0,
        // and the next win makes it 1 while the best stays 3. The league adds to Leagues only,
        // leaving 4 wins and a streak of 1.
        string[] results = ["win", "win", "win", "loss", "win", "league"];
        foreach (string result in results)
        {
            // Each result is played in a fresh game that begins with everything stored so far, so
            // the counts must pass through the store and cannot live on in memory.
            var game = new RealScene(s => StoreCopy.CopyInto(store, s)).Start(SceneNames.SCENE_TRAINING);
            switch (result)
            {
                case "win":
                    game.Hub.GameWin();
                    break;
                case "loss":
                    game.Hub.GameLost();
                    break;
                default:
                    game.Hub.LeagueCompleted();
                    break;
            }

            game.Host.Step(1f / 60f);
            // Taken after the step, so the result just played is carried into the next game.
            store = game.Store;
        }

        Assert.Equal(4, GameStatistics.Wins);
        Assert.Equal(1, GameStatistics.Losses);
        Assert.Equal(4, GameStatistics.KnockOuts);
        Assert.Equal(1, GameStatistics.Streak);
        Assert.Equal(3, GameStatistics.BestStreak);
        Assert.Equal(1, GameStatistics.Leagues);
    }

    [Fact]
    public void Time_played_counts_only_while_the_window_is_in_front_and_goes_into_each_save()
    {
        // With pausing on blur switched off the game keeps running in the background, so only the
        // statistics' own focus check can stop the count.
        var game = Gym(s => s.SetInt(PrefsValue.PAUSE_ON_BLUR, 0));

        game.Host.RunFor(3.05f);
        game.Host.SaveStore();
        // Read after SaveStore, since time played is brought up to date with a save. The 3.05
        // seconds may come out a little short, hence the range, but the five seconds without focus
        // must add nothing at all.
        float played = GameStatistics.SecondsPlayed;
        game.Host.SetFocused(false);
        game.Host.RunFor(5f);
        game.Host.SaveStore();

        Assert.InRange(played, 2.5f, 3.1f);
        Assert.Equal(played, GameStatistics.SecondsPlayed);
    }

    [Fact]
    public void A_save_from_before_the_statistics_starts_from_its_wins_and_league()
    {
        // Starting the scene is enough to fill in the missing statistics, so the game itself is
        // not kept. Level 12 becomes 12 wins and league 2 becomes 2 leagues; losses start at 0.
        Gym(s =>
        {
            s.SetInt(PrefsValue.LEVEL, 12);
            s.SetInt(PrefsValue.LEAGUE, 2);
        });

        Assert.Equal(12, GameStatistics.Wins);
        Assert.Equal(2, GameStatistics.Leagues);
        Assert.Equal(0, GameStatistics.Losses);
    }

    [Fact]
    public void The_panel_shows_the_counts_kept_across_a_restart_and_in_the_export()
    {
        var first = Gym();
        first.Hub.GameWin();
        first.Host.Tap();
        // Long enough for the tap to count and for the time to pass one full second, which the
        // panel shows as "1s".
        first.Host.RunFor(1.2f);
        first.Host.SaveStore();

        var again = new RealScene(s => StoreCopy.CopyInto(first.Store, s)).Start(SceneNames.SCENE_TRAINING);
        var panel = again.Find<StatisticsPanel>();
        panel.Open();

        Assert.Equal("1", panel.Won!.Value);
        Assert.Equal("1", panel.KnockOuts!.Value);
        Assert.Equal("1", panel.Blows!.Value);
        Assert.Equal("1s", panel.TimePlayed!.Value);
        string file = Path.Combine(Path.GetTempPath(), "ringside-stats-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            SaveTransfer.Export(again.Store, file);
            // On failure the reader's own problem text becomes the assertion message.
            Assert.True(SaveTransfer.TryRead(file, out var values, out string problem), problem);
            Assert.Contains(values, v => v.Key == PrefsValue.STAT_WINS && v.Int == 1);
            Assert.Contains(values, v => v.Key == PrefsValue.STAT_SECONDS_PLAYED && v.Float >= 1f);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Statistics_open_from_the_pause_menu_and_the_settings_and_Esc_closes_only_them()
    {
        var game = Gym();
        game.Host.PressKey(Ringside.Engine.Input.Key.Escape);
        game.Host.Step(1f / 60f);
        game.Click("Overlay/Pause/Panel/Box/Statistics");
        var panel = game.Find<StatisticsPanel>();
        Assert.True(panel.IsOpen);
        Assert.Equal(0f, game.Host.Clock.TimeScale);

        game.Click("Overlay/Statistics/Panel/Box/Done");
        // Leaving the statistics goes back to the running game and not to the pause menu, so the
        // clock is at 1 again.
        Assert.Equal(1f, game.Host.Clock.TimeScale);

        var settings = game.Find<Settings>();
        settings.Open();
        game.Click("Overlay/Settings/Panel/Box/TabSave");
        game.Click("Overlay/Settings/Panel/Box/Statistics");
        Assert.True(panel.IsOpen);
        // Two windows are open here, and one Esc may close only the upper one.
        game.Host.PressKey(Ringside.Engine.Input.Key.Escape);
        game.Host.Step(1f / 60f);

        Assert.False(panel.IsOpen);
        Assert.True(settings.IsOpen);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 59.9 gives 59s. From an hour on, seconds are dropped and
    /// minutes take two digits: 7500 is 2 × 3600 + 300, so 2h 05m. NaN reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "0s")]
    [InlineData(59.9f, "59s")]
    [InlineData(750f, "12m 30s")]
    [InlineData(7500f, "2h 05m")]
    [InlineData(float.NaN, "0s")]
    public void Time_played_reads_in_hours_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, GameStatistics.TimeText(seconds));

    /// <summary>
    /// The caller's prepare runs last, so it can override the defaults set here. ISFIRST at 1 skips
    /// the first run and its gift of coins.
    /// </summary>
    private static RealScene Gym(Action<MemoryKeyValueStore>? prepare = null) =>
        new RealScene(s =>
        {
            RealScene.PastTutorials(s);
            s.SetInt(PrefsValue.ISFIRST, 1);
            prepare?.Invoke(s);
        }).Start(SceneNames.SCENE_TRAINING);

    /// <summary>
    /// Gives the same starting point as Gym but as a bare store, for the test that passes one store
    /// through several games.
    /// </summary>
    private static MemoryKeyValueStore PastFirstRun()
    {
        var store = new MemoryKeyValueStore();
        RealScene.PastTutorials(store);
        store.SetInt(PrefsValue.ISFIRST, 1);
        return store;
    }
}
