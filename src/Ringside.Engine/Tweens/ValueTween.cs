namespace Ringside.Engine.Tweens;

/// <summary>A tween of one value from the getter's reading at start to a fixed end.</summary>
internal abstract class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private T _start;

    protected ValueTween(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float duration)
        : base(runner, duration, Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        End = end;
    }

    public T End { get; }

    /// <summary>The value between start and end at eased progress <paramref name="t"/>, shifted by whole changes for incremental loops.</summary>
    protected abstract T Interpolate(T start, T end, float t, int increments);

    private protected override void OnBegin() => _start = _getter();

    private protected override void Render(double loopTime)
    {
        float t = Duration > 0f ? (float)(loopTime / Duration) : 1f;
        if (IsBackwardLoop)
        {
            t = 1f - t;
        }

        int increments = LoopType == LoopType.Incremental ? LoopIndex : 0;
        _setter(Interpolate(_start, End, EaseFunctions.Evaluate(Ease, t), increments));
    }
}
