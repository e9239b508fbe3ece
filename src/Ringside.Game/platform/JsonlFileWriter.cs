namespace Ringside.Game.Platform;

/// <summary>Appends analytics lines to a file; nothing leaves the machine.</summary>
public sealed class JsonlFileWriter : IAnalyticsWriter
{
    /// <summary>The journal's file name in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly string _path;
    private readonly Lock _gate = new();

    public JsonlFileWriter(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        _path = Path.Combine(dataFolder, FileName);
    }

    public void WriteLine(string line)
    {
        lock (_gate)
        {
            File.AppendAllText(_path, line + "\n");
        }
    }
}
