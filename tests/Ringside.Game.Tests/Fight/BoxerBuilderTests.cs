/*
 * Checks the boxer bodies that BoxerBuilder.Build assembles from a chain of joints with mesh parts
 * hung on them. Each test builds one or more bodies under an empty World object, reaches joints
 * through body.Joint and parts as named children of a joint, then compares mesh sizes, world
 * positions and materials. No frame is stepped, so what is checked holds as soon as Build or a
 * setter returns.
 */
using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Fight;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Fight;

public class BoxerBuilderTests
{
    /// <summary>
    /// The parent object's name matters: paths of joints start with "World/", which the path checks
    /// cut off.
    /// </summary>
    private static SceneObject World()
    {
        var host = new EngineHost();
        host.Scenes.Register("build", _ => { });
        Scene scene = host.LoadScene("build");
        return scene.CreateObject("World");
    }

    /// <summary>
    /// Reads the size of the mesh itself, without any scale set on the transforms. A missing joint
    /// or part throws, so a renamed part fails the test and isn't skipped.
    /// </summary>
    private static Vector3 SizeOf(BoxerBody body, string joint, string part) =>
        body.Joint(joint).Find(part)!.RequireComponent<MeshRenderer>().Mesh.Size;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_named_joint_exists_in_its_chain(int stage)
    {
        var body = BoxerBuilder.Build(World(), "Player" + stage, stage);

        Assert.Equal(BoxerJoints.All.Count, body.Joints.Count);
        foreach (string name in BoxerJoints.All)
        {
            // The lookup by name and the search through the hierarchy must reach the same
            // transform, so the joint table can't drift from the real chain.
            Assert.Same(body.Joint(name).Transform, body.Root.Transform.FindDeep(name));
        }

        // [6..] drops the six characters of "World/".
        Assert.Equal("Player" + stage + "/Hips/Spine/Chest/ShoulderL/UpperArmL/LowerArmL/GloveL", body.Joint(BoxerJoints.GloveL).Transform.GetPath()[6..]);
        Assert.Equal("Player" + stage + "/Hips/Spine/Chest/Neck/Head", body.Joint(BoxerJoints.Head).Transform.GetPath()[6..]);
        Assert.Equal("Player" + stage + "/Hips/ThighR/ShinR/FootR", body.Joint(BoxerJoints.FootR).Transform.GetPath()[6..]);
        Assert.NotNull(body.Root.GetComponent<BlobShadow>());
        // A wrong joint name throws and does not give null, so a typing error shows where it is
        // made.
        Assert.Throws<KeyNotFoundException>(() => body.Joint("Tail"));
    }

    [Fact]
    public void Each_stage_has_a_visibly_bigger_chest_shoulders_and_arms()
    {
        var world = World();
        BoxerBody? previous = null;
        for (int stage = 0; stage < BoxerProportions.STAGE_COUNT; stage++)
        {
            var body = BoxerBuilder.Build(world, "Stage" + stage, stage);
            // Stage 0 has nothing to be compared with; each later stage is measured against the
            // one just before it, so growth has to show at every step and not only from first to
            // last.
            if (previous is not null)
            {
                AssertGrows(previous, body, BoxerJoints.Chest, "Torso", 0.06f);
                AssertGrows(previous, body, BoxerJoints.Chest, "PecL", 0.06f);
                AssertGrows(previous, body, BoxerJoints.ShoulderL, "Deltoid", 0.08f);
                AssertGrows(previous, body, BoxerJoints.UpperArmR, "Biceps", 0.08f);
                AssertGrows(previous, body, BoxerJoints.LowerArmL, "Forearm", 0.05f);
                // The left shoulder lies at negative X, so distances from the middle are compared,
                // not the raw coordinates.
                Assert.True(
                    MathF.Abs(body.Joint(BoxerJoints.ShoulderL).Transform.Position.X) > MathF.Abs(previous.Joint(BoxerJoints.ShoulderL).Transform.Position.X),
                    "shoulders spread with the chest");
            }

            previous = body;
        }
    }

    /// <summary>
    /// Compares widths (X) only. With atLeast 0.06, a part 0.50 wide must be at least 0.53 wide at
    /// the next stage.
    /// </summary>
    private static void AssertGrows(BoxerBody smaller, BoxerBody bigger, string joint, string part, float atLeast)
    {
        float before = SizeOf(smaller, joint, part).X;
        float after = SizeOf(bigger, joint, part).X;
        Assert.True(after >= before * (1f + atLeast), $"{part} of stage {bigger.Stage} is {after}, not clearly bigger than {before}");
    }

    [Fact]
    public void Boxer_stands_on_the_ground_with_a_head_above_the_gloves()
    {
        var body = BoxerBuilder.Build(World(), "Player", 0);

        foreach (string foot in new[] { BoxerJoints.FootL, BoxerJoints.FootR })
        {
            var shoe = body.Joint(foot).Find("Shoe")!;
            // The shoe's position is taken as its centre, so half its height lower is the sole,
            // which must round to 0.00.
            float bottom = shoe.Transform.Position.Y - (shoe.RequireComponent<MeshRenderer>().Mesh.Size.Y / 2f);
            Assert.Equal(0f, bottom, 2);
        }

        float head = body.Joint(BoxerJoints.Head).Transform.Position.Y;
        Assert.InRange(head, 1.5f, 2.2f);
        Assert.True(body.Joint(BoxerJoints.GloveL).Transform.Position.X < 0f, "the left side is at -X");
        Assert.True(body.Joint(BoxerJoints.GloveR).Transform.Position.X > 0f);
    }

    [Fact]
    public void Materials_are_per_boxer_and_the_skin_can_be_swapped_for_the_injury_look()
    {
        var world = World();
        var a = BoxerBuilder.Build(world, "A", 0);
        // The first boxer gets the default look and the second the opponent's. Their materials
        // must be separate objects, or recolouring one boxer would recolour the other.
        var b = BoxerBuilder.Build(world, "B", 0, GameContent.Shipped.Palette.OpponentLook);

        Assert.NotSame(a.SkinMaterial, b.SkinMaterial);
        Assert.Equal(GameContent.Shipped.Palette.OpponentLook.Gloves, b.GlovesMaterial.Color);
        // Renderers must hold the very material the body exposes, so that a colour changed on the
        // body's material shows on the part.
        Assert.Same(a.GlovesMaterial, a.Joint(BoxerJoints.GloveR).Find("Mitt")!.RequireComponent<MeshRenderer>().Material);
        Assert.Same(a.ShortsMaterial, a.Joint(BoxerJoints.Hips).Find("Shorts")!.RequireComponent<MeshRenderer>().Material);
        Assert.Same(a.HairMaterial, a.Hair.RequireComponent<MeshRenderer>().Material);
        Assert.Contains(a.SkinRenderers, r => r.SceneObject.Name == "Biceps");

        // Any material may stand in for the skin. It must reach all skin renderers and leave the
        // gloves as they are.
        var injured = new Material(new Engine.Mathematics.Color(0.7f, 0.3f, 0.3f));
        a.SetSkinMaterial(injured);
        Assert.All(a.SkinRenderers, r => Assert.Same(injured, r.Material));
        Assert.Same(a.GlovesMaterial, a.Joint(BoxerJoints.GloveR).Find("Mitt")!.RequireComponent<MeshRenderer>().Material);
        Assert.Equal(BoxerBody.InjurySteps, a.DamagedMaterials.Count);
        for (int i = 1; i < a.DamagedMaterials.Count; i++)
        {
            // Less green means more bruised, so the steps must be ordered from lightest to worst.
            Assert.True(a.DamagedMaterials[i].Color.G < a.DamagedMaterials[i - 1].Color.G, "each injury step is more bruised");
        }

        // SkinMaterial is still the healthy one while the injured look is worn; that is what lets
        // null bring it back below.
        Assert.True(a.DamagedMaterials[0].Color.G < a.SkinMaterial.Color.G);
        a.SetSkinMaterial(null);
        Assert.All(a.SkinRenderers, r => Assert.Same(a.SkinMaterial, r.Material));
    }

    [Fact]
    public void Turning_a_joint_moves_everything_below_it()
    {
        var body = BoxerBuilder.Build(World(), "Player", 0);
        var glove = body.Joint(BoxerJoints.GloveR).Transform;
        var before = glove.Position;

        // A quarter turn about the X axis swings the arm forwards or backwards and up or down, but
        // not sideways. So the glove must travel clearly while its X stays the same to three
        // decimals.
        body.Joint(BoxerJoints.UpperArmR).Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);

        Assert.True(Vector3.Distance(before, glove.Position) > 0.3f, "the glove follows the upper arm");
        Assert.Equal(before.X, glove.Position.X, 3);
    }
}
