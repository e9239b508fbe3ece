using System.Runtime.CompilerServices;

namespace Ringside.Engine.Tweens;

/// <summary>
/// Which tween object serves a subject's property: the subject, the property (the setter delegate, a cached
/// static lambda) and a slot, so the steps of one chain on the same property each keep their own tween.
/// Compared by reference, so no subject's Equals is called and nothing is boxed.
/// </summary>
internal readonly struct TweenKey(object subject, object property, int slot) : IEquatable<TweenKey>
{
    public object Subject { get; } = subject;

    public object Property { get; } = property;

    public int Slot { get; } = slot;

    public bool Equals(TweenKey other) =>
        ReferenceEquals(Subject, other.Subject) && ReferenceEquals(Property, other.Property) && Slot == other.Slot;

    public override bool Equals(object? obj) => obj is TweenKey other && Equals(other);

    public override int GetHashCode() =>
        HashCode.Combine(RuntimeHelpers.GetHashCode(Subject), RuntimeHelpers.GetHashCode(Property), Slot);
}
