/*
 * Covers the display settings from stored number to effect, and the layout and wording of the
 * settings pages. The rule tests point the static Prefs at a bare store or ask GraphicsProfile
 * directly what a quality means. The others start a real training scene, open Settings and drive
 * it by clicks or keys, stepping the host so that input and layout are processed.
 * FakeGraphicsDevice stands in for the window and keeps the last values applied to it, which lets
 * a click be followed through to the device.
 */
using Ringside.Engine.Input;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Tests.Scenes;

namespace Ringside.Game.Tests.Meta;

public class DisplaySettingsTests
{
    [Fact]
    public void A_fresh_save_reads_the_defaults()
    {
        Prefs.Use(new MemoryKeyValueStore());

        Assert.Equal(NumberFormat.Classic, Prefs.NumberFormat);
        Assert.Equal(UiScaleRules.Follow, Prefs.UiScale);
        Assert.Equal(GraphicsQuality.Auto, Prefs.GraphicsQuality);
        Assert.Equal(0, Prefs.FrameCap);
        Assert.True(Prefs.VSync);
    }

    /// <summary>
    /// Each case spoils one key, yet all four settings are checked, so a bad value must not disturb
    /// its neighbours either. A frame cap of 45 is a plausible number but not one of the choices,
    /// so it reads as 0.
    /// </summary>
    [Theory]
    [InlineData(PrefsValue.NUMBER_FORMAT, 7)]
    [InlineData(PrefsValue.NUMBER_FORMAT, -1)]
    [InlineData(PrefsValue.UI_SCALE, 80)]
    [InlineData(PrefsValue.UI_SCALE, 500)]
    [InlineData(PrefsValue.GRAPHICS_QUALITY, 9)]
    [InlineData(PrefsValue.FRAME_CAP, 45)]
    public void A_stored_value_outside_its_choices_reads_as_the_default(string key, int stored)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(key, stored);
        Prefs.Use(store);

        Assert.Equal(NumberFormat.Classic, Prefs.NumberFormat);
        Assert.Equal(UiScaleRules.Follow, Prefs.UiScale);
        Assert.Equal(GraphicsQuality.Auto, Prefs.GraphicsQuality);
        Assert.Equal(0, Prefs.FrameCap);
    }

    /// <summary>
    /// The renderer matters only to Auto. An explicit Medium or High keeps its quality and its
    /// multisampling even on a software renderer, and Low goes without multisampling on hardware
    /// too.
    /// </summary>
    [Theory]
    [InlineData(GraphicsQuality.Auto, true, GraphicsQuality.Low, false)]
    [InlineData(GraphicsQuality.Auto, false, GraphicsQuality.High, true)]
    [InlineData(GraphicsQuality.Low, false, GraphicsQuality.Low, false)]
    [InlineData(GraphicsQuality.Medium, true, GraphicsQuality.Medium, true)]
    [InlineData(GraphicsQuality.High, true, GraphicsQuality.High, true)]
    public void Auto_is_low_on_a_software_renderer_and_high_otherwise(GraphicsQuality chosen, bool software, GraphicsQuality used, bool multisample)
    {
        var profile = GraphicsProfile.For(chosen, software);

        Assert.Equal(used, profile.Quality);
        Assert.Equal(multisample, profile.Multisample);
    }

    [Fact]
    public void Lower_qualities_show_less_crowd_and_fewer_particles()
    {
        var low = GraphicsProfile.For(GraphicsQuality.Low, false);
        var medium = GraphicsProfile.For(GraphicsQuality.Medium, false);
        var high = GraphicsProfile.For(GraphicsQuality.High, false);

        // Strict comparisons: two qualities with the same share would fail, so a new value has to
        // stay between its neighbours.
        Assert.True(low.CrowdShare < medium.CrowdShare && medium.CrowdShare < high.CrowdShare);
        Assert.True(low.ParticleShare < medium.ParticleShare && medium.ParticleShare < high.ParticleShare);
        Assert.Equal(1f, high.CrowdShare);
    }

    /// <summary>
    /// The AMD name contains "LLVM" although it is a hardware card, so a search for that word alone
    /// would misjudge it; llvmpipe, softpipe and SwiftShader are the names that count.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Software_renderers_are_known_by_name(string renderer, bool software) =>
        Assert.Equal(software, GraphicsProfile.IsSoftwareRenderer(renderer));

    [Fact]
    public void Picking_graphics_frame_cap_and_vsync_is_stored_and_reaches_the_window_at_once()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        // A software device makes the two picks differ: High keeps multisampling on, while Auto
        // resolves to Low and turns it off.
        var device = new FakeGraphicsDevice { IsSoftware = true };
        game.Host.SetService<IGraphicsDevice>(device);
        game.Find<Settings>().Open();
        game.Click("Overlay/Settings/Panel/Box/TabDisplay");
        game.Click("Overlay/Settings/Panel/Box/GraphicsHigh");
        // The tuple reads multisample, frame cap, vsync. A device that was never applied to would
        // still hold (false, 0, false), so this also proves that the click reached it.
        Assert.Equal((true, 0, true), device.Applied);
        Assert.Equal(1f, game.Host.ParticleAmount);

        game.Click("Overlay/Settings/Panel/Box/GraphicsAuto");
        Assert.Equal((false, 0, true), device.Applied);
        // Auto has become Low here, so the host's particle amount falls from 1 to Low's share of
        // 0.4.
        Assert.Equal(0.4f, game.Host.ParticleAmount);

        game.Click("Overlay/Settings/Panel/Box/FrameCap30");
        game.Click("Overlay/Settings/Panel/Box/VSync");
        Assert.Equal((false, 30, false), device.Applied);
        Assert.Equal(30, game.Store.GetInt(PrefsValue.FRAME_CAP));
        // Read with a fallback of 1, because a missing key would otherwise look like the expected
        // 0.
        Assert.Equal(0, game.Store.GetInt(PrefsValue.VSYNC, 1));
        // The choice itself is stored, not the Low it resolved to, so the same save can resolve
        // differently on another renderer.
        Assert.Equal((int)GraphicsQuality.Auto, game.Store.GetInt(PrefsValue.GRAPHICS_QUALITY, -1));
    }

    [Fact]
    public void The_keyboard_reaches_a_row_on_another_page()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        game.Find<Settings>().Open();
        game.Host.Step(1f / 60f);

        // The tabs are the top row: Right opens the next one.
        Press(game, Key.Down, Key.Right, Key.Right);
        Assert.True(game.Scene.Find("Overlay/Settings/Panel/Box/GraphicsLow")!.ActiveInHierarchy);
        // The UI scale's row, then the graphics row on its chosen AUTO, and one to the right.
        Press(game, Key.Down, Key.Down, Key.Right, Key.Enter);

        Assert.Equal(GraphicsQuality.Low, Prefs.GraphicsQuality);
    }

    [Fact]
    public void Every_settings_row_is_on_one_page_inside_the_panel()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        var settings = game.Find<Settings>();
        settings.Open();
        // The box is measured once and serves as the limit for the pages shown in turn below.
        var box = game.Scene.Find("Overlay/Settings/Panel/Box")!.GetComponent<Ringside.Engine.UI.RectTransform>()!.GetCanvasRect();
        for (int page = 0; page < settings.Pages!.Count; page++)
        {
            settings.Pages.Show(page);
            // A frame has to pass after the page change before the rectangles are measured.
            game.Host.Step(1f / 60f);
            var shown = new List<Ringside.Engine.UI.RectTransform>();
            game.Scene.Find("Overlay/Settings/Panel/Box")!.GetComponentsInChildren(shown);
            foreach (var rect in shown)
            {
                var r = rect.GetCanvasRect();
                // The right side may stick out by up to 40 canvas units, while the left side and
                // the far vertical edge get no allowance. The message names the object and the
                // page, since one assertion serves them all.
                Assert.True(r.X >= box.X && r.X + r.Width <= box.X + box.Width + 40f && r.Y + r.Height <= box.Y + box.Height, rect.SceneObject.Name + " leaves the panel on page " + page);
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("de")]
    public void Every_page_of_the_settings_and_the_statistics_shows_words_not_language_keys(string language)
    {
        // The language goes into the store before the scene is built, so labels made during the
        // build are covered as well.
        var game = new RealScene(s => s.SetString(PrefsValue.LANGUAGE, language)).Start(SceneNames.SCENE_TRAINING);
        var settings = game.Find<Settings>();
        settings.Open();
        settings.OpenStatistics();
        for (int page = 0; page < settings.Pages!.Count; page++)
        {
            settings.Pages.Show(page);
            game.Host.Step(1f / 60f);
            var texts = new List<Ringside.Engine.UI.Text>();
            game.Scene.Find("Overlay/Settings")!.GetComponentsInChildren(texts);
            game.Scene.Find("Overlay/Statistics")!.GetComponentsInChildren(texts);
            // Matches a whole text of lowercase letters, a dot and more letters, the shape of a
            // language key: "settings.title" would fail, while "LEVEL 1" or a sentence ending in a
            // dot passes.
            Assert.All(texts, t => Assert.DoesNotMatch(@"^[a-z]+\.[A-Za-z]+$", t.Value));
        }
    }

    /// <summary>
    /// Steps one frame after each key, so that a key acts on the focus left by the one before it;
    /// pressed within a single frame they would not form a walk.
    /// </summary>
    private static void Press(RealScene game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Host.PressKey(key);
            game.Host.Step(1f / 60f);
        }
    }

    /// <summary>
    /// Keeps only the latest call to Apply, so a test has to read Applied before the next click
    /// overwrites it.
    /// </summary>
    private sealed class FakeGraphicsDevice : IGraphicsDevice
    {
        public string Renderer => IsSoftware ? "llvmpipe" : "test card";

        public bool IsSoftware { get; init; }

        public bool CanMultisample => true;

        public (bool Multisample, int FrameCap, bool VSync) Applied { get; private set; }

        public void Apply(bool multisample, int frameCap, bool vsync) => Applied = (multisample, frameCap, vsync);
    }
}
