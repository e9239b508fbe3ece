namespace Ringside.Game.Training;

/// <summary>
/// The count of a running boost: a value from 0 to the boost's time over that many game seconds, which
/// keeps the remaining time current at every step. It runs whether or not its bag still exists; when it
/// completes the caller clears <see cref="BoostTimes"/> and puts the bag's next time back to 60.
/// </summary>
public sealed class BoostCountdown
{
    private float _elapsed;

    /// <summary>Seconds this boost runs in total.</summary>
    public float Time { get; private set; }

    /// <summary>Seconds left.</summary>
    public float Remaining => Math.Max(0f, Time - _elapsed);

    /// <summary>True from the start until completion or a stop.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Starts a count of <paramref name="time"/> seconds.</summary>
    public void Start(float time)
    {
        Time = time;
        _elapsed = 0f;
        IsRunning = true;
    }

    /// <summary>Stops without completing.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Advances by game seconds; returns true on the step that completes the count.</summary>
    public bool Advance(float seconds)
    {
        if (!IsRunning)
        {
            return false;
        }

        _elapsed += seconds;
        if (_elapsed < Time)
        {
            return false;
        }

        _elapsed = Time;
        IsRunning = false;
        return true;
    }
}
