namespace Ringside.Game.Training;

/// <summary>
/// What is left of the bag's two boosts, god mode and the golden bag, kept by the run across scene loads, and the
/// rules for resuming them in a new gym. −1 (or 0) means nothing to resume.
/// </summary>
public sealed class BoostTimes
{
    /// <summary>Seconds of a god mode.</summary>
    public const float godModeTime = 60f;

    /// <summary>Seconds of a golden bag.</summary>
    public const float goldenPunchTime = 60f;

    public float remainGodModeTime = -1f;
    public float remaingoldenPunchTime = -1f;

    /// <summary>
    /// At the bag's initialisation: when god mode has time left, gives it for the resume and drops the
    /// golden bag (god mode wins when both are left).
    /// </summary>
    public bool TakeGodModeResume(out float time)
    {
        time = remainGodModeTime;
        if (remainGodModeTime <= 0f)
        {
            return false;
        }

        remaingoldenPunchTime = 0f;
        return true;
    }

    /// <summary>At the bag's start: when the golden bag has time left, gives it for the resume and drops god mode.</summary>
    public bool TakeGoldenResume(out float time)
    {
        time = remaingoldenPunchTime;
        if (remaingoldenPunchTime <= 0f)
        {
            return false;
        }

        remainGodModeTime = 0f;
        return true;
    }

    /// <summary>A boost ended, or the challenger offer cleared both: nothing is resumed later.</summary>
    public void Clear()
    {
        remainGodModeTime = -1f;
        remaingoldenPunchTime = -1f;
    }
}
