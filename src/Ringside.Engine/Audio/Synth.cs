namespace Ringside.Engine.Audio;

/// <summary>
/// Builds sounds in code. Generators return new sample arrays in [-1, 1]; processors change an array in
/// place and return it so steps chain. Noise takes a seed, so the same calls always give the same sound.
/// A punch, for example, is a low sine dropping in pitch under a short filtered noise burst:
/// <code>
/// var body = Synth.ExponentialDecay(Synth.Sweep(Waveform.Sine, 160f, 45f, 0.25f), 0.25f);
/// var smack = Synth.ExponentialDecay(Synth.LowPass(Synth.WhiteNoise(0.06f, seed: 3), 2500f), 0.06f);
/// var clip = Synth.ToClip("punch", Synth.Normalize(Synth.SoftClip(Synth.Mix((body, 1f), (smack, 0.6f)), 2f)));
/// </code>
/// </summary>
public static partial class Synth
{
    /// <summary>The sample rate every helper uses unless told otherwise.</summary>
    public const int SampleRate = 44100;

    /// <summary>Number of samples in <paramref name="seconds"/> (never negative).</summary>
    public static int SampleCount(float seconds, int sampleRate = SampleRate) =>
        seconds <= 0f || float.IsNaN(seconds) ? 0 : (int)MathF.Round(seconds * sampleRate);

    /// <summary>Seconds of silence.</summary>
    public static float[] Silence(float seconds, int sampleRate = SampleRate) => new float[SampleCount(seconds, sampleRate)];

    /// <summary>A steady tone.</summary>
    public static float[] Tone(Waveform wave, float frequency, float seconds, float amplitude = 1f, int sampleRate = SampleRate) =>
        Sweep(wave, frequency, frequency, seconds, seconds, SweepCurve.Linear, amplitude, sampleRate);

    /// <summary>A tone whose pitch moves from <paramref name="startHz"/> to <paramref name="endHz"/> over the whole sound.</summary>
    public static float[] Sweep(
        Waveform wave, float startHz, float endHz, float seconds, SweepCurve curve = SweepCurve.Exponential,
        float amplitude = 1f, int sampleRate = SampleRate) =>
        Sweep(wave, startHz, endHz, seconds, seconds, curve, amplitude, sampleRate);

    /// <summary>
    /// A tone whose pitch moves from <paramref name="startHz"/> to <paramref name="endHz"/> in
    /// <paramref name="sweepSeconds"/>, then holds <paramref name="endHz"/> until <paramref name="seconds"/>.
    /// </summary>
    public static float[] Sweep(
        Waveform wave, float startHz, float endHz, float seconds, float sweepSeconds, SweepCurve curve,
        float amplitude = 1f, int sampleRate = SampleRate)
    {
        var samples = new float[SampleCount(seconds, sampleRate)];
        Oscillate(samples, wave, startHz, endHz, SampleCount(sweepSeconds, sampleRate), curve, ClampAmplitude(amplitude), sampleRate);
        return samples;
    }

    private static void Oscillate(
        float[] samples, Waveform wave, float startHz, float endHz, int sweepSamples, SweepCurve curve,
        float amplitude, int sampleRate)
    {
        double nyquistSafe = sampleRate * 0.45;
        bool exponential = curve == SweepCurve.Exponential && startHz > 0f && endHz > 0f && startHz != endHz;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = sweepSamples <= 0 ? 1.0 : Math.Min(1.0, i / (double)sweepSamples);
            double hz = exponential ? startHz * Math.Pow(endHz / (double)startHz, t) : startHz + ((endHz - startHz) * t);
            double step = Math.Clamp(hz, 0.0, nyquistSafe) / sampleRate;
            samples[i] = (float)(amplitude * WaveValue(wave, phase, step));
            phase += step;
            if (phase >= 1.0)
            {
                phase -= Math.Floor(phase);
            }
        }
    }

    private static double WaveValue(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => Math.Sin(2.0 * Math.PI * phase),
        Waveform.Square => (phase < 0.5 ? 1.0 : -1.0) + PolyBlep(phase, step) - PolyBlep((phase + 0.5) % 1.0, step),
        Waveform.Saw => (2.0 * phase) - 1.0 - PolyBlep(phase, step),
        _ => 1.0 - (4.0 * Math.Abs(((phase + 0.25) % 1.0) - 0.5)),
    };

    // Smooths the jump of a square or saw over one sample so high notes do not alias into a harsh whine.
    private static double PolyBlep(double phase, double step)
    {
        if (step <= 0.0)
        {
            return 0.0;
        }

        if (phase < step)
        {
            double t = phase / step;
            return t + t - (t * t) - 1.0;
        }

        if (phase > 1.0 - step)
        {
            double t = (phase - 1.0) / step;
            return (t * t) + t + t + 1.0;
        }

        return 0.0;
    }

    private static float ClampAmplitude(float amplitude) => float.IsNaN(amplitude) ? 0f : Math.Clamp(amplitude, 0f, 1f);
}
