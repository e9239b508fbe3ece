/*
 * Composes a looping 16-bar fight track in code. Build asks Score for the arrangement and renders
 * it to a clip under the given name. Score has four methods each fill a separate bus with drums,
 * bass, pad or riff, then hands the buses to a MusicMaster with their levels. The parts never
 * refer to each other: they agree because they read the same chord order by bar number and get
 * their buses from NewBus.
 */
using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>
/// The ring's fight music: 16 bars in D minor at 130 bpm. Four-on-the-floor kick, driving eighth-note
/// bass, tom grooves with fills every fourth bar, a dark pad, and a square-wave riff in alternate phrases.
/// </summary>
internal static class RingMusic
{
    private const float Tempo = 130f;
    private const int Bars = 16;
    private const float Peak = 0.5f;

    private const int Rate = MusicLoop.Rate;

    private static readonly int[] Dm = [62, 65, 69];
    private static readonly int[] Bb = [58, 62, 65];
    private static readonly int[] C = [60, 64, 67];
    private static readonly int[] A = [57, 61, 64];
    private static readonly int[] Gm = [55, 58, 62];

    // One chord per bar (declared after the chords it names): the bass root and the pad's voicing.
    private static readonly int[] Roots =
    [
        38, 38, 34, 36, 38, 38, 34, 33,
        38, 38, 34, 36, 31, 34, 33, 33,
    ];

    /// <summary>
    /// Needs an entry for each of the 16 bars and must follow the same chord order as Roots, or pad
    /// and bass would clash. Static initializers run from top to bottom, so moving this above the
    /// chords would fill it with nulls.
    /// </summary>
    private static readonly int[][] Voicings =
    [
        Dm, Dm, Bb, C, Dm, Dm, Bb, A,
        Dm, Dm, Bb, C, Gm, Bb, A, A,
    ];

    // Intervals above the root, one per eighth note.
    private static readonly int[] BassDrive = [0, 0, 12, 0, 0, 0, 12, 0];

    /// <summary>
    /// Replaces BassDrive in the last bar of each phrase, stepping down in its second half. Over
    /// root 33 it ends 43, 40, 38, 36, close to the 38 that opens the next phrase.
    /// </summary>
    private static readonly int[] BassTurn = [0, 0, 12, 0, 10, 7, 5, 3];

    // The riff over each chord, phrase by phrase (bars 4..7 and 12..15).
    private static readonly string[] Riff =
    [
        "D4 . D4 F4 . D4 A4 . G4 . F4 . E4 . F4 .",
        "D4 . D4 F4 . D4 A4 . G4 . F4 . E4 . C4 .",
        "D4 . D4 F4 . D4 Bb4 . A4 . F4 . D4 . F4 .",
        "C#4 . C#4 E4 . C#4 A4 . G4 . E4 . C#4 . E4 .",
    ];

    /// <summary>
    /// Follows the chords of bars 12 to 15 (Gm, Bb, A, A), so these rows can't be swapped with
    /// those of Riff.
    /// </summary>
    private static readonly string[] RiffAnswer =
    [
        "G4 . G4 Bb4 . G4 D5 . C5 . Bb4 . A4 . G4 .",
        "D4 . D4 F4 . D4 Bb4 . A4 . F4 . D4 . F4 .",
        "C#4 . C#4 E4 . C#4 A4 . G4 . E4 . C#4 . E4 .",
        "E4 - - . C#4 - - . A3 - . . E4 . C#4 .",
    ];

    /// <summary>Renders the whole loop.</summary>
    public static AudioClip Build(string name) => Score().ToClip(name);

    /// <summary>The loop's buses and master stage, ready to render.</summary>
    public static MusicMaster Score()
    {
        var drums = Drums();
        var bass = Bass();
        var pad = Pad();
        var riff = new MusicLead(RiffLine(), 0.38f);
        // The pad sits lower than the bass and ducks deeper, 0.45 against 0.25. The drums go in
        // without a stem, so they carry no duck settings.
        return new MusicMaster(Tempo, Peak, drums, new MusicStem(bass, 0.75f, 0.25f, 0.18f), new MusicStem(pad, 0.35f, 0.45f, 0.3f), riff);
    }

    /// <summary>
    /// A common tempo and length keep the parts aligned when they are mixed.
    /// </summary>
    private static Sequencer NewBus() => MusicLoop.NewBus(Tempo, Bars);

    private static Sequencer Drums()
    {
        var kick = DrumKit.Kick(48f, 0.28f, Rate);
        var snare = DrumKit.Snare(501, 0.2f, Rate);
        var hat = DrumKit.HiHat(511, 0.04f, Rate);
        var openHat = DrumKit.HiHat(521, 0.16f, Rate);
        var lowTom = DrumKit.Tom(82f, 0.35f, 531, Rate);
        var midTom = DrumKit.Tom(118f, 0.3f, 541, Rate);
        var highTom = DrumKit.Tom(165f, 0.25f, 551, Rate);
        var bus = NewBus();
        for (int bar = 0; bar < Bars; bar++)
        {
            // True for bars 3, 7, 11 and 15, counted from zero.
            bool fill = bar % 4 == 3;
            bus.Drums(kick, bar, fill ? "X...X...X..xX..." : "X...X...X...X...");
            bus.Drums(snare, bar, fill ? "....X.......X.oo" : "....X.......X...", 0.85f);
            bus.Drums(hat, bar, "xoxoxoxoxoxoxoxo", 0.45f);
            bus.Drums(openHat, bar, "..x...x...x...x.", 0.35f);
            // In a fill the toms run downwards over the second half of the bar: high on steps 8 to
            // 11, mid on 12 and 13, low on 14 and 15.
            bus.Drums(lowTom, bar, fill ? "...o......o...XX" : "...o..x....o..x.", 0.7f);
            bus.Drums(midTom, bar, fill ? "............Xx.." : ".......o........", 0.6f);
            bus.Drums(highTom, bar, fill ? "........XxXx...." : "................", 0.55f);
        }

        return bus;
    }

    private static Sequencer Bass()
    {
        var bass = new DoubledBass(new Adsr(0.003f, 0.08f, 0.55f, 0.04f), 850f, new Adsr(0.003f, 0.08f, 0.7f, 0.04f));

        var bus = NewBus();
        var notes = new NoteCache(bus);
        for (int bar = 0; bar < Bars; bar++)
        {
            var line = bar % 4 == 3 ? BassTurn : BassDrive;
            for (int eighth = 0; eighth < line.Length; eighth++)
            {
                float beat = (bar * 4) + (eighth * 0.5f);
                // Bar 2, eighth 2 gives 34 + 12 = 46, placed at beat 9.
                int midi = Roots[bar] + line[eighth];
                float accent = eighth % 2 == 0 ? 1f : 0.8f;
                // Notes start 0.5 beat apart but last 0.38, leaving about 55 ms for the 40 ms
                // release.
                bass.Note(notes, beat, 0.38f, midi, accent);
            }
        }

        return bus;
    }

    private static Sequencer Pad()
    {
        var pad = new Instrument
        {
            Wave = Waveform.Saw,
            Envelope = new Adsr(0.4f, 0.6f, 0.65f, 0.7f),
            Gain = 0.2f,
            LowPassHz = 1100f,
            DetuneCents = 10f,
        };

        var bus = NewBus();
        var notes = new NoteCache(bus);
        for (int bar = 0; bar < Bars; bar++)
        {
            foreach (int midi in Voicings[bar])
            {
                // The 48 hits use only 10 distinct pitches at one length, so the cache renders 10
                // notes.
                notes.Note(pad, bar * 4, 3.7f, midi);
            }
        }

        return bus;
    }

    private static Sequencer RiffLine()
    {
        var lead = new Instrument
        {
            Wave = Waveform.Square,
            Envelope = new Adsr(0.003f, 0.1f, 0.45f, 0.05f),
            Gain = 0.4f,
            LowPassHz = 2200f,
            DetuneCents = 6f,
        };

        // The riff sits out the first phrase of each half, so it lands harder when it comes in.
        var bus = NewBus();
        // One index walks both tables, so RiffAnswer needs at least as many rows as Riff.
        for (int i = 0; i < Riff.Length; i++)
        {
            bus.Pattern(lead, 4 + i, Riff[i]);
            bus.Pattern(lead, 12 + i, RiffAnswer[i]);
        }

        return bus;
    }
}
