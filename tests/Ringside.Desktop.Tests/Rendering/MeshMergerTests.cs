/*
 * Checks that merging mesh parts bakes each part's transform and colour into one shared set of
 * vertices and indices, and that normals stay square to the surface. The merged mesh is compared
 * with what MeshMerger.Generate gives for each part alone, so the tests depend on parts keeping
 * their given order and vertices keeping their generated order. The last test looks at the
 * generated box by itself, without merging.
 */
using System.Numerics;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Rendering;

namespace Ringside.Desktop.Tests.Rendering;

public class MeshMergerTests
{
    [Fact]
    public void Merged_parts_keep_their_own_transforms_colours_and_triangles()
    {
        MeshPart[] parts =
        [
            MeshPart.At(MeshDesc.Box(0.6f, 0.3f, 0.05f), new Vector3(-1f, 2f, 0.5f), Color.FromHex("#C2593B")),
            MeshPart.At(MeshDesc.Cylinder(0.2f, 1f), new Vector3(2f, 0f, 0f), Color.FromHex("#2A7EA8"), new Vector3(0f, 0f, 90f)),
            new MeshPart(MeshDesc.Capsule(0.4f, 0.8f), Matrix4x4.CreateScale(1f, 2f, 1f) * Matrix4x4.CreateTranslation(0f, 1f, -3f), Color.White, 8),
        ];

        var merged = MeshMerger.Merge(new MeshParts(parts));

        // Running offsets of the current part inside the merged arrays. They end up as the sums
        // over the parts and are compared with the merged totals, so surplus vertices or indices
        // fail too.
        int vertex = 0;
        int index = 0;
        foreach (var part in parts)
        {
            var alone = MeshMerger.Generate(part);
            var colour = ColorConversion.ToRaylib(part.Color);
            for (int j = 0; j < alone.VertexCount; j++)
            {
                var at = merged.Positions[vertex + j];
                var want = Vector3.Transform(alone.Positions[j], part.Transform);
                Assert.True(Vector3.Distance(want, at) < 1e-5f, $"vertex {vertex + j} at {at}, expected {want}");
                // Colours are four bytes to a vertex, so vertex 3 owns bytes 12 to 15.
                Assert.Equal([colour.R, colour.G, colour.B, colour.A], merged.Colors!.AsSpan((vertex + j) * 4, 4).ToArray());
                Assert.True(MathF.Abs(merged.Normals[vertex + j].Length() - 1f) < 1e-4f, "normals stay unit length");
            }

            for (int j = 0; j < alone.Indices.Length; j++)
            {
                // A part's own indices start at zero and must be shifted by the vertices merged
                // before it, or its triangles would join the first part's vertices.
                Assert.Equal(alone.Indices[j] + vertex, merged.Indices[index + j]);
            }

            vertex += alone.VertexCount;
            index += alone.Indices.Length;
        }

        Assert.Equal(vertex, merged.VertexCount);
        Assert.Equal(index, merged.Indices.Length);
    }

    [Fact]
    public void A_turned_part_turns_its_normals_and_a_stretched_one_keeps_them_square_to_its_surface()
    {
        // A box turned a quarter round Z: its +X face now faces +Y.
        var turned = MeshMerger.Merge(new MeshParts([MeshPart.At(MeshDesc.Box(1f, 1f, 1f), Vector3.Zero, Color.White, new Vector3(0f, 0f, 90f))]));
        var box = MeshGenerator.Box(Vector3.One);
        // Finds a +X vertex in the unturned box; the same position in the turned mesh is the same
        // vertex.
        int plusX = Array.FindIndex(box.Normals, n => n == Vector3.UnitX);
        Assert.True(Vector3.Distance(Vector3.UnitY, turned.Normals[plusX]) < 1e-5f, $"was {turned.Normals[plusX]}");

        // A sphere stretched to an ellipsoid: normals follow the inverse transpose, not the stretch.
        var stretch = Matrix4x4.CreateScale(1f, 3f, 1f);
        var ellipsoid = MeshMerger.Merge(new MeshParts([new MeshPart(MeshDesc.Sphere(1f), stretch, Color.White, 10)]));
        var round = MeshMerger.Generate(new MeshPart(MeshDesc.Sphere(1f), Matrix4x4.Identity, Color.White, 10));
        for (int i = 0; i < round.VertexCount; i++)
        {
            var n = round.Normals[i];
            // The inverse transpose of a scale by (1, 3, 1) divides Y by 3: (0.6, 0.8, 0) becomes
            // (0.6, 0.267, 0), about (0.914, 0.406, 0) once normalised.
            var want = Vector3.Normalize(new Vector3(n.X, n.Y / 3f, n.Z));
            Assert.True(Vector3.Distance(want, ellipsoid.Normals[i]) < 1e-4f, $"normal {i} was {ellipsoid.Normals[i]}, expected {want}");
        }
    }

    [Fact]
    public void The_generated_box_faces_outwards_like_the_rest_of_the_shapes()
    {
        var box = MeshGenerator.Box(new Vector3(2f, 1f, 0.5f));
        for (int t = 0; t < box.Indices.Length; t += 3)
        {
            var a = box.Positions[box.Indices[t]];
            var b = box.Positions[box.Indices[t + 1]];
            var c = box.Positions[box.Indices[t + 2]];
            // The winding is checked against the stored normal and against the triangle's middle,
            // which points outwards because the box is centred on the origin. The second check
            // catches winding and normals that are flipped together.
            var facing = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(facing, box.Normals[box.Indices[t]]) > 0f, $"triangle {t / 3} winds inwards");
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3f) > 0f, $"triangle {t / 3} faces the centre");
        }
    }
}
