namespace Ringside.Engine.Tweens;

/// <summary>
/// Fluent settings for tweens and sequences; each returns the same handle so calls chain:
/// <c>runner.To(get, set, 1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.5f).OnComplete(done)</c>.
/// Setting a callback replaces the one set before.
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the ease curve of each loop.</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting (and before reading the start value).</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1 forever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart)
        where T : Tween
    {
        if (count < 0 && tween.Parent is not null && tween.Duration > 0f)
        {
            throw new InvalidOperationException("A tween inside a sequence cannot loop forever.");
        }

        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Runs on real time (unaffected by the clock's time scale) when <paramref name="realTime"/> is true.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime)
        where T : Tween
    {
        tween.IsRealTime = realTime;
        return tween;
    }

    /// <summary>Sets the animated object: killing by it finds the tween, and its destruction kills the tween.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Sets a key to kill or complete the tween by.</summary>
    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Called once, when the delay has passed and the start value was read.</summary>
    public static T OnStart<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.StartCallback = action;
        return tween;
    }

    /// <summary>Called on every step the tween moves, after the new value was applied.</summary>
    public static T OnUpdate<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.UpdateCallback = action;
        return tween;
    }

    /// <summary>Called at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.StepCompleteCallback = action;
        return tween;
    }

    /// <summary>Called once when the last loop finishes (or on <see cref="Tween.Complete"/>).</summary>
    public static T OnComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.CompleteCallback = action;
        return tween;
    }

    /// <summary>Called once when the tween dies, completed or not.</summary>
    public static T OnKill<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.KillCallback = action;
        return tween;
    }
}
