/*
 * Checks the object tree that PunchBagBuilder makes: a fixed hook, and a pivot that carries the
 * chain and the bag. The tests build it in an empty scene, then compare parents, world positions
 * and materials.
 */
using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Rendering;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class PunchBagBuilderTests
{
    private static PunchBagModel Build(Material? material = null)
    {
        var host = new EngineHost();
        host.Scenes.Register("build", _ => { });
        var world = host.LoadScene("build").CreateObject("World");
        var model = PunchBagBuilder.Build(world, "PunchBag", material);
        // The root is hung at height 3 after building, which is where the 3f in the height checks
        // comes from.
        model.Root.Transform.LocalPosition = new Vector3(1.2f, 3f, 0f);
        return model;
    }

    [Fact]
    public void Bag_hangs_on_its_chain_below_a_pivot_at_the_hook()
    {
        var model = Build();

        Assert.Equal(Vector3.Zero, model.Pivot.Transform.LocalPosition);
        Assert.Same(model.Pivot, model.Chain.Parent);
        Assert.Same(model.Pivot, model.Bag.SceneObject.Parent);
        Assert.Same(model.Root, model.Hook.Parent);
        Assert.True(model.Bag.Transform.Position.Y < 3f - PunchBagBuilder.CHAIN_LENGTH, "the bag hangs below the chain");
        // Position is the bag's centre, so half its height is taken off to get the lower end.
        Assert.True(model.Bag.Transform.Position.Y - (PunchBagBuilder.BAG_HEIGHT / 2f) > 0.5f, "the bag clears the floor");
        Assert.Same(model.Shadow, model.Bag.SceneObject.GetComponent<BlobShadow>());
    }

    [Fact]
    public void Turning_the_pivot_swings_bag_and_chain_from_the_top_and_leaves_the_hook()
    {
        var model = Build();
        var bagBefore = model.Bag.Transform.Position;
        var hookBefore = model.Hook.Transform.Position;

        model.Pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);

        // A turn of 20 degrees moves a bag hanging at distance r sideways by about 0.34 r, so 0.3
        // is passed once r is above roughly 0.88.
        Assert.True(MathF.Abs(model.Bag.Transform.Position.X - bagBefore.X) > 0.3f, "the bag swings sideways");
        Assert.Equal(hookBefore, model.Hook.Transform.Position);
        // The pivot sits at the root's origin, so the distance from the root is the swing radius
        // and must not change.
        float radius = Vector3.Distance(model.Root.Transform.Position, bagBefore);
        Assert.Equal(radius, Vector3.Distance(model.Root.Transform.Position, model.Bag.Transform.Position), 3);
    }

    [Fact]
    public void Bag_wears_the_given_skin_and_it_can_be_swapped()
    {
        var skin = new Material(Color.FromHex("#1F3F8F"));
        var model = Build(skin);
        Assert.Same(skin, model.Bag.Material);

        var golden = new Material(Color.FromHex("#FFD54F"));
        model.Bag.Material = golden;
        Assert.Same(golden, model.Bag.Material);
        // Building without a skin must still give the bag a material.
        Assert.NotNull(Build().Bag.Material);
    }
}
