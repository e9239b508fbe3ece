using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Testing;

namespace Ringside.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed unsafe class RenderSmokeTests : IDisposable
{
    private const int Width = 360;
    private const int Height = 640;

    private readonly string _folder = Directory.CreateTempSubdirectory("ringside-render-").FullName;

    [SkippableFact]
    public void Gym_screenshot_shows_the_room_the_bag_the_mat_and_the_upgrade_panel()
    {
        DisplayRequirement.SkipWithoutDisplay();
        string path = Path.Combine(_folder, "gym.png");

        // Past the first-start explanation, which dims the gym until it is closed.
        int code = DesktopApp.Screenshot(ReturningHost(), SceneNames.SCENE_TRAINING, 60, path, Width, Height);

        Assert.Equal(0, code);
        using var picture = Picture.Load(path);
        Assert.Equal(Width, picture.Width);
        Assert.Equal(Height, picture.Height);
        Assert.True(picture.DistinctColours() > 500, "a lit, anti-aliased scene has many shades");
        // The top bar's dark strip and the brick wall behind the fighter, sampled away from icons and text.
        var bar = picture.Average(60, 40, 60, 6);
        var wall = picture.Average(150, 150, 60, 60);
        Assert.True(bar.B > bar.G && bar.R < 120, $"top bar should be dark purple, was {bar}");
        Assert.True(wall.R > 180 && wall.R > wall.B + 80, $"the wall should be warm brick, was {wall}");
        Assert.True(picture.Count(c => c.G > 180 && c.R < 120 && c.B < 140) > 5000, "the green upgrade panel is missing");
        Assert.True(picture.Count(c => c.R > 150 && c.G < 60 && c.B < 60) > 2000, "the red bag is missing");
        Assert.True(picture.Count(c => c.B > 150 && c.R < 90) > 5000, "the blue mat is missing");
    }

    [SkippableFact]
    public void Ring_screenshot_shows_the_canvas_the_hit_bar_and_the_way_back_to_the_gym()
    {
        DisplayRequirement.SkipWithoutDisplay();
        string path = Path.Combine(_folder, "ring.png");

        int code = DesktopApp.Screenshot(NewHost(), SceneNames.SCENE_MATCH, 60, path, Width, Height);

        Assert.Equal(0, code);
        using var picture = Picture.Load(path);
        Assert.True(picture.DistinctColours() > 500, "a lit, anti-aliased scene has many shades");
        var bar = picture.Average(60, 40, 60, 6);
        var canvas = picture.Average(280, 470, 30, 6);
        Assert.True(bar.B > bar.G && bar.R < 120, $"top bar should be dark purple, was {bar}");
        Assert.True(canvas.B > 200 && canvas.B > canvas.R + 100, $"the ring's canvas should be blue, was {canvas}");
        Assert.True(picture.Count(c => c.G > 180 && c.R < 120 && c.B < 140) > 3000, "the green GYM button is missing");
        Assert.True(picture.Count(c => c.R > 150 && c.G < 60 && c.B < 60) > 500, "the hit bar's red zone is missing");
    }

    [SkippableFact]
    public void Font_covers_latin_names_and_reports_what_it_lacks()
    {
        DisplayRequirement.SkipWithoutDisplay();
        string? path = FontLocator.FindOnSystem();
        Skip.If(path is null, "No TrueType font on this machine.");
        WindowBootstrap.Open(Width, Height, hidden: true, vsync: false);
        try
        {
            using var font = FontLibrary.Load(path);
            Assert.True(font.IsCustom);
            foreach (char c in "AzÜüßŁłŚąé0!")
            {
                Assert.True(font.CanDraw(c), $"cannot draw '{c}'");
            }

            Assert.False(font.CanDraw(0x4E2D), "a CJK ideograph was never loaded");
            Assert.False(font.CanDraw(0x1F600), "an emoji was never loaded");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [SkippableFact]
    public void Bench_reports_every_figure_and_allocates_nothing_per_frame_once_warm()
    {
        DisplayRequirement.SkipWithoutDisplay();
        RenderChecks.BenchReportsEveryFigureAndAllocatesNothingOnceWarm(NewHost(), SceneNames.SCENE_TRAINING, Width, Height);
    }

    [SkippableFact]
    public void Particles_draw_as_glowing_billboards_over_the_scene()
    {
        DisplayRequirement.SkipWithoutDisplay();
        RenderChecks.ParticlesDrawAsGlowingBillboards(NewHost(), SceneNames.SCENE_TRAINING, Width, Height);
    }

    [SkippableFact]
    public void Taps_throw_sparks_that_the_frame_draws_at_the_gym_bag()
    {
        DisplayRequirement.SkipWithoutDisplay();
        RenderChecks.TapSparksGlowOnScreen(NewHost(), SceneNames.SCENE_TRAINING, "World/PunchBag/Pivot/Bag/HitEffect/Sparks", Width, Height);
    }

    [Theory]
    [InlineData("Nowhere", "sandbox.png", 2)]
    [InlineData(SceneNames.SCENE_TRAINING, "gym.bmp", 2)]
    public void Bad_requests_fail_with_a_code_before_opening_a_window(string scene, string file, int expected)
    {
        Assert.Equal(expected, DesktopApp.Screenshot(NewHost(), scene, 1, Path.Combine(_folder, file), Width, Height));
        Assert.False(Raylib.IsWindowReady());
    }

    public void Dispose() => Directory.Delete(_folder, true);

    private static EngineHost NewHost() => new FreshProgram(seed: 7).Host;

    private static EngineHost ReturningHost()
    {
        var store = new Ringside.Engine.Storage.MemoryKeyValueStore();
        store.SetInt("StatsTutorail", 1);
        return new FreshProgram(seed: 7, store).Host;
    }
}
