namespace Ringside.Engine.Audio;

/// <summary>One-pole filters and an echo; each works in place and returns the same array.</summary>
public static partial class Synth
{
    /// <summary>Softens everything above <paramref name="cutoffHz"/> (6 dB per octave).</summary>
    public static float[] LowPass(float[] samples, float cutoffHz, int sampleRate = SampleRate) =>
        LowPassSweep(samples, cutoffHz, cutoffHz, SweepCurve.Linear, sampleRate);

    /// <summary>A low-pass whose cutoff moves across the sound, e.g. closing to make a burst duller as it fades.</summary>
    public static float[] LowPassSweep(
        float[] samples, float startHz, float endHz, SweepCurve curve = SweepCurve.Exponential, int sampleRate = SampleRate)
    {
        bool exponential = curve == SweepCurve.Exponential && startHz > 0f && endHz > 0f;
        double y = 0;
        int last = Math.Max(1, samples.Length - 1);
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)last;
            double hz = exponential ? startHz * Math.Pow(endHz / (double)startHz, t) : startHz + ((endHz - startHz) * t);
            double a = 1.0 - Math.Exp(-2.0 * Math.PI * Math.Max(0.0, hz) / sampleRate);
            y += a * (samples[i] - y);
            samples[i] = (float)y;
        }

        return samples;
    }

    /// <summary>Thins out everything below <paramref name="cutoffHz"/> (6 dB per octave).</summary>
    public static float[] HighPass(float[] samples, float cutoffHz, int sampleRate = SampleRate)
    {
        double rc = 1.0 / (2.0 * Math.PI * Math.Max(1e-3, cutoffHz));
        double dt = 1.0 / sampleRate;
        double alpha = rc / (rc + dt);
        double previousIn = 0, y = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double x = samples[i];
            y = alpha * (y + x - previousIn);
            previousIn = x;
            samples[i] = (float)y;
        }

        return samples;
    }

    /// <summary>
    /// Adds repeats <paramref name="delaySeconds"/> apart, each <paramref name="feedback"/> times the last,
    /// within the sound's length; <paramref name="mix"/> is the level of the repeats.
    /// </summary>
    public static float[] Echo(float[] samples, float delaySeconds, float feedback, float mix = 0.5f, int sampleRate = SampleRate)
    {
        int delay = SampleCount(delaySeconds, sampleRate);
        if (delay <= 0 || delay >= samples.Length)
        {
            return samples;
        }

        float fb = Math.Clamp(feedback, 0f, 0.95f);
        var wet = new float[samples.Length];
        for (int i = delay; i < samples.Length; i++)
        {
            wet[i] = samples[i - delay] + (fb * wet[i - delay]);
        }

        float level = Math.Clamp(mix, 0f, 1f);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += level * wet[i];
        }

        return samples;
    }
}
