/*
 * Checks the game's desktop rendering from end to end on its training and match scenes. Screenshot
 * tests save a PNG through DesktopApp and judge it by sampled areas and colour counts, while the
 * particle tests draw into a hidden window and read the screen back. Others cover the font, the
 * bench report and requests that must be refused. Hosts come from FreshProgram with a fixed seed,
 * and pictures go to a temporary folder that Dispose deletes. The tests that open a window close
 * it in a finally block, because the next test needs to open its own.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Hosting;
using Ringside.Engine.Particles;
using Ringside.Game.Core;
using Ringside.Testing;
using Color = Ringside.Engine.Mathematics.Color;

namespace Ringside.Desktop.Tests.Window;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because raylib has a single
/// window per process.
/// </summary>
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
        // Averaging 60 by 60 pixels evens out the bricks and their joints, so the check is about
        // the overall tone.
        var wall = picture.Average(150, 150, 60, 60);
        // The limits compare channels instead of exact colours, which leaves room for small
        // differences in lighting between machines.
        Assert.True(bar.B > bar.G && bar.R < 120, $"top bar should be dark purple, was {bar}");
        Assert.True(wall.R > 180 && wall.R > wall.B + 80, $"the wall should be warm brick, was {wall}");
        // Counts over the whole picture do not depend on where the panel sits. Of 360 * 640 =
        // 230400 pixels, 5000 is about 2 percent.
        Assert.True(picture.Count(c => c.G > 180 && c.R < 120 && c.B < 140) > 5000, "the green upgrade panel is missing");
        Assert.True(picture.Count(c => c.R > 150 && c.G < 60 && c.B < 60) > 2000, "the red bag is missing");
        Assert.True(picture.Count(c => c.B > 150 && c.R < 90) > 5000, "the blue mat is missing");
    }

    [SkippableFact]
    public void Ring_screenshot_shows_the_canvas_the_hit_bar_and_the_way_back_to_the_gym()
    {
        DisplayRequirement.SkipWithoutDisplay();
        string path = Path.Combine(_folder, "ring.png");

        // A new player's host is enough here, whereas the gym picture needs a returning one.
        int code = DesktopApp.Screenshot(NewHost(), SceneNames.SCENE_MATCH, 60, path, Width, Height);

        Assert.Equal(0, code);
        using var picture = Picture.Load(path);
        Assert.True(picture.DistinctColours() > 500, "a lit, anti-aliased scene has many shades");
        var bar = picture.Average(60, 40, 60, 6);
        // The area is only 6 pixels high, from row 470 to 475, so moving things in the ring's
        // layout can push it off the canvas.
        var canvas = picture.Average(280, 470, 30, 6);
        Assert.True(bar.B > bar.G && bar.R < 120, $"top bar should be dark purple, was {bar}");
        Assert.True(canvas.B > 200 && canvas.B > canvas.R + 100, $"the ring's canvas should be blue, was {canvas}");
        // Uses the same green as the gym's upgrade panel but a lower limit of 3000 pixels.
        Assert.True(picture.Count(c => c.G > 180 && c.R < 120 && c.B < 140) > 3000, "the green GYM button is missing");
        Assert.True(picture.Count(c => c.R > 150 && c.G < 60 && c.B < 60) > 500, "the hit bar's red zone is missing");
    }

    [SkippableFact]
    public void Font_covers_latin_names_and_reports_what_it_lacks()
    {
        DisplayRequirement.SkipWithoutDisplay();
        string? path = FontLocator.FindOnSystem();
        // A machine without a font cannot run this check, and skipping before the window opens
        // leaves nothing to close.
        Skip.If(path is null, "No TrueType font on this machine.");
        WindowBootstrap.Open(Width, Height, hidden: true, vsync: false);
        try
        {
            // Disposed at the end of the try block, while the window and its graphics context
            // still exist.
            using var font = FontLibrary.Load(path);
            // Rules out a fallback to a built-in font, which would make the character checks below
            // meaningless.
            Assert.True(font.IsCustom);
            foreach (char c in "AzÜüßŁłŚąé0!")
            {
                Assert.True(font.CanDraw(c), $"cannot draw '{c}'");
            }

            // Characters outside the loaded set must be reported as missing and not claimed as
            // drawable.
            Assert.False(font.CanDraw(0x4E2D), "a CJK ideograph was never loaded");
            // This code point is above 0xFFFF and does not fit in a char, so it is passed as a
            // number.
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
        var output = new StringWriter(CultureInfo.InvariantCulture);
        int scripted = 0;

        // The callback only counts its calls, which shows that the per-frame script ran without
        // changing the scene.
        int code = DesktopApp.Bench(NewHost(), SceneNames.SCENE_TRAINING, 80, true, Width, Height, (_, _) => scripted++, output);

        Assert.Equal(0, code);
        string report = output.ToString();
        foreach (var figure in new[] { "median", "p99", "bytes/frame", "first frame", "peak memory", "block ratios" })
        {
            Assert.Contains(figure, report);
        }

        Assert.True(scripted > 80, "the per-frame script runs on every real frame");
        // One decimal is printed, so the average must round to 0.0 bytes for each frame after the
        // warm-up.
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
            using var renderer = new FrameRenderer();
            var viewport = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            host.Viewport = viewport;
            host.LoadScene(SceneNames.SCENE_TRAINING);
            // A single bright yellow spark at a fixed world position, so the pixel to look at can
            // be worked out from the camera.
            Particle[] sparks = [new Particle { Position = new Vector3(1.2f, 1.4f, 1.5f), Size = 0.6f, Color = new Color(1f, 0.9f, 0.3f), Lifetime = 1f }];

            Raylib.BeginDrawing();
            renderer.Draw(host, viewport);
            renderer.World.BeginParticles();
            renderer.World.DrawParticles(sparks);
            renderer.World.EndParticles();
            // Without this flush the queued particle could be missing from the image read on the
            // next line.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();

            var camera = renderer.Scene.Camera!;
            // The camera turns the world position into pixels of the same viewport the frame was
            // drawn with.
            var centre = camera.WorldToScreenPoint(sparks[0].Position, viewport);
            var edge = camera.WorldToScreenPoint(sparks[0].Position + new Vector3(0.6f, 0f, 0f), viewport);
            var middle = Raylib.GetImageColor(image, (int)centre.X, (int)centre.Y);
            var outside = Raylib.GetImageColor(image, (int)edge.X, (int)edge.Y);
            Raylib.UnloadImage(image);
            Assert.True(middle.R > 240 && middle.G > 220, $"spark centre should glow, was {middle}");
            // A plain square would be as bright here as at its centre, so the drop of more than 60
            // shows the soft edge.
            Assert.True(outside.R + outside.G + outside.B < middle.R + middle.G + middle.B - 60, "a spark is soft and round, not a full quad");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [SkippableFact]
    public void Taps_throw_sparks_that_the_frame_draws_at_the_gym_bag()
    {
        DisplayRequirement.SkipWithoutDisplay();
        var host = NewHost();
        WindowBootstrap.Open(Width, Height, hidden: true, vsync: false);
        try
        {
            using var renderer = new FrameRenderer();
            var viewport = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            host.Viewport = viewport;
            host.LoadScene(SceneNames.SCENE_TRAINING);
            renderer.Prepare(host);
            // One simulated second lets the scene settle before the tap.
            host.RunFor(1f);
            // The path names objects in the gym scene, so renaming or moving one of them makes
            // this lookup fail.
            var sparks = host.Scenes.Active!.Find("World/PunchBag/Pivot/Bag/HitEffect/Sparks")!.GetComponent<ParticleSystem>()!;
            Assert.Equal(0, sparks.AliveCount);
            host.Tap();
            // Stops at the first live spark, or after one simulated second, in which case the
            // final check fails.
            for (int i = 0; i < 60 && sparks.AliveCount == 0; i++)
            {
                host.Step(1f / 60f);
            }

            // This is the last step before the draw, so the live particles read below are the ones
            // that were drawn.
            host.Step(1f / 60f);
            Raylib.BeginDrawing();
            renderer.Draw(host, viewport);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();

            // Separates a system the renderer never collected from one that was drawn in the wrong
            // place or colour.
            Assert.Contains(sparks, renderer.Scene.Particles);
            var camera = renderer.Scene.Camera!;
            int glowing = 0;
            var alive = sparks.AliveParticles;
            for (int i = 0; i < alive.Length; i++)
            {
                var at = camera.WorldToScreenPoint(alive[i].Position, viewport);
                var c = Raylib.GetImageColor(image, Math.Clamp((int)at.X, 0, Width - 1), Math.Clamp((int)at.Y, 0, Height - 1));
                // Warm means strong red with a good share of green. Blue is not tested, so a spark
                // that burns to white still counts.
                glowing += c.R > 220 && c.G > 150 ? 1 : 0;
            }

            Raylib.UnloadImage(image);
            // An integer half with a strict comparison: 4 of 7 pass, 3 of 7 do not, and no sparks
            // at all fail.
            Assert.True(glowing > alive.Length / 2, $"only {glowing} of {alive.Length} sparks glow warm on screen");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// An unknown scene and a file that is not a PNG both give code 2. No display check is needed
    /// because the refusal comes before a window would open.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "sandbox.png", 2)]
    [InlineData(SceneNames.SCENE_TRAINING, "gym.bmp", 2)]
    public void Bad_requests_fail_with_a_code_before_opening_a_window(string scene, string file, int expected)
    {
        Assert.Equal(expected, DesktopApp.Screenshot(NewHost(), scene, 1, Path.Combine(_folder, file), Width, Height));
        // This also relies on earlier tests having closed their windows, as raylib's window state
        // belongs to the process.
        Assert.False(Raylib.IsWindowReady());
    }

    /// <summary>
    /// Deletes the folder with the pictures in it. Picture reads a file fully when it loads, so
    /// none is still in use.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// The fixed seed gives each test the same random sequence, and no store is passed in, so the
    /// player has no saved progress.
    /// </summary>
    private static EngineHost NewHost() => new FreshProgram(seed: 7).Host;

    private static EngineHost ReturningHost()
    {
        var store = new Ringside.Engine.Storage.MemoryKeyValueStore();
        // This saved value marks the first-start explanation as seen, and it is all that sets this
        // host apart from a new one. It must be stored before FreshProgram is built with the
        // store.
        store.SetInt("StatsTutorail", 1);
        return new FreshProgram(seed: 7, store).Host;
    }
}
