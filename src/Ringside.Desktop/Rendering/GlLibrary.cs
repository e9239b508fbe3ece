using System.Runtime.InteropServices;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The system's GL library, for the few GL 1.x calls raylib does not offer. Those entry points are exported by
/// every GL library and act on the calling thread's current context (raylib's). The library is opened on the
/// first lookup, which callers make on the frame thread: opening it on a worker while the window is being made
/// would race the windowing library's own opening of it. No static initialiser, so nothing opens it early.
/// </summary>
internal static class GlLibrary
{
    private static nint handle;
    private static bool opened;

    /// <summary>The address of the GL function <paramref name="name"/>, or zero when the library or the function is missing.</summary>
    public static nint Export(string name)
    {
        if (!opened)
        {
            opened = true;
            handle = Load();
        }

        return handle != 0 && NativeLibrary.TryGetExport(handle, name, out nint address) ? address : 0;
    }

    private static nint Load()
    {
        foreach (string name in Names())
        {
            if (NativeLibrary.TryLoad(name, out nint library))
            {
                return library;
            }
        }

        return 0;
    }

    private static string[] Names()
    {
        if (OperatingSystem.IsWindows())
        {
            return ["opengl32.dll"];
        }

        return OperatingSystem.IsMacOS()
            ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
    }
}
