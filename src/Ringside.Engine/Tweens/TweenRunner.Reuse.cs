using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tweens;

/// <summary>
/// The runner's reuse of tween objects. A tween of a subject's property (bound with static getter and setter
/// lambdas) lives in a table keyed by subject and property: a new tween of the same key kills the old one
/// and plays the same object again, so animating a value over and over allocates nothing once warm. Delayed
/// calls come from a pool and return to it when they die. Entries of destroyed subjects are dropped at
/// every scene load and whenever the table has doubled.
/// </summary>
public sealed partial class TweenRunner
{
    private const int FirstSweepAt = 64;

    // Calls made with the runner: a call booked seconds into play (a panel's delayed step) then comes from
    // the pool even when no call has died yet.
    private const int PooledCalls = 16;

    // Sized past a scene's tweened properties, so a first tween of one more property does not grow the table.
    private readonly Dictionary<TweenKey, Tween> _keyed = new(256);
    private readonly Stack<DelayTween> _freeCalls = new(PooledCalls * 2);
    private int _sweepAt = FirstSweepAt;
    private int _lastChainId;

    public TweenRunner()
    {
        for (int i = 0; i < PooledCalls; i++)
        {
            _freeCalls.Push(new DelayTween(this));
        }
    }

    /// <summary>
    /// Tweens a float property of <paramref name="subject"/>; pass static lambdas (the setter names the property).
    /// A running tween of the same subject and property is killed and its object reused. Targets the subject.
    /// </summary>
    public Tween To<TSubject>(TSubject subject, Func<TSubject, float> getter, Action<TSubject, float> setter, float end, float duration)
        where TSubject : class =>
        Bind<TSubject, float, FloatLerp>(subject, getter, setter, end, duration, 0);

    /// <summary>Tweens a <see cref="Vector2"/> property of <paramref name="subject"/> (see the float overload).</summary>
    public Tween To<TSubject>(TSubject subject, Func<TSubject, Vector2> getter, Action<TSubject, Vector2> setter, Vector2 end, float duration)
        where TSubject : class =>
        Bind<TSubject, Vector2, Vector2Lerp>(subject, getter, setter, end, duration, 0);

    /// <summary>Tweens a <see cref="Vector3"/> property of <paramref name="subject"/> (see the float overload).</summary>
    public Tween To<TSubject>(TSubject subject, Func<TSubject, Vector3> getter, Action<TSubject, Vector3> setter, Vector3 end, float duration)
        where TSubject : class =>
        Bind<TSubject, Vector3, Vector3Lerp>(subject, getter, setter, end, duration, 0);

    /// <summary>Rotates a <see cref="Quaternion"/> property of <paramref name="subject"/> along the shortest arc (see the float overload).</summary>
    public Tween To<TSubject>(TSubject subject, Func<TSubject, Quaternion> getter, Action<TSubject, Quaternion> setter, Quaternion end, float duration)
        where TSubject : class =>
        Bind<TSubject, Quaternion, QuaternionLerp>(subject, getter, setter, end, duration, 0);

    /// <summary>Tweens a colour property of <paramref name="subject"/> (see the float overload).</summary>
    public Tween To<TSubject>(TSubject subject, Func<TSubject, Color> getter, Action<TSubject, Color> setter, Color end, float duration)
        where TSubject : class =>
        Bind<TSubject, Color, ColorLerp>(subject, getter, setter, end, duration, 0);

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/> of game time (or real time). With an
    /// <paramref name="owner"/> the call dies with that component. The call object comes from a pool: with a
    /// cached delegate nothing is allocated.
    /// </summary>
    public DelayedCallHandle After(float seconds, Action action, Component? owner = null, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        return StartCall(seconds, action, null, null, owner, realTime);
    }

    /// <summary>
    /// Runs <paramref name="action"/> with <paramref name="state"/> after <paramref name="seconds"/>: a static
    /// lambda and its state allocate nothing (see the other overload).
    /// </summary>
    public DelayedCallHandle After(float seconds, Action<object> action, object state, Component? owner = null, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentNullException.ThrowIfNull(state);
        return StartCall(seconds, null, action, state, owner, realTime);
    }

    /// <summary>
    /// Forgets the reusable tweens of destroyed subjects, so a finished scene is not kept alive by them. One
    /// still playing is forgotten too: nothing tweens a destroyed subject again, and it dies on its next step.
    /// </summary>
    public void ForgetDestroyedTargets()
    {
        foreach (var (key, tween) in _keyed)
        {
            if (IsDestroyed(key.Subject))
            {
                _keyed.Remove(key);
                tween.Key = null;
            }
        }

        _sweepAt = Math.Max(FirstSweepAt, _keyed.Count * 2);
    }

    /// <summary>The reusable tween of <paramref name="subject"/>'s property, set up anew; steps of <paramref name="chainId"/> are left playing.</summary>
    internal Tween Bind<TSubject, TValue, TLerp>(
        TSubject subject, Func<TSubject, TValue> getter, Action<TSubject, TValue> setter, TValue end, float duration, int chainId)
        where TSubject : class
        where TValue : struct
        where TLerp : ILerp<TValue>
    {
        ArgumentNullException.ThrowIfNull(subject);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = TakeKeyed(subject, setter, chainId, out int slot) as PropertyTween<TSubject, TValue, TLerp>;
        if (tween is null)
        {
            tween = new PropertyTween<TSubject, TValue, TLerp>(this);
            RememberKeyed(new TweenKey(subject, setter, slot), tween);
        }

        tween.Setup(subject, getter, setter, end, duration);
        tween.Target = subject;
        tween.ChainId = chainId;
        return Replay(tween);
    }

    /// <summary>The reusable tween object under a key of its own (a pulse, say), built by <paramref name="create"/> the first time.</summary>
    internal T Keyed<T>(object subject, object property, Func<TweenRunner, T> create)
        where T : Tween
    {
        if (TakeKeyed(subject, property, 0, out int slot) is not T tween)
        {
            tween = create(this);
            RememberKeyed(new TweenKey(subject, property, slot), tween);
        }

        return Replay(tween);
    }

    /// <summary>A new chain number for <see cref="TweenChaining.Then(Tween)"/>.</summary>
    internal int NextChainId() => ++_lastChainId == 0 ? ++_lastChainId : _lastChainId;

    private static bool IsDestroyed(object subject) => subject switch
    {
        SceneObject sceneObject => sceneObject.IsDestroyed,
        Component component => component.IsDestroyed,
        Transform transform => transform.SceneObject.IsDestroyed,
        _ => false,
    };

    // A tween inside a sequence that still plays belongs to it and cannot be taken back.
    private static bool IsFree(Tween tween)
    {
        if (tween.IsBusy)
        {
            return false;
        }

        for (Tween? t = tween; t is not null; t = t.Parent)
        {
            if (t.IsActive)
            {
                return false;
            }
        }

        return true;
    }

    private PropertyTween<ValueAccessor<TValue>, TValue, TLerp> Closure<TValue, TLerp>(Func<TValue> getter, Action<TValue> setter, TValue end, float duration)
        where TValue : struct
        where TLerp : ILerp<TValue>
    {
        var tween = new PropertyTween<ValueAccessor<TValue>, TValue, TLerp>(this);
        tween.Setup(new ValueAccessor<TValue>(getter, setter), ValueAccessor<TValue>.Read, ValueAccessor<TValue>.Write, end, duration);
        return Add(tween);
    }

    /// <summary>
    /// Kills every live tween of the key that is not a step of <paramref name="chainId"/> and answers the first
    /// slot free for the new one, with its old object when that can be reused.
    /// </summary>
    private Tween? TakeKeyed(object subject, object property, int chainId, out int slot)
    {
        slot = -1;
        Tween? reusable = null;
        for (int s = 0; ; s++)
        {
            if (!_keyed.TryGetValue(new TweenKey(subject, property, s), out var existing))
            {
                if (slot < 0)
                {
                    slot = s;
                }

                return reusable;
            }

            if (chainId != 0 && existing.ChainId == chainId && existing.IsActive)
            {
                continue;
            }

            existing.KillNow();
            if (slot < 0)
            {
                slot = s;
                reusable = IsFree(existing) ? existing : null;
            }
        }
    }

    /// <summary>A tween joining a sequence belongs to it: the next tween of its key gets an object of its own.</summary>
    internal void Forget(Tween tween)
    {
        if (tween.Key is { } key && _keyed.TryGetValue(key, out var held) && held == tween)
        {
            _keyed.Remove(key);
        }

        tween.Key = null;
    }

    private void RememberKeyed(TweenKey key, Tween tween)
    {
        _keyed[key] = tween;
        tween.Key = key;
        if (_keyed.Count >= _sweepAt)
        {
            ForgetDestroyedTargets();
        }
    }

    private DelayedCallHandle StartCall(float seconds, Action? action, Action<object>? stateAction, object? state, Component? owner, bool realTime)
    {
        var call = _freeCalls.Count > 0 ? _freeCalls.Pop() : new DelayTween(this);
        call.Setup(seconds, action, stateAction, state);
        call.Target = owner;
        call.IsRealTime = realTime;
        Replay(call);
        return new DelayedCallHandle(call);
    }

    /// <summary>Takes a dead pooled call back; its handles now read inactive.</summary>
    private void Recycle(Tween tween)
    {
        if (tween is DelayTween { IsPooled: true, IsActive: false } call)
        {
            call.Version++;
            call.Release();
            _freeCalls.Push(call);
        }
    }
}
