using Ringside.Engine.Diagnostics;
using Ringside.Engine.Hosting;
using Ringside.Game.Platform;

namespace Ringside.Game.Core;

/// <summary>Binds the game's class-wide facades to a host and a data folder at program start.</summary>
public static class GameBoot
{
    /// <summary>Debug log file in the data folder.</summary>
    public const string LogFileName = "ringside.log";

    private static Action<LogLevel, string>? fileSink;

    static GameBoot() => ProgramState.Register(RemoveFileLog);

    /// <summary>True while the log is copied to the data folder.</summary>
    public static bool LogsToFile => fileSink is not null;

    /// <summary>
    /// Points <see cref="Prefs"/> at the host's store, sends analytics to the data folder's journal, copies
    /// the log to the data folder and starts the remote-configuration link (unavailable without an address).
    /// </summary>
    public static RemoteConfigService Configure(EngineHost host, string dataFolder, string? configAddress)
    {
        Directory.CreateDirectory(dataFolder);
        Prefs.Use(host.Store);
        AnalyticsJournal.Use(new JsonlFileWriter(dataFolder));
        UseFileLog(Path.Combine(dataFolder, LogFileName));

        var remote = new RemoteConfigService(configAddress, dataFolder, host.MainThread);
        host.SetService(remote);
        remote.Start();
        return remote;
    }

    private static void UseFileLog(string path)
    {
        RemoveFileLog();
        var gate = new Lock();
        fileSink = (level, message) =>
        {
            lock (gate)
            {
                try
                {
                    File.AppendAllText(path, $"[{Log.LevelName(level)}] {message}\n");
                }
                catch (IOException)
                {
                    // A log that cannot be written must not stop the game.
                }
                catch (UnauthorizedAccessException)
                {
                }
            }
        };
        Log.AddSink(fileSink);
    }

    private static void RemoveFileLog()
    {
        if (fileSink is not null)
        {
            Log.RemoveSink(fileSink);
            fileSink = null;
        }
    }
}
