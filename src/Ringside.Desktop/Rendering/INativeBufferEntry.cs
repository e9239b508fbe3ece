namespace Ringside.Desktop.Rendering;

/// <summary>A cache entry that owns a native text buffer and remembers the frame it was last drawn in.</summary>
internal unsafe interface INativeBufferEntry
{
    sbyte* Buffer { get; }

    long LastUsed { get; }
}
