namespace Ringside.Engine.Audio;

/// <summary>
/// <see cref="Synth.Echo"/> for a sound that arrives in chunks: the same feedback delay, sample for sample,
/// keeping one delay's worth of the dry and echoed signal between chunks.
/// </summary>
public sealed class EchoLine
{
    private readonly float[] _dry;
    private readonly float[] _wet;
    private readonly float _feedback;
    private readonly float _level;
    private long _position;
    private int _slot;

    /// <summary>
    /// An echo of <paramref name="delaySeconds"/> on a sound <paramref name="totalSamples"/> long; like
    /// <see cref="Synth.Echo"/> it passes the sound through unchanged when the delay is not shorter than the sound.
    /// </summary>
    public EchoLine(float delaySeconds, float feedback, float mix, int totalSamples, int sampleRate = Synth.SampleRate)
    {
        int delay = Synth.SampleCount(delaySeconds, sampleRate);
        bool echoes = delay > 0 && delay < totalSamples;
        _dry = new float[echoes ? delay : 0];
        _wet = new float[_dry.Length];
        _feedback = Math.Clamp(feedback, 0f, 0.95f);
        _level = Math.Clamp(mix, 0f, 1f);
    }

    /// <summary>Forgets the sound so far, for a new pass from its start.</summary>
    public void Reset()
    {
        Array.Clear(_dry);
        Array.Clear(_wet);
        _position = 0;
        _slot = 0;
    }

    /// <summary>Adds the echo to the next chunk of the sound, in place.</summary>
    public void Process(Span<float> samples)
    {
        int delay = _dry.Length;
        if (delay == 0)
        {
            return;
        }

        for (int i = 0; i < samples.Length; i++, _position++)
        {
            // The slot holds the sample one delay back; it is read before this sample takes its place.
            int slot = _slot;
            float wet = _position >= delay ? _dry[slot] + (_feedback * _wet[slot]) : 0f;
            _dry[slot] = samples[i];
            _wet[slot] = wet;
            samples[i] += _level * wet;
            _slot = slot + 1 == delay ? 0 : slot + 1;
        }
    }
}
