namespace Ringside.Engine.Audio;

/// <summary>Noise generators; the same seed always gives the same samples.</summary>
public static partial class Synth
{
    /// <summary>White noise: equal energy at every frequency (hiss, the smack of a hit).</summary>
    public static float[] WhiteNoise(float seconds, int seed, float amplitude = 1f, int sampleRate = SampleRate)
    {
        var samples = new float[SampleCount(seconds, sampleRate)];
        uint state = SeedState(seed);
        float gain = ClampAmplitude(amplitude);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = gain * NextBipolar(ref state);
        }

        return samples;
    }

    /// <summary>Pink noise: softer highs, fuller than white (crowd rumble, thuds), scaled to peak at <paramref name="amplitude"/>.</summary>
    public static float[] PinkNoise(float seconds, int seed, float amplitude = 1f, int sampleRate = SampleRate)
    {
        var samples = new float[SampleCount(seconds, sampleRate)];
        uint state = SeedState(seed);
        double b0 = 0, b1 = 0, b2 = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // Three leaky integrators approximate the -3 dB per octave slope (Paul Kellet's economy filter).
            double white = NextBipolar(ref state);
            b0 = (0.99765 * b0) + (white * 0.0990460);
            b1 = (0.96300 * b1) + (white * 0.2965164);
            b2 = (0.57000 * b2) + (white * 1.0526913);
            samples[i] = (float)(b0 + b1 + b2 + (white * 0.1848));
        }

        return Normalize(samples, ClampAmplitude(amplitude));
    }

    private static uint SeedState(int seed)
    {
        // Spread nearby seeds apart; xorshift must never hold zero.
        uint state = unchecked(((uint)seed * 2654435761u) ^ 0x9E3779B9u);
        return state == 0 ? 1u : state;
    }

    private static float NextBipolar(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (float)((state / (double)uint.MaxValue * 2.0) - 1.0);
    }
}
