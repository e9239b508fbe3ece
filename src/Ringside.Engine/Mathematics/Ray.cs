using System.Numerics;

namespace Ringside.Engine.Mathematics;

/// <summary>A half-line from <see cref="Origin"/> along the unit <see cref="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point at distance <paramref name="t"/> along the ray.</summary>
    public Vector3 At(float t) => Origin + (Direction * t);
}
