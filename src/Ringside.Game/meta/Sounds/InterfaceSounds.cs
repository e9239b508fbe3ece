using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>Recipes for the interface: click, coin, upgrade, reward, denied, and the ring bell.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft, short click: a rounded high tick, quieter than the blows.</summary>
    public static AudioClip Click(string name)
    {
        var tone = Synth.Sweep(Waveform.Sine, 2100f, 1300f, 0.06f, 0.012f, SweepCurve.Exponential);
        Synth.ExponentialDecay(tone, 0.035f);
        var tick = Synth.WhiteNoise(0.008f, seed: 201);
        Synth.HighPass(tick, 2500f);
        Synth.ExponentialDecay(tick, 0.006f);
        var mix = Synth.Mix((tone, 1f), (tick, 0.25f));
        Synth.LowPass(mix, 6000f);
        SampleShaping.FadeIn(mix, 0.001f);
        SampleShaping.FadeOut(mix, 0.01f);
        return Synth.ToClip(name, Synth.Normalize(mix, 0.7f));
    }

    /// <summary>A coin: two quick bright notes (B5 then E6) and a sparkle of high pings.</summary>
    public static AudioClip Coin(string name)
    {
        const float Seconds = 0.5f;
        var mix = Synth.Silence(Seconds);
        Synth.MixInto(mix, Ping(Waveform.Square, Note.Frequency("B5"), 0.08f, 0.12f, 3500f), 0.5f);
        Synth.MixInto(mix, Ping(Waveform.Square, Note.Frequency("E6"), 0.42f, 0.3f, 4500f), 0.5f, Synth.SampleCount(0.07f));
        AddSparkle(mix, start: 0.07f, count: 5, spacing: 0.045f, seed: 211, gain: 0.22f);
        SampleShaping.FadeOut(mix, 0.03f);
        return Synth.ToClip(name, Synth.Normalize(mix, 0.8f));
    }

    /// <summary>An upgrade: a quick rising arpeggio (C5 E5 G5 C6) that rings on its top note.</summary>
    public static AudioClip Upgrade(string name)
    {
        const float Seconds = 0.65f;
        const float Step = 0.065f;
        string[] notes = ["C5", "E5", "G5", "C6"];
        var mix = Synth.Silence(Seconds);
        for (int i = 0; i < notes.Length; i++)
        {
            bool top = i == notes.Length - 1;
            float hz = Note.Frequency(notes[i]);
            float decay = top ? 0.4f : 0.14f;
            int at = Synth.SampleCount(i * Step);
            Synth.MixInto(mix, Ping(Waveform.Triangle, hz, Seconds - (i * Step), decay, 6000f), 0.7f, at);
            Synth.MixInto(mix, Ping(Waveform.Square, hz, Seconds - (i * Step), decay * 0.7f, 3000f), 0.2f, at);
        }

        Synth.Echo(mix, 0.11f, 0.3f, 0.25f);
        SampleShaping.FadeOut(mix, 0.05f);
        return Synth.ToClip(name, Synth.Normalize(mix, 0.82f));
    }

    /// <summary>A reward or level-up fanfare: a brassy pickup (G4 C5 E5) into a held C major chord, with sparkle.</summary>
    public static AudioClip Reward(string name)
    {
        const float Seconds = 1.6f;
        const float Step = 0.11f;
        var mix = Synth.Silence(Seconds);
        var brass = new Instrument
        {
            Wave = Waveform.Saw,
            Envelope = new Adsr(0.015f, 0.12f, 0.7f, 0.35f),
            Gain = 0.5f,
            LowPassHz = 2600f,
            DetuneCents = 9f,
        };

        string[] pickup = ["G4", "C5", "E5"];
        for (int i = 0; i < pickup.Length; i++)
        {
            Synth.MixInto(mix, brass.Render(Note.Frequency(pickup[i]), Step * 0.8f), 0.8f, Synth.SampleCount(i * Step));
        }

        float chordAt = pickup.Length * Step;
        string[] chord = ["C5", "E5", "G5", "C6"];
        foreach (string note in chord)
        {
            Synth.MixInto(mix, brass.Render(Note.Frequency(note), 0.75f), 0.5f, Synth.SampleCount(chordAt));
        }

        var boom = Synth.Sweep(Waveform.Sine, 140f, 55f, 0.5f, 0.1f, SweepCurve.Exponential);
        Synth.MixInto(mix, Synth.ExponentialDecay(boom, 0.45f), 0.6f, Synth.SampleCount(chordAt));
        AddSparkle(mix, start: chordAt, count: 8, spacing: 0.07f, seed: 221, gain: 0.18f);
        SampleShaping.FadeOut(mix, 0.12f);
        return Synth.ToClip(name, Synth.Normalize(Synth.SoftClip(mix, 1.3f), 0.85f));
    }

    /// <summary>A locked or refused action: two dull low blips, the second lower.</summary>
    public static AudioClip Denied(string name)
    {
        var voice = new Instrument
        {
            Wave = Waveform.Square,
            Envelope = new Adsr(0.004f, 0.04f, 0.75f, 0.03f),
            Gain = 1f,
            LowPassHz = 1300f,
        };

        var mix = Synth.Silence(0.34f);
        Synth.MixInto(mix, voice.Render(Note.Frequency("Bb3"), 0.09f), 1f);
        Synth.MixInto(mix, voice.Render(Note.Frequency("F3"), 0.17f), 1f, Synth.SampleCount(0.13f));
        SampleShaping.FadeOut(mix, 0.02f);
        return Synth.ToClip(name, Synth.Normalize(mix, 0.8f));
    }

    /// <summary>
    /// The ring bell: one hammer strike on a brass dome. Its partials are inharmonic and each pair beats
    /// slowly against a slightly detuned twin, the shimmer of real metal; the highs die first.
    /// </summary>
    public static AudioClip Bell(string name)
    {
        const float Seconds = 2.4f;
        const float Fundamental = 740f;
        float[] ratios = [0.5f, 1f, 2.32f, 4.25f, 6.63f, 9.38f];
        float[] levels = [0.25f, 1f, 0.6f, 0.35f, 0.2f, 0.1f];
        float[] decays = [2.2f, 2.2f, 1.3f, 0.75f, 0.45f, 0.3f];
        var mix = Synth.Silence(Seconds);
        for (int i = 0; i < ratios.Length; i++)
        {
            float hz = Fundamental * ratios[i];
            var partial = Synth.Tone(Waveform.Sine, hz, Seconds);
            Synth.MixInto(partial, Synth.Tone(Waveform.Sine, hz + 1.3f, Seconds), 0.6f);
            Synth.MixInto(mix, Synth.ExponentialDecay(partial, decays[i]), levels[i]);
        }

        var strike = Synth.WhiteNoise(0.02f, seed: 231);
        Synth.HighPass(strike, 2500f);
        Synth.MixInto(mix, Synth.ExponentialDecay(strike, 0.015f), 0.5f);
        SampleShaping.FadeOut(mix, 0.2f);
        return Synth.ToClip(name, Synth.Normalize(mix, 0.85f));
    }

    private static float[] Ping(Waveform wave, float hz, float seconds, float decay, float lowPassHz)
    {
        // Two low-pass stages: a bare square's upper harmonics make a coin shrill.
        var ping = Synth.Tone(wave, hz, seconds);
        Synth.LowPass(Synth.LowPass(ping, lowPassHz), lowPassHz);
        SampleShaping.FadeIn(ping, 0.002f);
        return Synth.ExponentialDecay(ping, decay);
    }

    // High sine pings at seeded random pitches, falling in level one after another: the glint of gold.
    private static void AddSparkle(float[] mix, float start, int count, float spacing, int seed, float gain)
    {
        var pitches = Synth.WhiteNoise(count, seed, 1f, sampleRate: 1);
        for (int i = 0; i < count; i++)
        {
            float hz = 3000f + (1500f * (pitches[i] + 1f));
            var ping = Ping(Waveform.Sine, hz, 0.15f, 0.12f, 12000f);
            float level = gain * (1f - (i / (float)(count + 1)));
            Synth.MixInto(mix, ping, level, Synth.SampleCount(start + (i * spacing)));
        }
    }
}
