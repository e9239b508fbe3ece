using Ringside.Engine.Hosting;

namespace Ringside.Desktop.App;

/// <summary>The window-backed ways of running a host: play, screenshot and bench.</summary>
public static class DesktopApp
{
    /// <summary>Opens the game window on <paramref name="firstScene"/> and runs until it is closed.</summary>
    public static int Play(EngineHost host, string firstScene, WindowSettings settings)
    {
        _ = (host, firstScene, settings);
        Console.Error.WriteLine("The window is not available yet.");
        return 1;
    }

    /// <summary>Renders <paramref name="scene"/> for <paramref name="frames"/> frames in a hidden window and writes a PNG.</summary>
    public static int Screenshot(EngineHost host, string scene, int frames, string outPath, int width, int height)
    {
        _ = (host, scene, frames, outPath, width, height);
        Console.Error.WriteLine("Screenshots are not available yet.");
        return 1;
    }

    /// <summary>Runs <paramref name="scene"/> for <paramref name="frames"/> frames and prints frame-time and memory figures.</summary>
    public static int Bench(EngineHost host, string scene, int frames, bool baseline, int width, int height, Action<EngineHost, int>? perFrame, TextWriter output)
    {
        _ = (host, scene, frames, baseline, width, height, perFrame, output);
        Console.Error.WriteLine("Bench is not available yet.");
        return 1;
    }
}
