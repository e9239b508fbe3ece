using Ringside.Engine.Diagnostics;
using Ringside.Game.Platform;

namespace Ringside.Game.Meta;

/// <summary>The one entry point for named analytics events.</summary>
public static class AnalyticsLogSender
{
    /// <summary>Sends the event <paramref name="log"/>, or logs "notloaded" while the service is not ready. Never throws.</summary>
    public static void LogSend(string log)
    {
        try
        {
            if (EventLoggingService.IsReady)
            {
                EventLoggingService.LogEvent(log);
                Log.Info(log);
            }
            else
            {
                Log.Info("notloaded");
            }
        }
#pragma warning disable CA1031 // Sending analytics must never disturb the game.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }
}
