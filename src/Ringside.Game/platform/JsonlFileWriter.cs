using Ringside.Engine.Diagnostics;
using Ringside.Engine.Storage;

namespace Ringside.Game.Platform;

/// <summary>
/// Appends analytics lines to a file; nothing leaves the machine. A file that cannot be written (a full
/// disk, a read-only folder) loses those lines with one warning and never stops the game; writing is tried
/// again with the next line.
/// </summary>
public sealed class JsonlFileWriter : IAnalyticsWriter
{
    /// <summary>The journal's file name in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly string _path;
    private readonly Lock _gate = new();
    private bool _failing;

    public JsonlFileWriter(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        _path = Path.Combine(dataFolder, FileName);
    }

    public void WriteLine(string line)
    {
        lock (_gate)
        {
            try
            {
                // Only a plain file: a named pipe would hold the open, and the frame with it, until a reader came.
                if (!RegularFile.IsRegularOrMissing(_path, out var kind))
                {
                    throw new IOException($"it is {RegularFile.Describe(kind)}, not a regular file");
                }

                File.AppendAllText(_path, line + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_failing)
                {
                    Log.Warn($"Analytics: cannot write {_path} ({e.Message}); events are dropped until it can be written again.");
                }

                _failing = true;
                return;
            }

            if (_failing)
            {
                _failing = false;
                Log.Info($"Analytics: writing {_path} again.");
            }
        }
    }
}
