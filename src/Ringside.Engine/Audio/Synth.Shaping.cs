namespace Ringside.Engine.Audio;

/// <summary>Envelopes, gain, clipping, mixing and the final clip.</summary>
public static partial class Synth
{
    /// <summary>
    /// Shapes the loudness with <paramref name="envelope"/>, the note held for <paramref name="gateSeconds"/>
    /// (by default until the release just fits in the sound). Samples past the release fall silent.
    /// </summary>
    public static float[] ApplyEnvelope(float[] samples, Adsr envelope, float? gateSeconds = null, int sampleRate = SampleRate)
    {
        float length = samples.Length / (float)sampleRate;
        float gate = gateSeconds ?? Math.Max(0f, length - Math.Max(0f, envelope.Release));
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= envelope.LevelAt(i / (float)sampleRate, gate);
        }

        return samples;
    }

    /// <summary>A natural die-away: the level falls to a thousandth (−60 dB) after <paramref name="seconds"/>.</summary>
    public static float[] ExponentialDecay(float[] samples, float seconds, int sampleRate = SampleRate)
    {
        if (seconds <= 0f)
        {
            Array.Clear(samples);
            return samples;
        }

        double perSample = Math.Exp(Math.Log(0.001) / (seconds * sampleRate));
        double level = 1.0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(samples[i] * level);
            level *= perSample;
        }

        return samples;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public static float[] Gain(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }

    /// <summary>Rounds off peaks with tanh: warmth and punch, and the result always stays inside (−1, 1).</summary>
    public static float[] SoftClip(float[] samples, float drive = 1f)
    {
        float d = float.IsNaN(drive) || drive <= 0f ? 1f : drive;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Tanh(d * samples[i]);
        }

        return samples;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.95f)
    {
        float max = Peak(samples);
        if (max > 0f)
        {
            Gain(samples, ClampAmplitude(peak) / max);
        }

        return samples;
    }

    /// <summary>The largest absolute sample (0 for silence).</summary>
    public static float Peak(float[] samples) => Peak((ReadOnlySpan<float>)samples);

    /// <summary>The loudest absolute sample of a stretch of samples.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float a = MathF.Abs(samples[i]);
            if (a > max)
            {
                max = a;
            }
        }

        return max;
    }

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>; what does not fit is dropped.</summary>
    public static float[] MixInto(float[] target, float[] source, float gain = 1f, int offset = 0)
    {
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, target.Length - offset);
        for (int i = start; i < end; i++)
        {
            target[i + offset] += source[i] * gain;
        }

        return target;
    }

    /// <summary>Sums layers, each with its gain, into a new array as long as the longest.</summary>
    public static float[] Mix(params (float[] Samples, float Gain)[] layers)
    {
        int length = 0;
        foreach (var layer in layers)
        {
            length = Math.Max(length, layer.Samples.Length);
        }

        var mix = new float[length];
        foreach (var layer in layers)
        {
            MixInto(mix, layer.Samples, layer.Gain);
        }

        return mix;
    }

    /// <summary>Joins sounds end to end into a new array.</summary>
    public static float[] Concat(params float[][] parts)
    {
        int length = 0;
        foreach (var part in parts)
        {
            length += part.Length;
        }

        var joined = new float[length];
        int at = 0;
        foreach (var part in parts)
        {
            Array.Copy(part, 0, joined, at, part.Length);
            at += part.Length;
        }

        return joined;
    }

    /// <summary>
    /// Wraps samples as a clip, hard-limiting them to [-1, 1] and turning any NaN into silence so a bad
    /// recipe cannot reach the sound device.
    /// </summary>
    public static AudioClip ToClip(string name, float[] samples, int sampleRate = SampleRate)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            samples[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }

        return new AudioClip(name, samples, sampleRate);
    }
}
