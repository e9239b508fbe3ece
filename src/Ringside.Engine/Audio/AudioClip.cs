namespace Ringside.Engine.Audio;

/// <summary>
/// A mono sound generated in code, kept as signed 16-bit samples at <see cref="SampleRate"/>: half the memory
/// of the float samples it is made from, and the format the sound device takes without converting.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Quantises generated samples in [-1, 1] to 16 bits (<see cref="Pcm16.FromFloat"/>); the floats are not kept.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, Pcm16.FromFloats(samples), sampleRate)
    {
    }

    /// <summary>Wraps ready 16-bit samples (the array is kept, not copied).</summary>
    public AudioClip(string name, short[] pcm, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(pcm);
        Name = name;
        Pcm = pcm;
        SampleRate = sampleRate;
    }

    /// <summary>Name for logs and the headless record.</summary>
    public string Name { get; }

    /// <summary>Mono samples as signed 16-bit values (full scale ±32767).</summary>
    public short[] Pcm { get; }

    /// <summary>Number of samples.</summary>
    public int SampleCount => Pcm.Length;

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Pcm.Length / (float)SampleRate;

    /// <summary>The samples back in [-1, 1], as a new array (for measuring a sound; playback uses <see cref="Pcm"/>).</summary>
    public float[] ToFloats() => Pcm16.ToFloats(Pcm);
}
