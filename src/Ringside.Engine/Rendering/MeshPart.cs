using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Rendering;

/// <summary>
/// One primitive of a merged mesh: its shape, where it sits in the merged mesh's space and its colour.
/// <see cref="Slices"/> above zero asks for that many segments round revolved shapes (fewer for distance).
/// </summary>
public readonly record struct MeshPart(MeshDesc Mesh, Matrix4x4 Transform, Color Color, int Slices = 0)
{
    /// <summary>A part at <paramref name="position"/>, optionally turned by Euler angles in degrees as a transform would be.</summary>
    public static MeshPart At(MeshDesc mesh, Vector3 position, Color color, Vector3? euler = null, int slices = 0)
    {
        var rotation = euler is { } angles ? Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(angles)) : Matrix4x4.Identity;
        return new MeshPart(mesh, rotation * Matrix4x4.CreateTranslation(position), color, slices);
    }
}
