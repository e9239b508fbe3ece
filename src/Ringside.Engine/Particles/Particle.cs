using System.Numerics;
using Ringside.Engine.Mathematics;

namespace Ringside.Engine.Particles;

/// <summary>One live particle, in world space, as the renderer draws it.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Current colour (colour over life applied).</summary>
    public Color Color;

    /// <summary>Current size in world units (size over life applied).</summary>
    public float Size;

    /// <summary>Seconds lived.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;
}
