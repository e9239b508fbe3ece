namespace Ringside.Engine.Tweens;

/// <summary>
/// A tween of one property of <typeparamref name="TSubject"/> from its reading at start to a fixed end. The
/// getter and setter take the subject as their argument, so static lambdas serve and nothing is captured;
/// the runner reuses the object for the next tween of the same subject and property.
/// </summary>
internal sealed class PropertyTween<TSubject, TValue, TLerp> : Tween
    where TSubject : class
    where TValue : struct
    where TLerp : ILerp<TValue>
{
    private TSubject? _subject;
    private Func<TSubject, TValue>? _getter;
    private Action<TSubject, TValue>? _setter;
    private TValue _start;
    private TValue _end;

    public PropertyTween(TweenRunner runner)
        : base(runner, 0f, Ease.OutQuad)
    {
    }

    /// <summary>Sets the tween up for a new use; the ease goes back to OutQuad and every setting to its default.</summary>
    public void Setup(TSubject subject, Func<TSubject, TValue> getter, Action<TSubject, TValue> setter, TValue end, float duration)
    {
        ArgumentNullException.ThrowIfNull(subject);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        Restart(duration, Ease.OutQuad);
        _subject = subject;
        _getter = getter;
        _setter = setter;
        _end = end;
    }

    private protected override void OnBegin() => _start = _getter!(_subject!);

    private protected override void Render(double loopTime)
    {
        float t = Duration > 0f ? (float)(loopTime / Duration) : 1f;
        if (IsBackwardLoop)
        {
            t = 1f - t;
        }

        int increments = LoopType == LoopType.Incremental ? LoopIndex : 0;
        _setter!(_subject!, TLerp.Lerp(_start, _end, EaseFunctions.Evaluate(Ease, t), increments));
    }
}
