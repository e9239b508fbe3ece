using System.Runtime.InteropServices;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The system's GL library, for the few GL calls raylib does not offer. The GL 1.x entry points are exported by
/// every GL library and act on the calling thread's current context (raylib's); later ones are asked of the
/// library's own lookup where it does not export them (Windows). The library is opened on the first lookup,
/// which callers make on the frame thread: opening it on a worker while the window is being made would race
/// the windowing library's own opening of it. No static initialiser, so nothing opens it early.
/// </summary>
internal static unsafe class GlLibrary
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

    /// <summary>
    /// The address of any GL function <paramref name="name"/> for the current context, or zero. Call it with the
    /// context current (on the frame thread, after the window opened).
    /// </summary>
    public static nint Function(string name)
    {
        nint address = Export(name);
        if (address != 0)
        {
            return address;
        }

        nint lookup = Export(OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        if (lookup == 0)
        {
            return 0;
        }

        nint text = Marshal.StringToHGlobalAnsi(name);
        try
        {
            address = ((delegate* unmanaged<nint, nint>)lookup)(text);
        }
        finally
        {
            Marshal.FreeHGlobal(text);
        }

        // wglGetProcAddress answers small numbers for some functions it does not have.
        return address is >= -1 and <= 3 ? 0 : address;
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
