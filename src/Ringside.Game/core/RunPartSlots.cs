namespace Ringside.Game.Core;

/// <summary>Hands each kind of run part its slot in a run, once per process.</summary>
internal static class RunPartSlots
{
    // Process-wide on purpose: a slot number names a part's type, the same in every run.
    private static int count;

    /// <summary>Slots handed out so far.</summary>
    public static int Count => Volatile.Read(ref count);

    /// <summary>The next free slot.</summary>
    public static int Next() => Interlocked.Increment(ref count) - 1;
}
