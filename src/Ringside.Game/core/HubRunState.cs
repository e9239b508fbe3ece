namespace Ringside.Game.Core;

/// <summary>The run's part of the hub: the flags one scene leaves for the next.</summary>
public sealed class HubRunState
{
    /// <summary>The next fight is the league's boss fight.</summary>
    public bool isBoss;

    /// <summary>The last finished match was lost.</summary>
    public bool lastGameLosted;

    /// <summary>A hub has begun its start-up in this run; the progression reports wait for it.</summary>
    public bool hubStarted;
}
