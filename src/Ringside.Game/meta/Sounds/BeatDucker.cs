namespace Ringside.Game.Meta.Sounds;

/// <summary>
/// Dips the level on every beat and lets it recover over a set time: the pumping of a bus keyed from the
/// kick. It works on a sound that arrives in chunks, carrying its place in the beat from one to the next;
/// the shape repeats exactly each beat, so a loop of whole beats stays seamless.
/// </summary>
internal sealed class BeatDucker(float secondsPerBeat, float depth, float recoverySeconds, int sampleRate)
{
    private const float DipSeconds = 0.006f;

    private readonly double _step = 1.0 / sampleRate;
    private double _intoBeat;

    /// <summary>Back to the first beat's start, for a new pass from the loop's start.</summary>
    public void Reset() => _intoBeat = 0;

    /// <summary>Ducks the next chunk in place.</summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= 1f - (depth * DuckShape((float)_intoBeat));
            _intoBeat += _step;
            if (_intoBeat >= secondsPerBeat)
            {
                _intoBeat -= secondsPerBeat;
            }
        }
    }

    // Rises to full dip in a few milliseconds (no click), recovers along a smooth curve, and is back to
    // zero before the next beat.
    private float DuckShape(float intoBeat)
    {
        if (intoBeat < DipSeconds)
        {
            return intoBeat / DipSeconds;
        }

        float recovery = Math.Min(recoverySeconds, secondsPerBeat - DipSeconds);
        float t = (intoBeat - DipSeconds) / recovery;
        return t >= 1f ? 0f : 0.5f + (0.5f * MathF.Cos(MathF.PI * t));
    }
}
