using Ringside.Engine.Audio;

namespace Ringside.Game.Platform;

/// <summary>The sponsor reel's music: a bright two-bar loop (bouncing bass, stabs and a little hook).</summary>
public static class SponsorJingle
{
    /// <summary>Name of the clip.</summary>
    public const string Name = "sponsor_jingle";

    private const float Tempo = 132f;

    // Process-wide on purpose: the same immutable loop in every run, synthesised once.
    private static AudioClip? clip;

    /// <summary>The loop, synthesised on first use.</summary>
    public static AudioClip Clip => clip ??= Build();

    private static AudioClip Build()
    {
        var sequencer = new Sequencer(Tempo, 2);
        var bass = new Instrument { Wave = Waveform.Square, Envelope = new Adsr(0.005f, 0.08f, 0.5f, 0.06f), Gain = 0.45f, LowPassHz = 900f };
        var stab = new Instrument { Wave = Waveform.Saw, Envelope = new Adsr(0.005f, 0.1f, 0.3f, 0.1f), Gain = 0.3f, LowPassHz = 3000f, DetuneCents = 8f };
        var hook = new Instrument { Wave = Waveform.Triangle, Envelope = new Adsr(0.005f, 0.12f, 0.6f, 0.12f), Gain = 0.4f };
        string[] bassLine = ["C3", "C4", "G2", "G3", "A2", "A3", "F2", "G2"];
        // One bass note per beat, repeated half a beat later. The last repeat starts at 7.5 and
        // lasts 0.4, ending at 7.9, so the bass does not run over the loop point at beat 8.
        for (int i = 0; i < bassLine.Length; i++)
        {
            sequencer.Note(bass, i, 0.45f, bassLine[i]);
            sequencer.Note(bass, i + 0.5f, 0.4f, bassLine[i], 0.7f);
        }

        string[] chord = ["E4", "G4", "C5"];
        // Stabs land on beats 1, 3, 5 and 7, between the downbeats, with the three chord notes
        // sounding together.
        for (int beat = 1; beat < 8; beat += 2)
        {
            foreach (string note in chord)
            {
                sequencer.Note(stab, beat, 0.3f, note, 0.8f);
            }
        }

        string[] tune = ["G5", "E5", "G5", "C6", "B5", "G5", "A5", "G5"];
        for (int i = 0; i < tune.Length; i++)
        {
            sequencer.Note(hook, i, 0.4f, tune[i]);
        }

        return sequencer.ToClip(Name, 0.7f);
    }
}
