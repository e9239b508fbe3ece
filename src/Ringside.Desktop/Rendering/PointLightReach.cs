using System.Numerics;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Which point lights can light a mesh: a light adds exactly nothing at or beyond its range, so it counts only
/// where its sphere meets the sphere round the mesh.
/// </summary>
internal static class PointLightReach
{
    /// <summary>
    /// A bit per light (bit i for light i) whose range reaches <paramref name="bounds"/> (centre in XYZ and radius
    /// in W, in the mesh's space) placed by <paramref name="world"/>.
    /// </summary>
    public static int Mask(Vector4 bounds, in Matrix4x4 world, ReadOnlySpan<Vector3> positions, ReadOnlySpan<float> ranges)
    {
        var centre = Vector3.Transform(new Vector3(bounds.X, bounds.Y, bounds.Z), world);
        float radius = bounds.W * LargestScale(world);
        int mask = 0;
        for (int i = 0; i < positions.Length; i++)
        {
            float reach = LitShaderSource.ClampRange(ranges[i]) + radius;
            // Written so an infinite radius (bounds unknown) counts every light.
            if (!(Vector3.DistanceSquared(centre, positions[i]) >= reach * reach))
            {
                mask |= 1 << i;
            }
        }

        return mask;
    }

    private static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
