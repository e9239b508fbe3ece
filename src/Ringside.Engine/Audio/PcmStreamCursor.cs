namespace Ringside.Engine.Audio;

/// <summary>
/// Reads a clip's 16-bit samples out in chunks for a streamed voice: a looping clip runs on across its end
/// without a gap or a repeated sample, a one-shot ends in silence. Reading never allocates.
/// </summary>
public sealed class PcmStreamCursor
{
    /// <summary>The clip being read, or null before <see cref="Start"/>.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>True when the clip goes round from its end to its start.</summary>
    public bool Loop { get; private set; }

    /// <summary>The next sample to read, within the clip.</summary>
    public int Position { get; private set; }

    /// <summary>True once a one-shot clip has been read to its end (or there is nothing to read).</summary>
    public bool IsFinished => Clip is null || Clip.SampleCount == 0 || (!Loop && Position >= Clip.SampleCount);

    /// <summary>Starts reading <paramref name="clip"/> from its first sample.</summary>
    public void Start(AudioClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Clip = clip;
        Loop = loop;
        Position = 0;
    }

    /// <summary>Forgets the clip.</summary>
    public void Stop()
    {
        Clip = null;
        Position = 0;
    }

    /// <summary>
    /// Fills <paramref name="destination"/> with the next samples, going round a looping clip's end as often as
    /// needed and padding a finished one-shot with silence. Returns how many samples came from the clip.
    /// </summary>
    public int Read(Span<short> destination)
    {
        int written = 0;
        var pcm = Clip?.Pcm;
        while (pcm is { Length: > 0 } && written < destination.Length && !IsFinished)
        {
            int count = Math.Min(destination.Length - written, pcm.Length - Position);
            pcm.AsSpan(Position, count).CopyTo(destination[written..]);
            written += count;
            Position += count;
            if (Position == pcm.Length && Loop)
            {
                Position = 0;
            }
        }

        destination[written..].Clear();
        return written;
    }
}
