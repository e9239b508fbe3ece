using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>The bass both loops play: every note on a filtered saw for bite and a sine under it for weight.</summary>
internal sealed class DoubledBass(Adsr sawEnvelope, float lowPassHz, Adsr subEnvelope)
{
    private readonly Instrument _saw = new()
    {
        Wave = Waveform.Saw,
        Envelope = sawEnvelope,
        Gain = 0.6f,
        LowPassHz = lowPassHz,
    };

    private readonly Instrument _sub = new()
    {
        Wave = Waveform.Sine,
        Envelope = subEnvelope,
        Gain = 0.5f,
    };

    /// <summary>Plays one bass note on both voices.</summary>
    public void Note(NoteCache notes, float beat, float beats, int midi, float velocity = 1f)
    {
        notes.Note(_saw, beat, beats, midi, velocity);
        notes.Note(_sub, beat, beats, midi, velocity);
    }
}
