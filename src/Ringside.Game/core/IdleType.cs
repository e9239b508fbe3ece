namespace Ringside.Game.Core;

/// <summary>Idle poses of a fighter.</summary>
public enum IdleType
{
    Normal = 0,
    Exhausted = 1,
}
