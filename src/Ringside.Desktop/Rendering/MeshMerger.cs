/*
 * Joins many coloured primitives into one vertex and index list, so they can be handled as a
 * single mesh. Merge first has Generate build each part through MeshGenerator and adds up the
 * sizes, then allocates the output once and copies the pieces in part order. Generate calls back
 * into Merge for a part that is itself merged, so nested groups are flattened from the inside out.
 * The 16-bit index limit is checked at each level before anything is copied.
 */
using System.Numerics;
using Ringside.Engine.Rendering;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Bakes <see cref="MeshParts"/> into one geometry: each part's shape is generated, moved by its transform
/// (normals by the inverse transpose, so scaled parts stay lit right) and painted with its colour.
/// </summary>
internal static class MeshMerger
{
    public static MeshGeometry Merge(MeshParts parts)
    {
        var pieces = new MeshGeometry[parts.Count];
        int vertices = 0;
        int indices = 0;
        for (int i = 0; i < parts.Count; i++)
        {
            pieces[i] = Generate(parts.Parts[i]);
            vertices += pieces[i].VertexCount;
            indices += pieces[i].Indices.Length;
        }

        // Exactly 65,536 vertices still fit, because the highest index is then 65,535. The casts
        // to ushort below rely on this check.
        if (vertices > ushort.MaxValue + 1)
        {
            throw new InvalidOperationException($"A merged mesh of {parts.Count} parts has {vertices} vertices; split it (16-bit indices reach {ushort.MaxValue + 1}).");
        }

        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        var colors = new byte[vertices * 4];
        var merged = new ushort[indices];
        int v = 0;
        int k = 0;
        for (int i = 0; i < pieces.Length; i++)
        {
            var part = parts.Parts[i];
            var piece = pieces[i];
            var normalMatrix = NormalMatrix(part.Transform);
            var color = ColorConversion.ToRaylib(part.Color);
            for (int j = 0; j < piece.VertexCount; j++)
            {
                positions[v + j] = Vector3.Transform(piece.Positions[j], part.Transform);
                // The matrix can change a normal's length, so it is normalized again.
                // TransformNormal ignores translation.
                normals[v + j] = SafeNormalize(Vector3.TransformNormal(piece.Normals[j], normalMatrix));
                uvs[v + j] = piece.TexCoords[j];
                int c = (v + j) * 4;
                colors[c] = color.R;
                colors[c + 1] = color.G;
                colors[c + 2] = color.B;
                colors[c + 3] = color.A;
            }

            for (int j = 0; j < piece.Indices.Length; j++)
            {
                // Piece indices start at 0, so they are shifted by the vertices already written:
                // after a 24-vertex box, the next piece's index 0 becomes 24.
                merged[k + j] = (ushort)(piece.Indices[j] + v);
            }

            v += piece.VertexCount;
            k += piece.Indices.Length;
        }

        return new MeshGeometry(positions, normals, uvs, merged, colors);
    }

    /// <summary>The CPU geometry of one primitive, as the cache would build it (slices lowered when asked).</summary>
    public static MeshGeometry Generate(in MeshPart part)
    {
        var desc = part.Mesh;
        // Lifts each axis to at least 0.001, so flat or negative sizes do not reach the
        // generators' divisions.
        var s = Vector3.Max(desc.Size, new Vector3(1e-3f));
        // Counts of 2 or less mean the default. The 28 here and the 8 below repeat the defaults in
        // MeshGenerator and should change with them.
        int slices = part.Slices > 2 ? part.Slices : 28;
        // Rings follow the slices at a third, with a floor of 2: 12 slices give 4 rings, 7 give 2.
        // The torus and rounded box take no slice count.
        int rings = part.Slices > 2 ? Math.Max(2, part.Slices / 3) : 8;
        return desc.Shape switch
        {
            MeshShape.Box => MeshGenerator.Box(s),
            MeshShape.Plane => MeshGenerator.Plane(s),
            MeshShape.Sphere => MeshGenerator.Capsule(s, part.Slices > 2 ? rings : 12, slices),
            MeshShape.Capsule => MeshGenerator.Capsule(s, rings, slices),
            MeshShape.Cylinder => MeshGenerator.Cylinder(s, slices),
            MeshShape.Cone => MeshGenerator.Cone(s, slices),
            MeshShape.Torus => MeshGenerator.Torus(s.X, desc.Detail),
            MeshShape.RoundedBox => MeshGenerator.RoundedBox(s, desc.Detail),
            MeshShape.Merged when desc.Parts is { } inner => Merge(inner),
            _ => MeshGenerator.Box(s),
        };
    }

    /// <summary>
    /// For a scale of (2, 1, 1), a normal of (0.71, 0.71, 0) becomes about (0.45, 0.89, 0) once
    /// normalized. A matrix with no inverse, such as one with a zero scale, is used as it is.
    /// </summary>
    private static Matrix4x4 NormalMatrix(Matrix4x4 m) =>
        Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length < 1e-6f ? Vector3.UnitY : v / length;
    }
}
