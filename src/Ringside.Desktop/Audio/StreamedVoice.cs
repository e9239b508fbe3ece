using Ringside.Engine.Audio;

namespace Ringside.Desktop.Audio;

/// <summary>
/// A looping voice fed to the sound device a chunk at a time instead of as one converted whole: a music
/// loop then costs the device two chunks, not the whole loop in the device's format. Refilled once a frame;
/// the volume goes straight to the target, so ducking is heard at once. Refilling never allocates.
/// </summary>
internal sealed class StreamedVoice
{
    /// <summary>
    /// Samples per chunk. Two are queued, so at the loops' 22,050 Hz the device holds about 0.7 s and a long
    /// frame (a scene being built) does not leave it without samples.
    /// </summary>
    public const int ChunkSamples = 8192;

    // The device double-buffers; one more pass is a guard against a target that never fills.
    private const int MostChunksPerRefill = 3;

    private readonly PcmStreamCursor _cursor = new();
    private readonly short[] _chunk;
    private readonly IStreamTarget _target;

    public StreamedVoice(IStreamTarget target, AudioClip clip, float volume, short[] chunk)
    {
        _target = target;
        _chunk = chunk;
        _cursor.Start(clip, loop: true);
        _target.SetVolume(volume);
        Refill();
        _target.Play();
    }

    /// <summary>True until stopped (an empty clip has nothing to loop).</summary>
    public bool IsPlaying => !_cursor.IsFinished;

    /// <summary>Sends the next chunks while the target has room.</summary>
    public void Refill()
    {
        for (int i = 0; i < MostChunksPerRefill && !_cursor.IsFinished && _target.NeedsData; i++)
        {
            _cursor.Read(_chunk);
            _target.Submit(_chunk);
        }
    }

    public void SetVolume(float volume) => _target.SetVolume(volume);

    public void Stop()
    {
        _cursor.Stop();
        _target.Release();
    }
}
