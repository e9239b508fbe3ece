namespace Ringside.Engine.Tweens;

/// <summary>One timed item of a sequence: a nested tween, or a callback when <see cref="Tween"/> is null.</summary>
internal readonly record struct SequenceEntry(double Start, Tween? Tween, Action? Callback)
{
    /// <summary>When the item's last effect happens, in sequence seconds.</summary>
    public double End => Tween is null ? Start : Start + Tween.Delay + Tween.TotalDuration;
}
