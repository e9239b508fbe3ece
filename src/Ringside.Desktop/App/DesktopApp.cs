using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.Bench;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.App;

/// <summary>The window-backed ways of running a host: play, screenshot and bench.</summary>
public static class DesktopApp
{
    private const float FixedStep = 1f / 60f;

    /// <summary>Opens the game window on <paramref name="firstScene"/> and runs until it is closed.</summary>
    public static int Play(EngineHost host, string firstScene, WindowSettings settings) =>
        PlaySession.Run(host, firstScene, settings);

    /// <summary>Renders <paramref name="scene"/> for <paramref name="frames"/> frames in a hidden window and writes a PNG.</summary>
    public static int Screenshot(EngineHost host, string scene, int frames, string outPath, int width, int height, Action<EngineHost, int>? perFrame = null)
    {
        var problem = CheckOutputPath(outPath);
        if (problem is not null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        if (!host.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"There is no scene called '{scene}'.");
            return 2;
        }

        var build = SceneWarmStart.Begin(host, scene);
        var font = FontWarmStart.Begin();
        Task<bool> written;
        GraphicsWindow.Open(host, width, height, hidden: true, vsync: false, interactive: false);
        try
        {
            using var renderer = new FrameRenderer(font.GetAwaiter().GetResult());
            build.Finish(renderer);
            written = Capture(host, renderer, Math.Max(1, frames), Path.GetFullPath(outPath), perFrame);
        }
        finally
        {
            Raylib.CloseWindow();
        }

        if (!written.GetAwaiter().GetResult())
        {
            Console.Error.WriteLine($"Could not write the screenshot to '{outPath}'.");
            return 1;
        }

        return 0;
    }

    /// <summary>Runs <paramref name="scene"/> for <paramref name="frames"/> frames and prints frame-time and memory figures.</summary>
    public static int Bench(EngineHost host, string scene, int frames, bool baseline, int width, int height, Action<EngineHost, int>? perFrame, TextWriter output) =>
        Bench(host, new BenchSettings(scene, frames, baseline, width, height), perFrame, output);

    /// <summary>Runs a bench as <paramref name="settings"/> say and prints its figures.</summary>
    internal static int Bench(EngineHost host, BenchSettings settings, Action<EngineHost, int>? perFrame, TextWriter output)
    {
        if (!host.Scenes.IsRegistered(settings.Scene))
        {
            Console.Error.WriteLine($"There is no scene called '{settings.Scene}'.");
            return 2;
        }

        var run = settings with { Frames = Math.Max(10, settings.Frames) };
        return run.Mode switch
        {
            BenchMode.Headless => HeadlessBench.Run(host, run.Scene, run.Frames, perFrame, output),
            BenchMode.Panels => PanelSweep.Run(host, run, perFrame, output),
            _ => BenchRunner.Run(host, run, perFrame, output),
        };
    }

    /// <summary>Why <paramref name="outPath"/> cannot take a PNG, or null when it can.</summary>
    internal static string? CheckOutputPath(string outPath)
    {
        if (string.IsNullOrWhiteSpace(outPath))
        {
            return "No output path given for the screenshot.";
        }

        if (!outPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"The screenshot path '{outPath}' must end in .png.";
        }

        string full;
        try
        {
            full = Path.GetFullPath(outPath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"The screenshot path '{outPath}' is not a valid path: {e.Message}";
        }

        var folder = Path.GetDirectoryName(full);
        if (folder is null || !Directory.Exists(folder))
        {
            return $"The folder for the screenshot '{outPath}' does not exist.";
        }

        return Directory.Exists(full) ? $"The screenshot path '{outPath}' is a folder." : null;
    }

    // Runs the frames; the last one is read back before it is presented and written to the file on a worker
    // while the window closes.
    private static Task<bool> Capture(EngineHost host, FrameRenderer renderer, int frames, string outPath, Action<EngineHost, int>? perFrame)
    {
        var viewport = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        host.Viewport = viewport;
        renderer.Prepare(host);
        for (int i = 0; i < frames - 1; i++)
        {
            DrawFrame(host, renderer, viewport, i, perFrame);
            Raylib.EndDrawing();
        }

        DrawFrame(host, renderer, viewport, frames - 1, perFrame);
        // Flush raylib's pending batch, then read back the frame just drawn, before it is presented.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var written = Task.Run(() => WriteAndUnload(image, outPath));
        Raylib.EndDrawing();
        return written;
    }

    private static void DrawFrame(EngineHost host, FrameRenderer renderer, Vector2 viewport, int index, Action<EngineHost, int>? perFrame)
    {
        perFrame?.Invoke(host, index);
        FrameStep.Run(host, FixedStep);
        Raylib.BeginDrawing();
        renderer.Draw(host, viewport);
    }

    // The screen's pixels come back as 8-bit RGBA, top row first.
    private static unsafe bool WriteAndUnload(Image image, string outPath)
    {
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                return Raylib.ExportImage(image, outPath);
            }

            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            return PngFile.TryWrite(outPath, pixels, image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
