using Ringside.Engine.Hosting;

namespace Ringside.Game.Platform;

/// <summary>The progression-analytics service: start, completion and failure per level.</summary>
public static class ProgressionService
{
    private static bool initialized;

    static ProgressionService() => ProgramState.Register(() => initialized = false);

    /// <summary>True once a hub has initialised the service.</summary>
    public static bool IsInitialized => initialized;

    /// <summary>Prepares the service (each hub does this at start-up).</summary>
    public static void Initialize() => initialized = true;

    /// <summary>Reports a level's progression; ignored before <see cref="Initialize"/>.</summary>
    public static void AddProgressionEvent(ProgressionStatus status, string level)
    {
        if (initialized)
        {
            AnalyticsJournal.WriteProgression(status, level);
        }
    }
}
