namespace Ringside.Engine.Time;

/// <summary>
/// The frame clock. Game time is scaled by <see cref="TimeScale"/> (0 stops it); real time always runs.
/// A single step never exceeds <see cref="MaxStep"/>, so a stall does not become one huge frame.
/// </summary>
public sealed class Clock
{
    private double _time;
    private double _realTime;
    private float _timeScale = 1f;

    /// <summary>Longest real step a frame may take, in seconds.</summary>
    public float MaxStep { get; set; } = 0.1f;

    /// <summary>Scale of game time; 0 stops it. Negative values are treated as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public float Time => (float)_time;

    /// <summary>Real seconds since start.</summary>
    public float RealTime => (float)_realTime;

    /// <summary>Scaled seconds since start, in double precision.</summary>
    public double TimePrecise => _time;

    /// <summary>Real seconds since start, in double precision.</summary>
    public double RealTimePrecise => _realTime;

    /// <summary>Frames advanced so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Advances by <paramref name="realSeconds"/>, clamped to [0, <see cref="MaxStep"/>].</summary>
    public void Advance(float realSeconds)
    {
        float step = float.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0f, MaxStep) : 0f;
        UnscaledDeltaTime = step;
        DeltaTime = step * _timeScale;
        _time += DeltaTime;
        _realTime += step;
        FrameCount++;
    }
}
