using System.Numerics;

namespace Ringside.Engine.Rendering;

/// <summary>
/// Describes a procedural mesh centred on its origin. <see cref="Size"/> is the bounding box:
/// box and rounded box use all three axes; sphere, capsule, cylinder and cone use X as the diameter and
/// Y as the height (a sphere uses X, Y and Z as its diameters); torus uses X as the outer diameter and
/// <see cref="Detail"/> as the tube radius; rounded box uses <see cref="Detail"/> as the corner radius;
/// plane uses X and Z and faces +Y; a merged mesh takes its geometry from <see cref="Parts"/> and ignores
/// the size. Equal descriptions share one built mesh.
/// </summary>
public readonly record struct MeshDesc(MeshShape Shape, Vector3 Size, float Detail = 0f, MeshParts? Parts = null)
{
    /// <summary>A box of the given size.</summary>
    public static MeshDesc Box(float x, float y, float z) => new(MeshShape.Box, new Vector3(x, y, z));

    /// <summary>A box with rounded edges.</summary>
    public static MeshDesc RoundedBox(float x, float y, float z, float radius) => new(MeshShape.RoundedBox, new Vector3(x, y, z), radius);

    /// <summary>A sphere of the given diameter.</summary>
    public static MeshDesc Sphere(float diameter) => new(MeshShape.Sphere, new Vector3(diameter));

    /// <summary>An upright capsule (Y axis) of the given diameter and total height.</summary>
    public static MeshDesc Capsule(float diameter, float height) => new(MeshShape.Capsule, new Vector3(diameter, height, diameter));

    /// <summary>An upright cylinder (Y axis).</summary>
    public static MeshDesc Cylinder(float diameter, float height) => new(MeshShape.Cylinder, new Vector3(diameter, height, diameter));

    /// <summary>An upright cone, base down.</summary>
    public static MeshDesc Cone(float diameter, float height) => new(MeshShape.Cone, new Vector3(diameter, height, diameter));

    /// <summary>A torus lying in the XZ plane.</summary>
    public static MeshDesc Torus(float outerDiameter, float tubeRadius) => new(MeshShape.Torus, new Vector3(outerDiameter, tubeRadius * 2f, outerDiameter), tubeRadius);

    /// <summary>
    /// Static primitives baked into one mesh, drawn in one call; the renderer's material colour multiplies
    /// each part's own colour (use white to show them as they are).
    /// </summary>
    public static MeshDesc Merged(MeshParts parts) => new(MeshShape.Merged, Vector3.One, 0f, parts);

    /// <summary>A flat rectangle facing +Y.</summary>
    public static MeshDesc Plane(float x, float z) => new(MeshShape.Plane, new Vector3(x, 0f, z));
}
