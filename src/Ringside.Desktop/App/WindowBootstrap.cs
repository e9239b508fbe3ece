using Raylib_cs;

namespace Ringside.Desktop.App;

/// <summary>Opens raylib's one window with the flags each way of running wants.</summary>
internal static class WindowBootstrap
{
    public const int MinWidth = 270;
    public const int MinHeight = 480;
    public const string Title = "Ringside";

    /// <summary>Opens the window; raylib logs only warnings and errors. Throws <see cref="WindowUnavailableException"/> when it cannot.</summary>
    public static void Open(int width, int height, bool hidden, bool vsync)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.Msaa4xHint;
        if (hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }
        else
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(MinWidth, width), Math.Max(MinHeight, height), Title);
        if (!Raylib.IsWindowReady())
        {
            // Any further call would touch a window that is not there and crash the process.
            throw new WindowUnavailableException();
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        if (!hidden)
        {
            Raylib.SetWindowMinSize(MinWidth, MinHeight);
            WindowIcon.Apply();
        }
    }

    /// <summary>True once raylib has a window and a GL context.</summary>
    public static bool IsOpen => Raylib.IsWindowReady();
}
