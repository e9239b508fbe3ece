/*
 * Checks two properties of merged meshes. A mesh description built from a part list is compared by
 * the content of that list, so equal lists give equal descriptions and hash codes. A part's
 * transform must also agree with the world matrix of a scene object given the same position and
 * Euler angles.
 */
using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Rendering;

namespace Ringside.Engine.Tests.Rendering;

public class MeshPartsTests
{
    [Fact]
    public void Lists_with_the_same_parts_are_one_mesh_and_any_difference_makes_another()
    {
        MeshPart[] parts =
        [
            MeshPart.At(MeshDesc.Box(1f, 2f, 3f), new Vector3(1f, 0f, 0f), Color.FromHex("#C2593B")),
            MeshPart.At(MeshDesc.Sphere(0.3f), new Vector3(0f, 1f, 0f), Color.White, slices: 10),
        ];
        var first = MeshDesc.Merged(new MeshParts(parts));
        // The spread makes a new array, so equality can't come from a shared reference.
        var rebuilt = MeshDesc.Merged(new MeshParts([.. parts]));

        Assert.Equal(first, rebuilt);
        Assert.Equal(first.GetHashCode(), rebuilt.GetHashCode());
        var recoloured = parts.ToArray();
        recoloured[1] = recoloured[1] with { Color = Color.Black };
        var moved = parts.ToArray();
        moved[0] = MeshPart.At(parts[0].Mesh, new Vector3(1.5f, 0f, 0f), parts[0].Color);
        var lower = parts.ToArray();
        lower[1] = lower[1] with { Slices = 6 };
        // Each variant differs in one respect: a colour, a position, a slice count or the number
        // of parts.
        foreach (var other in new[] { recoloured, moved, lower, parts[..1] })
        {
            Assert.NotEqual(first, MeshDesc.Merged(new MeshParts(other)));
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0f, 90f)]
    [InlineData(35f, -20f, 10f)]
    public void A_part_sits_where_a_child_object_at_the_same_place_and_turn_would(float x, float y, float z)
    {
        var host = new EngineHost();
        host.Scenes.Register("s", _ => { });
        var scene = host.LoadScene("s");
        var child = scene.CreateObject("Child");
        var position = new Vector3(0.4f, 1.2f, -2f);
        child.Transform.LocalPosition = position;
        child.Transform.LocalEulerAngles = new Vector3(x, y, z);

        var part = MeshPart.At(MeshDesc.Box(1f, 1f, 1f), position, Color.White, new Vector3(x, y, z));

        var expected = child.Transform.WorldMatrix;
        // Three different non-zero coordinates, so that a swapped axis or a wrong rotation order
        // moves the point visibly.
        var probe = new Vector3(0.3f, -0.7f, 0.5f);
        var want = Vector3.Transform(probe, expected);
        var got = Vector3.Transform(probe, part.Transform);
        Assert.True(Vector3.Distance(want, got) < 1e-5f, $"expected {want}, got {got}");
    }
}
