using Ringside.Engine.Diagnostics;
using Ringside.Engine.Hosting;
using Ringside.Game.Platform;

namespace Ringside.Game.Core;

/// <summary>Binds the game's class-wide facades to a host and a data folder at program start.</summary>
public static class GameBoot
{
    /// <summary>Debug log file in the data folder.</summary>
    public const string LogFileName = "ringside.log";

    /// <summary>
    /// Points <see cref="Prefs"/> at the host's store, sends analytics to the data folder's journal and
    /// starts the remote-configuration link (unavailable when <paramref name="configAddress"/> is null).
    /// </summary>
    public static RemoteConfigService Configure(EngineHost host, string dataFolder, string? configAddress, bool logToFile = true)
    {
        Prefs.Use(host.Store);
        AnalyticsJournal.Use(new JsonlFileWriter(dataFolder));
        if (logToFile)
        {
            AddFileLog(dataFolder);
        }

        var remote = new RemoteConfigService(configAddress, dataFolder, host.MainThread);
        host.SetService(remote);
        remote.Start();
        return remote;
    }

    private static void AddFileLog(string dataFolder)
    {
        string path = Path.Combine(dataFolder, LogFileName);
        var gate = new Lock();
        Log.AddSink((level, message) =>
        {
            lock (gate)
            {
                File.AppendAllText(path, $"[{Log.LevelName(level)}] {message}\n");
            }
        });
    }
}
