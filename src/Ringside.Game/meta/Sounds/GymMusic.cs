/*
 * Writes a looping track as four separate note buses and hands them to a MusicMaster, which
 * levels, ducks, mixes and renders them. Score builds the drum, bass, chord and hook buses, and
 * Build turns the result into a clip. The bass and chord writers look up the same bar index in
 * Roots and Voicings, so the two tables must change together. No state is kept between calls:
 * Score writes fresh buses each time.
 */
using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>
/// The gym's training groove: 16 bars of funk in A dorian at 104 bpm. Drums, a syncopated bass, offbeat
/// chord stabs over a soft pad that pump against the beat, and a plucked hook in the second half.
/// </summary>
internal static class GymMusic
{
    private const float Tempo = 104f;
    /// <summary>
    /// Roots and Voicings are indexed by bar, so each needs at least this many entries, and the
    /// hook writes up to bar 15. The loop lasts 64 beats * 60 / 104, about 36.9 seconds.
    /// </summary>
    private const int Bars = 16;
    private const float Peak = 0.5f;

    private const int Rate = MusicLoop.Rate;

    private static readonly int[] Am7 = [57, 60, 64, 67];
    /// <summary>
    /// F#, C, E and A: the root D is left to the bass, which plays 38 in these bars.
    /// </summary>
    private static readonly int[] D9 = [54, 60, 64, 69];
    private static readonly int[] Fmaj7 = [53, 57, 60, 64];
    private static readonly int[] E7 = [56, 59, 62, 64];
    private static readonly int[] G = [55, 59, 62, 67];

    // One chord per bar (declared after the chords it names): the bass root and the voicing of the stabs and pad.
    private static readonly int[] Roots =
    [
        45, 45, 38, 38, 45, 45, 41, 40,
        45, 45, 38, 38, 41, 43, 45, 40,
    ];

    private static readonly int[][] Voicings =
    [
        Am7, Am7, D9, D9, Am7, Am7, Fmaj7, E7,
        Am7, Am7, D9, D9, Fmaj7, G, Am7, E7,
    ];

    // (step, interval above the root, length in steps), 16 steps to the bar.
    private static readonly (int Step, int Interval, int Steps)[] BassGroove =
    [
        (0, 0, 2), (3, 0, 1), (4, 12, 1), (6, 0, 1), (8, 7, 2), (10, 10, 1), (11, 12, 1), (14, 0, 1),
    ];

    private static readonly (int Step, int Interval, int Steps)[] BassFill =
    [
        (0, 0, 2), (3, 12, 1), (6, 0, 1), (7, 3, 1), (8, 5, 1), (9, 7, 2), (11, 10, 1), (12, 12, 1), (13, 10, 1), (14, 7, 1), (15, 5, 1),
    ];

    private static readonly int[] StabSteps = [2, 6, 11, 14];

    private static readonly string[] Hook =
    [
        "E5 . G5 . A5 - . G5 . E5 . D5 E5 - . .",
        ". . . . C5 . D5 . E5 - - . . . . .",
        "F#5 . A5 . . F#5 E5 . D5 - . E5 . . . .",
        "E5 - - - . . . . . . . . . . . .",
    ];

    /// <summary>Renders the whole loop.</summary>
    public static AudioClip Build(string name) => Score().ToClip(name);

    /// <summary>The loop's buses and master stage, ready to render.</summary>
    public static MusicMaster Score()
    {
        var drums = Drums();
        var bass = Bass();
        var chords = Chords();
        // The echo delay is three sixteenth steps, 0.75 * 60 / 104 or about 0.433 s, so it follows
        // any change of Tempo.
        var hook = new MusicLead(PluckedHook(), 0.3f, new MusicEcho(0.75f * 60f / Tempo, 0.3f, 0.3f));
        // The master brings each bus to full level before these gains apply, so an instrument's
        // own Gain only balances it against others on the same bus.
        return new MusicMaster(Tempo, Peak, drums, new MusicStem(bass, 0.8f, 0.3f, 0.22f), new MusicStem(chords, 0.42f, 0.55f, 0.4f), hook);
    }

    /// <summary>
    /// MusicMaster takes length and sample rate from the drum bus alone, so all four buses must
    /// share this shape.
    /// </summary>
    private static Sequencer NewBus() => MusicLoop.NewBus(Tempo, Bars);

    private static Sequencer Drums()
    {
        var kick = DrumKit.Kick(52f, 0.32f, Rate);
        var snare = DrumKit.Snare(401, 0.16f, Rate);
        var clap = DrumKit.Clap(411, Rate);
        var hat = DrumKit.HiHat(421, 0.045f, Rate);
        var openHat = DrumKit.HiHat(431, 0.22f, Rate);
        var bus = NewBus();
        for (int bar = 0; bar < Bars; bar++)
        {
            bool fill = bar % 4 == 3;
            bus.Drums(kick, bar, fill ? "X..o..x...X..x.x" : "X..o..x...X.....");
            // Bars 3, 7 and 11 keep the plain snare under the kick's fill; only the last bar gets
            // the extra hits.
            bus.Drums(snare, bar, fill && bar == Bars - 1 ? "....X..o....X.xX" : "....X..o....X..o", 0.8f);
            bus.Drums(clap, bar, "....x.......x...", 0.5f);
            // Step 14 is left empty for the open hat.
            bus.Drums(hat, bar, "XoxoXoxoXoxoXo.o", 0.5f);
            bus.Drums(openHat, bar, "..............x.", 0.4f);
        }

        return bus;
    }

    private static Sequencer Bass()
    {
        var bass = new DoubledBass(new Adsr(0.004f, 0.12f, 0.5f, 0.05f), 650f, new Adsr(0.004f, 0.1f, 0.7f, 0.05f));

        var bus = NewBus();
        var notes = new NoteCache(bus);
        for (int bar = 0; bar < Bars; bar++)
        {
            var groove = bar % 4 == 3 ? BassFill : BassGroove;
            foreach (var (step, interval, steps) in groove)
            {
                // For entry (8, 7, 2) in bar 2: beat 8 + 2 = 10, length 0.5 - 0.04 = 0.46 beats,
                // note 38 + 7 = 45. The 0.04 beat, about 23 ms, parts notes on adjoining steps.
                float beat = (bar * 4) + (step * 0.25f);
                float beats = (steps * 0.25f) - 0.04f;
                int midi = Roots[bar] + interval;
                bass.Note(notes, beat, beats, midi);
            }
        }

        return bus;
    }

    private static Sequencer Chords()
    {
        var stab = new Instrument
        {
            Wave = Waveform.Saw,
            Envelope = new Adsr(0.003f, 0.12f, 0.25f, 0.08f),
            Gain = 0.35f,
            LowPassHz = 2300f,
            DetuneCents = 12f,
        };
        var pad = new Instrument
        {
            Wave = Waveform.Triangle,
            Envelope = new Adsr(0.3f, 0.8f, 0.6f, 0.9f),
            Gain = 0.18f,
            DetuneCents = 7f,
        };

        var bus = NewBus();
        var notes = new NoteCache(bus);
        for (int bar = 0; bar < Bars; bar++)
        {
            foreach (int midi in Voicings[bar])
            {
                // Held for 3.6 of the bar's 4 beats, ending before the next chord starts.
                notes.Note(pad, bar * 4, 3.6f, midi);
                foreach (int step in StabSteps)
                {
                    notes.Note(stab, (bar * 4) + (step * 0.25f), 0.18f, midi, step == 14 ? 0.7f : 1f);
                }
            }
        }

        return bus;
    }

    private static Sequencer PluckedHook()
    {
        var pluck = new Instrument
        {
            Wave = Waveform.Triangle,
            Envelope = new Adsr(0.003f, 0.3f, 0f, 0.05f),
            Gain = 0.5f,
            LowPassHz = 4500f,
        };

        // The hook answers in the second half only, so the loop breathes.
        var bus = NewBus();
        // The four-bar phrase fills bars 8 to 11, then 12 to 15 a little quieter. A fifth line
        // would overlap the second pass and run past the last bar.
        for (int i = 0; i < Hook.Length; i++)
        {
            bus.Pattern(pluck, 8 + i, Hook[i]);
            bus.Pattern(pluck, 12 + i, Hook[i], i == 3 ? 0.8f : 0.9f);
        }

        return bus;
    }
}
