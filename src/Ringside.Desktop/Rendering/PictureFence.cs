namespace Ringside.Desktop.Rendering;

/// <summary>
/// A GL fence after the frame's drawing, to wait for the driver to finish the picture (under software GL: for
/// its raster threads) a short while at a time. Where the driver offers no fences,
/// <see cref="Insert"/> answers false and the caller does not wait.
/// </summary>
internal static unsafe class PictureFence
{
    private const uint SyncGpuCommandsComplete = 0x9117;
    private const uint SyncFlushCommandsBit = 0x1;
    private const uint TimeoutExpired = 0x911B;

    private static delegate* unmanaged<uint, uint, nint> fenceSync;
    private static delegate* unmanaged<nint, uint, ulong, uint> clientWaitSync;
    private static delegate* unmanaged<nint, void> deleteSync;
    private static bool searched;
    private static nint fence;
    private static bool flushed;

    /// <summary>Sets the fence after everything drawn so far; false when there are no fences.</summary>
    public static bool Insert()
    {
        Find();
        Delete();
        if (fenceSync == null)
        {
            return false;
        }

        fence = fenceSync(SyncGpuCommandsComplete, 0);
        flushed = false;
        return fence != 0;
    }

    /// <summary>
    /// Waits up to <paramref name="longest"/> for the picture to be finished; true when it is (or there is no
    /// fence to ask). The driver wakes the caller as soon as it is done, with no polling in between.
    /// </summary>
    public static bool Passes(TimeSpan longest)
    {
        if (fence == 0)
        {
            return true;
        }

        // The first question also sends the fence to the driver, which could otherwise hold it back.
        uint flags = flushed ? 0 : SyncFlushCommandsBit;
        flushed = true;
        ulong nanoseconds = (ulong)(longest.Ticks * 100);
        return clientWaitSync(fence, flags, nanoseconds) != TimeoutExpired;
    }

    /// <summary>Frees the fence.</summary>
    public static void Delete()
    {
        if (fence != 0)
        {
            deleteSync(fence);
            fence = 0;
        }
    }

    private static void Find()
    {
        if (searched)
        {
            return;
        }

        searched = true;
        var sync = (delegate* unmanaged<uint, uint, nint>)GlLibrary.Function("glFenceSync");
        var wait = (delegate* unmanaged<nint, uint, ulong, uint>)GlLibrary.Function("glClientWaitSync");
        var delete = (delegate* unmanaged<nint, void>)GlLibrary.Function("glDeleteSync");
        if (sync != null && wait != null && delete != null)
        {
            fenceSync = sync;
            clientWaitSync = wait;
            deleteSync = delete;
        }
    }
}
