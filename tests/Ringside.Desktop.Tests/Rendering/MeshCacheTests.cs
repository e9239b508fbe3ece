/*
 * Checks which shapes MeshCache.Prebuild makes vertex data for and under which keys. Simple boxes,
 * planes and even spheres are left out, the other shapes get one entry each, and descriptions
 * differing only by float noise share one.
 */
using System.Numerics;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Rendering;

namespace Ringside.Desktop.Tests.Rendering;

public class MeshCacheTests
{
    [Fact]
    public void Prebuilt_vertex_data_covers_the_generated_and_merged_shapes_once_per_cache_key()
    {
        var merged = MeshDesc.Merged(new MeshParts([MeshPart.At(MeshDesc.Box(0.6f, 0.3f, 0.05f), new Vector3(1f, 0f, 0f), Color.White)]));
        var capsule = MeshDesc.Capsule(0.4f, 0.8f);
        // Float noise below the cache's rounding must not make a second mesh.
        var noisyCapsule = capsule with { Size = capsule.Size + new Vector3(1e-6f) };
        MeshDesc[] raylibMade = [MeshDesc.Box(1f, 2f, 3f), MeshDesc.Plane(4f, 4f), MeshDesc.Sphere(0.5f)];
        // The sphere here has unequal axes, which puts it among the generated shapes, unlike the
        // even one above.
        MeshDesc[] generated = [capsule, MeshDesc.Cylinder(0.2f, 1f), MeshDesc.Cone(0.3f, 0.5f), MeshDesc.Torus(1f, 0.1f), MeshDesc.RoundedBox(1f, 1f, 1f, 0.1f), new(MeshShape.Sphere, new Vector3(1f, 2f, 1f)), merged];

        var built = MeshCache.Prebuild([.. raylibMade, .. generated, noisyCapsule]);

        // Three skipped shapes and one duplicate capsule went in as well, so a larger count means
        // one of them was built.
        Assert.Equal(generated.Length, built.Count);
        foreach (var desc in generated)
        {
            Assert.True(built.ContainsKey(MeshCache.Normalize(desc)), $"{desc.Shape} is prebuilt");
        }

        Assert.Equal(MeshMerger.Merge(merged.Parts!).Positions, built[MeshCache.Normalize(merged)].Positions);
    }
}
