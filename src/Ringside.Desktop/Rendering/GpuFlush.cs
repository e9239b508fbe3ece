using Raylib_cs;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Hands the frame's queued drawing to the GL driver without waiting for the picture (glFlush), so work done
/// before the swap runs while the picture is made. Under software GL the pixels are filled on the driver's
/// own threads from that moment; a GPU starts on them. Without a GL library to ask, only raylib's batch is sent.
/// The flush is looked up on first use, on the frame thread (see <see cref="GlLibrary"/>).
/// </summary>
internal static unsafe class GpuFlush
{
    private static delegate* unmanaged<void> flush;
    private static bool searched;

    /// <summary>True when the driver's flush was found (else <see cref="Submit"/> only empties raylib's batch).</summary>
    public static bool IsAvailable => Find() != null;

    /// <summary>Sends raylib's pending batch and flushes (between BeginDrawing and EndDrawing).</summary>
    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        var glFlush = Find();
        if (glFlush != null)
        {
            glFlush();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        if (!searched)
        {
            searched = true;
            flush = (delegate* unmanaged<void>)GlLibrary.Export("glFlush");
        }

        return flush;
    }
}
