/*
 * Checks the geometry from MeshGenerator and the keys MeshCache derives from shape descriptions.
 * Build turns a shape name into a mesh and the size it was asked for; the convex test then
 * compares bounds, normal lengths and triangle winding. The torus has its own test, because its
 * hole breaks the outward-facing rule used for convex shapes. The remaining tests cover the flat
 * faces of rounded boxes and which descriptions count as the same mesh.
 */
using System.Numerics;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Rendering;

namespace Ringside.Desktop.Tests.Rendering;

public class MeshGeneratorTests
{
    public static TheoryData<string> Shapes => ["capsule", "ellipsoid", "cylinder", "cone", "roundedbox", "sharpbox"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Convex_shapes_fill_their_bounds_and_face_outwards(string shape)
    {
        var (geometry, size) = Build(shape);

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in geometry.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        // The meshes are centred on the origin, so bounds are plus and minus half the size. The
        // tolerance allows for curves cut into flat pieces, whose vertices may miss the true
        // extreme.
        AssertClose(size * -0.5f, min, 0.02f);
        AssertClose(size * 0.5f, max, 0.02f);
        foreach (var n in geometry.Normals)
        {
            Assert.Equal(1f, n.Length(), 3);
        }

        int faced = 0;
        for (int t = 0; t < geometry.Indices.Length; t += 3)
        {
            var a = geometry.Positions[geometry.Indices[t]];
            var b = geometry.Positions[geometry.Indices[t + 1]];
            var c = geometry.Positions[geometry.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no dependable normal, so its direction cannot be
            // tested.
            if (face.LengthSquared() < 1e-12f)
            {
                continue; // poles and zero-width grid rows
            }

            // Counter-clockwise seen from outside: the face normal points away from the centre and
            // agrees with the vertex normals.
            var centroid = (a + b + c) / 3f;
            // This works because the shape is convex and centred on the origin, so a triangle's
            // centroid, taken as a vector, points outwards.
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"triangle {t / 3} of {shape} faces inwards");
            Assert.True(Vector3.Dot(face, geometry.Normals[geometry.Indices[t]]) > 0f, $"triangle {t / 3} of {shape} disagrees with its normals");
            faced++;
        }

        // Guards against a mesh whose triangles were nearly all skipped above: six box faces of
        // two triangles make 12.
        Assert.True(faced >= 12, "a box has at least two triangles a face");
    }

    [Fact]
    public void Torus_has_the_outer_diameter_and_tube_it_was_asked_for()
    {
        var torus = MeshGenerator.Torus(1f, 0.1f);
        float outer = 0f;
        float top = 0f;
        foreach (var p in torus.Positions)
        {
            outer = MathF.Max(outer, new Vector2(p.X, p.Z).Length());
            top = MathF.Max(top, p.Y);
        }

        // The first argument is the outer diameter, so 1 gives a radius of 0.5. The second is the
        // tube's radius, so 0.1 is also the highest point.
        Assert.Equal(0.5f, outer, 3);
        Assert.Equal(0.1f, top, 3);
        Assert.All(torus.Indices, i => Assert.InRange(i, 0, torus.VertexCount - 1));
    }

    [Fact]
    public void Rounded_box_keeps_flat_faces_flat()
    {
        var box = MeshGenerator.RoundedBox(new Vector3(2f, 1f, 1f), 0.2f);
        for (int i = 0; i < box.VertexCount; i++)
        {
            // Every vertex on the +X face's flat part has the face normal.
            var p = box.Positions[i];
            // The +X face lies at X = 1, and its flat part ends where the rounding starts, at 0.5
            // - 0.2 = 0.3 in Y and Z. The limit of 0.29 stays just inside that.
            if (p.X > 0.999f && MathF.Abs(p.Y) < 0.29f && MathF.Abs(p.Z) < 0.29f)
            {
                Assert.Equal(1f, box.Normals[i].X, 4);
            }
        }
    }

    /// <summary>
    /// A box ignores its detail, so 0.1 and 0.7 share a key. For a rounded box it is the corner
    /// radius and must separate them, while the torus values differ only by noise.
    /// </summary>
    [Theory]
    [InlineData(MeshShape.Box, 0.1f, 0.7f, true)]
    [InlineData(MeshShape.RoundedBox, 0.1f, 0.2f, false)]
    [InlineData(MeshShape.Torus, 0.1f, 0.1000001f, true)]
    public void Cache_keys_merge_float_noise_and_unused_detail(MeshShape shape, float detailA, float detailB, bool same)
    {
        var a = new MeshDesc(shape, new Vector3(1f, 0.5f, 0.25f), detailA);
        var b = new MeshDesc(shape, new Vector3(1.0000001f, 0.5f, 0.25f), detailB);

        Assert.Equal(same, MeshCache.Normalize(a) == MeshCache.Normalize(b));
    }

    /// <summary>
    /// The size is returned with the mesh so the caller can check the bounds. "ellipsoid" is a
    /// capsule lower than it is wide, and a name not listed falls through to the box with zero
    /// corner radius.
    /// </summary>
    private static (MeshGeometry Geometry, Vector3 Size) Build(string shape) => shape switch
    {
        "capsule" => (MeshGenerator.Capsule(new Vector3(0.4f, 1.2f, 0.4f)), new Vector3(0.4f, 1.2f, 0.4f)),
        "ellipsoid" => (MeshGenerator.Capsule(new Vector3(1f, 0.5f, 0.8f), 12), new Vector3(1f, 0.5f, 0.8f)),
        "cylinder" => (MeshGenerator.Cylinder(new Vector3(0.6f, 2f, 0.6f)), new Vector3(0.6f, 2f, 0.6f)),
        "cone" => (MeshGenerator.Cone(new Vector3(1f, 1.5f, 1f)), new Vector3(1f, 1.5f, 1f)),
        "roundedbox" => (MeshGenerator.RoundedBox(new Vector3(1f, 0.6f, 0.4f), 0.15f), new Vector3(1f, 0.6f, 0.4f)),
        _ => (MeshGenerator.RoundedBox(new Vector3(1f, 2f, 3f), 0f), new Vector3(1f, 2f, 3f)),
    };

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.InRange(actual.X, expected.X - tolerance, expected.X + tolerance);
        Assert.InRange(actual.Y, expected.Y - tolerance, expected.Y + tolerance);
        Assert.InRange(actual.Z, expected.Z - tolerance, expected.Z + tolerance);
    }
}
