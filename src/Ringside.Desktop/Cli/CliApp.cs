using Ringside.Desktop.App;
using Ringside.Desktop.Bench;
using Ringside.Desktop.Platform;
using Ringside.Desktop.Sim;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;

namespace Ringside.Desktop.Cli;

/// <summary>
/// The start-up of <c>ringside</c>: parse; resolve the data folder; add the log file; open the store; build
/// the host; register the scenes; run the command; then save and close the store.
/// </summary>
public static class CliApp
{
    /// <summary>Exit code when another copy of the game holds the data folder.</summary>
    public const int FolderLocked = 3;

    /// <summary>Exit code of a command that could not run (no scene to play, a failed frame).</summary>
    public const int Failed = 1;

    /// <summary>Exit code when a window is needed and there is no display to open it on.</summary>
    public const int NoDisplay = 4;

    /// <summary>Runs the command line and answers the process exit code.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error) =>
        Run(args, output, error, StoreOpener.Open);

    /// <summary>As <see cref="Run(IReadOnlyList{string}, TextWriter, TextWriter)"/>, with the scenes <paramref name="registerMore"/> adds beside the game's.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Action<EngineHost>? registerMore) =>
        Run(args, output, error, StoreOpener.Open, registerMore);

    /// <summary>As <see cref="Run(IReadOnlyList{string}, TextWriter, TextWriter)"/>, opening stores with <paramref name="openStore"/>.</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Func<string, OpenedStore> openStore, Action<EngineHost>? registerMore = null)
    {
        var parsed = CliParser.Parse(args, output, error);
        if (parsed.Request is not { } request)
        {
            return parsed.ExitCode;
        }

        // The bare yardstick runs before anything of the game is set up.
        if (request.Kind == CliCommandKind.Bench && request.Bare)
        {
            return CheckDisplay(error) ?? BareBench.Run(request.Frames, request.Width, request.Height, output);
        }

        var folder = DataFolder.Prepare(request.Launch.DataDirectory);
        using var logFile = folder.IsAvailable ? new FileLogSink(Path.Combine(folder.Path, FileLogSink.FileName)) : null;
        Action<LogLevel, string>? sink = logFile is null ? null : logFile.Write;
        if (sink is not null)
        {
            Log.AddSink(sink);
        }

        try
        {
            return RunWithFolder(request, folder, output, error, openStore, registerMore);
        }
        finally
        {
            if (sink is not null)
            {
                Log.RemoveSink(sink);
            }
        }
    }

    private static int RunWithFolder(CliRequest request, DataFolder folder, TextWriter output, TextWriter error, Func<string, OpenedStore> openStore, Action<EngineHost>? registerMore)
    {
        if (folder.Problem is not null)
        {
            Log.Warn(folder.Problem);
        }
        else
        {
            Log.Info($"Ringside {request.Kind.ToString().ToLowerInvariant()}: data folder {folder.Path}");
        }

        OpenedStore store;
        try
        {
            store = folder.IsAvailable ? openStore(folder.Path) : StoreOpener.InMemory("Saves are kept in memory for this run.");
        }
        catch (StoreLockedException e)
        {
            error.WriteLine(e.Message);
            Log.WriteToSinks(LogLevel.Error, e.Message);
            return FolderLocked;
        }

        using (store)
        {
            if (store.Warning is not null)
            {
                Log.Warn(store.Warning);
            }

            if (request.Kind is CliCommandKind.SaveExport or CliCommandKind.SaveImport)
            {
                return SaveCommand.Run(request, store, output, error);
            }

            var launch = request.Launch with { DataDirectory = folder.IsAvailable ? folder.Path : null };
            var host = new EngineHost(launch.Seed, store.Store);
            host.SetService<IScreenSleep>(new DesktopScreenSleep());
            try
            {
                GameBoot.Configure(host, launch, launch.DataDirectory ?? Path.Combine(Path.GetTempPath(), "ringside-" + Environment.ProcessId));
            }
            catch (ContentException e)
            {
                // A broken content file stops the start: its message names the file and the field.
                error.WriteLine(e.Message);
                return Failed;
            }

            GameBoot.StartEventLogging(host);
            SceneCatalog.RegisterAll(host, launch);
            registerMore?.Invoke(host);
            ScenePreviews.Register(host);
            try
            {
                return RunCommand(host, request, launch, output, error);
            }
            finally
            {
                SaveQuietly(host);
            }
        }
    }

    private static BenchMode BenchModeOf(CliRequest request) =>
        request.Headless ? BenchMode.Headless : request.Panels ? BenchMode.Panels : BenchMode.Frames;

    private static int RunCommand(EngineHost host, CliRequest request, LaunchOptions launch, TextWriter output, TextWriter error)
    {
        try
        {
            return RunKind(host, request, launch, output, error);
        }
        catch (WindowUnavailableException e)
        {
            return ReportNoDisplay(error, e.Message);
        }
    }

    // Checked before any window call: without a display the windowing library crashes the process.
    private static int? CheckDisplay(TextWriter error) =>
        DisplayCheck.HasDisplay() ? null : ReportNoDisplay(error, DisplayCheck.Message);

    private static int ReportNoDisplay(TextWriter error, string message)
    {
        error.WriteLine(message);
        Log.WriteToSinks(LogLevel.Error, message);
        return NoDisplay;
    }

    private static int RunKind(EngineHost host, CliRequest request, LaunchOptions launch, TextWriter output, TextWriter error)
    {
        // A window's first frames and first scene switch then find their code compiled; headless runs do not draw.
        if (request.Kind != CliCommandKind.Sim && !(request.Kind == CliCommandKind.Bench && request.Headless))
        {
            CodeWarmup.Begin(Math.Clamp(Environment.ProcessorCount / 4, 1, 3));
        }

        switch (request.Kind)
        {
            case CliCommandKind.Sim:
                return SimSession.Run(host, request.ScriptPath, output, error);
            case CliCommandKind.Screenshot:
                return CheckScene(host, request.Scene, error) ?? CheckDisplay(error)
                    ?? DesktopApp.Screenshot(host, request.Scene, request.Frames, request.OutPath, request.Width, request.Height, TapsFor(request));
            case CliCommandKind.Bench:
                return CheckScene(host, request.Scene, error) ?? (request.Headless ? null : CheckDisplay(error))
                    ?? DesktopApp.Bench(host, new BenchSettings(request.Scene, request.Frames, request.Baseline, request.Width, request.Height, request.SwitchAt, BenchModeOf(request)), TapsFor(request), output);
            default:
                return Play(host, request, launch, error);
        }
    }

    private static int Play(EngineHost host, CliRequest request, LaunchOptions launch, TextWriter error)
    {
        if (SceneCatalog.FirstScene is not { } first)
        {
            error.WriteLine("There is no scene to play yet.");
            return Failed;
        }

        return CheckDisplay(error) ?? DesktopApp.Play(host, first, new WindowSettings(request.Width, request.Height, request.Fullscreen, launch.DataDirectory));
    }

    private static int? CheckScene(EngineHost host, string scene, TextWriter error)
    {
        if (SceneCatalog.Check(host, scene, out string problem))
        {
            return null;
        }

        error.WriteLine(problem);
        return CliParseOutcome.UsageError;
    }

    private static Action<EngineHost, int>? TapsFor(CliRequest request) =>
        request.TapsPerSecond > 0f ? new BenchTapPacer(request.TapsPerSecond).OnFrame : null;

    private static void SaveQuietly(EngineHost host)
    {
        try
        {
            host.SaveStore();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The store could not be saved on exit: {e.Message}");
        }
    }
}
