using Ringside.Desktop.App;
using Ringside.Desktop.Bench;
using Ringside.Desktop.Platform;
using Ringside.Desktop.Sim;
using Ringside.Engine.Audio;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Hosting;
using Ringside.Game.Platform;
using Ringside.Game.Core;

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

        // Disposed last, once the session has saved and freed the folder.
        using var signals = QuitSignals.Listen();

        // The bare yardstick runs before anything of the game is set up.
        if (request.Kind == CliCommandKind.Bench && request.Bare)
        {
            return CheckDisplay(error) ?? BareBench.Run(request.Frames, request.Width, request.Height, output, () => signals.Received);
        }

        if (OpensHiddenWindow(request) && DisplayCheck.HasDisplay())
        {
            return RunBesideWindow(request, output, error, openStore, registerMore, signals);
        }

        using var session = CliSession.Open(request, error, openStore);
        if (session.ExitCode is { } stopped)
        {
            return stopped;
        }

        if (request.Kind is CliCommandKind.SaveExport or CliCommandKind.SaveImport)
        {
            return SaveCommand.Run(request, session.Store!, output, error);
        }

        session.BuildHost(request, error, registerMore);
        return session.ExitCode ?? RunSession(session, request, output, error, signals);
    }

    // A screenshot or a window bench of one of the game's scenes: nothing but the hidden window needs the main
    // thread before the first frame. Other names (a mistyped one, a sibling executable's own scene) take the
    // ordinary path, so a wrong name is refused before any window opens.
    private static bool OpensHiddenWindow(CliRequest request) =>
        (request.Kind == CliCommandKind.Screenshot || (request.Kind == CliCommandKind.Bench && !request.Headless)) && IsGameScene(request.Scene);

    private static bool IsGameScene(string scene) =>
        scene is SceneNames.SCENE_TRAINING or SceneNames.SCENE_MATCH
        || scene.StartsWith(SceneNames.SCENE_TRAINING + "+", StringComparison.Ordinal)
        || scene.StartsWith(SceneNames.SCENE_MATCH + "+", StringComparison.Ordinal);

    // The window takes longer to open than the game takes to set up, and the two do not touch each other (the
    // set-up is managed code, the window and GL context raylib's), so the store, host and first scene are made
    // on a worker meanwhile. The command then finds its window open and its scene built.
    private static int RunBesideWindow(CliRequest request, TextWriter output, TextWriter error, Func<string, OpenedStore> openStore, Action<EngineHost>? registerMore, QuitSignals signals)
    {
        FontWarmStart.BeginAhead();
        BeginCodeWarmup(request);
        var setUp = Task.Run(() => SetUpAhead(request, error, openStore, registerMore));
        WindowBootstrap.OpenAhead(request.Width, request.Height, GraphicsWindow.MultisampleAhead(request.Launch));
        try
        {
            using var session = setUp.GetAwaiter().GetResult();
            if (session.Host is { } host)
            {
                GameRun.Adopt(host);
            }

            return session.ExitCode ?? RunSession(session, request, output, error, signals);
        }
        finally
        {
            WindowBootstrap.CloseAhead();
        }
    }

    private static CliSession SetUpAhead(CliRequest request, TextWriter error, Func<string, OpenedStore> openStore, Action<EngineHost>? registerMore)
    {
        var session = CliSession.Open(request, error, openStore);
        try
        {
            session.BuildHost(request, error, registerMore);
            if (session.Host is { } host && BuildsSceneAhead(request) && SceneCatalog.Check(host, request.Scene, out _))
            {
                // As the bench does before its build: the test host's recorder would keep every play it hears.
                if (request.Kind == CliCommandKind.Bench && host.Audio.Recording is not null)
                {
                    host.Audio.Backend = new SilentAudioBackend();
                }

                SceneWarmStart.BeginAhead(host, request.Scene);
            }

            return session;
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    // The commands that start by building their one scene (the panel bench loads its scenes itself).
    private static bool BuildsSceneAhead(CliRequest request) =>
        request.Kind == CliCommandKind.Screenshot || BenchModeOf(request) == BenchMode.Frames;

    // A quit signal asks the host to quit: the window loop stops by itself; every other command is stopped at the
    // end of its next frame. Either way the ending below saves, and the session's disposal frees the folder.
    private static int RunSession(CliSession session, CliRequest request, TextWriter output, TextWriter error, QuitSignals signals)
    {
        var host = session.Host!;
        signals.Attach(host, () =>
        {
            SaveQuietly(host);
            session.Dispose();
        });
        void StopOnSignal()
        {
            if (signals.Received)
            {
                throw new OperationCanceledException("quit by signal");
            }
        }

        bool stopsAtFrameEnd = request.Kind != CliCommandKind.Play;
        if (stopsAtFrameEnd)
        {
            host.FrameEnded += StopOnSignal;
        }

        try
        {
            return signals.Received ? 0 : RunCommand(host, request, session.Launch!, output, error);
        }
        catch (OperationCanceledException) when (signals.Received)
        {
            return 0;
        }
        finally
        {
            if (stopsAtFrameEnd)
            {
                host.FrameEnded -= StopOnSignal;
            }

            SceneWarmStart.DropAhead();
            SaveQuietly(host);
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

    // A window's first frames and first scene switch then find their code compiled; headless runs do not draw.
    private static void BeginCodeWarmup(CliRequest request)
    {
        if (request.Kind != CliCommandKind.Sim && !(request.Kind == CliCommandKind.Bench && request.Headless))
        {
            CodeWarmup.Begin(Math.Clamp(Environment.ProcessorCount / 4, 1, 3));
        }
    }

    private static int RunKind(EngineHost host, CliRequest request, LaunchOptions launch, TextWriter output, TextWriter error)
    {
        BeginCodeWarmup(request);

        switch (request.Kind)
        {
            case CliCommandKind.Sim:
                return SimSession.Run(host, request.ScriptPath, output, error);
            case CliCommandKind.Screenshot:
                return CheckScene(host, request.Scene, error) ?? CheckDisplay(error)
                    ?? DesktopApp.Screenshot(host, request.Scene, request.Frames, request.OutPath, request.Width, request.Height, ShotInputFor(request));
            case CliCommandKind.Bench:
                return CheckScene(host, request.Scene, error) ?? (request.Headless ? null : CheckDisplay(error))
                    ?? DesktopApp.Bench(host, new BenchSettings(request.Scene, request.Frames, request.Baseline, request.Width, request.Height, request.SwitchAt, BenchModeOf(request), Switches: request.Switches), TapsFor(request), output);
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

    private static Action<EngineHost, int>? ShotInputFor(CliRequest request)
    {
        var taps = TapsFor(request);
        if (request.PadPresses.Length == 0 || !ScriptedPad.TryParse(request.PadPresses, out var presses, out _))
        {
            return taps;
        }

        var pad = new ScriptedPad(presses).OnFrame;
        return taps is null ? pad : (host, frame) =>
        {
            taps(host, frame);
            pad(host, frame);
        };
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
