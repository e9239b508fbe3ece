/*
 * Checks the interface scale setting from three sides: panels stay inside the window, the scale
 * rules give the expected percentages, and a running game zooms live when the setting changes.
 * Percentage and zoom are different measures: the tests expect a UiZoom of 1 while the scale
 * follows the window, and a chosen percentage divided by the followed one otherwise. The panel
 * check starts a new program for each pair of panel and scale, so no state carries over between
 * them. Misfits does the measuring there and Path names the offending object.
 */
using System.Numerics;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Scenes;
using Ringside.Testing;

namespace Ringside.Game.Tests.Scenes;

public class UiScaleFitTests
{
    // Under a pixel: a chosen tab's pulse at the window's edge.
    private const float Slack = 1f;

    // Every scene variant that opens a panel over the game.
    private static readonly string[] Panels =
    [
        ScenePreviews.Settings, ScenePreviews.Settings + "-game", ScenePreviews.Settings + "-display", ScenePreviews.Settings + "-save",
        ScenePreviews.Statistics, ScenePreviews.Pause, ScenePreviews.Shop, ScenePreviews.RewardPanel, ScenePreviews.Name,
        ScenePreviews.RateUs, "training+store", "training+reward", "training+leaguecomplete", "match+prefight", "match+win",
    ];

    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_panel_fits_the_window_at_every_scale_it_offers(int width, int height)
    {
        var viewport = new Vector2(width, height);
        // The follow setting is added by hand and the fixed percentages only where the window can
        // hold them: 540 x 960 is tried up to 100 %, 1280 x 720 up to 75 %.
        var offered = new List<int> { UiScaleRules.Follow };
        offered.AddRange(UiScaleRules.Choices.Where(c => UiScaleRules.IsOffered(c, viewport, 1f)));
        // 75 % is on offer in both windows, so a filter that wrongly drops choices fails here
        // instead of quietly shortening the loop.
        Assert.Contains(75, offered);
        var misfits = new List<string>();
        foreach (string panel in Panels)
        {
            foreach (int scale in offered)
            {
                misfits.AddRange(Misfits(panel, viewport, scale));
            }
        }

        // Misfits of all panels and scales are gathered before failing, so one run shows the whole
        // extent; the message stops at 30.
        Assert.True(misfits.Count == 0, string.Join("\n", misfits.Take(30)));
    }

    /// <summary>
    /// The followed values agree with min(width / 540, height / 960) / display, held to 200 %. For
    /// 1280 x 720 that is min(2.37, 0.75), so 75; for 2160 x 3840 it would be 400 and stops at 200.
    /// The largest choice is the biggest fixed step not above it: 125 under 133, and none (0) under
    /// 52.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 100, 100)]
    [InlineData(1280, 720, 1f, 75, 75)]
    [InlineData(720, 1280, 1f, 133, 125)]
    [InlineData(1080, 1920, 1f, 200, 200)]
    [InlineData(1080, 1920, 2f, 100, 100)]
    [InlineData(2160, 3840, 1f, 200, 200)]
    [InlineData(300, 500, 1f, 52, 0)]
    public void The_default_follows_the_window_and_the_display_and_larger_scales_stop_at_the_fit(int width, int height, float display, int followed, int largest)
    {
        var viewport = new Vector2(width, height);

        Assert.Equal(followed, (int)MathF.Round(UiScaleRules.EffectivePercent(UiScaleRules.Follow, viewport, display)));
        Assert.Equal(largest, UiScaleRules.Choices.Where(c => UiScaleRules.IsOffered(c, viewport, display)).DefaultIfEmpty(0).Max());
    }

    [Fact]
    public void A_chosen_scale_draws_the_interface_smaller_live_and_the_stepper_walks_the_offered_scales()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        var box = game.Scene.Find("Overlay/Settings/Panel/Box")!.GetComponent<RectTransform>()!;
        var settings = game.Find<Settings>();
        settings.Open();
        game.Host.Step(1f / 60f);
        game.Click("Overlay/Settings/Panel/Box/TabDisplay");
        Assert.Equal(1f, game.Host.UiZoom);
        float fullWidth = CanvasScaler.CanvasToScreen(new Vector2(box.GetCanvasRect().Width, 0f), game.Host.Viewport, game.Host.UiZoom).X;

        // Following the window is the top of the stepper, so there is nothing further up to press.
        Assert.False(game.Scene.Find("Overlay/Settings/Panel/Box/UiScaleUp")!.GetComponent<Button>()!.Interactable);
        for (int i = 0; i < 4; i++)
        {
            game.Click("Overlay/Settings/Panel/Box/UiScaleDown");
        }

        // AUTO shows 133 %, then 125, 110, 100 and 90.
        Assert.Equal(90, Prefs.UiScale);
        // 90 % chosen over 133.33 % followed gives a zoom of 0.675.
        Assert.Equal(90f / (400f / 3f), game.Host.UiZoom, 3);
        float smallWidth = CanvasScaler.CanvasToScreen(new Vector2(box.GetCanvasRect().Width, 0f), game.Host.Viewport, game.Host.UiZoom).X;
        Assert.Equal(fullWidth * game.Host.UiZoom, smallWidth, 1);
        Assert.Equal("90%", game.Scene.Find("Overlay/Settings/Panel/Box/UiScaleValue")!.GetComponent<Text>()!.Value);
        for (int i = 0; i < 3; i++)
        {
            game.Click("Overlay/Settings/Panel/Box/UiScaleUp");
        }

        Assert.Equal(125, Prefs.UiScale);
        // One step above the largest fixed scale returns to the follow setting, not to a stored
        // 133.
        game.Click("Overlay/Settings/Panel/Box/UiScaleUp");
        Assert.Equal(UiScaleRules.Follow, Prefs.UiScale);
        Assert.Equal(1f, game.Host.UiZoom);
    }

    /// <summary>
    /// The limit applies to what is drawn, not to what is stored: the zoom stays at 1, the 75 %
    /// that fits, while the preference keeps its 200.
    /// </summary>
    [Fact]
    public void A_scale_stored_for_a_bigger_window_stops_at_the_fit_of_a_smaller_one()
    {
        var game = new RealScene(s => s.SetInt(PrefsValue.UI_SCALE, 200)).Start(SceneNames.SCENE_TRAINING);
        game.Host.Viewport = new Vector2(1280f, 720f);
        game.Host.Step(1f / 60f);

        Assert.Equal(1f, game.Host.UiZoom);
        Assert.Equal(200, Prefs.UiScale);
    }

    private static IEnumerable<string> Misfits(string scene, Vector2 viewport, int scale)
    {
        var program = new FreshProgram(seed: 3).WithPreviews();
        RealScene.PastTutorials(program.Store);
        // Scale and viewport are set before the start, so the scene is laid out with them from its
        // first frame.
        program.Store.SetInt(PrefsValue.UI_SCALE, scale);
        program.Host.Viewport = viewport;
        program.Start(scene);
        program.Host.RunFor(1.5f);
        // The window is converted to canvas units at the current zoom, because GetCanvasRect below
        // answers in those units too.
        var screen = CanvasScaler.CanvasSize(viewport, program.Host.UiZoom);
        var backdrops = new List<ModalBackdrop>();
        foreach (var root in program.Scene.Roots)
        {
            root.GetComponentsInChildren(backdrops);
        }

        foreach (var backdrop in backdrops)
        {
            var rects = new List<RectTransform>();
            backdrop.SceneObject.GetComponentsInChildren(rects);
            // Only objects with an Image under the backdrop are measured; the backdrop itself is
            // left out.
            foreach (var rect in rects.Where(r => r.SceneObject != backdrop.SceneObject && r.SceneObject.GetComponent<Image>() is not null))
            {
                var drawn = rect.GetCanvasRect();
                if (drawn.X < -Slack || drawn.Y < -Slack || drawn.X + drawn.Width > screen.X + Slack || drawn.Y + drawn.Height > screen.Y + Slack)
                {
                    yield return $"{scene} at {scale}%: {Path(rect)} {drawn} outside {screen}";
                }
            }
        }
    }

    private static string Path(RectTransform rect)
    {
        var names = new List<string>();
        for (var o = rect.SceneObject; o is not null; o = o.Parent)
        {
            names.Insert(0, o.Name);
        }

        return string.Join('/', names);
    }
}
