/*
 * Holds checks that take any host and scene, so that they are not tied to one game. One reads the
 * bench's report; the other two open a hidden window, draw a frame, read the screen back and look
 * up pixels where the camera says a particle should be. None of them looks for a display, so the
 * caller must do that first. Each drawing check closes its own window, even when an assertion
 * fails.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Hosting;
using Ringside.Engine.Particles;
using Color = Ringside.Engine.Mathematics.Color;

namespace Ringside.Desktop.Tests.Window;

/// <summary>
/// The render smoke checks every window test project runs on its own scene: the bench's report,
/// particles drawn as glowing billboards, and a tap's sparks on screen.
/// </summary>
internal static unsafe class RenderChecks
{
    private static readonly string[] BenchFigures = ["median", "p99", "bytes/frame", "first frame", "peak memory", "block ratios"];

    public static void BenchReportsEveryFigureAndAllocatesNothingOnceWarm(EngineHost host, string scene, int width, int height)
    {
        // The invariant culture keeps the decimal point in "0.0" whatever the machine's language.
        var output = new StringWriter(CultureInfo.InvariantCulture);
        int scripted = 0;

        int code = DesktopApp.Bench(host, scene, 80, true, width, height, (_, _) => scripted++, output);

        Assert.Equal(0, code);
        string report = output.ToString();
        foreach (var figure in BenchFigures)
        {
            Assert.Contains(figure, report);
        }

        // The count must exceed the 80 passed to Bench, so the script has to run on more frames
        // than that number.
        Assert.True(scripted > 80, "the per-frame script runs on every real frame");
        Assert.Contains("allocation after warm-up: 0.0 bytes/frame", report);
    }

    public static void ParticlesDrawAsGlowingBillboards(EngineHost host, string scene, int width, int height)
    {
        WindowBootstrap.Open(width, height, hidden: true, vsync: false);
        try
        {
            using var renderer = new FrameRenderer();
            var viewport = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            // The host gets the viewport before the scene loads, and the draw and the camera
            // projection use the same value, so positions match pixels.
            host.Viewport = viewport;
            host.LoadScene(scene);
            Particle[] sparks = [new Particle { Position = new Vector3(1.2f, 1.4f, 1.5f), Size = 0.6f, Color = new Color(1f, 0.9f, 0.3f), Lifetime = 1f }];

            Raylib.BeginDrawing();
            renderer.Draw(host, viewport);
            // The particle is drawn by hand after the frame, on top of it, so no particle system
            // has to be running.
            renderer.World.BeginParticles();
            renderer.World.DrawParticles(sparks);
            renderer.World.EndParticles();
            Rlgl.DrawRenderBatchActive();
            // The screen is read after the flush and before EndDrawing, which swaps the buffers.
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();

            var camera = renderer.Scene.Camera!;
            var centre = camera.WorldToScreenPoint(sparks[0].Position, viewport);
            // A second sample, one full particle size to the side along world x, where the glow
            // should have faded.
            var edge = camera.WorldToScreenPoint(sparks[0].Position + new Vector3(0.6f, 0f, 0f), viewport);
            var middle = Raylib.GetImageColor(image, (int)centre.X, (int)centre.Y);
            var outside = Raylib.GetImageColor(image, (int)edge.X, (int)edge.Y);
            // Both colours are already copied out, so the image is freed before an assertion can
            // throw.
            Raylib.UnloadImage(image);
            Assert.True(middle.R > 240 && middle.G > 220, $"spark centre should glow, was {middle}");
            // The channel sums run from 0 to 765, and the outer sample must be at least 61 darker
            // than the centre.
            Assert.True(outside.R + outside.G + outside.B < middle.R + middle.G + middle.B - 60, "a spark is soft and round, not a full quad");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Taps the scene once it has settled and checks most live sparks of <paramref name="sparksPath"/> glow warm where they are drawn.</summary>
    public static void TapSparksGlowOnScreen(EngineHost host, string scene, string sparksPath, int width, int height)
    {
        WindowBootstrap.Open(width, height, hidden: true, vsync: false);
        try
        {
            using var renderer = new FrameRenderer();
            var viewport = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            host.Viewport = viewport;
            host.LoadScene(scene);
            renderer.Prepare(host);
            host.RunFor(1f);
            var sparks = host.Scenes.Active!.Find(sparksPath)!.GetComponent<ParticleSystem>()!;
            // With no sparks alive beforehand, those found later come from the tap.
            Assert.Equal(0, sparks.AliveCount);
            host.Tap();
            // The hit may land some frames after the tap, so this waits up to 60 steps, or one
            // second, for the first spark.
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

            // Shows that the renderer collected this particle system for the frame, before any
            // pixel is judged.
            Assert.Contains(sparks, renderer.Scene.Particles);
            var camera = renderer.Scene.Camera!;
            int glowing = 0;
            // Nothing steps the host after the draw, so these positions are the ones in the
            // picture.
            var alive = sparks.AliveParticles;
            for (int i = 0; i < alive.Length; i++)
            {
                var at = camera.WorldToScreenPoint(alive[i].Position, viewport);
                // A spark outside the screen is read at the nearest edge pixel, which keeps the
                // lookup inside the image.
                var c = Raylib.GetImageColor(image, Math.Clamp((int)at.X, 0, width - 1), Math.Clamp((int)at.Y, 0, height - 1));
                glowing += c.R > 220 && c.G > 150 ? 1 : 0;
            }

            Raylib.UnloadImage(image);
            // More than half must glow: 5 of 9, or 6 of 10. Zero live sparks fail too, since 0 is
            // not greater than 0.
            Assert.True(glowing > alive.Length / 2, $"only {glowing} of {alive.Length} sparks glow warm on screen");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
