using System.Runtime.InteropServices;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Hands freed C heap pages back to the system. glibc keeps freed memory of a thread's own heap resident
/// until something asks; the font's glyph bitmaps, rasterised on a worker and freed once packed, left about
/// 1.4 MB of it for the whole run. A no-op where the C library has no malloc_trim.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable;

    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux() || _unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
