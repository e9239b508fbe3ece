using System.Runtime.InteropServices;

namespace Ringside.Desktop.Rendering;

/// <summary>Frees the native buffers of text caches: those idle too long (checked every few frames), or all.</summary>
internal static unsafe class NativeBufferSweep
{
    /// <summary>Frames between two looks for idle entries.</summary>
    public const int SweepEvery = 120;

    /// <summary>Starting room of the caches' eviction lists: more than a scene's texts, so evicting one allocates nothing.</summary>
    public const int EvictionCapacity = 512;

    /// <summary>Every <see cref="SweepEvery"/> frames, frees and removes the entries idle for more than <paramref name="maxIdleFrames"/>.</summary>
    public static void FreeIdle<TKey, TEntry>(Dictionary<TKey, TEntry> entries, List<TKey> evicted, long frame, long maxIdleFrames)
        where TKey : notnull
        where TEntry : struct, INativeBufferEntry
    {
        if (frame % SweepEvery != 0)
        {
            return;
        }

        foreach (var pair in entries)
        {
            if (frame - pair.Value.LastUsed > maxIdleFrames)
            {
                evicted.Add(pair.Key);
            }
        }

        for (int i = 0; i < evicted.Count; i++)
        {
            if (entries.Remove(evicted[i], out var entry))
            {
                NativeMemory.Free(entry.Buffer);
            }
        }

        evicted.Clear();
    }

    /// <summary>Frees every entry's buffer and empties the cache.</summary>
    public static void FreeAll<TKey, TEntry>(Dictionary<TKey, TEntry> entries)
        where TKey : notnull
        where TEntry : struct, INativeBufferEntry
    {
        foreach (var pair in entries)
        {
            NativeMemory.Free(pair.Value.Buffer);
        }

        entries.Clear();
    }
}
