/*
 * Turns a size and a few shape parameters into vertex and index arrays on the CPU. The round
 * shapes describe half an outline as profile points and pass it to Lathe, which sweeps it round Y;
 * Box and RoundedBox loop over six faces whose directions come from FaceAxes. Both routes, and
 * Plane, write triangles through AddQuad, so winding depends on passing it corners named as seen
 * from outside. No mutable state is shared between calls. Indices are 16-bit, so a mesh must stay
 * within 65,536 vertices.
 */
using System.Numerics;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Builds the shapes raylib has no centred generator for: surfaces of revolution (capsule, ellipsoid,
/// cylinder, cone, torus), all centred on the origin with Y up, and the rounded box.
/// Faces wind counter-clockwise seen from outside, as raylib's back-face culling expects.
/// </summary>
internal static class MeshGenerator
{
    private const int Slices = 28;

    /// <summary>Revolves a profile, listed from top to bottom, around the Y axis.</summary>
    public static MeshGeometry Lathe(ReadOnlySpan<LatheProfilePoint> profile, int slices = Slices, float scaleZ = 1f)
    {
        // The first column is repeated at the end so the texture seam can hold both u = 0 and u =
        // 1 at one place. Six profile points at 28 slices give 6 * 29 = 174 vertices.
        int columns = slices + 1;
        int count = profile.Length * columns;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        for (int i = 0; i < profile.Length; i++)
        {
            var p = profile[i];
            for (int j = 0; j < columns; j++)
            {
                float angle = MathF.Tau * j / slices;
                float sin = MathF.Sin(angle);
                float cos = MathF.Cos(angle);
                int v = (i * columns) + j;
                positions[v] = new Vector3(p.Radius * sin, p.Y, p.Radius * cos * scaleZ);
                // Positions are multiplied by scaleZ, so the normal's Z is divided by it to stay
                // perpendicular to the stretched surface; scaleZ must not be zero.
                normals[v] = SafeNormalize(new Vector3(p.NormalRadius * sin, p.NormalY, p.NormalRadius * cos / scaleZ));
                // V follows the point's index, not its distance along the profile: a cylinder's
                // wall, points 2 to 3 of 0 to 5, spans 0.4 to 0.6. The Max avoids dividing by zero
                // for a one-point profile.
                uvs[v] = new Vector2(j / (float)slices, i / (float)Math.Max(1, profile.Length - 1));
            }
        }

        var indices = new ushort[(profile.Length - 1) * slices * 6];
        int k = 0;
        for (int i = 0; i < profile.Length - 1; i++)
        {
            for (int j = 0; j < slices; j++)
            {
                // The angle grows from +Z towards +X, so seen from outside a + 1 lies right of a,
                // and b, one profile point later, lies below. A profile listed bottom to top would
                // turn the faces inside out. Repeated profile points give quads of zero area here.
                int a = (i * columns) + j;
                int b = a + columns;
                k = AddQuad(indices, k, a, b, a + 1, b + 1);
            }
        }

        return new MeshGeometry(positions, normals, uvs, indices);
    }

    /// <summary>A capsule of the given bounding size; a height equal to the width gives a sphere, a smaller one an ellipsoid.</summary>
    public static MeshGeometry Capsule(Vector3 size, int rings = 8, int slices = Slices)
    {
        float radius = size.X * 0.5f;
        float half = size.Y * 0.5f;
        // Half the length of the straight wall. Width 1 and height 2 give radius 0.5, straight 0.5
        // and capScale 1; width 2 and height 1 give straight 0 and capScale 0.5, which flattens
        // the caps to fit the height.
        float straight = MathF.Max(0f, half - radius);
        float capScale = straight > 0f ? 1f : half / MathF.Max(radius, 1e-4f);
        // Each cap has rings + 1 points and both include the equator, so the quads joining the two
        // caps form the straight wall, or collapse to zero area when straight is 0. The loop
        // divides by rings, so it must be at least 1.
        var profile = new LatheProfilePoint[(rings + 1) * 2];
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * 0.5f * r / rings;
            profile[r] = CapPoint(radius, straight, capScale, phi);
            profile[rings + 1 + r] = CapPoint(radius, -straight, capScale, (MathF.PI * 0.5f) + phi);
        }

        return Lathe(profile, slices, size.Z / MathF.Max(size.X, 1e-4f));
    }

    /// <summary>An upright cylinder with flat caps.</summary>
    public static MeshGeometry Cylinder(Vector3 size, int slices = Slices)
    {
        float r = size.X * 0.5f;
        float h = size.Y * 0.5f;
        // Rim points appear twice, once with the cap's normal and once with the wall's, which
        // keeps the edge sharp; sharing them would shade it as if rounded.
        ReadOnlySpan<LatheProfilePoint> profile =
        [
            new(0f, h, 0f, 1f), new(r, h, 0f, 1f),
            new(r, h, 1f, 0f), new(r, -h, 1f, 0f),
            new(r, -h, 0f, -1f), new(0f, -h, 0f, -1f),
        ];
        return Lathe(profile, slices, size.Z / MathF.Max(size.X, 1e-4f));
    }

    /// <summary>An upright cone, base down.</summary>
    public static MeshGeometry Cone(Vector3 size, int slices = Slices)
    {
        float r = size.X * 0.5f;
        float h = size.Y * 0.5f;
        // The side runs down along (r, -size.Y), and (size.Y, r) is perpendicular to it. With r =
        // 3 and height 4 the normal is (0.8, 0.6). The apex uses it too, so each column is shaded
        // like the side below it.
        var slant = Vector2.Normalize(new Vector2(size.Y, r));
        ReadOnlySpan<LatheProfilePoint> profile =
        [
            new(0f, h, slant.X, slant.Y), new(r, -h, slant.X, slant.Y),
            new(r, -h, 0f, -1f), new(0f, -h, 0f, -1f),
        ];
        return Lathe(profile, slices, size.Z / MathF.Max(size.X, 1e-4f));
    }

    /// <summary>A box centred on the origin: four vertices a face, so each face keeps its flat normal.</summary>
    public static MeshGeometry Box(Vector3 size)
    {
        var half = size * 0.5f;
        var positions = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new ushort[36];
        int k = 0;
        for (int face = 0; face < 6; face++)
        {
            FaceAxes(face, out var normal, out var u, out var w);
            int start = face * 4;
            for (int corner = 0; corner < 4; corner++)
            {
                float su = corner % 2 == 0 ? -1f : 1f;
                float sw = corner < 2 ? -1f : 1f;
                // Unit directions are summed first and then scaled per axis by half. For size (2,
                // 4, 6), face 0, corner 0 the sum is (1, 1, 1) and the position (1, 2, 3).
                positions[start + corner] = (normal + (u * su) + (w * sw)) * half;
                normals[start + corner] = normal;
                uvs[start + corner] = new Vector2((su + 1f) * 0.5f, (sw + 1f) * 0.5f);
            }

            // Since w points down the face, corners 0 and 1 are the top pair and 2 and 3 the
            // bottom pair.
            k = AddQuad(indices, k, start, start + 2, start + 1, start + 3);
        }

        return new MeshGeometry(positions, normals, uvs, indices);
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y.</summary>
    public static MeshGeometry Plane(Vector3 size)
    {
        // size.Y is not read; the rectangle lies at y = 0.
        float x = size.X * 0.5f;
        float z = size.Z * 0.5f;
        Vector3[] positions = [new(-x, 0f, -z), new(x, 0f, -z), new(-x, 0f, z), new(x, 0f, z)];
        Vector3[] normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        Vector2[] uvs = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];
        var indices = new ushort[6];
        _ = AddQuad(indices, 0, 0, 2, 1, 3);
        return new MeshGeometry(positions, normals, uvs, indices);
    }

    /// <summary>A torus in the XZ plane: outer diameter and tube radius.</summary>
    public static MeshGeometry Torus(float outerDiameter, float tubeRadius, int sides = 16)
    {
        // Distance from the axis to the tube's centre: diameter 2 and tube radius 0.25 give 0.75.
        // It stops at 0 when the tube is wider than the torus allows.
        float ringRadius = MathF.Max(0f, (outerDiameter * 0.5f) - tubeRadius);
        var profile = new LatheProfilePoint[sides + 1];
        for (int i = 0; i <= sides; i++)
        {
            // Starts at the top of the tube and goes down the outer side first, which gives Lathe
            // the direction its winding needs. The last point repeats the first, closing the tube.
            float a = (MathF.PI * 0.5f) - (MathF.Tau * i / sides);
            float cos = MathF.Cos(a);
            float sin = MathF.Sin(a);
            profile[i] = new LatheProfilePoint(ringRadius + (tubeRadius * cos), tubeRadius * sin, cos, sin);
        }

        return Lathe(profile, Slices + 8);
    }

    /// <summary>
    /// A box with edges rounded by <paramref name="radius"/>: each face is a grid whose outer rows bend
    /// round the edge at even angles, so the flat middle costs one quad.
    /// </summary>
    public static MeshGeometry RoundedBox(Vector3 size, float radius, int steps = 4)
    {
        var half = size * 0.5f;
        // Limiting r to the smallest half extent keeps inner from going negative, so the Clamp
        // below has a minimum no greater than its maximum.
        float r = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(r);
        // Steps of 4 give n = 10 rows and columns: 100 vertices a face, 600 in all.
        int n = (steps + 1) * 2;
        var positions = new Vector3[6 * n * n];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        var indices = new ushort[6 * (n - 1) * (n - 1) * 6];
        int v = 0;
        int k = 0;
        for (int face = 0; face < 6; face++)
        {
            FaceAxes(face, out var normal, out var u, out var w);
            // The dot product with the absolute axis picks the inner extent along it, whatever the
            // axis's sign.
            var gridU = EdgeGrid(Vector3.Dot(Vector3.Abs(u), inner), r, steps);
            var gridW = EdgeGrid(Vector3.Dot(Vector3.Abs(w), inner), r, steps);
            float faceHalf = Vector3.Dot(Vector3.Abs(normal), half);
            int start = v;
            for (int i = 0; i < n; i++)
            {
                for (int j = 0; j < n; j++)
                {
                    // A point on the outer box, pulled onto the inner box plus the radius along the bend.
                    var p = (normal * faceHalf) + (u * gridU[j]) + (w * gridW[i]);
                    var core = Vector3.Clamp(p, -inner, inner);
                    var offset = p - core;
                    // With r near 0 the point already lies on the inner box and has no offset to
                    // normalize, so the face's own normal is used and the edges stay sharp.
                    var bent = offset.LengthSquared() < 1e-12f ? normal : Vector3.Normalize(offset);
                    positions[v] = core + (bent * r);
                    normals[v] = bent;
                    uvs[v] = new Vector2(j / (float)(n - 1), i / (float)(n - 1));
                    v++;
                }
            }

            for (int i = 0; i < n - 1; i++)
            {
                for (int j = 0; j < n - 1; j++)
                {
                    int a = start + (i * n) + j;
                    k = AddQuad(indices, k, a, a + n, a + 1, a + n + 1);
                }
            }
        }

        return new MeshGeometry(positions, normals, uvs, indices);
    }

    /// <summary>
    /// Phi runs from 0 at the top pole to pi at the bottom. Squashing Y by capScale divides the
    /// normal's Y by it: at 45 degrees with capScale 0.5 the normal is about (0.45, 0.89).
    /// </summary>
    private static LatheProfilePoint CapPoint(float radius, float centreY, float capScale, float phi)
    {
        float sin = MathF.Sin(phi);
        float cos = MathF.Cos(phi);
        var normal = SafeNormalize(new Vector2(sin, cos / capScale));
        return new LatheProfilePoint(radius * sin, centreY + (radius * capScale * cos), normal.X, normal.Y);
    }

    // Coordinates across a face: the inner edge plus r·tan of evenly spaced angles up to 45°, both sides.
    private static float[] EdgeGrid(float inner, float r, int steps)
    {
        var grid = new float[(steps + 1) * 2];
        for (int s = 0; s <= steps; s++)
        {
            float t = inner + (r * MathF.Tan(MathF.PI * 0.25f * s / steps));
            // Fills outwards from the middle so values ascend: inner 1, r 0.5 and steps 1 give
            // -1.5, -1, 1, 1.5. At 45 degrees the tangent is 1, so the ends reach the box's edge,
            // where neighbouring faces bend to the same points. Steps must be at least 1.
            grid[steps - s] = -t;
            grid[steps + 1 + s] = t;
        }

        return grid;
    }

    /// <summary>
    /// U points right and w down as seen from outside, so w cross u equals the normal. A changed
    /// row must keep that, or its face winds the wrong way.
    /// </summary>
    private static void FaceAxes(int face, out Vector3 normal, out Vector3 u, out Vector3 w)
    {
        (normal, u, w) = face switch
        {
            0 => (Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY),
            1 => (-Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY),
            2 => (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            3 => (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            4 => (Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY),
            _ => (-Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY),
        };
    }

    /// <summary>
    /// Splits the quad along the bottomLeft to topRight diagonal and returns the next free slot,
    /// which the caller passes to the next call.
    /// </summary>
    private static int AddQuad(ushort[] indices, int k, int topLeft, int bottomLeft, int topRight, int bottomRight)
    {
        indices[k++] = (ushort)topLeft;
        indices[k++] = (ushort)bottomLeft;
        indices[k++] = (ushort)topRight;
        indices[k++] = (ushort)bottomLeft;
        indices[k++] = (ushort)bottomRight;
        indices[k++] = (ushort)topRight;
        return k;
    }

    /// <summary>
    /// A vector too short to have a usable direction becomes straight up instead of dividing by
    /// almost zero.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length < 1e-6f ? Vector3.UnitY : v / length;
    }

    private static Vector2 SafeNormalize(Vector2 v)
    {
        float length = v.Length();
        return length < 1e-6f ? Vector2.UnitY : v / length;
    }
}
