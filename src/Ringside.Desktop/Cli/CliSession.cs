using Ringside.Desktop.Platform;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;

namespace Ringside.Desktop.Cli;

/// <summary>
/// What a command runs with, set up in order: the data folder and its log file, the store, then the host with
/// the game configured and its scenes registered. A step that stops the start leaves its exit code; disposing
/// closes the store, then stops logging to the file.
/// </summary>
internal sealed class CliSession : IDisposable
{
    private readonly FileLogSink? _logFile;
    private readonly Action<LogLevel, string>? _sink;
    private readonly DataFolder _folder;

    private CliSession(DataFolder folder)
    {
        _folder = folder;
        _logFile = folder.IsAvailable ? new FileLogSink(Path.Combine(folder.Path, FileLogSink.FileName)) : null;
        _sink = _logFile is null ? null : _logFile.Write;
        if (_sink is not null)
        {
            Log.AddSink(_sink);
        }
    }

    /// <summary>The opened store, once <see cref="Open"/> got that far.</summary>
    public OpenedStore? Store { get; private set; }

    /// <summary>The configured host, once <see cref="BuildHost"/> has run without a stop.</summary>
    public EngineHost? Host { get; private set; }

    /// <summary>The launch options the game was configured with (the data folder resolved).</summary>
    public LaunchOptions? Launch { get; private set; }

    /// <summary>The exit code of the step that stopped the start, or null while it goes on.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>Prepares the data folder, logs to its file and opens the store (a locked folder stops here).</summary>
    public static CliSession Open(CliRequest request, TextWriter error, Func<string, OpenedStore> openStore)
    {
        var session = new CliSession(DataFolder.Prepare(request.Launch.DataDirectory));
        session.OpenStore(request, error, openStore);
        return session;
    }

    /// <summary>Makes the host, configures the game (a broken content file stops here) and registers the scenes.</summary>
    public void BuildHost(CliRequest request, TextWriter error, Action<EngineHost>? registerMore)
    {
        if (ExitCode is not null || Store is null)
        {
            return;
        }

        var launch = request.Launch with
        {
            DataDirectory = _folder.IsAvailable ? _folder.Path : null,
            // Pictures and benches draw at High unless asked, so their figures compare run to run.
            Quality = request.Kind is CliCommandKind.Screenshot or CliCommandKind.Bench ? request.Launch.Quality ?? GraphicsQuality.High : null,
        };
        var host = new EngineHost(launch.Seed, Store.Store);
        host.SetService<IScreenSleep>(new DesktopScreenSleep());
        try
        {
            GameBoot.Configure(host, launch, launch.DataDirectory ?? Path.Combine(Path.GetTempPath(), "ringside-" + Environment.ProcessId));
        }
        catch (ContentException e)
        {
            // A broken content file stops the start: its message names the file and the field.
            error.WriteLine(e.Message);
            ExitCode = CliApp.Failed;
            return;
        }

        GameBoot.StartEventLogging(host);
        SceneCatalog.RegisterAll(host, launch);
        registerMore?.Invoke(host);
        ScenePreviews.Register(host);
        Launch = launch;
        Host = host;
    }

    public void Dispose()
    {
        Store?.Dispose();
        if (_sink is not null)
        {
            Log.RemoveSink(_sink);
        }

        _logFile?.Dispose();
    }

    private void OpenStore(CliRequest request, TextWriter error, Func<string, OpenedStore> openStore)
    {
        if (_folder.Problem is not null)
        {
            Log.Warn(_folder.Problem);
        }
        else
        {
            Log.Info($"Ringside {CommandName(request.Kind)}: data folder {_folder.Path}");
        }

        try
        {
            Store = _folder.IsAvailable ? openStore(_folder.Path) : StoreOpener.InMemory("Saves are kept in memory for this run.");
        }
        catch (StoreLockedException e)
        {
            error.WriteLine(e.Message);
            Log.WriteToSinks(LogLevel.Error, e.Message);
            ExitCode = CliApp.FolderLocked;
            return;
        }

        if (Store.Warning is not null)
        {
            Log.Warn(Store.Warning);
        }
    }

    // As the command is typed: "save export", not the kind's own name.
    private static string CommandName(CliCommandKind kind) => kind switch
    {
        CliCommandKind.SaveExport => "save export",
        CliCommandKind.SaveImport => "save import",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
