using Ringside.Game.Core;

namespace Ringside.Game.Platform;

/// <summary>The progression-analytics service: start, completion and failure per level.</summary>
public static class ProgressionService
{
    /// <summary>True once a hub has initialised the service.</summary>
    public static bool IsInitialized => Run.initialized;

    private static AnalyticsRunState Run => GameRun.Current.Part<AnalyticsRunState>();

    /// <summary>Prepares the service (each hub does this at start-up).</summary>
    public static void Initialize() => Run.initialized = true;

    /// <summary>Reports a level's progression; ignored before <see cref="Initialize"/>.</summary>
    public static void AddProgressionEvent(ProgressionStatus status, string level)
    {
        if (Run.initialized)
        {
            AnalyticsJournal.WriteProgression(status, level);
        }
    }
}
