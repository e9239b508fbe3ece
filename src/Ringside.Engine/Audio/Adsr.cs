namespace Ringside.Engine.Audio;

/// <summary>
/// An attack-decay-sustain-release envelope, in seconds, with <see cref="Sustain"/> as a level in [0, 1].
/// The note is held for a gate time; the release starts when the gate closes, from whatever level was reached.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hit that rises in <paramref name="attack"/> and dies away over <paramref name="decay"/>.</summary>
    public static Adsr Percussive(float attack, float decay) => new(attack, decay, 0f, 0f);

    /// <summary>Seconds from the start until silence for a note held <paramref name="gateSeconds"/>.</summary>
    public float TotalLength(float gateSeconds) => Math.Max(0f, gateSeconds) + Math.Max(0f, Release);

    /// <summary>The level at <paramref name="time"/> seconds for a note held <paramref name="gateSeconds"/>.</summary>
    public float LevelAt(float time, float gateSeconds)
    {
        if (time < 0f)
        {
            return 0f;
        }

        float gate = Math.Max(0f, gateSeconds);
        if (time < gate)
        {
            return HeldLevel(time);
        }

        float release = Math.Max(0f, Release);
        if (release <= 0f)
        {
            return 0f;
        }

        float fade = 1f - ((time - gate) / release);
        return fade <= 0f ? 0f : HeldLevel(gate) * fade;
    }

    private float HeldLevel(float time)
    {
        float attack = Math.Max(0f, Attack);
        if (time < attack)
        {
            return time / attack;
        }

        float sustain = Math.Clamp(Sustain, 0f, 1f);
        float decay = Math.Max(0f, Decay);
        float intoDecay = time - attack;
        if (intoDecay < decay)
        {
            return 1f + ((sustain - 1f) * (intoDecay / decay));
        }

        return sustain;
    }
}
