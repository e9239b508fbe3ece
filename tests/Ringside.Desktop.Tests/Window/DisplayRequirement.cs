namespace Ringside.Desktop.Tests.Window;

/// <summary>Window tests need a display; they skip without one, except on CI where a missing display is a failure.</summary>
internal static class DisplayRequirement
{
    public static void SkipWithoutDisplay()
    {
        bool ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        Skip.If(!display && !ci, "No display (DISPLAY / WAYLAND_DISPLAY) to open a window on.");
    }
}
