/*
 * Blends two vectors linearly, shifted one whole start-to-end change per increment.
 */
using System.Numerics;

namespace Ringside.Engine.Tweens;

internal readonly struct Vector2Lerp : ILerp<Vector2>
{
    public static Vector2 Lerp(Vector2 start, Vector2 end, float t, int increments) => start + ((end - start) * (t + increments));
}
