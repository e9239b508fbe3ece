using Ringside.Game.Core;

namespace Ringside.Game.Platform;

/// <summary>The progression-analytics service: start, completion and failure per level.</summary>
public static class ProgressionService
{
    /// <summary>True once a hub has begun its start-up in this run.</summary>
    public static bool IsInitialized => Run.hubStarted;

    private static HubRunState Run => GameRun.Current.Part<HubRunState>();

    /// <summary>Reports a level's progression; ignored until a hub has begun its start-up.</summary>
    public static void AddProgressionEvent(ProgressionStatus status, string level)
    {
        if (Run.hubStarted)
        {
            AnalyticsJournal.WriteProgression(status, level);
        }
    }
}
