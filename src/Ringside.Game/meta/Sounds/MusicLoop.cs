using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>
/// What the gym and ring loops share besides their <see cref="DoubledBass"/>: the bus they write on, and the
/// master stage that pumps the bass and harmony against the beat, mixes and glues the stems.
/// </summary>
internal static class MusicLoop
{
    // Half the effects' rate: the loops stay small in memory and quick to build, and lose only air above 11 kHz.
    public const int Rate = Synth.SampleRate / 2;

    /// <summary>A silent bus of <paramref name="bars"/> bars of four beats at <paramref name="tempo"/>.</summary>
    public static Sequencer NewBus(float tempo, int bars) => new(tempo, bars, 4, Rate);

    /// <summary>Pumps the bass and harmony on every beat, mixes the four stems and scales the loop to <paramref name="peak"/>.</summary>
    public static AudioClip Master(string name, float tempo, float peak, float[] drums, MusicStem bass, MusicStem harmony, float[] lead, float leadGain)
    {
        float secondsPerBeat = 60f / tempo;
        SampleShaping.DuckOnBeats(bass.Samples, secondsPerBeat, bass.DuckDepth, bass.DuckRecovery, Rate);
        SampleShaping.DuckOnBeats(harmony.Samples, secondsPerBeat, harmony.DuckDepth, harmony.DuckRecovery, Rate);
        var mix = Synth.Mix((drums, 1f), (bass.Samples, bass.Gain), (harmony.Samples, harmony.Gain), (lead, leadGain));
        return Synth.ToClip(name, SampleShaping.Glue(mix, peak), Rate);
    }
}
