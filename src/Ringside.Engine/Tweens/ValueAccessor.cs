namespace Ringside.Engine.Tweens;

/// <summary>The getter and setter of a closure-based tween, held as the subject of a <see cref="PropertyTween{TSubject, TValue, TLerp}"/>.</summary>
internal sealed class ValueAccessor<T>(Func<T> getter, Action<T> setter)
{
    public static readonly Func<ValueAccessor<T>, T> Read = static a => a._getter();

    public static readonly Action<ValueAccessor<T>, T> Write = static (a, value) => a._setter(value);

    private readonly Func<T> _getter = getter ?? throw new ArgumentNullException(nameof(getter));
    private readonly Action<T> _setter = setter ?? throw new ArgumentNullException(nameof(setter));
}
