using Ringside.Engine.Audio;

namespace Ringside.Sandbox;

/// <summary>The sandbox's synthesised sounds, made once when the scene is built.</summary>
internal static class SandboxSounds
{
    /// <summary>A glove on a heavy bag: a falling low thud under a short leathery slap.</summary>
    public static AudioClip Thump()
    {
        const float length = 0.32f;
        var body = Synth.ExponentialDecay(Synth.Sweep(Waveform.Sine, 140f, 48f, length), 0.28f);
        var slap = Synth.ExponentialDecay(Synth.LowPass(Synth.WhiteNoise(length, seed: 7), 1800f), 0.08f);
        return Synth.ToClip("SandboxThump", Synth.Normalize(Synth.SoftClip(Synth.Mix((body, 1f), (slap, 0.45f)), 1.4f), 0.9f));
    }

    /// <summary>A body hitting the floor: deeper and longer than the bag.</summary>
    public static AudioClip Fall()
    {
        const float length = 0.6f;
        var body = Synth.ExponentialDecay(Synth.Sweep(Waveform.Sine, 90f, 35f, length), 0.5f);
        var rumble = Synth.ExponentialDecay(Synth.LowPass(Synth.WhiteNoise(length, seed: 11), 500f), 0.3f);
        return Synth.ToClip("SandboxFall", Synth.Normalize(Synth.Mix((body, 1f), (rumble, 0.6f)), 0.9f));
    }
}
