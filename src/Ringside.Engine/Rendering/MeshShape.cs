namespace Ringside.Engine.Rendering;

/// <summary>Procedural mesh kinds the renderer can build.</summary>
public enum MeshShape
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Torus,
    RoundedBox,
    Plane,
}
