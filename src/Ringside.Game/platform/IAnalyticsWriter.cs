namespace Ringside.Game.Platform;

/// <summary>Where analytics lines go: the journal file in the data folder, or a list in tests.</summary>
public interface IAnalyticsWriter
{
    /// <summary>Appends one JSON line.</summary>
    void WriteLine(string line);
}
