using Ringside.Engine.Hosting;

namespace Ringside.Game.Platform;

/// <summary>The event-logging analytics service; ready once its dependency check has completed.</summary>
public static class EventLoggingService
{
    private static volatile bool ready;

    static EventLoggingService() => ProgramState.Register(() => ready = false);

    /// <summary>True once the service can take events.</summary>
    public static bool IsReady => ready;

    /// <summary>Checks the service's dependencies on a background thread; true when it is usable.</summary>
    public static Task<bool> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        ready = AnalyticsJournal.HasWriter;
        return ready;
    });

    /// <summary>Logs a named event without parameters.</summary>
    public static void LogEvent(string name) => AnalyticsJournal.WriteEvent(name);
}
