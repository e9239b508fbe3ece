namespace Ringside.Game.Fight;

/// <summary>
/// The countdown of a fever or god mode on game time. <see cref="remainGodTime"/> is the seconds left,
/// −1 when none runs; a new gym resumes a mode while it is above −1.
/// </summary>
public sealed class FeverCountdown
{
    public float remainGodTime = -1f;

    /// <summary>True while a countdown runs.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Starts counting <paramref name="seconds"/> down, replacing a running count without ending it.</summary>
    public void Start(float seconds)
    {
        remainGodTime = seconds;
        IsRunning = true;
    }

    /// <summary>Stops without the end step.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Advances by game seconds; returns true on the step that completes it (remainGodTime is −1 then).</summary>
    public bool Advance(float dt)
    {
        if (!IsRunning)
        {
            return false;
        }

        remainGodTime -= dt;
        if (remainGodTime > 0f)
        {
            return false;
        }

        IsRunning = false;
        remainGodTime = -1f;
        return true;
    }

    /// <summary>Seconds left of <paramref name="left"/> after <paramref name="elapsed"/> game seconds; −1 once none are.</summary>
    public static float LeftAfter(float left, float elapsed)
    {
        float rest = left - Math.Max(0f, elapsed);
        return rest > 0f ? rest : -1f;
    }

    /// <summary>Back to the program-start state.</summary>
    public void Reset()
    {
        IsRunning = false;
        remainGodTime = -1f;
    }
}
