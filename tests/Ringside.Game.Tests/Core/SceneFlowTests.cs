/*
 * Follows the player between ring and gym through ScenedManager, above all the return after a
 * match. LevelFinish may first ask for a name or open the rate-us prompt, and only then load the
 * gym, usually after a short delay. The tests store level, league and name state, start in the
 * ring, call LevelFinish and advance the host's clock to see which scene is loaded on either side
 * of a delay.
 */
using Ringside.Game.Core;
using Ringside.Game.Scenes;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Core;

public class SceneFlowTests
{
    /// <summary>
    /// The values are stored before StartInRing so that the scene already starts with them. In
    /// changedName, 1 means the name prompt is due and -1 that a name has been given.
    /// </summary>
    private static GameFixture RingAfterMatch(int level, int league, int changedName)
    {
        var game = new GameFixture();
        game.Store.SetInt("Level", level);
        game.Store.SetInt("League", league);
        game.Store.SetInt("ChangedName", changedName);
        return game.StartInRing();
    }

    [Fact]
    public void Go_match_and_go_training_switch_scenes_music_and_click()
    {
        var game = new GameFixture().StartInGym();

        game.Hub.ScenedManager.GoMatch();
        // A scene change takes effect on the next step, so the name is checked only after one.
        game.Host.Step(1f / 60f);
        Assert.Equal("match", game.Scene.Name);
        game.Hub.StartFight();
        Assert.Equal(["music_ring"], game.Sound.PlayingMusic);

        game.Hub.ScenedManager.GoTraining();
        game.Host.Step(1f / 60f);

        Assert.Equal("training", game.Scene.Name);
        Assert.Equal(["music_gym"], game.Sound.PlayingMusic);
        // One click belongs to each scene change; StartFight adds none.
        Assert.Equal(["click", "click"], game.Sound.Effects);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    [InlineData(19, 2)]
    public void A_plain_return_logs_the_level_and_loads_the_gym_shortly_after(int level, int league)
    {
        using var log = new LogCapture();
        var game = RingAfterMatch(level, league, changedName: -1);

        game.Hub.ScenedManager.LevelFinish();
        // The gym loads between 0.25 and 0.45 seconds after the call, and the two runs check both
        // sides.
        game.Host.RunFor(0.25f);
        Assert.Equal("match", game.Scene.Name);
        game.Host.RunFor(0.2f);

        Assert.Equal("training", game.Scene.Name);
        Assert.Contains("Level:" + level, log.Lines);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_first_return_of_a_fresh_install_skips_the_name_prompt_and_makes_it_due()
    {
        var game = RingAfterMatch(level: 1, league: 0, changedName: 2);
        // Removing the key makes this a fresh install: the 2 given above is gone before
        // LevelFinish looks. The return then stores 1, which makes the prompt due next time.
        game.Store.DeleteKey("ChangedName");

        game.Hub.ScenedManager.LevelFinish();
        game.Host.RunFor(0.5f);

        Assert.Equal("training", game.Scene.Name);
        Assert.Equal(1, Prefs.Name_Changed_Before);
        Assert.False(game.NameArea.IsShown);
    }

    [Fact]
    public void The_second_return_waits_for_a_name_before_anything_else()
    {
        using var log = new LogCapture();
        var game = RingAfterMatch(level: 3, league: 0, changedName: 1);

        game.Hub.ScenedManager.LevelFinish();
        game.Host.RunFor(0.5f);

        Assert.True(game.NameArea.IsShown);
        game.Host.RunFor(5f);
        Assert.Equal("match", game.Scene.Name);
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Level:", StringComparison.Ordinal));
        // Level 3 in league 0 would open the rate-us prompt, but the name comes first and holds
        // everything else back.
        Assert.False(game.RateUs.IsOpen);

        game.NameArea.Content = "  Łukasz ";
        game.NameArea.OnClicked();
        // Once the name is entered, the gym loads within one step, without the usual delay.
        game.Host.Step(1f / 60f);

        Assert.Equal("training", game.Scene.Name);
        Assert.Equal("Łukasz", Prefs.Player_Name);
        Assert.Equal(-1, Prefs.Name_Changed_Before);
    }

    /// <summary>
    /// Level 3 asks in league 0, while level 20 asks in both leagues tried; level 3 in league 1 is
    /// a plain return in the theory above.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(20, 0)]
    [InlineData(20, 3)]
    public void Rate_us_holds_the_return_until_it_is_closed(int level, int league)
    {
        var game = RingAfterMatch(level, league, changedName: -1);

        game.Hub.ScenedManager.LevelFinish();
        game.Host.RunFor(0.3f);

        Assert.True(game.RateUs.IsOpen);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        // The prompt sets the time scale to 0, so even ten seconds of steps do not bring the gym
        // closer.
        game.Host.RunFor(10f);
        Assert.Equal("match", game.Scene.Name);

        game.RateUs.Rate(4);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        // After the rating the gym loads between 0.5 and 0.7 seconds later, so the delay starts
        // over when the prompt closes.
        game.Host.RunFor(0.5f);
        Assert.Equal("match", game.Scene.Name);
        game.Host.RunFor(0.2f);

        Assert.Equal("training", game.Scene.Name);
    }

    [Fact]
    public void Without_a_rate_us_prompt_the_return_does_not_stop_the_clock()
    {
        var game = RingAfterMatch(level: 3, league: 0, changedName: -1);
        // Level 3 in league 0 normally opens this prompt. With it gone nothing could restart a
        // stopped clock, so the return must leave the time scale at 1.
        game.RateUs.SceneObject.Destroy();
        game.Host.Step(1f / 60f);

        game.Hub.ScenedManager.LevelFinish();
        game.Host.RunFor(1f);

        Assert.Equal("training", game.Scene.Name);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_scene_change_drops_a_pending_return()
    {
        var game = RingAfterMatch(level: 1, league: 0, changedName: -1);

        game.Hub.ScenedManager.LevelFinish();
        // GoMatch comes in the same frame, while the return is still waiting. One second is longer
        // than the plain delay, so a surviving return would have loaded the gym by then.
        game.Hub.ScenedManager.GoMatch();
        game.Host.Step(1f / 60f);
        game.Host.RunFor(1f);

        Assert.Equal("match", game.Scene.Name);
    }
}
