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

    /// <summary>Many primitives baked into one mesh with a colour per part (see <see cref="MeshParts"/>).</summary>
    Merged,
}
