using Ringside.Game.Core;

namespace Ringside.Game.Platform;

/// <summary>The event-logging analytics service; ready once its dependency check has completed.</summary>
public static class EventLoggingService
{
    /// <summary>True once the service can take events.</summary>
    public static bool IsReady => GameRun.Current.Part<AnalyticsRunState>().ready;

    /// <summary>Checks the service's dependencies on a background thread; true when it is usable.</summary>
    public static Task<bool> CheckAndFixDependenciesAsync()
    {
        // Taken here: the check reports to the run that asked, whichever thread it finishes on.
        var run = GameRun.Current.Part<AnalyticsRunState>();
        return Task.Run(() =>
        {
            run.ready = run.writer is not null;
            return run.ready;
        });
    }

    /// <summary>Logs a named event without parameters.</summary>
    public static void LogEvent(string name) => AnalyticsJournal.WriteEvent(name);
}
