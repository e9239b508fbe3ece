using System.Numerics;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Time;

namespace Ringside.Engine.Tweens;

/// <summary>
/// Runs every live tween and delayed call once per frame, on game or real time. The runner belongs to the
/// host, so tweens outlive scene loads unless they are killed or their target is destroyed. Tweens made
/// during an update (by a callback) start moving on the next frame; kills during an update take effect at once.
/// </summary>
public sealed partial class TweenRunner
{
    // Room for the tweens of a busy scene, so a burst of them does not grow the list mid-frame.
    private readonly List<Tween> _tweens = new(256);
    private bool _updating;
    private int _updateCount;

    /// <summary>Live tweens the runner plays itself (tweens inside sequences are not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _tweens.Count; i++)
            {
                if (IsLiveRoot(_tweens[i]))
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Tweens a float from the getter's value at start to <paramref name="end"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Closure<float, FloatLerp>(getter, setter, end, duration);

    /// <summary>Tweens a <see cref="Vector2"/> from the getter's value at start to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Closure<Vector2, Vector2Lerp>(getter, setter, end, duration);

    /// <summary>Tweens a <see cref="Vector3"/> from the getter's value at start to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Closure<Vector3, Vector3Lerp>(getter, setter, end, duration);

    /// <summary>Rotates from the getter's value at start to <paramref name="end"/> along the shortest arc.</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Closure<Quaternion, QuaternionLerp>(getter, setter, end, duration);

    /// <summary>Tweens a colour (every channel, alpha included) from the getter's value at start to <paramref name="end"/>.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Closure<Color, ColorLerp>(getter, setter, end, duration);

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="onValue"/> each time the whole number changes.</summary>
    public Tween Count(int from, int to, float duration, Action<int> onValue) =>
        Add(new CountTween(this, from, to, duration, onValue));

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds (with loops, after every loop).</summary>
    public Tween DelayedCall(float delay, Action action) => Add(new DelayTween(this, delay, action));

    /// <summary>A new, empty sequence.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>A sequence that plays <paramref name="tweens"/> one after another.</summary>
    public Sequence Chain(params ReadOnlySpan<Tween> tweens)
    {
        var sequence = Sequence();
        foreach (var tween in tweens)
        {
            sequence.Append(tween);
        }

        return sequence;
    }

    /// <summary>Advances every tween by the clock's scaled or unscaled step.</summary>
    public void Update(Clock clock)
    {
        if (_updating)
        {
            return;
        }

        _updating = true;
        _updateCount++;
        try
        {
            // Tweens added by callbacks land past this count and wait for the next frame.
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                Advance(_tweens[i], clock);
            }
        }
        finally
        {
            _updating = false;
        }

        RemoveDead();
    }

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/> (or whose target belongs to that scene object); returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        int killed = 0;

        // Tweens started by completion callbacks are new and left alone.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (IsLiveRoot(tween) && tween.Matches(targetOrId))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Completes the tweens matching <paramref name="targetOrId"/> (see <see cref="Kill"/>); returns how many.</summary>
    public int Complete(object targetOrId) => Kill(targetOrId, complete: true);

    /// <summary>True while a live tween matches <paramref name="targetOrId"/> (see <see cref="Kill"/>).</summary>
    public bool IsTweening(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (IsLiveRoot(tween) && tween.Matches(targetOrId))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Kills every tween without completing it.</summary>
    public void KillAll()
    {
        // OnKill callbacks may start new tweens; those survive.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            _tweens[i].KillNow();
        }

        if (!_updating)
        {
            RemoveDead();
        }
    }

    /// <summary>Completes the live punch tweens on <paramref name="target"/>, so a new punch starts from the rest scale.</summary>
    internal void CompletePunches(object target)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween is PunchScaleTween && IsLiveRoot(tween) && ReferenceEquals(tween.Target, target))
            {
                tween.Complete();
            }
        }
    }

    private static bool IsLiveRoot(Tween tween) => tween.IsActive && tween.Parent is null;

    private void Advance(Tween tween, Clock clock)
    {
        if (!IsLiveRoot(tween) || tween.StartedOnUpdate == _updateCount)
        {
            return;
        }

        if (tween.IsTargetDestroyed())
        {
            tween.KillNow();
            return;
        }

        float step = tween.IsRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        if (!tween.IsPlaying || step <= 0f)
        {
            return;
        }

        try
        {
            tween.Advance(step);
        }
#pragma warning disable CA1031 // A faulty callback must not stop every other animation; it is logged and its tween dropped.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Error($"A tween callback failed and the tween was killed: {e}");
            tween.KillNow();
        }
    }

    internal T Add<T>(T tween)
        where T : Tween
    {
        _tweens.Add(tween);
        tween.IsListed = true;
        tween.StartedOnUpdate = -1;
        return tween;
    }

    /// <summary>Plays a reused tween: listed again if it had left the list, and held still for the rest of a running update.</summary>
    private T Replay<T>(T tween)
        where T : Tween
    {
        if (!tween.IsListed)
        {
            Add(tween);
        }

        tween.StartedOnUpdate = _updating ? _updateCount : -1;
        return tween;
    }

    private void RemoveDead()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (IsLiveRoot(tween))
            {
                _tweens[write++] = tween;
            }
            else
            {
                tween.IsListed = false;
                Recycle(tween);
            }
        }

        if (write < _tweens.Count)
        {
            _tweens.RemoveRange(write, _tweens.Count - write);
        }
    }
}
