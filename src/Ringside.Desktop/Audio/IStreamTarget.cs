namespace Ringside.Desktop.Audio;

/// <summary>Where a streamed voice sends its chunks: raylib's audio stream on the desktop, a recorder in tests.</summary>
internal interface IStreamTarget
{
    /// <summary>True while the target has room for another chunk.</summary>
    bool NeedsData { get; }

    /// <summary>Queues one chunk of 16-bit mono samples.</summary>
    void Submit(ReadOnlySpan<short> chunk);

    /// <summary>Sets the level the queued samples play at, at once.</summary>
    void SetVolume(float volume);

    /// <summary>Starts playing the queued chunks.</summary>
    void Play();

    /// <summary>Stops playing and releases the target.</summary>
    void Release();
}
