/*
 * Starts preview scenes on a save with no tutorial flags set and checks which tutorials show.
 * Fresh builds that save and registers the previews before loading one. Ordinary previews must
 * show no tutorial and leave the three stored flags set, while a tutorial preview must show its
 * own and no other.
 */
using Ringside.Game.Meta;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Scenes;

/// <summary>
/// On a fresh data folder a preview shows what it previews: its tutorials are marked seen, so no first-run
/// tip covers it, while a tutorial's own preview shows that tutorial alone.
/// </summary>
public class PreviewTutorialTests
{
    public static TheoryData<string> Previews =>
    [
        MatchPreviews.LeagueComplete, MatchPreviews.LeagueTwo, MatchPreviews.Store, ScenePreviews.ComboTip, ScenePreviews.BonusFight,
        ScenePreviews.Settings, ScenePreviews.Trainer, ScenePreviews.Flying, ScenePreviews.Shop, ScenePreviews.StorePrefix + "0",
        ScenePreviews.LookPrefix + "0", MatchPreviews.Win, MatchPreviews.Boss,
    ];

    [Theory]
    [MemberData(nameof(Previews))]
    public void A_preview_on_a_fresh_folder_shows_no_tutorial_and_marks_them_seen(string scene)
    {
        var game = Fresh(scene);
        // The tap and the wait give a tutorial that opens late, or on input, the chance to appear
        // before the check.
        game.Host.Tap();
        game.Host.RunFor(0.6f);

        // A scene without a tutorial manager has nothing to show; the stored flags below are still
        // checked for it.
        if (game.Scene.FindComponent<TutorialManager>(includeInactive: true) is { } tutorials)
        {
            Assert.All(tutorials.tutorials, t => Assert.False(t.IsShown, $"{t.GetType().Name} shows over {scene}"));
        }

        Assert.True(Ringside.Game.Core.Prefs.Stats_Tutorail);
        Assert.True(Ringside.Game.Core.Prefs.Incremental_Tutorial);
        Assert.True(Ringside.Game.Core.Prefs.Fight_Tutorial);
    }

    [Theory]
    [InlineData(0, typeof(StatsTutorial))]
    [InlineData(1, typeof(IncrementalTutorial))]
    [InlineData(2, typeof(FightTutorial))]
    [InlineData(3, typeof(ShopTutorial))]
    public void A_tutorial_preview_shows_its_tutorial_alone(int index, Type shown)
    {
        // The index ties the preview name to the type beside it in the data, so reordering
        // ScenePreviews.Tutorials breaks these pairs.
        var game = Fresh("training+tutorial-" + ScenePreviews.Tutorials[index]);
        game.Host.RunFor(0.2f);

        foreach (var tutorial in game.Hub.TutorialManager.tutorials)
        {
            // Comparing the two booleans checks both directions: the expected tutorial must show
            // and the others must not.
            Assert.Equal(tutorial.GetType() == shown, tutorial.IsShown);
        }
    }

    private static RealScene Fresh(string scene)
    {
        // Without firstRun, RealScene would set the flags itself and the tests would pass whatever
        // the preview did.
        var game = new RealScene(firstRun: true);
        ScenePreviews.Register(game.Host);
        return game.Start(scene);
    }
}
