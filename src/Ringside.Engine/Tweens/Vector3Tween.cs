/*
 * Gives ValueTween its three-component blend; the base reads the start and writes each result.
 */
using System.Numerics;

namespace Ringside.Engine.Tweens;

internal sealed class Vector3Tween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : ValueTween<Vector3>(runner, getter, setter, end, duration)
{
    /// <summary>
    /// t is not clamped, so eased progress above 1 passes end.
    /// </summary>
    protected override Vector3 Interpolate(Vector3 start, Vector3 end, float t, int increments) =>
        start + ((end - start) * (t + increments));
}
