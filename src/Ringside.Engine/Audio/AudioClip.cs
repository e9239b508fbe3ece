namespace Ringside.Engine.Audio;

/// <summary>A mono sound generated in code: samples in [-1, 1] at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip
{
    /// <summary>Wraps generated samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>Name for logs and the headless record.</summary>
    public string Name { get; }

    /// <summary>Mono samples in [-1, 1].</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
