namespace Ringside.Game.Platform;

/// <summary>The run's part of the analytics: where the lines go, their clock, and which services are ready.</summary>
public sealed class AnalyticsRunState
{
    // Written by the background check and read by the game's thread.
    public volatile IAnalyticsWriter? writer;
    public volatile bool ready;

    public TimeProvider clock = TimeProvider.System;
}
