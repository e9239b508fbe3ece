using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>
/// One-shot drum hits for the music loops. Every hit fades in over a millisecond so it never lands on a
/// step, which keeps the loop joins (a hit on beat 0) click-free.
/// </summary>
internal static class DrumKit
{
    /// <summary>A kick: a sine dropping fast to <paramref name="hz"/> with a tiny beater click.</summary>
    public static float[] Kick(float hz, float decay, int sampleRate)
    {
        var body = Synth.Sweep(Waveform.Sine, hz * 3.2f, hz, decay, 0.045f, SweepCurve.Exponential, 1f, sampleRate);
        Synth.ExponentialDecay(body, decay, sampleRate);
        var click = Synth.WhiteNoise(0.006f, seed: 301, 1f, sampleRate);
        Synth.LowPass(click, 4000f, sampleRate);
        Synth.MixInto(body, Synth.ExponentialDecay(click, 0.005f, sampleRate), 0.3f);
        return Finish(Synth.SoftClip(body, 1.5f), sampleRate);
    }

    /// <summary>A snare: a short tonal body under bright rattling noise.</summary>
    public static float[] Snare(int seed, float decay, int sampleRate)
    {
        var body = Synth.Sweep(Waveform.Triangle, 260f, 185f, 0.12f, 0.03f, SweepCurve.Exponential, 1f, sampleRate);
        Synth.ExponentialDecay(body, 0.1f, sampleRate);
        var rattle = Synth.WhiteNoise(decay, seed, 1f, sampleRate);
        Synth.HighPass(rattle, 1200f, sampleRate);
        Synth.LowPass(rattle, 9000f, sampleRate);
        Synth.ExponentialDecay(rattle, decay, sampleRate);
        return Finish(Synth.Mix((body, 0.7f), (rattle, 0.8f)), sampleRate);
    }

    /// <summary>A clap: three quick bursts of band-limited noise and a short tail.</summary>
    public static float[] Clap(int seed, int sampleRate)
    {
        var clap = Synth.Silence(0.2f, sampleRate);
        for (int i = 0; i < 3; i++)
        {
            var burst = Synth.WhiteNoise(i == 2 ? 0.15f : 0.02f, seed + i, 1f, sampleRate);
            SampleShaping.Band(burst, 900f, 3000f, sampleRate);
            Synth.ExponentialDecay(burst, i == 2 ? 0.12f : 0.015f, sampleRate);
            Synth.MixInto(clap, burst, 1f, Synth.SampleCount(i * 0.011f, sampleRate));
        }

        return Finish(clap, sampleRate);
    }

    /// <summary>A hi-hat: high noise, closed (short) or open (ringing) by <paramref name="decay"/>.</summary>
    public static float[] HiHat(int seed, float decay, int sampleRate)
    {
        var hat = Synth.WhiteNoise(decay, seed, 1f, sampleRate);
        Synth.HighPass(Synth.HighPass(hat, 6500f, sampleRate), 6500f, sampleRate);
        Synth.ExponentialDecay(hat, decay, sampleRate);
        return Finish(hat, sampleRate);
    }

    /// <summary>A tom: a round sine that drops a little onto <paramref name="hz"/>, with a soft stick noise.</summary>
    public static float[] Tom(float hz, float decay, int seed, int sampleRate)
    {
        var body = Synth.Sweep(Waveform.Sine, hz * 1.5f, hz, decay, 0.08f, SweepCurve.Exponential, 1f, sampleRate);
        Synth.ExponentialDecay(body, decay, sampleRate);
        var stick = Synth.WhiteNoise(0.03f, seed, 1f, sampleRate);
        Synth.LowPass(stick, 2500f, sampleRate);
        Synth.MixInto(body, Synth.ExponentialDecay(stick, 0.025f, sampleRate), 0.25f);
        return Finish(Synth.SoftClip(body, 1.4f), sampleRate);
    }

    private static float[] Finish(float[] hit, int sampleRate)
    {
        SampleShaping.FadeIn(hit, 0.001f, sampleRate);
        return SampleShaping.FadeOut(hit, 0.01f, sampleRate);
    }
}
