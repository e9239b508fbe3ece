using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>
/// What the gym and ring loops share besides their <see cref="DoubledBass"/>: the bus they write on, and the
/// master stage (<see cref="MusicMaster"/>) that pumps the bass and harmony against the beat, mixes and glues the stems.
/// </summary>
internal static class MusicLoop
{
    // Half the effects' rate: the loops stay small in memory and quick to build, and lose only air above 11 kHz.
    public const int Rate = Synth.SampleRate / 2;

    /// <summary>A silent bus of <paramref name="bars"/> bars of four beats at <paramref name="tempo"/>.</summary>
    public static Sequencer NewBus(float tempo, int bars) => new(tempo, bars, 4, Rate);
}
