using System.Numerics;
using Ringside.Desktop.Rendering;

namespace Ringside.Desktop.Tests.Rendering;

public sealed class PointLightReachTests
{
    // Three lights of range 2 on the x axis at 0, 5 and 10; the mesh's sphere (radius 1 in its own space) is
    // placed by a translation, a uniform or a one-axis scale, with or without a turn.
    public static TheoryData<string, Vector4, Matrix4x4, int> Cases => new()
    {
        { "a sphere round the first light", new Vector4(0f, 0f, 0f, 1f), Matrix4x4.Identity, 0b001 },
        { "just inside range + radius of the second, out of the first", new Vector4(0f, 0f, 0f, 0.5f), Matrix4x4.CreateTranslation(2.6f, 0f, 0f), 0b010 },
        { "between two lights, out of both", new Vector4(0f, 0f, 0f, 0.4f), Matrix4x4.CreateTranslation(2.5f, 0f, 0f), 0b000 },
        { "exactly at range + radius adds nothing", new Vector4(0f, 0f, 0f, 1f), Matrix4x4.CreateTranslation(-3f, 0f, 0f), 0b000 },
        { "a sphere centred off the mesh origin", new Vector4(5f, 0f, 0f, 1f), Matrix4x4.Identity, 0b010 },
        { "a scaled mesh reaches further", new Vector4(0f, 0f, 0f, 1f), Matrix4x4.CreateScale(4f) * Matrix4x4.CreateTranslation(5f, 0f, 0f), 0b111 },
        { "the largest axis of a stretched mesh counts", new Vector4(0f, 0f, 0f, 1f), Matrix4x4.CreateScale(1f, 1f, 4f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f), 0b111 },
        { "a turn moves an off-centre sphere", new Vector4(5f, 0f, 0f, 1f), Matrix4x4.CreateRotationY(MathF.PI), 0b000 },
        { "far above every light", new Vector4(0f, 0f, 0f, 1f), Matrix4x4.CreateTranslation(5f, 3.5f, 0f), 0b000 },
        { "unknown bounds get every light", new Vector4(0f, 0f, 0f, float.PositiveInfinity), Matrix4x4.CreateTranslation(100f, 0f, 0f), 0b111 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_light_counts_where_its_range_meets_the_mesh(string why, Vector4 bounds, Matrix4x4 world, int expected)
    {
        Vector3[] positions = [Vector3.Zero, new(5f, 0f, 0f), new(10f, 0f, 0f)];
        float[] ranges = [2f, 2f, 2f];

        int mask = PointLightReach.Mask(bounds, world, positions, ranges);

        Assert.True(expected == mask, $"{why}: expected lights {Convert.ToString(expected, 2)}, got {Convert.ToString(mask, 2)}");
    }

    [Fact]
    public void A_zero_range_is_read_as_the_shader_reads_it()
    {
        // The shader divides by max(range, 0.01): a light of range 0 still lights a mesh touching it.
        int mask = PointLightReach.Mask(new Vector4(0f, 0f, 0f, 0.5f), Matrix4x4.CreateTranslation(0.505f, 0f, 0f), [Vector3.Zero], [0f]);

        Assert.Equal(1, mask);
    }
}
