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
        var font = Task.Run(FontRaster.FromSystem);
        WindowBootstrap.Open(width, height, hidden: true, vsync: false);
        try
        {
            using var renderer = new FrameRenderer(font.GetAwaiter().GetResult());
            build.Finish(renderer);
            return Capture(host, renderer, Math.Max(1, frames), Path.GetFullPath(outPath), perFrame);
        }
        finally
        {
            Raylib.CloseWindow();
        }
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

    private static int Capture(EngineHost host, FrameRenderer renderer, int frames, string outPath, Action<EngineHost, int>? perFrame)
    {
        var viewport = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        host.Viewport = viewport;
        renderer.Prepare(host);
        for (int i = 0; i < frames; i++)
        {
            perFrame?.Invoke(host, i);
            FrameStep.Run(host, FixedStep);
            Raylib.BeginDrawing();
            renderer.Draw(host, viewport);
            if (i == frames - 1)
            {
                // Flush raylib's pending batch, then read back the frame just drawn, before it is presented.
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                bool written = Raylib.ExportImage(image, outPath);
                Raylib.UnloadImage(image);
                Raylib.EndDrawing();
                if (!written)
                {
                    Console.Error.WriteLine($"Could not write the screenshot to '{outPath}'.");
                    return 1;
                }

                return 0;
            }

            Raylib.EndDrawing();
        }

        return 1;
    }
}
