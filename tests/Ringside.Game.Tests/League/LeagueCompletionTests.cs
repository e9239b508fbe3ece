/*
 * Follows a completed league from the deciding win to the gym, and checks what the gym shows for a
 * stored level and league. Some tests play a real match through RingMatch, while others start the
 * training scene from prepared store values, which is quicker and fixes the starting state. The
 * walk-in, the champion panel and the belt run on a timeline, so the waits between assertions add
 * up and changing one shifts the later ones. Levels and leagues count from 0, with five matches to
 * a league.
 */
using Ringside.Engine.Rendering;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.League;
using Ringside.Game.Tests.Fight;
using Ringside.Game.Tests.Scenes;
using Ringside.Game.Training;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.League;

[Collection(ProcessWideCollection.Name)]
public class LeagueCompletionTests
{
    [Fact]
    public void Five_wins_complete_the_league_and_the_gym_walks_in_shows_the_champion_panel_flies_the_belt_and_hands_over_the_new_bag()
    {
        // Level 4 is the fifth match of league 0, so winning it completes the league.
        var match = new RingMatch(level: 4).Start();
        match.PressFight();
        match.Game.Host.RunFor(4.2f);
        Assert.True(match.TapUntilDecided());
        Assert.True(MenuManager.leagueCompleted);
        match.Game.Host.RunFor(7f);
        match.Game.Click("Overlay/Result/WinMenu/Continue");
        match.Game.Host.RunFor(0.5f);

        var game = match.Game;
        Assert.Equal("training", game.Scene.Name);
        // The flag is already lowered while the walk-in is still under way, with the camera turned
        // aside and the upgrades hidden.
        Assert.False(MenuManager.leagueCompleted);
        var camera = game.Scene.FindComponent<Camera>()!.Transform;
        Assert.InRange(camera.LocalEulerAngles.Y, -101f, -60f);
        Assert.False(game.Scene.Find("UI/Upgrades")!.ActiveSelf);

        var flow = game.Find<LeagueCompletionFlow>();
        game.Host.RunFor(3.3f);
        Assert.True(flow.IsShown);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        Assert.True(game.Scene.Find("UI/Upgrades")!.ActiveSelf);
        Assert.Equal("Rookie League Champion!", flow.subCaption!.Value);

        // The clock is stopped when this wait begins, yet the belt must appear and the clock must
        // start again, so the panel's sequence cannot depend on scaled time alone.
        game.Host.RunFor(9.1f);
        Assert.True(flow.BeltAnimation!.SceneObject.ActiveSelf);
        game.Host.RunFor(1.3f);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.False(ProductManager.isGettedNewPunchBox);
        // The new bag is stored before Continue is pressed, so receiving it does not depend on
        // closing the panel.
        Assert.Equal(1, Prefs.Punch_Bag);

        game.Click("Overlay/LeagueComplete/Panel/Box/Continue");
        Assert.False(flow.IsShown);
    }

    [Fact]
    public void The_walk_in_brings_the_gym_back_and_opens_the_champion_panel_without_allocating()
    {
        // Recreates what the fifth win leaves in the store: level 5, league 1 and a completion
        // waiting to be shown. The caption must therefore name the league before the stored one.
        var game = new RealScene(store =>
        {
            store.SetInt(PrefsValue.LEVEL, 5);
            store.SetInt(PrefsValue.LEAGUE, 1);
            store.SetInt(PrefsValue.LEAGUE_COMPLETED_SHOW, 1);
        }).Start("training");
        var upgrades = game.Scene.Find("UI/Upgrades")!;
        var flow = game.Find<LeagueCompletionFlow>();
        // Runs the start of the walk-in outside the measurement; the hidden upgrades prove that it
        // is in progress.
        game.Host.RunFor(1f);
        Assert.False(upgrades.ActiveSelf);

        // The measured span runs from 1 to 3.5 seconds, so it includes both the return of the
        // upgrades and the opening of the panel.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFor(2.5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(upgrades.ActiveSelf);
        Assert.True(flow.IsShown);
        Assert.Equal("Rookie League Champion!", flow.subCaption!.Value);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void After_the_fifth_league_no_walk_in_plays_and_the_waiting_completion_is_cleared()
    {
        var game = new RealScene(store =>
        {
            // The five leagues have indexes 0 to 4, so 5 means that the last one is complete,
            // after 25 wins.
            store.SetInt(PrefsValue.LEAGUE, 5);
            store.SetInt(PrefsValue.LEVEL, 25);
            store.SetInt(PrefsValue.LEAGUE_COMPLETED_SHOW, 1);
        }).Start("training");
        // Longer than the 3.5 seconds after which the panel is open in the walk-in test, so a
        // missing panel is not merely late.
        game.Host.RunFor(4f);

        Assert.False(game.Find<LeagueCompletionFlow>().IsShown);
        Assert.False(game.Hub.MenuManager.CompletionPlaying);
        Assert.Equal(0, Prefs.GetIntData(PrefsValue.LEAGUE_COMPLETED_SHOW));
    }

    [Fact]
    public void The_progress_bar_marks_the_won_matches_of_the_league_and_the_next_one()
    {
        // With level 4, matches 0 to 3 are won and index 4 is next, which the label counts from 1
        // as Fight 5.
        var game = new RealScene(store => store.SetInt(PrefsValue.LEVEL, 4)).Start("training");
        var bar = game.Find<BarProgression>();

        Assert.Equal("Fight 5", bar.TextLevel!.Value);
        Assert.All(bar.imageProgress.Take(4), image => Assert.Equal(BarProgression.Won, image.Color));
        Assert.Equal(BarProgression.Next, bar.imageProgress[4].Color);
        Assert.Equal(1.2f, bar.imageProgress[4].SceneObject.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 4)]
    public void The_gym_shows_the_scenery_of_its_league_clamped_to_the_last_and_the_right_league_icons(int league, int shown)
    {
        var game = new RealScene(store => store.SetInt(PrefsValue.LEAGUE, league)).Start("training");
        var scenery = game.Find<LeagueObjectController>().enviroments;
        var leagues = game.Hub.LeaderBoardManager.LeagueDatas;

        // FindIndex stops at the first active scenery, so the next assertion is needed to show
        // that no second one is active.
        Assert.Equal(shown, scenery.FindIndex(s => s!.ActiveSelf));
        Assert.Single(scenery, s => s!.ActiveSelf);
        Assert.Equal(leagues[shown].iconLeague.Color, game.Find<BarProgression>().CurrentLeagueIcon!.Color);
        // The next icon is clamped too: league 2 shows icon 3, while league 9 is shown as 4 and
        // has 4 as its next icon as well.
        Assert.Equal(leagues[Math.Min(shown + 1, leagues.Count - 1)].iconLeague.Color, game.Find<BarProgression>().NextLeagueIcon!.Color);
    }

    [Fact]
    public void The_store_waits_the_game_under_its_light_and_shows_a_trophy_per_completed_league()
    {
        var game = new RealScene(store =>
        {
            // A player the store tutorial has let in, past the other first-run tutorials.
            store.SetInt("StoreTutorail", 1);
            store.SetInt(PrefsValue.LEAGUE, 2);
        }).Start("training");
        var lights = game.Hub.LightManager;

        game.Click("UI/StoreButton");
        Assert.Equal(GameMode.Wait, game.Hub.modeGame);
        Assert.True(game.Scene.Find("Overlay/Store")!.ActiveSelf);
        Assert.Equal((false, true), (lights.mDefaultLight!.ActiveSelf, lights.mStoreLight!.ActiveSelf));
        var trophies = game.Find<TrophyRoom>().Trophies;
        // Stored league 2 means that leagues 0 and 1 are complete, hence two trophies.
        Assert.Equal([true, true, false, false, false], trophies.Select(t => t.ActiveSelf));

        game.Click("Overlay/Store/Panel/Close");
        Assert.Equal(GameMode.Training, game.Hub.modeGame);
        Assert.False(game.Scene.Find("Overlay/Store")!.ActiveSelf);
        Assert.Equal((true, false), (lights.mDefaultLight.ActiveSelf, lights.mStoreLight.ActiveSelf));
    }
}
