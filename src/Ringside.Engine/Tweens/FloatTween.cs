/*
 * Tweens a float without clamping, so an overshooting ease passes the end: 2 to 6 at 1.1 gives
 * 6.4.
 */
namespace Ringside.Engine.Tweens;

internal sealed class FloatTween(TweenRunner runner, Func<float> getter, Action<float> setter, float end, float duration)
    : ValueTween<float>(runner, getter, setter, end, duration)
{
    protected override float Interpolate(float start, float end, float t, int increments) =>
        start + ((end - start) * (t + increments));
}
