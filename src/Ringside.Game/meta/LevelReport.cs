using System.Globalization;
using Ringside.Game.Platform;

namespace Ringside.Game.Meta;

/// <summary>The three level reports of a match, in their fixed order.</summary>
public static class LevelReport
{
    /// <summary>
    /// Reports <paramref name="status"/> for <paramref name="level"/>: the progression event, the named
    /// event ("Start", "Win" or "Fail" followed by the level), then the advertising SDK's level event.
    /// </summary>
    public static void Send(ProgressionStatus status, int level)
    {
        string levelText = level.ToString(CultureInfo.InvariantCulture);
        ProgressionService.AddProgressionEvent(status, levelText);
        AnalyticsLogSender.LogSend(EventPrefix(status) + levelText);
        AdLevelTracking.LevelEvent(status, level);
    }

    private static string EventPrefix(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => "Start",
        ProgressionStatus.Complete => "Win",
        _ => "Fail",
    };
}
