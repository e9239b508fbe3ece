namespace Ringside.Game.Platform;

/// <summary>State of a level in the progression and level-tracking reports.</summary>
public enum ProgressionStatus
{
    Start = 0,
    Complete = 1,
    Fail = 2,
}
