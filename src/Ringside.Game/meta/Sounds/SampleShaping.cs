using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>The few shaping steps the game's recipes need beyond the engine's synth; each works in place.</summary>
internal static class SampleShaping
{
    /// <summary>Ramps the last <paramref name="seconds"/> down to silence so a clip never ends on a step.</summary>
    public static float[] FadeOut(float[] samples, float seconds, int sampleRate = Synth.SampleRate)
    {
        int count = Math.Min(samples.Length, Synth.SampleCount(seconds, sampleRate));
        int start = samples.Length - count;
        for (int i = 0; i < count; i++)
        {
            samples[start + i] *= 1f - ((i + 1) / (float)count);
        }

        return samples;
    }

    /// <summary>Ramps the first <paramref name="seconds"/> up from silence, taking the edge off a noise onset.</summary>
    public static float[] FadeIn(float[] samples, float seconds, int sampleRate = Synth.SampleRate)
    {
        int count = Math.Min(samples.Length, Synth.SampleCount(seconds, sampleRate));
        for (int i = 0; i < count; i++)
        {
            samples[i] *= i / (float)count;
        }

        return samples;
    }

    /// <summary>Holds every <paramref name="hold"/>-th sample for the next few: a gritty, crunchy edge.</summary>
    public static float[] Crush(float[] samples, int hold)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = samples[i - (i % hold)];
        }

        return samples;
    }

    /// <summary>
    /// Band-limits to <paramref name="lowHz"/>..<paramref name="highHz"/> with two low-pass stages so the
    /// top falls away at 12 dB per octave.
    /// </summary>
    public static float[] Band(float[] samples, float lowHz, float highHz, int sampleRate = Synth.SampleRate)
    {
        Synth.HighPass(samples, lowHz, sampleRate);
        Synth.LowPass(samples, highHz, sampleRate);
        return Synth.LowPass(samples, highHz, sampleRate);
    }

    /// <summary>
    /// Makes the level wander at random, about <paramref name="ratePerSecond"/> times a second, between
    /// 1 − <paramref name="depth"/> and 1: the swell and ebb of a crowd.
    /// </summary>
    public static float[] Swell(float[] samples, float ratePerSecond, float depth, int seed, int sampleRate = Synth.SampleRate)
    {
        int spacing = Math.Max(1, (int)(sampleRate / ratePerSecond));
        // One noise sample per control point, drawn from the engine's seeded source.
        var points = Synth.WhiteNoise((samples.Length / spacing) + 2, seed, 1f, sampleRate: 1);
        for (int i = 0; i < samples.Length; i++)
        {
            int point = i / spacing;
            float t = (i % spacing) / (float)spacing;
            float eased = 0.5f - (0.5f * MathF.Cos(MathF.PI * t));
            float noise = points[point] + ((points[point + 1] - points[point]) * eased);
            samples[i] *= 1f - (depth * 0.5f * (noise + 1f));
        }

        return samples;
    }
}
