using Ringside.Engine.Diagnostics;
using Ringside.Engine.Objects;
using Ringside.Game.Platform;

namespace Ringside.Game.Meta;

/// <summary>Prepares the event-logging service when it is created; until then events are "notloaded".</summary>
public sealed class AnalyticsStartup : Component
{
    /// <summary>The background dependency check (done once it has written its line).</summary>
    public Task Check { get; private set; } = Task.CompletedTask;

    protected override void Awake() =>
        Check = EventLoggingService.CheckAndFixDependenciesAsync().ContinueWith(ReportCheck, TaskScheduler.Default);

    private static void ReportCheck(Task<bool> check)
    {
        try
        {
            if (check.Result)
            {
                Log.Debug("Analytics event logging is ready.");
                return;
            }

            throw new InvalidOperationException("Analytics event logging is unavailable (status: no journal).");
        }
#pragma warning disable CA1031 // The error ends the completion and nothing else.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Log.Debug(ex.Message);
        }
    }
}
