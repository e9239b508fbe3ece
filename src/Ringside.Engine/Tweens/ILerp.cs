namespace Ringside.Engine.Tweens;

/// <summary>How a tweened value type moves between two values; a struct per value type, so no delegate is needed.</summary>
internal interface ILerp<T>
{
    /// <summary>The value between start and end at eased progress <paramref name="t"/>, shifted by whole changes for incremental loops.</summary>
    static abstract T Lerp(T start, T end, float t, int increments);
}
