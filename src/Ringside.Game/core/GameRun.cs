using Ringside.Engine.Hosting;

namespace Ringside.Game.Core;

/// <summary>
/// Everything the game keeps across scene loads for one run of the program: each subsystem keeps its part
/// (a plain class made on first use), so a new run starts every part from its program-start value. The
/// host owns the run as a service; the design's class-wide names forward to <see cref="Current"/>.
/// </summary>
public sealed class GameRun
{
    // The run of the logical flow driving a program: the desktop's main loop, one test, one sim. It flows
    // into the tasks that flow starts, so tests running side by side never see each other's run.
    private static readonly AsyncLocal<GameRun?> FlowRun = new();

    private object?[] _parts = new object?[RunPartSlots.Count];

    /// <summary>The run of this flow; a flow that began none gets a fresh one.</summary>
    public static GameRun Current => FlowRun.Value ??= new GameRun();

    /// <summary>Starts a fresh run for <paramref name="host"/>: registered as its service and made this flow's run.</summary>
    public static GameRun Begin(EngineHost host)
    {
        var run = new GameRun();
        host.SetService(run);
        FlowRun.Value = run;
        return run;
    }

    /// <summary>Hands this flow's run to <paramref name="host"/> (the program's start-up).</summary>
    public static GameRun Attach(EngineHost host)
    {
        var run = Current;
        host.SetService(run);
        return run;
    }

    /// <summary>
    /// Makes <paramref name="host"/>'s run this flow's run: for the thread that runs a program another thread set
    /// up (a run begun on a worker does not flow back to the thread that started the worker).
    /// </summary>
    public static GameRun Adopt(EngineHost host) => FlowRun.Value = host.Run();

    /// <summary>Starts a fresh run for this flow: every part back at its program-start value (a new program about to be built).</summary>
    public static GameRun StartFresh() => FlowRun.Value = new GameRun();

    /// <summary>The run's <typeparamref name="T"/> part, made at its first use.</summary>
    public T Part<T>()
        where T : class, new()
    {
        int slot = RunPartSlot<T>.Index;
        if (slot >= _parts.Length)
        {
            Array.Resize(ref _parts, RunPartSlots.Count);
        }

        return (T)(_parts[slot] ??= new T());
    }
}
