using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>Recipes for the blows: on the bag, on an opponent, the swing, the heavy attack and the knock-out.</summary>
internal static class ImpactSounds
{
    private const float EffectPeak = 0.88f;

    // The tired thump peaks lower than the blows, the quietest level an effect may have.
    private const float SoftPeak = 0.66f;

    /// <summary>
    /// A glove on a heavy leather bag: a deep thump whose pitch falls from <paramref name="startHz"/> to
    /// <paramref name="endHz"/> as the bag's mass takes the blow, under a dull slap of leather.
    /// </summary>
    public static AudioClip BagHit(string name, float startHz, float endHz, float seconds, float slapHz, int seed)
    {
        var body = Synth.Sweep(Waveform.Sine, startHz, endHz, seconds, 0.09f, SweepCurve.Exponential);
        Synth.ExponentialDecay(body, seconds);

        // The bag swallows the highs, so the slap is noise closed down quickly to a low cutoff.
        var slap = Synth.WhiteNoise(0.07f, seed);
        Synth.LowPassSweep(slap, slapHz, slapHz * 0.3f);
        Synth.HighPass(slap, 150f);
        Synth.ExponentialDecay(slap, 0.055f);

        // The first knuckle contact: a brief knock an octave or so above the body.
        var knock = Synth.Sweep(Waveform.Triangle, startHz * 2.4f, startHz * 1.3f, 0.05f);
        Synth.ExponentialDecay(knock, 0.04f);

        var mix = Synth.Mix((body, 1f), (slap, 0.85f), (knock, 0.3f));
        Synth.SoftClip(mix, 2.2f);
        SampleShaping.FadeOut(mix, 0.03f);
        return Synth.ToClip(name, Synth.Normalize(mix, EffectPeak));
    }

    /// <summary>
    /// A tired glove that hardly reaches the bag: a short, low, muffled thud with no slap or knuckle knock,
    /// most of its weight gone at once, so it reads as weaker than any bag hit.
    /// </summary>
    public static AudioClip TiredThump(string name)
    {
        const float Seconds = 0.16f;
        var body = Synth.Sweep(Waveform.Sine, 92f, 58f, Seconds, 0.06f, SweepCurve.Exponential);
        Synth.ExponentialDecay(body, Seconds * 0.45f);

        var puff = Synth.WhiteNoise(0.05f, seed: 97);
        Synth.LowPassSweep(puff, 700f, 240f);
        Synth.ExponentialDecay(puff, 0.03f);

        var mix = Synth.Mix((body, 1f), (puff, 0.35f));
        SampleShaping.FadeOut(mix, 0.03f);
        return Synth.ToClip(name, Synth.Normalize(mix, SoftPeak));
    }

    /// <summary>
    /// A glove landing on a fighter: a tighter, brighter smack than the bag, with a meaty mid thud and a
    /// little crunch (<paramref name="crunch"/> is its level).
    /// </summary>
    public static AudioClip EnemyHit(string name, float bodyHz, float seconds, float crunch, int seed)
    {
        var body = Synth.Sweep(Waveform.Sine, bodyHz * 2.2f, bodyHz, seconds, 0.04f, SweepCurve.Exponential);
        Synth.ExponentialDecay(body, seconds * 0.6f);

        var mix = Synth.Mix(
            (body, 0.9f),
            (Smack(seed, 0.09f, 0.05f), 0.8f),
            (Meat(bodyHz * 4f, 0.09f), 0.55f),
            (Crunch(seed + 101, 0.08f, 0.06f), crunch));
        Synth.SoftClip(mix, 2.8f);
        SampleShaping.FadeOut(mix, 0.02f);
        return Synth.ToClip(name, Synth.Normalize(mix, EffectPeak));
    }

    /// <summary>The whoosh of a glove through the air: noise that brightens as it passes, swelling then gone.</summary>
    public static AudioClip Swing(string name)
    {
        const float Seconds = 0.34f;
        var air = Synth.PinkNoise(Seconds, seed: 41);
        Synth.LowPassSweep(air, 500f, 3400f);
        Synth.LowPassSweep(air, 900f, 4200f);
        Synth.HighPass(air, 220f);
        Synth.ApplyEnvelope(air, new Adsr(0.15f, 0.17f, 0f, 0f));
        SampleShaping.FadeOut(air, 0.02f);
        return Synth.ToClip(name, Synth.Normalize(air, 0.8f));
    }

    /// <summary>The heavy attack landing: the smack of a hit over a deep, long body and a low rumble.</summary>
    public static AudioClip HeavyHit(string name)
    {
        const float Seconds = 0.7f;
        var body = Synth.Sweep(Waveform.Sine, 105f, 34f, Seconds, 0.16f, SweepCurve.Exponential);
        Synth.ExponentialDecay(body, 0.6f);

        var rumble = Synth.PinkNoise(0.5f, seed: 131);
        Synth.LowPass(Synth.LowPass(rumble, 220f), 220f);
        Synth.ExponentialDecay(rumble, 0.45f);

        var mix = Synth.Mix(
            (body, 1f),
            (rumble, 0.5f),
            (Smack(137, 0.1f, 0.06f), 0.85f),
            (Meat(260f, 0.12f), 0.5f),
            (Crunch(139, 0.1f, 0.08f), 0.5f));
        Synth.SoftClip(mix, 3f);
        SampleShaping.FadeOut(mix, 0.04f);
        return Synth.ToClip(name, Synth.Normalize(mix, 0.9f));
    }

    /// <summary>A fighter hitting the canvas, then the crowd erupting and slowly settling.</summary>
    public static AudioClip Knockout(string name)
    {
        const float Seconds = 2.8f;
        var thud = Synth.Sweep(Waveform.Sine, 85f, 30f, 0.9f, 0.25f, SweepCurve.Exponential);
        Synth.ExponentialDecay(thud, 0.8f);

        var slam = Synth.PinkNoise(0.35f, seed: 151);
        Synth.LowPass(Synth.LowPass(slam, 500f), 500f);
        Synth.ExponentialDecay(slam, 0.3f);

        var roar = Synth.Silence(Seconds);
        Synth.MixInto(roar, Crowd(Seconds - 0.1f), 1f, Synth.SampleCount(0.1f));
        Synth.MixInto(roar, Whistle(1900f, 2700f), 0.12f, Synth.SampleCount(0.45f));
        Synth.MixInto(roar, Whistle(2200f, 3100f), 0.09f, Synth.SampleCount(1.05f));

        var mix = Synth.Mix((thud, 1f), (slam, 0.6f), (roar, 0.55f));
        Synth.SoftClip(mix, 1.8f);
        SampleShaping.FadeOut(mix, 0.1f);
        return Synth.ToClip(name, Synth.Normalize(mix, 0.88f));
    }

    // Skin struck by leather: bright noise, thinned below and darkening as it dies.
    private static float[] Smack(int seed, float seconds, float decay)
    {
        var smack = Synth.WhiteNoise(seconds, seed);
        Synth.HighPass(smack, 900f);
        Synth.LowPassSweep(smack, 7500f, 1500f);
        return Synth.ExponentialDecay(smack, decay);
    }

    // The meaty knock of a body: a short falling mid tone.
    private static float[] Meat(float hz, float seconds)
    {
        var meat = Synth.Sweep(Waveform.Triangle, hz * 1.6f, hz, seconds);
        return Synth.ExponentialDecay(meat, seconds);
    }

    // Held, overdriven noise: the gritty edge of a blow that really connects.
    private static float[] Crunch(int seed, float seconds, float decay)
    {
        var grit = Synth.WhiteNoise(seconds, seed);
        SampleShaping.Crush(grit, 7);
        Synth.LowPass(grit, 3800f);
        Synth.SoftClip(grit, 4f);
        Synth.HighPass(grit, 400f);
        return Synth.ExponentialDecay(grit, decay);
    }

    // Someone in the crowd whistling: a quick rising glide that holds, then trails off.
    private static float[] Whistle(float fromHz, float toHz)
    {
        var whistle = Synth.Sweep(Waveform.Sine, fromHz, toHz, 0.45f, 0.12f, SweepCurve.Exponential);
        return Synth.ApplyEnvelope(whistle, new Adsr(0.03f, 0.12f, 0.6f, 0.2f));
    }

    // A crowd's roar: two bands of noise (the body and the "aah" of many voices), each swelling on its own.
    private static float[] Crowd(float seconds)
    {
        var low = Synth.PinkNoise(seconds, seed: 161);
        SampleShaping.Band(low, 250f, 1100f);
        SampleShaping.Swell(low, 5f, 0.45f, seed: 162);

        var voices = Synth.PinkNoise(seconds, seed: 163);
        SampleShaping.Band(voices, 700f, 2600f);
        SampleShaping.Swell(voices, 7f, 0.6f, seed: 164);

        var crowd = Synth.Mix((low, 1f), (voices, 0.7f));
        Synth.ApplyEnvelope(crowd, new Adsr(0.3f, 0.6f, 0.65f, 1.5f));
        return Synth.Normalize(crowd, 1f);
    }
}
