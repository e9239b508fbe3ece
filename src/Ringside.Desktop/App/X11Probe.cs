using System.Runtime.InteropServices;

namespace Ringside.Desktop.App;

/// <summary>
/// Asks the X library whether the display named by DISPLAY opens. raylib's window start does not stop when
/// the windowing library fails to start, and the process dies on the next window call; this probe lets the
/// game refuse first. Where libX11 is absent nothing can be told, and the answer is yes.
/// </summary>
internal static partial class X11Probe
{
    public static bool DisplayOpens()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        try
        {
            nint display = OpenDisplay(0);
            if (display == 0)
            {
                return false;
            }

            _ = CloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
