namespace Ringside.Desktop.App;

/// <summary>
/// Whether a window can be opened at all. Without a display the windowing library fails deep inside and
/// takes the process down, so the commands that open a window ask first and stop with one clear line.
/// </summary>
public static class DisplayCheck
{
    /// <summary>The line printed when there is no display.</summary>
    public const string Message = "no display found: set DISPLAY, or run under a virtual X server such as xvfb-run";

    /// <summary>True when a window can be expected to open (always on Windows and macOS).</summary>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return true;
        }

        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    /// <summary>
    /// Asks the real environment; an X display that is named but does not open (a stopped server, a wrong
    /// number) counts as none.
    /// </summary>
    public static bool HasDisplay()
    {
        if (!HasDisplay(Environment.GetEnvironmentVariable))
        {
            return false;
        }

        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || X11Probe.DisplayOpens();
    }
}
