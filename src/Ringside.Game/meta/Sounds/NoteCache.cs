using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>
/// Places notes on a <see cref="Sequencer"/>, rendering each distinct note (instrument, pitch, length) only
/// once. Loops repeat the same chords bar after bar, so this cuts the music's build time several-fold;
/// velocity only scales a note, so it is applied as the hit's gain.
/// </summary>
internal sealed class NoteCache
{
    private readonly Dictionary<(Instrument Instrument, int Midi, float Beats), float[]> _notes = [];
    private readonly Sequencer _sequencer;

    public NoteCache(Sequencer sequencer) => _sequencer = sequencer;

    public void Note(Instrument instrument, float beat, float beats, int midi, float velocity = 1f)
    {
        var key = (instrument, midi, beats);
        if (!_notes.TryGetValue(key, out var samples))
        {
            float gate = beats * _sequencer.SecondsPerBeat;
            samples = instrument.Render(Ringside.Engine.Audio.Note.Frequency(midi), gate, 1f, _sequencer.SampleRate);
            _notes[key] = samples;
        }

        _sequencer.Hit(samples, beat, Math.Clamp(velocity, 0f, 1f));
    }
}
