namespace Ringside.Engine.Audio;

/// <summary>
/// The one conversion between generated float samples and the signed 16-bit samples clips are kept in:
/// clamped to [-1, 1], NaN as silence, rounded to the nearest step of 1/32767.
/// </summary>
public static class Pcm16
{
    /// <summary>Full scale: a sample of 1 becomes this value.</summary>
    public const float FullScale = short.MaxValue;

    /// <summary>A sample in [-1, 1] as a signed 16-bit value.</summary>
    public static short FromFloat(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);

    /// <summary>A 16-bit sample back in [-1, 1].</summary>
    public static float ToFloat(short sample) => Math.Max(-1f, sample / FullScale);

    /// <summary>Quantises <paramref name="source"/> into <paramref name="destination"/> (as many as fit).</summary>
    public static void FromFloats(ReadOnlySpan<float> source, Span<short> destination)
    {
        int count = Math.Min(source.Length, destination.Length);
        for (int i = 0; i < count; i++)
        {
            destination[i] = FromFloat(source[i]);
        }
    }

    /// <summary>Quantises a whole array.</summary>
    public static short[] FromFloats(float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var pcm = new short[samples.Length];
        FromFloats(samples, pcm);
        return pcm;
    }

    /// <summary>A whole 16-bit array back as floats.</summary>
    public static float[] ToFloats(short[] pcm)
    {
        ArgumentNullException.ThrowIfNull(pcm);
        var samples = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            samples[i] = ToFloat(pcm[i]);
        }

        return samples;
    }
}
