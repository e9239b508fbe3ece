using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Tests.Window;
using Ringside.Engine.Hosting;

namespace Ringside.Sandbox.Tests;

[Collection(WindowCollection.Name)]
public sealed unsafe class SandboxRenderTests : IDisposable
{
    private const int Width = 360;
    private const int Height = 640;

    private readonly string _folder = Directory.CreateTempSubdirectory("ringside-sandbox-render-").FullName;

    [SkippableFact]
    public void Sandbox_screenshot_shows_the_scene_the_bar_and_the_button()
    {
        DisplayRequirement.SkipWithoutDisplay();
        string path = Path.Combine(_folder, "sandbox.png");

        // A second in, so the panel has slid into place.
        int code = DesktopApp.Screenshot(NewHost(), SandboxScene.Name, 60, path, Width, Height);

        Assert.Equal(0, code);
        using var picture = Picture.Load(path);
        Assert.Equal(Width, picture.Width);
        Assert.Equal(Height, picture.Height);
        Assert.True(picture.DistinctColours() > 500, "a lit, anti-aliased scene has many shades");
        // Top bar (dark purple panel) against the wooden floor, sampled away from icons and text.
        var bar = picture.Average(150, 12, 20, 8);
        var floor = picture.Average(160, 344, 40, 6);
        Assert.True(bar.B > bar.G && bar.R < 120, $"top bar should be dark purple, was {bar}");
        Assert.True(floor.R > 150 && floor.R > floor.B + 40, $"floor should be warm wood, was {floor}");
        Assert.True(picture.Count(c => c.G > 180 && c.R < 120 && c.B < 140) > 500, "the green button is missing");
        Assert.True(picture.Count(c => c.B > 150 && c.R < 90) > 500, "the blue bag is missing");
    }

    [SkippableFact]
    public void Bench_reports_every_figure_and_allocates_nothing_per_frame_once_warm()
    {
        DisplayRequirement.SkipWithoutDisplay();
        RenderChecks.BenchReportsEveryFigureAndAllocatesNothingOnceWarm(NewHost(), SandboxScene.Name, Width, Height);
    }

    [SkippableFact]
    public void Particles_draw_as_glowing_billboards_over_the_scene()
    {
        DisplayRequirement.SkipWithoutDisplay();
        RenderChecks.ParticlesDrawAsGlowingBillboards(NewHost(), SandboxScene.Name, Width, Height);
    }

    [SkippableFact]
    public void Taps_throw_sparks_that_the_frame_draws_at_the_bag()
    {
        DisplayRequirement.SkipWithoutDisplay();
        RenderChecks.TapSparksGlowOnScreen(NewHost(), SandboxScene.Name, "ImpactSparks", Width, Height);
    }

    [Theory]
    [InlineData(SandboxScene.Name, "sandbox.bmp", 2)]
    public void Bad_requests_fail_with_a_code_before_opening_a_window(string scene, string file, int expected)
    {
        Assert.Equal(expected, DesktopApp.Screenshot(NewHost(), scene, 1, Path.Combine(_folder, file), Width, Height));
        Assert.False(Raylib.IsWindowReady());
    }

    public void Dispose() => Directory.Delete(_folder, true);

    private static EngineHost NewHost()
    {
        var host = new EngineHost();
        host.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        return host;
    }
}
