using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>
/// The master stage of a music loop, worked through in chunks so no stem ever needs a buffer of the whole
/// loop: each bus is scaled to full level, the bass and harmony pump against the beat, the lead may echo,
/// the four are mixed, and the mix is glued (its few drum peaks that stand far above the rest rounded off)
/// and scaled to its peak. The scalings need the loudest sample of what comes before them, so the loop is
/// mixed in a few passes; only the last is kept, as the clip's 16-bit samples.
/// </summary>
internal sealed class MusicMaster
{
    // Big enough that the per-chunk work is small beside the mixing, small enough to stay off the large object heap.
    private const int ChunkSamples = 4096;
    private const float GlueDrive = 1.8f;

    private readonly float _peak;
    private readonly Sequencer _drums;
    private readonly MusicStem _bass;
    private readonly MusicStem _harmony;
    private readonly MusicLead _lead;
    private readonly BeatDucker _bassDucker;
    private readonly BeatDucker _harmonyDucker;
    private readonly EchoLine? _echo;
    private readonly float[] _drumChunk = new float[ChunkSamples];
    private readonly float[] _bassChunk = new float[ChunkSamples];
    private readonly float[] _harmonyChunk = new float[ChunkSamples];
    private readonly float[] _leadChunk = new float[ChunkSamples];
    private float _drumScale = 1f;
    private float _bassScale = 1f;
    private float _harmonyScale = 1f;
    private float _leadScale = 1f;

    public MusicMaster(float tempo, float peak, Sequencer drums, MusicStem bass, MusicStem harmony, MusicLead lead)
    {
        _peak = peak;
        _drums = drums;
        _bass = bass;
        _harmony = harmony;
        _lead = lead;
        Length = drums.LengthSamples;
        SampleRate = drums.SampleRate;
        float secondsPerBeat = 60f / tempo;
        _bassDucker = new BeatDucker(secondsPerBeat, bass.DuckDepth, bass.DuckRecovery, SampleRate);
        _harmonyDucker = new BeatDucker(secondsPerBeat, harmony.DuckDepth, harmony.DuckRecovery, SampleRate);
        if (lead.Echo is { } echo)
        {
            _echo = new EchoLine(echo.DelaySeconds, echo.Feedback, echo.Mix, Length, SampleRate);
        }
    }

    private delegate void ChunkWriter(int start, ReadOnlySpan<float> samples);

    /// <summary>Samples in the loop.</summary>
    public int Length { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The finished loop as a clip of 16-bit samples.</summary>
    public AudioClip ToClip(string name)
    {
        var pcm = new short[Length];
        Master((start, chunk) => Pcm16.FromFloats(chunk, pcm.AsSpan(start)));
        return new AudioClip(name, pcm, SampleRate);
    }

    /// <summary>The finished loop before it is quantised to 16 bits, as one array (for checking the synthesis).</summary>
    public float[] RenderFloats()
    {
        var loop = new float[Length];
        Master((start, chunk) => chunk.CopyTo(loop.AsSpan(start)));
        return loop;
    }

    private void Master(ChunkWriter write)
    {
        _drumScale = FullLevel(_drums.Peak());
        _bassScale = FullLevel(_bass.Bus.Peak());
        _harmonyScale = FullLevel(_harmony.Bus.Peak());
        _leadScale = FullLevel(_lead.Bus.Peak());

        var chunk = new float[ChunkSamples];
        float mixScale = FullLevel(PassPeak(chunk, glueScale: null));
        float finalScale = Scale(_peak, PassPeak(chunk, mixScale));
        Restart();
        for (int start = 0; start < Length; start += ChunkSamples)
        {
            var part = chunk.AsSpan(0, Math.Min(ChunkSamples, Length - start));
            MixChunk(start, part);
            Glue(part, mixScale);
            for (int i = 0; i < part.Length; i++)
            {
                float s = part[i] * finalScale;
                part[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
            }

            write(start, part);
        }
    }

    // One pass over the loop: the loudest sample of the mix, or of the glued mix when a glue scale is given.
    private float PassPeak(float[] chunk, float? glueScale)
    {
        Restart();
        float max = 0f;
        for (int start = 0; start < Length; start += ChunkSamples)
        {
            var part = chunk.AsSpan(0, Math.Min(ChunkSamples, Length - start));
            MixChunk(start, part);
            if (glueScale is { } scale)
            {
                Glue(part, scale);
            }

            max = Math.Max(max, Synth.Peak((ReadOnlySpan<float>)part));
        }

        return max;
    }

    private void Restart()
    {
        _bassDucker.Reset();
        _harmonyDucker.Reset();
        _echo?.Reset();
    }

    private void MixChunk(int start, Span<float> mix)
    {
        var drums = Stem(_drums, _drumScale, _drumChunk, start, mix.Length);
        var bass = Stem(_bass.Bus, _bassScale, _bassChunk, start, mix.Length);
        _bassDucker.Process(bass);
        var harmony = Stem(_harmony.Bus, _harmonyScale, _harmonyChunk, start, mix.Length);
        _harmonyDucker.Process(harmony);
        var lead = Stem(_lead.Bus, _leadScale, _leadChunk, start, mix.Length);
        _echo?.Process(lead);
        for (int i = 0; i < mix.Length; i++)
        {
            // Summed in the order the stems were always mixed, from silence, so every sample stays the same.
            float m = 0f;
            m += drums[i] * 1f;
            m += bass[i] * _bass.Gain;
            m += harmony[i] * _harmony.Gain;
            m += lead[i] * _lead.Gain;
            mix[i] = m;
        }
    }

    private static Span<float> Stem(Sequencer bus, float scale, float[] buffer, int start, int count)
    {
        var part = buffer.AsSpan(0, count);
        bus.MixRange(start, part);
        if (scale != 1f)
        {
            for (int i = 0; i < part.Length; i++)
            {
                part[i] *= scale;
            }
        }

        return part;
    }

    private static void Glue(Span<float> mix, float scale)
    {
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = MathF.Tanh(GlueDrive * (mix[i] * scale));
        }
    }

    private static float FullLevel(float max) => Scale(1f, max);

    // The factor Synth.Normalize scales by: none for silence.
    private static float Scale(float peak, float max) => max > 0f ? Math.Clamp(peak, 0f, 1f) / max : 1f;
}
