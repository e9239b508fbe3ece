/*
 * Casts rays at a single collider, built by loading a one-object scene, and checks hit, miss and
 * distance. The first test varies shape and scale; the second covers an origin inside the shape
 * and a ray that points away from it.
 */
using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Input;
using Ringside.Engine.Mathematics;

namespace Ringside.Engine.Tests.Input;

public class ColliderTests
{
    /// <summary>
    /// An unscaled shape reaches 0.5 from its centre, so a ray from z = -10 hits at 9.5. At scale 4
    /// the sphere's radius is 2, and a ray at x = 1.5 meets it sqrt(4 - 2.25) = 1.3229 before the
    /// centre plane. At scale 2 the box reaches 1, so 0.9 is inside and the distance is 9.
    /// </summary>
    [Theory]
    // shape, object scale, ray origin (x, y), expected distance (-1 = miss); rays run along +Z from z = -10
    [InlineData(ColliderShape.Sphere, 1f, 0f, 0f, 9.5f)]
    [InlineData(ColliderShape.Sphere, 1f, 0.6f, 0f, -1f)]
    [InlineData(ColliderShape.Sphere, 4f, 1.5f, 0f, 10f - 1.3229f)]
    [InlineData(ColliderShape.Box, 1f, 0.45f, -0.45f, 9.5f)]
    [InlineData(ColliderShape.Box, 1f, 0.55f, 0f, -1f)]
    [InlineData(ColliderShape.Box, 2f, 0.9f, 0.9f, 9f)]
    public void Rays_hit_the_shape_in_the_objects_space(ColliderShape shape, float scale, float x, float y, float expected)
    {
        var host = new EngineHost();
        Collider? collider = null;
        host.Scenes.Register("s", scene =>
        {
            var target = scene.CreateObject("Target");
            target.Transform.LocalScale = new Vector3(scale);
            collider = target.AddComponent<Collider>(c => c.Shape = shape);
        });
        host.LoadScene("s");

        bool hit = collider!.Raycast(new Ray(new Vector3(x, y, -10f), Vector3.UnitZ), out float distance);

        Assert.Equal(expected >= 0f, hit);
        if (hit)
        {
            // Three decimals are compared because the expected 1.3229 is itself rounded.
            Assert.Equal(expected, distance, 3);
        }
    }

    [Fact]
    public void A_ray_starting_inside_hits_at_zero_and_one_pointing_away_misses()
    {
        var host = new EngineHost();
        Collider? collider = null;
        host.Scenes.Register("s", scene => collider = scene.CreateObject("Target").AddComponent<Collider>(c => c.Radius = 2f));
        host.LoadScene("s");

        Assert.True(collider!.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out float inside));
        Assert.Equal(0f, inside);
        // The sphere spans z from -2 to 2, wholly behind a ray that leaves z = -5 towards -Z.
        Assert.False(collider.Raycast(new Ray(new Vector3(0f, 0f, -5f), -Vector3.UnitZ), out _));
    }
}
