namespace Ringside.Game.Platform;

/// <summary>The advertising SDK's level tracking.</summary>
public static class AdLevelTracking
{
    /// <summary>Reports a level event with the level number.</summary>
    public static void LevelEvent(ProgressionStatus status, int level) => AnalyticsJournal.WriteAdLevel(status, level);
}
