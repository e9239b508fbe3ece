using System.Collections.Concurrent;
using Ringside.Engine.Diagnostics;

namespace Ringside.Engine.Runtime;

/// <summary>Work posted from any thread and run on the frame thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    /// <summary>Number of actions waiting.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Queues <paramref name="action"/> for the frame thread. Safe from any thread.</summary>
    public void Post(Action action) => _pending.Enqueue(action);

    /// <summary>Runs every action queued so far; a failing action is logged and does not stop the rest.</summary>
    public void RunPending()
    {
        int count = _pending.Count;
        for (int i = 0; i < count && _pending.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
#pragma warning disable CA1031 // One bad completion must not take the frame loop down.
            catch (Exception ex)
#pragma warning restore CA1031
            {
                Log.Error($"Main-thread action failed: {ex.Message}");
            }
        }
    }
}
