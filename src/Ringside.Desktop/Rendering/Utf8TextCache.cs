using System.Runtime.InteropServices;
using System.Text;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// NUL-terminated UTF-8 copies of strings in native memory, one per distinct string, for raylib's
/// pointer overloads (its string overloads marshal a fresh copy on every call). Entries unused for
/// <see cref="MaxIdleFrames"/> frames are freed by <see cref="EndFrame"/>.
/// </summary>
internal sealed unsafe class Utf8TextCache : IDisposable
{
    // Sized past a scene's strings, so a string's first showing adds its entry without growing the table.
    private readonly Dictionary<string, Entry> _entries = new(NativeBufferSweep.EvictionCapacity, StringComparer.Ordinal);
    // Sized for a whole scene's worth, so the sweep after a scene change does not grow it mid-frame.
    private readonly List<string> _evicted = new(NativeBufferSweep.EvictionCapacity);
    private long _frame;

    public Utf8TextCache(int maxIdleFrames = 600) => MaxIdleFrames = maxIdleFrames;

    public int MaxIdleFrames { get; }

    public int Count => _entries.Count;

    /// <summary>The buffer for <paramref name="text"/>, created on first use.</summary>
    public sbyte* Get(string text)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, text, out bool exists);
        if (!exists)
        {
            entry.Buffer = Allocate(text, out entry.Length);
        }

        entry.LastUsed = _frame;
        return entry.Buffer;
    }

    /// <summary>UTF-8 byte length of the buffer for <paramref name="text"/> (without the terminator).</summary>
    public int ByteLength(string text)
    {
        _ = Get(text);
        return _entries[text].Length;
    }

    /// <summary>Advances the frame counter and frees idle entries now and then.</summary>
    public void EndFrame()
    {
        _frame++;
        NativeBufferSweep.FreeIdle(_entries, _evicted, _frame, MaxIdleFrames);
    }

    public void Dispose() => NativeBufferSweep.FreeAll(_entries);

    private static sbyte* Allocate(string text, out int length)
    {
        length = Encoding.UTF8.GetByteCount(text);
        var buffer = (byte*)NativeMemory.Alloc((nuint)length + 1);
        int written = Encoding.UTF8.GetBytes(text, new Span<byte>(buffer, length));
        buffer[written] = 0;
        return (sbyte*)buffer;
    }

    private struct Entry : INativeBufferEntry
    {
        public sbyte* Buffer;
        public int Length;
        public long LastUsed;

        readonly sbyte* INativeBufferEntry.Buffer => Buffer;

        readonly long INativeBufferEntry.LastUsed => LastUsed;
    }
}
