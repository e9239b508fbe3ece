/*
 * Blends linearly without clamping: t 0.5 plus one increment gives 1.5 changes from start.
 */
using System.Numerics;

namespace Ringside.Engine.Tweens;

internal readonly struct Vector3Lerp : ILerp<Vector3>
{
    public static Vector3 Lerp(Vector3 start, Vector3 end, float t, int increments) => start + ((end - start) * (t + increments));
}
