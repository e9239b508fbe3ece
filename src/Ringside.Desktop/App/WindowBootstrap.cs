using Raylib_cs;

namespace Ringside.Desktop.App;

/// <summary>Opens raylib's one window with the flags each way of running wants.</summary>
internal static class WindowBootstrap
{
    public const int MinWidth = 270;
    public const int MinHeight = 480;
    public const string Title = "Ringside";

    // The hidden window opened ahead of its command, or why it could not be, until the command's Open takes it.
    private static (int Width, int Height, bool Multisample)? openedAhead;
    private static WindowUnavailableException? failedAhead;

    /// <summary>
    /// Opens the hidden window without vsync that a screenshot or bench will ask for, so it opens while the rest
    /// of the start runs. Their <see cref="Open"/> then takes it (or meets the failure); one that never comes
    /// leaves it to <see cref="CloseAhead"/>.
    /// </summary>
    public static void OpenAhead(int width, int height, bool multisample = true)
    {
        try
        {
            Open(width, height, hidden: true, vsync: false, multisample);
            openedAhead = (width, height, multisample);
        }
        catch (WindowUnavailableException e)
        {
            failedAhead = e;
        }
    }

    /// <summary>Closes a window <see cref="OpenAhead"/> opened that no command took.</summary>
    public static void CloseAhead()
    {
        failedAhead = null;
        if (openedAhead is not null)
        {
            openedAhead = null;
            Raylib.CloseWindow();
        }
    }

    /// <summary>True when the open window was made with 4× multisampling (it can be turned off, not on).</summary>
    public static bool Multisampled { get; private set; }

    /// <summary>
    /// Opens the window, with 4× multisampling unless <paramref name="multisample"/> is false; raylib logs only
    /// warnings and errors. Throws <see cref="WindowUnavailableException"/> when it cannot.
    /// </summary>
    public static void Open(int width, int height, bool hidden, bool vsync, bool multisample = true)
    {
        if (TakeAhead(width, height, hidden, vsync, multisample))
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = multisample ? ConfigFlags.Msaa4xHint : 0;
        Multisampled = multisample;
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

        int w = Math.Max(MinWidth, width);
        int h = Math.Max(MinHeight, height);
        bool opened = DisplayRetry.Try(() =>
        {
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(w, h, Title);
            return Raylib.IsWindowReady();
        });
        if (!opened)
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

    // True when the window opened ahead is the one asked for; throws what opening it ahead threw.
    private static bool TakeAhead(int width, int height, bool hidden, bool vsync, bool multisample)
    {
        if (failedAhead is { } failure)
        {
            failedAhead = null;
            throw failure;
        }

        if (openedAhead is not { } ahead)
        {
            return false;
        }

        openedAhead = null;
        if (ahead == (width, height, multisample) && hidden && !vsync)
        {
            return true;
        }

        Raylib.CloseWindow();
        return false;
    }

    /// <summary>True once raylib has a window and a GL context.</summary>
    public static bool IsOpen => Raylib.IsWindowReady();
}
