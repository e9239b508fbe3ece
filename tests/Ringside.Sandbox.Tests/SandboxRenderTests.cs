/*
 * Checks the sandbox scene as pixels through a raylib window. Two tests hand a fresh host to
 * DesktopApp and read back the PNG or the bench report. Two others open a hidden window
 * themselves, draw one frame, copy the screen to an image and sample it where the frame's camera
 * projects the particles. The last expects a refused request to leave no window open. The window
 * is state shared by the whole process, so a test that opens it must also close it.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Desktop.Tests.Window;
using Ringside.Engine.Hosting;
using Ringside.Engine.Particles;
using Color = Ringside.Engine.Mathematics.Color;

namespace Ringside.Sandbox.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because raylib has a
/// single window per process.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed unsafe class SandboxRenderTests : IDisposable
{
    private const int Width = 360;
    private const int Height = 640;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and Dispose
    /// removes it with whatever was written inside.
    /// </summary>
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
        // The colour counts cover the whole picture, not a spot, so small layout moves do not
        // break them; 500 pixels is about 0.2% of 360 x 640.
        Assert.True(picture.Count(c => c.G > 180 && c.R < 120 && c.B < 140) > 500, "the green button is missing");
        Assert.True(picture.Count(c => c.B > 150 && c.R < 90) > 500, "the blue bag is missing");
    }

    [SkippableFact]
    public void Bench_reports_every_figure_and_allocates_nothing_per_frame_once_warm()
    {
        DisplayRequirement.SkipWithoutDisplay();
        // The invariant culture makes numbers formatted by this writer use a point, as the
        // expected "0.0" does.
        var output = new StringWriter(CultureInfo.InvariantCulture);
        int scripted = 0;

        int code = DesktopApp.Bench(NewHost(), SandboxScene.Name, 80, true, Width, Height, (_, _) => scripted++, output);

        Assert.Equal(0, code);
        string report = output.ToString();
        foreach (var figure in new[] { "median", "p99", "bytes/frame", "first frame", "peak memory", "block ratios" })
        {
            Assert.Contains(figure, report);
        }

        // The lambda counts its own calls, and the count has to pass the 80 given to Bench, so a
        // script that ran once or not at all fails here.
        Assert.True(scripted > 80, "the per-frame script runs on every real frame");
        Assert.Contains("allocation after warm-up: 0.0 bytes/frame", report);
    }

    [SkippableFact]
    public void Particles_draw_as_glowing_billboards_over_the_scene()
    {
        DisplayRequirement.SkipWithoutDisplay();
        var host = NewHost();
        WindowBootstrap.Open(Width, Height, hidden: true, vsync: false);
        try
        {
            // The renderer is created after the window opens, since raylib needs its graphics
            // context, and the using inside the try disposes it before the finally closes that
            // window.
            using var renderer = new FrameRenderer();
            var viewport = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            host.Viewport = viewport;
            host.LoadScene(SandboxScene.Name);
            Particle[] sparks = [new Particle { Position = new Vector3(1.2f, 1.4f, 1.5f), Size = 0.6f, Color = new Color(1f, 0.9f, 0.3f), Lifetime = 1f }];

            Raylib.BeginDrawing();
            renderer.Draw(host, viewport);
            renderer.World.BeginParticles();
            renderer.World.DrawParticles(sparks);
            renderer.World.EndParticles();
            // Raylib batches its draws, so the batch is flushed before the screen is read;
            // otherwise the newest quads could be missing. The read also comes before EndDrawing,
            // which swaps the buffers.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();

            var camera = renderer.Scene.Camera!;
            var centre = camera.WorldToScreenPoint(sparks[0].Position, viewport);
            // The second sample lies 0.6 along world X, one Size away from the centre. A centre of
            // (250, 230, 100) sums to 580, so this pixel must sum to less than 520.
            var edge = camera.WorldToScreenPoint(sparks[0].Position + new Vector3(0.6f, 0f, 0f), viewport);
            var middle = Raylib.GetImageColor(image, (int)centre.X, (int)centre.Y);
            var outside = Raylib.GetImageColor(image, (int)edge.X, (int)edge.Y);
            Raylib.UnloadImage(image);
            Assert.True(middle.R > 240 && middle.G > 220, $"spark centre should glow, was {middle}");
            Assert.True(outside.R + outside.G + outside.B < middle.R + middle.G + middle.B - 60, "a spark is soft and round, not a full quad");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [SkippableFact]
    public void Taps_throw_sparks_that_the_frame_draws_at_the_bag()
    {
        DisplayRequirement.SkipWithoutDisplay();
        var host = NewHost();
        WindowBootstrap.Open(Width, Height, hidden: true, vsync: false);
        try
        {
            using var renderer = new FrameRenderer();
            var viewport = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            host.Viewport = viewport;
            host.LoadScene(SandboxScene.Name);
            renderer.Prepare(host);
            host.RunFor(1f);
            var sparks = host.Scenes.Active!.Find("ImpactSparks")!.GetComponent<ParticleSystem>()!;
            // No sparks may exist before the tap, so the ones found later come from it.
            Assert.Equal(0, sparks.AliveCount);
            host.Tap();
            // A punch takes time to land, so the clock steps until the first spark appears, giving
            // up after 60 frames, or one second.
            for (int i = 0; i < 60 && sparks.AliveCount == 0; i++)
            {
                host.Step(1f / 60f);
            }

            host.Step(1f / 60f);
            Raylib.BeginDrawing();
            renderer.Draw(host, viewport);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();

            Assert.Contains(sparks, renderer.Scene.Particles);
            var camera = renderer.Scene.Camera!;
            int glowing = 0;
            var alive = sparks.AliveParticles;
            for (int i = 0; i < alive.Length; i++)
            {
                var at = camera.WorldToScreenPoint(alive[i].Position, viewport);
                // A spark that has flown out of view is clamped to the border pixel, so the read
                // stays inside the 360 x 640 area.
                var c = Raylib.GetImageColor(image, Math.Clamp((int)at.X, 0, Width - 1), Math.Clamp((int)at.Y, 0, Height - 1));
                glowing += c.R > 220 && c.G > 150 ? 1 : 0;
            }

            Raylib.UnloadImage(image);
            // The strict comparison also fails when no spark ever appeared, as 0 > 0 is false;
            // with 9 alive, at least 5 must glow.
            Assert.True(glowing > alive.Length / 2, $"only {glowing} of {alive.Length} sparks glow warm on screen");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// No display is needed, hence a plain Theory: the scene is registered, the file name ends in
    /// .bmp, and the call must return 2.
    /// </summary>
    [Theory]
    [InlineData(SandboxScene.Name, "sandbox.bmp", 2)]
    public void Bad_requests_fail_with_a_code_before_opening_a_window(string scene, string file, int expected)
    {
        Assert.Equal(expected, DesktopApp.Screenshot(NewHost(), scene, 1, Path.Combine(_folder, file), Width, Height));
        Assert.False(Raylib.IsWindowReady());
    }

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Only registers the scene; loading is left to DesktopApp or to the test, which sets the
    /// viewport first.
    /// </summary>
    private static EngineHost NewHost()
    {
        var host = new EngineHost();
        host.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        return host;
    }
}
