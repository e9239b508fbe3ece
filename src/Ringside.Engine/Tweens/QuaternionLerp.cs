/*
 * Slerps between two rotations and, for later incremental loops, premultiplies the start-to-end
 * turn raised to the number of finished loops.
 */
using System.Numerics;

namespace Ringside.Engine.Tweens;

/// <summary>Rotates along the shortest arc (slerp); incremental loops keep turning by the same arc.</summary>
internal readonly struct QuaternionLerp : ILerp<Quaternion>
{
    public static Quaternion Lerp(Quaternion start, Quaternion end, float t, int increments)
    {
        var value = Quaternion.Slerp(start, end, t);
        if (increments == 0)
        {
            return value;
        }

        var step = end * Quaternion.Inverse(start);
        // With one increment and t = 0 this is step * start = end, where the previous loop's slerp
        // arrives.
        return Quaternion.Normalize(Power(step, increments) * value);
    }

    private static Quaternion Power(Quaternion q, int exponent)
    {
        q = Quaternion.Normalize(q);
        // Rounding can leave W just above 1, where Acos returns NaN.
        float halfAngle = MathF.Acos(Math.Clamp(q.W, -1f, 1f));
        float sin = MathF.Sin(halfAngle);
        // Half angles near 0 or pi mean no net turn and no axis to divide out.
        if (sin < 1e-6f)
        {
            return Quaternion.Identity;
        }

        var axis = new Vector3(q.X, q.Y, q.Z) / sin;
        float scaled = halfAngle * exponent;
        return new Quaternion(axis * MathF.Sin(scaled), MathF.Cos(scaled));
    }
}
