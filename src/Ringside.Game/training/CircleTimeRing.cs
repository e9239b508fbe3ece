using Ringside.Engine.Mathematics;

namespace Ringside.Game.Training;

/// <summary>
/// State of the countdown ring: a value counted down from the start time to 0, the whole seconds left,
/// the fill on the boost's full scale and the green-yellow-red colour of that fill.
/// </summary>
public sealed class CircleTimeRing
{
    public static readonly Color Full = new(0f, 1f, 0f, 1f);
    public static readonly Color Half = new(1f, 235f / 255f, 4f / 255f, 1f);
    public static readonly Color Empty = new(1f, 0f, 0f, 1f);

    private float _elapsed;
    private float _time;

    /// <summary>Seconds still to count.</summary>
    public float Value { get; private set; }

    /// <summary>Length of the full scale (60 s for both boosts).</summary>
    public float MaxTime { get; private set; }

    /// <summary>True from the start until the count completes.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whole seconds left, truncated toward zero.</summary>
    public int Seconds => (int)Value;

    /// <summary>Fill of the ring: the time left over the full scale.</summary>
    public float Fill => MaxTime > 0f ? Value / MaxTime : 0f;

    /// <summary>Colour of the ring for its current fill.</summary>
    public Color Color => ColorAt(Fill);

    /// <summary>Green toward yellow above half, yellow toward red below, mixed per channel.</summary>
    public static Color ColorAt(float fill)
    {
        if (fill > 0.5f)
        {
            return Color.Lerp(Full, Half, Math.Clamp((1f - fill) * 2f, 0f, 1f));
        }

        return Color.Lerp(Half, Empty, Math.Clamp((0.5f - fill) * 2f, 0f, 1f));
    }

    /// <summary>Starts counting down <paramref name="time"/> seconds on a scale of <paramref name="maxTime"/>.</summary>
    public void StartTimer(float time, float maxTime)
    {
        _time = time;
        _elapsed = 0f;
        MaxTime = maxTime;
        Value = time;
        IsRunning = true;
    }

    /// <summary>Advances by game seconds; returns true on the step that completes the count (hide the ring).</summary>
    public bool Advance(float seconds)
    {
        if (!IsRunning)
        {
            return false;
        }

        _elapsed += seconds;
        if (_elapsed >= _time)
        {
            Value = 0f;
            IsRunning = false;
            return true;
        }

        Value = _time - _elapsed;
        return false;
    }
}
