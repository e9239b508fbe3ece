/*
 * Renders 301 fixed steps of the sandbox scene in a hidden window and saves chosen frames as PNG
 * images to look at. It is skipped unless SANDBOX_SHOTS is set, and it asserts nothing about the
 * pictures.
 */
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Desktop.Sandbox;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Tests.Sandbox;

[Collection("Window")]
public sealed class SandboxShotProbe
{
    [SkippableFact]
    public void Shots()
    {
        Skip.If(Environment.GetEnvironmentVariable("SANDBOX_SHOTS") is null);
        var host = new EngineHost(seed: 1);
        host.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        WindowBootstrap.Open(720, 1280, hidden: true, vsync: false);
        try
        {
            using var renderer = new FrameRenderer();
            var viewport = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            host.Viewport = viewport;
            host.LoadScene(SandboxScene.Name);
            renderer.Prepare(host);
            // SANDBOX_PUNCH picks the first shot; the default of 70 is ten frames after the tap at
            // frame 60. A number outside 0 to 300 gives no such shot.
            int[] shots = [int.Parse(Environment.GetEnvironmentVariable("SANDBOX_PUNCH") ?? "70", System.Globalization.CultureInfo.InvariantCulture), 200, 230, 260, 300];
            for (int frame = 0; frame <= 300; frame++)
            {
                if (frame == 60)
                {
                    host.Tap();
                }

                if (frame == 150)
                {
                    host.Scenes.Active!.FindComponent<SandboxBoxer>()!.Knockout();
                }

                host.Step(1f / 60f);
                Raylib.BeginDrawing();
                renderer.Draw(host, viewport);
                Raylib.EndDrawing();
                if (Array.IndexOf(shots, frame) >= 0)
                {
                    // The frame is drawn again without a step, and the batch flushed, so that its
                    // pixels are there to read before EndDrawing swaps the buffers.
                    Raylib.BeginDrawing();
                    renderer.Draw(host, viewport);
                    Rlgl.DrawRenderBatchActive();
                    var image = Raylib.LoadImageFromScreen();
                    Raylib.EndDrawing();
                    Raylib.ExportImage(image, $"/tmp/sb2-shot-{frame}.png");
                    Raylib.UnloadImage(image);
                }
            }
        }
        finally
        {
            // The renderer is disposed on leaving the try block, so it goes while the window is
            // still open.
            Raylib.CloseWindow();
        }
    }
}
