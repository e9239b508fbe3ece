/*
 * Supplies the vector blend that ValueTween's Render calls with eased progress.
 */
using System.Numerics;

namespace Ringside.Engine.Tweens;

internal sealed class Vector2Tween(TweenRunner runner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : ValueTween<Vector2>(runner, getter, setter, end, duration)
{
    /// <summary>
    /// Per component, 0 to 10 at t 0.5 with 2 increments gives 25.
    /// </summary>
    protected override Vector2 Interpolate(Vector2 start, Vector2 end, float t, int increments) =>
        start + ((end - start) * (t + increments));
}
