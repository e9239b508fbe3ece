using System.Runtime.InteropServices;
using System.Text;
using Ringside.Engine.UI;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// One NUL-terminated UTF-8 buffer in native memory per single-line <see cref="Text"/>, re-encoded in place
/// when the text's <see cref="Text.Version"/> moves, so a counter that changes every frame costs neither a
/// string nor an allocation. A buffer grows only when a longer text needs it; buffers of texts not drawn for
/// <see cref="MaxIdleFrames"/> frames are freed by <see cref="EndFrame"/>, those of destroyed texts by
/// <see cref="FreeDestroyed"/>.
/// </summary>
internal sealed unsafe class OwnedTextBuffers : IDisposable
{
    private const int MinimumCapacity = 32;

    // Sized past a scene's labels, so a label's first showing adds its entry without growing the table.
    private readonly Dictionary<Text, Entry> _entries = new(NativeBufferSweep.EvictionCapacity, ReferenceEqualityComparer.Instance);
    // Sized for a whole scene's worth, so the sweep after a scene change does not grow it mid-frame.
    private readonly List<Text> _evicted = new(NativeBufferSweep.EvictionCapacity);
    private long _frame;

    public OwnedTextBuffers(int maxIdleFrames = 600) => MaxIdleFrames = maxIdleFrames;

    public int MaxIdleFrames { get; }

    public int Count => _entries.Count;

    /// <summary>Times a buffer was (re)encoded; tests read it to see that an unchanged text is not.</summary>
    public long Encodings { get; private set; }

    /// <summary>Times native memory was taken for a buffer.</summary>
    public long Allocations { get; private set; }

    /// <summary>The buffer holding <paramref name="text"/>'s characters now.</summary>
    public sbyte* Get(Text text)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, text, out bool exists);
        if (!exists || entry.Version != text.Version)
        {
            Encode(ref entry, text.Chars);
            entry.Version = text.Version;
        }

        entry.LastUsed = _frame;
        return entry.Buffer;
    }

    /// <summary>Advances the frame counter and frees idle buffers now and then.</summary>
    public void EndFrame()
    {
        _frame++;
        NativeBufferSweep.FreeIdle(_entries, _evicted, _frame, MaxIdleFrames);
    }

    /// <summary>
    /// Frees the buffers of destroyed texts (a scene that has gone): their labels are never drawn again, and
    /// waiting for them to idle out would keep the whole scene alive that long.
    /// </summary>
    public void FreeDestroyed()
    {
        foreach (var pair in _entries)
        {
            if (pair.Key.IsDestroyed)
            {
                _evicted.Add(pair.Key);
            }
        }

        for (int i = 0; i < _evicted.Count; i++)
        {
            if (_entries.Remove(_evicted[i], out var entry))
            {
                NativeMemory.Free(entry.Buffer);
            }
        }

        _evicted.Clear();
    }

    public void Dispose() => NativeBufferSweep.FreeAll(_entries);

    private void Encode(ref Entry entry, ReadOnlySpan<char> chars)
    {
        int length = Encoding.UTF8.GetByteCount(chars);
        if (entry.Buffer is null || entry.Capacity < length + 1)
        {
            NativeMemory.Free(entry.Buffer);
            entry.Capacity = Math.Max(MinimumCapacity, length + 1);
            entry.Buffer = (sbyte*)NativeMemory.Alloc((nuint)entry.Capacity);
            Allocations++;
        }

        var bytes = new Span<byte>(entry.Buffer, entry.Capacity);
        int written = Encoding.UTF8.GetBytes(chars, bytes);
        bytes[written] = 0;
        Encodings++;
    }

    private struct Entry : INativeBufferEntry
    {
        public sbyte* Buffer;
        public int Capacity;
        public int Version;
        public long LastUsed;

        readonly sbyte* INativeBufferEntry.Buffer => Buffer;

        readonly long INativeBufferEntry.LastUsed => LastUsed;
    }
}
