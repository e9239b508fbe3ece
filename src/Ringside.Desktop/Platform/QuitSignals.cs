using System.Runtime.InteropServices;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Platform;

/// <summary>
/// Quitting from outside takes the pause menu's QUIT road: SIGTERM, SIGHUP and SIGINT (a logout, a shutdown, a
/// closed terminal, <c>kill</c>, Ctrl+C), and on Windows the console's close, logoff, shutdown and Ctrl+C. The
/// host is asked to quit; the command ends at its next frame and the usual ending saves, frees the data folder
/// and exits 0. Should the command not get there in time (a frame that never ends, nothing stepping frames),
/// the handler saves and frees the folder itself and exits 0, so the whole quit stays inside two seconds.
/// </summary>
internal sealed partial class QuitSignals : IDisposable
{
    /// <summary>
    /// How long the command has to end by itself before the handler saves and exits for it: a frame ends well
    /// inside it, and it leaves a loaded machine a second for the save and the exit.
    /// </summary>
    public const int CommandMilliseconds = 1000;

    private const int WindowsLogoff = 5;

    private static QuitSignals? _listening;
    private static bool _logoffHooked;

    private readonly List<PosixSignalRegistration> _registrations = [];
    private readonly ManualResetEventSlim _ended = new();
    private readonly Lock _gate = new();
    private EngineHost? _host;
    private Action? _endNow;
    private volatile bool _received;

    private QuitSignals()
    {
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT])
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    /// <summary>True once a signal asked the program to end.</summary>
    public bool Received => _received;

    /// <summary>Starts listening, for the run of one command (disposing stops).</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        _listening = signals;
        if (OperatingSystem.IsWindows() && !_logoffHooked)
        {
            _logoffHooked = true;
            ListenForLogoff();
        }

        return signals;
    }

    /// <summary>
    /// The host to ask to quit, and what ends the run at once when the command does not end in time: save the
    /// store and free the folder (called on the signal's thread).
    /// </summary>
    public void Attach(EngineHost host, Action endNow)
    {
        lock (_gate)
        {
            _host = host;
            _endNow = endNow;
            if (_received)
            {
                host.RequestQuit();
            }
        }
    }

    /// <summary>The command has ended and saved: a waiting signal handler may return.</summary>
    public void Dispose()
    {
        _ended.Set();
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        if (_listening == this)
        {
            _listening = null;
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The runtime would end the process at once; the game ends it itself, once saved.
        context.Cancel = true;
        Quit(context.Signal.ToString());
    }

    private void Quit(string signal)
    {
        EngineHost? host;
        lock (_gate)
        {
            if (_received)
            {
                return;
            }

            _received = true;
            host = _host;
        }

        Log.Info($"Quit by {signal}: saving and closing.");
        host?.RequestQuit();

        // Windows ends the process when a console handler returns, so the handler waits for the save.
        if (_ended.Wait(CommandMilliseconds))
        {
            return;
        }

        EndNow();
    }

    private void EndNow()
    {
        Action? endNow;
        lock (_gate)
        {
            endNow = _endNow;
        }

        Log.Warn($"The command did not end within {CommandMilliseconds} ms of the quit signal; saving and ending it now.");
        try
        {
            endNow?.Invoke();
        }
#pragma warning disable CA1031 // Whatever the half-stopped run throws, the process must still end.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Error($"Saving on the quit signal failed: {e.Message}");
        }

        Environment.Exit(0);
    }

    // Logoff is not among the runtime's signals on Windows; the console reports it to a handler of our own.
    private static unsafe void ListenForLogoff()
    {
        if (SetConsoleCtrlHandler(&OnConsoleEvent, 1) == 0)
        {
            Log.Debug("Quit signals: the console's logoff event cannot be listened for.");
        }
    }

    [UnmanagedCallersOnly]
    private static int OnConsoleEvent(int controlEvent)
    {
        if (controlEvent != WindowsLogoff || _listening is not { } signals)
        {
            return 0;
        }

        signals.Quit("logoff");
        return 1;
    }

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int SetConsoleCtrlHandler(delegate* unmanaged<int, int> handler, int add);
}
