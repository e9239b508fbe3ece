/*
 * Checks the synthesis toolkit: generators, filters, envelopes, note names, clip conversion and
 * the Sequencer. Generate maps a name to a sound so that the theories on range and repeatability
 * can share one table, with Loop and Punch building the composite sounds. ZeroCrossings measures
 * pitch and Rms measures level, which lets the oscillator, sweep and filter tests judge the result
 * without comparing exact samples.
 */
using Ringside.Engine.Audio;

namespace Ringside.Engine.Tests.Audio;

public class SynthTests
{
    private static readonly Instrument Bass = new()
    {
        Wave = Waveform.Saw,
        Envelope = new Adsr(0.01f, 0.1f, 0.6f, 0.2f),
        LowPassHz = 900f,
        DetuneCents = 8f,
        Gain = 0.9f,
    };

    /// <summary>
    /// Lengths are seconds times 44100. The instrument adds its 0.2 s release to the 0.25 s note,
    /// 11025 + 8820 samples, and the loop is four beats at 120 bpm, 2 s or 88200 samples.
    /// </summary>
    public static TheoryData<string, int> Generators() => new()
    {
        { "sine", 22050 },
        { "square", 22050 },
        { "saw", 22050 },
        { "triangle", 22050 },
        { "square above nyquist", 22050 },
        { "sweep to zero", 22050 },
        { "white", 4410 },
        { "pink", 44100 },
        { "instrument", 44100 / 4 + 8820 },
        { "loop", 88200 },
        { "punch", 11025 },
    };

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_generator_gives_finite_samples_within_full_scale_at_the_asked_length(string name, int length)
    {
        var samples = Generate(name, seed: 5);

        Assert.Equal(length, samples.Length);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && s >= -1f && s <= 1f, $"{name}: {s}"));
        // Without this floor, a generator returning only zeros would pass the range check above.
        Assert.True(Synth.Peak(samples) > 0.05f, $"{name} is silent");
    }

    [Theory]
    [InlineData("white")]
    [InlineData("pink")]
    [InlineData("loop")]
    [InlineData("punch")]
    public void The_same_seed_gives_the_same_sound_and_another_seed_another(string name)
    {
        Assert.Equal(Generate(name, seed: 9), Generate(name, seed: 9));
        // Loop takes no seed, so another seed gives the same sound and only the repeatability
        // check applies to it.
        if (name != "loop")
        {
            Assert.NotEqual(Generate(name, seed: 9), Generate(name, seed: 10));
        }
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_cycle_at_the_asked_frequency(Waveform wave)
    {
        var tone = Synth.Tone(wave, 441f, 1f);

        // Every shape crosses zero twice per cycle.
        Assert.InRange(ZeroCrossings(tone, 0, tone.Length), 880, 884);
    }

    [Fact]
    public void A_downward_sweep_ends_lower_than_it_starts_and_holds_its_end_pitch()
    {
        var sweep = Synth.Sweep(Waveform.Sine, 2000f, 200f, 1f, 0.5f, SweepCurve.Exponential);
        int quarter = sweep.Length / 4;

        // The sweep falls during the first half only. Its first quarter runs from 2000 Hz to about
        // 632 Hz and its second from there to 200 Hz, so the first has roughly three times the
        // crossings.
        Assert.True(ZeroCrossings(sweep, 0, quarter) > 2 * ZeroCrossings(sweep, quarter, 2 * quarter));
        // The second half holds 200 Hz for 0.5 s, which is 100 cycles or 200 crossings.
        Assert.InRange(ZeroCrossings(sweep, 2 * quarter, 4 * quarter), 198, 202);
    }

    [Theory]
    [InlineData(true, 8000f, 500f, 0f, 0.1f)]
    [InlineData(true, 50f, 500f, 0.9f, 1f)]
    [InlineData(false, 50f, 2000f, 0f, 0.1f)]
    [InlineData(false, 8000f, 500f, 0.9f, 1f)]
    public void One_pole_filters_cut_the_far_side_of_their_cutoff(bool lowPass, float toneHz, float cutoffHz, float minRatio, float maxRatio)
    {
        var tone = Synth.Tone(Waveform.Sine, toneHz, 0.5f);
        // Measured before filtering, so the value stands even if the filter writes into the tone's
        // own array.
        float before = Rms(tone, tone.Length / 2);

        var filtered = lowPass ? Synth.LowPass(tone, cutoffHz) : Synth.HighPass(tone, cutoffHz);

        Assert.InRange(Rms(filtered, filtered.Length / 2) / before, minRatio, maxRatio);
    }

    /// <summary>
    /// With a gate of 1, time 0.2 is halfway through the decay from 1 to 0.5, giving 0.75, and 1.1
    /// is halfway through the release from 0.5, giving 0.25. In the last row the gate closes
    /// mid-attack at level 0.5; 0.05 s into the 0.2 s release leaves 0.5 * 0.75 = 0.375.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1f, 0.5f)]
    [InlineData(0.1f, 1f, 1f)]
    [InlineData(0.2f, 1f, 0.75f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1.1f, 1f, 0.25f)]
    [InlineData(1.3f, 1f, 0f)]
    [InlineData(-0.1f, 1f, 0f)]
    [InlineData(0.1f, 0.05f, 0.375f)]
    public void Adsr_levels_follow_attack_decay_sustain_and_release_from_the_level_reached(float time, float gate, float expected)
    {
        var envelope = new Adsr(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);

        Assert.Equal(expected, envelope.LevelAt(time, gate), 3);
    }

    /// <summary>
    /// The number is (octave + 1) * 12 plus the semitone above C, so F#3 is 48 + 6 = 54 and C-1 is
    /// 0. Sharps and flats of the same pitch must agree, and lower-case letters are accepted.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.626f)]
    [InlineData("A0", 21, 27.5f)]
    [InlineData("C-1", 0, 8.1758f)]
    [InlineData("F#3", 54, 184.997f)]
    [InlineData("Gb3", 54, 184.997f)]
    [InlineData("Bb2", 46, 116.541f)]
    [InlineData("e5", 76, 659.255f)]
    public void Note_names_map_to_midi_numbers_and_frequencies(string name, int midi, float hz)
    {
        Assert.Equal(midi, Note.Midi(name));
        Assert.Equal(hz, Note.Frequency(name), 2);
        Assert.Equal(hz, Note.Frequency(midi), 2);
    }

    /// <summary>
    /// C10 is well formed but would be 132, above the MIDI top of 127. TryMidi reports failure by
    /// its result, while Midi throws for the same input.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C10")]
    [InlineData("C#x")]
    public void Bad_note_names_are_refused(string name)
    {
        Assert.False(Note.TryMidi(name, out _));
        Assert.Throws<FormatException>(() => Note.Midi(name));
    }

    [Fact]
    public void Soft_clipping_keeps_a_hot_signal_inside_full_scale_and_normalising_silence_stays_silent()
    {
        var hot = Synth.Gain(Synth.Tone(Waveform.Square, 100f, 0.1f), 5f);
        // The return value is ignored, so the check below relies on SoftClip changing the array in
        // place.
        Synth.SoftClip(hot, 3f);
        Assert.All(hot, s => Assert.InRange(s, -1f, 1f));

        // Silence has a peak of 0, so scaling by a plain division would give NaN or infinity,
        // which the zero check rejects.
        var silence = Synth.Normalize(Synth.Silence(0.1f));
        Assert.All(silence, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void ToClip_limits_samples_and_silences_nan()
    {
        var clip = Synth.ToClip("odd", [2f, -3f, float.NaN, 0.5f]);

        // Full scale is 32767 in both directions, so -3 is limited to -1 and becomes -32767, not
        // -32768. The value 0.5 gives 16383.5, which is rounded up to 16384.
        Assert.Equal(new short[] { 32767, -32767, 0, 16384 }, clip.Pcm);
        Assert.Equal([1f, -1f, 0f, 16384f / 32767f], clip.ToFloats());
    }

    [Fact]
    public void A_held_pattern_step_is_the_same_as_one_longer_note()
    {
        var pattern = new Sequencer(120f, 1);
        // Sixteen steps fill the four beats, a quarter beat each. "C2 - - -" therefore lasts one
        // beat, "G1+C2 -" sounds two notes from beat 2 for half a beat, and a bare 40 is a MIDI
        // number at beat 3.
        pattern.Pattern(Bass, 0, "C2 - - - | . . . . | G1+C2 - . . | 40 . . .");
        var notes = new Sequencer(120f, 1);
        notes.Note(Bass, 0f, 1f, "C2");
        notes.Note(Bass, 2f, 0.5f, "G1");
        notes.Note(Bass, 2f, 0.5f, "C2");
        notes.Note(Bass, 3f, 0.25f, 40);

        Assert.Equal(notes.Render(), pattern.Render());
    }

    [Fact]
    public void Notes_land_on_their_beat_and_tails_past_the_end_wrap_to_the_start()
    {
        var song = new Sequencer(beatsPerMinute: 60f, bars: 1, beatsPerBar: 4);
        var pad = new Instrument { Envelope = new Adsr(0.01f, 0f, 1f, 0.5f) };
        // At 60 bpm a beat is one second. The note starts at 1 s, is held until 3.9 s and releases
        // until 4.4 s, so 0.4 s of tail wraps to the start and the loop is silent from 0.4 s to 1
        // s.
        song.Note(pad, 1f, 2.9f, "A4");
        var loop = song.Render();

        Assert.Equal(4 * 44100, loop.Length);
        Assert.Equal(0f, Synth.Peak(loop[(int)(0.4f * 44100)..44099]));
        Assert.True(Synth.Peak(loop[44200..45000]) > 0.1f);
        Assert.True(Synth.Peak(loop[100..2000]) > 0.05f, "the release tail should wrap to the loop start");
    }

    [Theory]
    [InlineData("x.y.")]
    [InlineData("X..X1")]
    public void Bad_drum_steps_are_refused(string steps)
    {
        var song = new Sequencer(120f, 1);
        Assert.Throws<FormatException>(() => song.Drums([1f], 0, steps));
    }

    [Theory]
    [InlineData("C4 Q4")]
    [InlineData("C4 + .")]
    public void Bad_pattern_steps_are_refused(string steps)
    {
        var song = new Sequencer(120f, 1);
        Assert.Throws<FormatException>(() => song.Pattern(Bass, 0, steps));
    }

    /// <summary>
    /// Two bars hold beats 0 up to but not including 8, so 8 is the first beat refused. NaN is
    /// neither below 0 nor above the end, so a check for those two cases alone would let it in.
    /// </summary>
    [Theory]
    [InlineData(-0.5f)]
    [InlineData(8f)]
    [InlineData(float.NaN)]
    public void Notes_outside_the_loop_are_refused(float beat)
    {
        var song = new Sequencer(120f, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => song.Note(Bass, beat, 1f, "C3"));
    }

    /// <summary>
    /// Only the noise sounds and Punch use the seed. The final arm catches every other name, so a
    /// misspelt one yields Punch instead of an error.
    /// </summary>
    private static float[] Generate(string name, int seed) => name switch
    {
        "sine" => Synth.Tone(Waveform.Sine, 440f, 0.5f),
        "square" => Synth.Tone(Waveform.Square, 3000f, 0.5f),
        "saw" => Synth.Tone(Waveform.Saw, 3000f, 0.5f),
        "triangle" => Synth.Tone(Waveform.Triangle, 220f, 0.5f),
        "square above nyquist" => Synth.Tone(Waveform.Square, 30000f, 0.5f),
        "sweep to zero" => Synth.Sweep(Waveform.Saw, 800f, 0f, 0.5f, SweepCurve.Exponential),
        "white" => Synth.WhiteNoise(0.1f, seed),
        "pink" => Synth.PinkNoise(1f, seed, 0.8f),
        "instrument" => Bass.Render(110f, 0.25f),
        "loop" => Loop(),
        _ => Punch(seed),
    };

    /// <summary>
    /// Both strings have 16 steps, one bar of sixteenths at 120 bpm, and the render is used at its
    /// default level.
    /// </summary>
    private static float[] Loop()
    {
        var song = new Sequencer(120f, 1);
        var kick = Synth.ExponentialDecay(Synth.Sweep(Waveform.Sine, 150f, 50f, 0.3f), 0.3f);
        song.Pattern(Bass, 0, "C2 - . C2  Eb2 - . G1  C2 - . C2  Bb1 - G1 .");
        song.Drums(kick, 0, "X...x...X...x.o.");
        return song.Render();
    }

    /// <summary>
    /// The 0.25 s body is longer than the 0.06 s noise and sets the mixed length of 11025 samples.
    /// Normalising comes after the soft clip, so the final peak is set by 0.95 and not by the
    /// clipper.
    /// </summary>
    private static float[] Punch(int seed)
    {
        var body = Synth.ExponentialDecay(Synth.Sweep(Waveform.Sine, 160f, 45f, 0.25f), 0.25f);
        var smack = Synth.ApplyEnvelope(Synth.LowPassSweep(Synth.WhiteNoise(0.06f, seed), 4000f, 600f), Adsr.Percussive(0.001f, 0.059f));
        var mix = Synth.Mix((body, 1f), (Synth.HighPass(smack, 200f), 0.7f));
        return Synth.Normalize(Synth.SoftClip(mix, 2f), 0.95f);
    }

    private static int ZeroCrossings(float[] samples, int from, int to)
    {
        int count = 0;
        // Starts at 1 or later because each step looks back one sample. Zero counts as positive,
        // so -0.2, 0, 0.3 is one crossing, not two.
        for (int i = Math.Max(1, from); i < to; i++)
        {
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                count++;
            }
        }

        return count;
    }

    // Over the settled second half, so the filter's start-up does not count.
    private static float Rms(float[] samples, int from)
    {
        // A double keeps rounding small over thousands of additions. The caller must pass a start
        // below the length, since an empty range divides 0 by 0 and gives NaN.
        double sum = 0;
        for (int i = from; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
        }

        return (float)Math.Sqrt(sum / (samples.Length - from));
    }
}
