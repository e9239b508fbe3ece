using System.Globalization;
using System.Numerics;

namespace Ringside.Engine.Audio;

/// <summary>
/// Composes a music loop of whole bars. Notes and hits are placed by beat (0 is the first beat of the
/// loop) and kept as a score; <see cref="MixRange"/> mixes any stretch of the loop on demand, so a long
/// loop never needs a buffer of its whole length. Tails that run past the end wrap to the start so the
/// loop repeats seamlessly.
/// Step patterns write a bar or more at a time, <see cref="StepsPerBeat"/> steps to the beat:
/// <code>
/// var song = new Sequencer(beatsPerMinute: 120f, bars: 2);
/// song.Pattern(bass, 0, "C2 - . C2  Eb2 - . G1  C2 - . C2  Bb1 - G1 .");
/// song.Drums(kick, 0, "X...x...X...x...");
/// var loop = song.ToClip("music-gym");
/// </code>
/// </summary>
public sealed class Sequencer
{
    private static readonly char[] TokenSeparators = [' ', '\t', '\n', '\r', '|'];

    // A chunk of this many samples is mixed at a time where a whole pass over the loop is needed.
    private const int ScratchSamples = 4096;

    private readonly List<Placement> _placements = [];
    private readonly Dictionary<(Instrument Instrument, float Frequency, float Beats, float Velocity), float[]> _renderedNotes = [];
    private readonly int _length;

    /// <summary>An empty loop of <paramref name="bars"/> bars.</summary>
    public Sequencer(float beatsPerMinute, int bars, int beatsPerBar = 4, int sampleRate = Synth.SampleRate)
    {
        if (!(beatsPerMinute > 0f) || bars <= 0 || beatsPerBar <= 0 || sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), "Tempo, bars, beats per bar and sample rate must be positive.");
        }

        BeatsPerMinute = beatsPerMinute;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        SampleRate = sampleRate;
        _length = Synth.SampleCount(LengthBeats * SecondsPerBeat, sampleRate);
    }

    /// <summary>Tempo.</summary>
    public float BeatsPerMinute { get; }

    /// <summary>Number of bars in the loop.</summary>
    public int Bars { get; }

    /// <summary>Beats in each bar.</summary>
    public int BeatsPerBar { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Steps per beat in patterns (4 = sixteenth notes in 4/4).</summary>
    public int StepsPerBeat { get; set; } = 4;

    /// <summary>Length of one beat in seconds.</summary>
    public float SecondsPerBeat => 60f / BeatsPerMinute;

    /// <summary>Length of the loop in beats.</summary>
    public int LengthBeats => Bars * BeatsPerBar;

    /// <summary>Length of the loop in samples.</summary>
    public int LengthSamples => _length;

    /// <summary>Plays <paramref name="instrument"/> at <paramref name="frequency"/> from <paramref name="beat"/> for <paramref name="beats"/>.</summary>
    public void Note(Instrument instrument, float beat, float beats, float frequency, float velocity = 1f)
    {
        CheckBeat(beat);
        // A note renders the same every time, so repeats of it in the loop share one rendering.
        var key = (instrument, frequency, beats, velocity);
        if (!_renderedNotes.TryGetValue(key, out var samples))
        {
            samples = instrument.Render(frequency, beats * SecondsPerBeat, velocity, SampleRate);
            _renderedNotes.Add(key, samples);
        }

        Place(samples, beat, 1f);
    }

    /// <summary>Plays a named note ("C4", "F#2").</summary>
    public void Note(Instrument instrument, float beat, float beats, string note, float velocity = 1f) =>
        Note(instrument, beat, beats, Audio.Note.Frequency(note), velocity);

    /// <summary>Plays a MIDI note number.</summary>
    public void Note(Instrument instrument, float beat, float beats, int midi, float velocity = 1f) =>
        Note(instrument, beat, beats, Audio.Note.Frequency(midi), velocity);

    /// <summary>Mixes a ready-made sound (a drum hit, a riser) in at <paramref name="beat"/>; the array is kept, so leave it unchanged.</summary>
    public void Hit(float[] samples, float beat, float gain = 1f)
    {
        CheckBeat(beat);
        Place(samples, beat, gain);
    }

    /// <summary>
    /// Writes notes from bar <paramref name="bar"/>, one whitespace-separated token per step: a note name
    /// or MIDI number (chords join notes with <c>+</c>, "C4+E4+G4"), <c>-</c> to hold the previous note
    /// one more step, <c>.</c> for a rest. <c>|</c> may separate bars for reading. Bad tokens throw.
    /// </summary>
    public void Pattern(Instrument instrument, int bar, string steps, float velocity = 1f)
    {
        var tokens = steps.Split(TokenSeparators, StringSplitOptions.RemoveEmptyEntries);
        float stepBeats = 1f / StepsPerBeat;
        for (int i = 0; i < tokens.Length; i++)
        {
            string token = tokens[i];
            if (token is "." or "-")
            {
                continue;
            }

            int held = 1;
            while (i + held < tokens.Length && tokens[i + held] == "-")
            {
                held++;
            }

            float beat = (bar * BeatsPerBar) + (i * stepBeats);
            foreach (string part in token.Split('+'))
            {
                Note(instrument, beat, held * stepBeats, ParseMidi(part), velocity);
            }
        }
    }

    /// <summary>
    /// Writes hits of <paramref name="samples"/> from bar <paramref name="bar"/>, one character per step:
    /// <c>X</c> accent (full <paramref name="gain"/>), <c>x</c> normal (70 %), <c>o</c> ghost (40 %),
    /// <c>.</c> or <c>-</c> rest; spaces and <c>|</c> are ignored. Other characters throw.
    /// </summary>
    public void Drums(float[] samples, int bar, string steps, float gain = 1f)
    {
        float stepBeats = 1f / StepsPerBeat;
        int step = 0;
        foreach (char c in steps)
        {
            float level;
            switch (c)
            {
                case ' ' or '|' or '\t' or '\n' or '\r':
                    continue;
                case '.' or '-':
                    level = 0f;
                    break;
                case 'X':
                    level = 1f;
                    break;
                case 'x':
                    level = 0.7f;
                    break;
                case 'o':
                    level = 0.4f;
                    break;
                default:
                    throw new FormatException($"Drum step '{c}' is not one of X x o . -");
            }

            if (level > 0f)
            {
                Hit(samples, (bar * BeatsPerBar) + (step * stepBeats), gain * level);
            }

            step++;
        }
    }

    /// <summary>The whole loop so far, scaled so its loudest sample is <paramref name="peak"/>.</summary>
    public float[] Render(float peak = 0.9f)
    {
        var loop = new float[_length];
        MixRange(0, loop);
        return Synth.Normalize(loop, peak);
    }

    /// <summary>
    /// Mixes the loop's samples from <paramref name="start"/> on into <paramref name="destination"/>, unscaled,
    /// going round the loop's end as often as the destination asks. Each sample is the sum of the notes and hits
    /// sounding there, added in the order they were placed, so any split into chunks gives the same samples.
    /// </summary>
    public void MixRange(int start, Span<float> destination)
    {
        destination.Clear();
        if (_length == 0)
        {
            return;
        }

        int at = ((start % _length) + _length) % _length;
        int done = 0;
        while (done < destination.Length)
        {
            int count = Math.Min(destination.Length - done, _length - at);
            MixWithinLoop(at, destination.Slice(done, count));
            done += count;
            at = 0;
        }
    }

    /// <summary>The loudest sample of the unscaled loop (what <see cref="Render"/> scales to its peak).</summary>
    public float Peak()
    {
        var chunk = new float[Math.Min(ScratchSamples, Math.Max(1, _length))];
        float max = 0f;
        for (int start = 0; start < _length; start += chunk.Length)
        {
            var part = chunk.AsSpan(0, Math.Min(chunk.Length, _length - start));
            MixRange(start, part);
            max = Math.Max(max, Synth.Peak((ReadOnlySpan<float>)part));
        }

        return max;
    }

    /// <summary>The loop as a clip, ready to play with Loop on.</summary>
    public AudioClip ToClip(string name, float peak = 0.9f) => Synth.ToClip(name, Render(peak), SampleRate);

    private static int ParseMidi(string token)
    {
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out int midi))
        {
            return midi;
        }

        if (Audio.Note.TryMidi(token, out midi))
        {
            return midi;
        }

        throw new FormatException($"Pattern step '{token}' is not a note, a MIDI number, '-' or '.'.");
    }

    private void CheckBeat(float beat)
    {
        if (!(beat >= 0f && beat < LengthBeats))
        {
            throw new ArgumentOutOfRangeException(nameof(beat), beat, $"Beat must be within the loop's {LengthBeats} beats.");
        }
    }

    private void Place(float[] samples, float beat, float gain)
    {
        if (_length == 0 || samples.Length == 0)
        {
            return;
        }

        int at = (int)MathF.Round(beat * SecondsPerBeat * SampleRate) % _length;
        _placements.Add(new Placement(samples, at, gain));
    }

    // Adds every placement's samples that land in loop positions [from, from + destination.Length).
    // Sample i of a placement lands on (At + i) mod length: once per lap of the loop it spans.
    private void MixWithinLoop(int from, Span<float> destination)
    {
        int to = from + destination.Length;
        foreach (var placement in _placements)
        {
            var samples = placement.Samples;
            for (int lapStart = -placement.At; lapStart < samples.Length; lapStart += _length)
            {
                // Within this lap, sample i sits at loop position i - lapStart.
                int first = Math.Max(0, lapStart + from);
                int last = Math.Min(samples.Length, lapStart + to);
                if (last > first)
                {
                    AddScaled(samples.AsSpan(first, last - first), placement.Gain, destination.Slice(first - lapStart - from, last - first));
                }
            }
        }
    }

    // destination[i] += source[i] * gain, several lanes at a time: each lane does the same multiply and add
    // as the plain loop, so the sums are the same to the bit.
    private static void AddScaled(ReadOnlySpan<float> source, float gain, Span<float> destination)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var scale = new Vector<float>(gain);
            for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                var sum = new Vector<float>(destination[i..]) + (new Vector<float>(source[i..]) * scale);
                sum.CopyTo(destination[i..]);
            }
        }

        for (; i < source.Length; i++)
        {
            destination[i] += source[i] * gain;
        }
    }

    private readonly record struct Placement(float[] Samples, int At, float Gain);
}
