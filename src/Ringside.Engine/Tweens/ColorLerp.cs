/*
 * Blends two colours at eased progress plus the number of whole increments.
 */
using Ringside.Engine.Mathematics;

namespace Ringside.Engine.Tweens;

internal readonly struct ColorLerp : ILerp<Color>
{
    public static Color Lerp(Color start, Color end, float t, int increments) => Color.Lerp(start, end, t + increments);
}
