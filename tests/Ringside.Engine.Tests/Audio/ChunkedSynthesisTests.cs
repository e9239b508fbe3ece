/*
 * Compares chunked mixing and echo with results computed over one whole buffer. Song builds a
 * Sequencer and, beside it, a reference buffer mixed by simple wrapped addition; the sequencer
 * tests read the song back through MixRange in various chunk sizes and ranges. The echo tests feed
 * EchoLine piece by piece and compare it with Synth.Echo. Comparisons are exact, so even a
 * rounding difference fails.
 */
using Ringside.Engine.Audio;

namespace Ringside.Engine.Tests.Audio;

/// <summary>The pieces that let a loop be mixed a chunk at a time give the samples of the whole-buffer way.</summary>
public class ChunkedSynthesisTests
{
    private static readonly Instrument Pad = new()
    {
        Wave = Waveform.Saw,
        Envelope = new Adsr(0.01f, 0.2f, 0.6f, 0.8f),
        LowPassHz = 1200f,
        DetuneCents = 7f,
    };

    // A loop whose notes overlap, start on the last beat and ring past the end (one for longer than the
    // whole loop, so its tail laps the loop more than once).
    private static (Sequencer Song, float[] Reference) Song()
    {
        // At 240 beats per minute a beat lasts 0.25 s, so four beats are 1 s, or 8000 samples at
        // this rate.
        var song = new Sequencer(beatsPerMinute: 240f, bars: 1, beatsPerBar: 4, sampleRate: 8000);
        var hit = Synth.ExponentialDecay(Synth.WhiteNoise(0.1f, seed: 5, 1f, 8000), 0.1f, 8000);
        var reference = new float[song.LengthSamples];
        void Mix(float[] samples, float beat, float gain)
        {
            // Beat 3.9 starts at sample 7800; an 800-sample hit placed there fills the last 200
            // samples and wraps 600 to the start.
            int at = (int)MathF.Round(beat * song.SecondsPerBeat * song.SampleRate) % reference.Length;
            for (int i = 0; i < samples.Length; i++)
            {
                reference[(at + i) % reference.Length] += samples[i] * gain;
            }
        }

        (float Beat, float Beats, string Note)[] notes = [(0f, 1f, "C3"), (0.5f, 2f, "G3"), (3.75f, 0.5f, "E3"), (1f, 3.9f, "C3"), (2f, 6f, "A2")];
        // Each sound goes into the song and the reference in the same order. Float sums depend on
        // the order of addition, so reordering one side alone could break the exact comparison.
        foreach (var (beat, beats, note) in notes)
        {
            song.Note(Pad, beat, beats, note);
            Mix(Pad.Render(Note.Frequency(note), beats * song.SecondsPerBeat, 1f, 8000), beat, 1f);
        }

        foreach (float beat in new[] { 0f, 1f, 2.5f, 3.9f })
        {
            song.Hit(hit, beat, 0.7f);
            Mix(hit, beat, 0.7f);
        }

        return (song, reference);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1000)]
    [InlineData(8000)]
    public void A_sequencer_mixed_in_chunks_gives_every_sample_of_mixing_into_one_buffer(int chunk)
    {
        var (song, reference) = Song();

        var mixed = new float[reference.Length];
        for (int start = 0; start < mixed.Length; start += chunk)
        {
            // The last span is cut to what remains: with chunks of 7 it holds 6 samples, as 8000 =
            // 1142 * 7 + 6.
            song.MixRange(start, mixed.AsSpan(start, Math.Min(chunk, mixed.Length - start)));
        }

        Assert.True(reference.Length == 8000, "the song should be one bar of four beats at 240 bpm");
        Assert.Equal(reference, mixed);
        Assert.Equal(Synth.Peak(reference), song.Peak());
        // Normalising a clone keeps the reference intact even if Normalize writes into its
        // argument.
        Assert.Equal(Synth.Normalize((float[])reference.Clone(), 0.8f), song.Render(0.8f));
    }

    [Fact]
    public void A_range_past_the_loop_end_goes_round_to_its_start()
    {
        var (song, reference) = Song();
        var across = new float[reference.Length + 500];

        // Starting at 7700, the 8500 samples cover the last 300 of the loop, one full pass of 8000
        // and the first 200 of the next.
        song.MixRange(reference.Length - 300, across);

        Assert.Equal(reference[^300..], across[..300]);
        Assert.Equal(reference, across[300..(300 + reference.Length)]);
        Assert.Equal(reference[..200], across[(300 + reference.Length)..]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(64)]
    [InlineData(999)]
    [InlineData(5000)]
    public void An_echo_line_fed_in_chunks_matches_the_whole_buffer_echo(int chunk)
    {
        var dry = Synth.ExponentialDecay(Synth.WhiteNoise(0.5f, seed: 9, 1f, 8000), 0.2f, 8000);
        var whole = Synth.Echo((float[])dry.Clone(), 0.05f, 0.4f, 0.3f, 8000);

        // The delay is 400 samples and the sound 4000, so the chunk sizes fall below the delay,
        // above it and beyond the whole sound.
        var line = new EchoLine(0.05f, 0.4f, 0.3f, dry.Length, 8000);
        var chunked = (float[])dry.Clone();
        for (int start = 0; start < chunked.Length; start += chunk)
        {
            line.Process(chunked.AsSpan(start, Math.Min(chunk, chunked.Length - start)));
        }

        // Guards against an echo that changes nothing, which would make the next comparison pass
        // without proving anything.
        Assert.NotEqual(dry, whole);
        Assert.Equal(whole, chunked);

        // A second pass after a reset starts from silence again.
        line.Reset();
        var again = (float[])dry.Clone();
        line.Process(again);
        Assert.Equal(whole, again);
    }

    [Fact]
    public void An_echo_longer_than_the_sound_leaves_it_as_it_is_like_the_whole_buffer_echo()
    {
        // The sound is 80 samples long and the delay 160, so no echo can start before the sound
        // ends.
        var dry = Synth.WhiteNoise(0.01f, seed: 3, 1f, 8000);
        var line = new EchoLine(0.02f, 0.4f, 0.3f, dry.Length, 8000);
        var chunked = (float[])dry.Clone();

        line.Process(chunked);

        Assert.Equal(Synth.Echo((float[])dry.Clone(), 0.02f, 0.4f, 0.3f, 8000), chunked);
        Assert.Equal(dry, chunked);
    }
}
