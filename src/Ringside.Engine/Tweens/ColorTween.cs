/*
 * Tweens a colour through a getter and setter, adding whole increments to the eased progress
 * before blending.
 */
using Ringside.Engine.Mathematics;

namespace Ringside.Engine.Tweens;

internal sealed class ColorTween(TweenRunner runner, Func<Color> getter, Action<Color> setter, Color end, float duration)
    : ValueTween<Color>(runner, getter, setter, end, duration)
{
    protected override Color Interpolate(Color start, Color end, float t, int increments) =>
        Color.Lerp(start, end, t + increments);
}
