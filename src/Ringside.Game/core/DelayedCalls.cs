using Ringside.Engine.Objects;

namespace Ringside.Game.Core;

/// <summary>
/// Delayed calls owned by one object, counted down every frame on the scaled game clock or on real time.
/// They die with their object, so a scene change drops every pending call of the old scene.
/// </summary>
public sealed class DelayedCalls : Component
{
    private readonly List<DelayedCall> _pending = [];

    /// <summary>Number of calls not yet run.</summary>
    public int Count => _pending.Count;

    /// <summary>Runs <paramref name="action"/> on <paramref name="owner"/>'s object after <paramref name="seconds"/>.</summary>
    public static void After(Component owner, float seconds, Action action, bool realTime = false)
    {
        var calls = owner.SceneObject.GetComponent<DelayedCalls>() ?? owner.SceneObject.AddComponent<DelayedCalls>();
        calls._pending.Add(new DelayedCall(seconds, realTime, action));
    }

    protected override void Update()
    {
        float scaled = Clock.DeltaTime;
        float real = Clock.UnscaledDeltaTime;
        for (int i = 0; i < _pending.Count; i++)
        {
            var call = _pending[i];
            call.Remaining -= call.RealTime ? real : scaled;
            if (call.Remaining > 0f)
            {
                continue;
            }

            _pending.RemoveAt(i);
            i--;
            call.Action();
            if (IsDestroyed)
            {
                return;
            }
        }
    }
}
