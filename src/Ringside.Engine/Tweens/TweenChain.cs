namespace Ringside.Engine.Tweens;

/// <summary>
/// The point after a tween where the next step of a chain starts: <c>bar.FillTo(1f, 0.2f).Then().Delay(2f).FadeTo(0f, 0.5f)</c>.
/// Steps are plain tweens of the same target waiting their turn (their delay), so a chain allocates no
/// sequence; a step of a property replaces other tweens of that property, but not the chain's own steps.
/// Made by <see cref="TweenChaining.Then(Tween)"/>.
/// </summary>
public readonly struct TweenChain
{
    internal TweenChain(TweenRunner runner, object? target, int chainId, float at, bool realTime)
    {
        Runner = runner;
        Target = target;
        ChainId = chainId;
        At = at;
        IsRealTime = realTime;
    }

    /// <summary>The object the chain's steps animate (the target of the tween it started from).</summary>
    public object? Target { get; }

    /// <summary>Seconds from now until the next step starts.</summary>
    public float At { get; }

    /// <summary>True when the chain runs on real time, like the tween it started from.</summary>
    public bool IsRealTime { get; }

    internal TweenRunner Runner { get; }

    internal int ChainId { get; }

    /// <summary>Waits <paramref name="seconds"/> more before the next step.</summary>
    public TweenChain Delay(float seconds) =>
        new(Runner, Target, ChainId, At + (float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f), IsRealTime);

    /// <summary>Runs <paramref name="action"/> when the chain gets here.</summary>
    public Tween Call(Action action) => Place(Runner.DelayedCall(At, action));

    /// <summary>Plays <paramref name="tween"/> (of any target) as the next step: it waits until the chain gets here, plus its own delay.</summary>
    public T Append<T>(T tween)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetDelay(At + tween.Delay);
        return Place(tween);
    }

    /// <summary>The chain's target as <typeparamref name="T"/>, or a clear error when a step does not fit it.</summary>
    internal T TargetAs<T>(string step)
        where T : class =>
        Target as T ?? throw new InvalidOperationException($"{step} needs a chain on a {typeof(T).Name}, not on {Target?.GetType().Name ?? "nothing"}.");

    /// <summary>Makes a freshly bound tween the next step: it starts when the chain gets here.</summary>
    internal T Step<T>(T tween)
        where T : Tween
    {
        tween.SetDelay(At);
        return Place(tween);
    }

    private T Place<T>(T tween)
        where T : Tween
    {
        tween.ChainId = ChainId;
        return tween.SetUpdate(IsRealTime);
    }
}
