namespace Ringside.Engine.Audio;

/// <summary>
/// A pitched voice for the <see cref="Sequencer"/>: an oscillator, its envelope, and optional colour
/// (a detuned twin for width, a low-pass for warmth, a pitch drop for kicks and toms).
/// </summary>
public sealed class Instrument
{
    /// <summary>The oscillator shape.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Loudness over each note.</summary>
    public Adsr Envelope { get; init; } = new(0.005f, 0.1f, 0.7f, 0.1f);

    /// <summary>Level of a note at full velocity.</summary>
    public float Gain { get; init; } = 0.5f;

    /// <summary>Low-pass cutoff in hertz; 0 leaves the tone unfiltered.</summary>
    public float LowPassHz { get; init; }

    /// <summary>When above 0, a second oscillator this many cents sharp is added for a fuller sound.</summary>
    public float DetuneCents { get; init; }

    /// <summary>Each note starts this many times higher and falls to its pitch in <see cref="PitchDropSeconds"/>.</summary>
    public float PitchDropRatio { get; init; } = 1f;

    /// <summary>How long the pitch drop takes.</summary>
    public float PitchDropSeconds { get; init; } = 0.05f;

    /// <summary>Renders one note held <paramref name="gateSeconds"/>, release tail included.</summary>
    public float[] Render(float frequency, float gateSeconds, float velocity = 1f, int sampleRate = Synth.SampleRate)
    {
        float length = Envelope.TotalLength(gateSeconds);
        float start = frequency * Math.Max(1f, PitchDropRatio);
        var samples = Synth.Sweep(Wave, start, frequency, length, PitchDropSeconds, SweepCurve.Exponential, 1f, sampleRate);
        if (DetuneCents > 0f)
        {
            float ratio = MathF.Pow(2f, DetuneCents / 1200f);
            var twin = Synth.Sweep(Wave, start * ratio, frequency * ratio, length, PitchDropSeconds, SweepCurve.Exponential, 1f, sampleRate);
            Synth.Gain(Synth.MixInto(samples, twin), 0.5f);
        }

        if (LowPassHz > 0f)
        {
            Synth.LowPass(samples, LowPassHz, sampleRate);
        }

        Synth.ApplyEnvelope(samples, Envelope, gateSeconds, sampleRate);
        return Synth.Gain(samples, Gain * Math.Clamp(velocity, 0f, 1f));
    }
}
