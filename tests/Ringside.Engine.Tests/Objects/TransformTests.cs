/*
 * Checks the transform hierarchy: world and local poses, re-parenting, sibling order, path lookup,
 * Euler conversion and the caching of world matrices. NewScene supplies an empty scene, and Near
 * compares positions with a small tolerance. The last test compares cached matrices with
 * ChainOfLocals, which works out the same product afresh on each call.
 */
using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Objects;

public class TransformTests
{
    private static Scene NewScene()
    {
        var host = new EngineHost();
        host.Scenes.Register("s", _ => { });
        return host.LoadScene("s");
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_parent_translation_rotation_and_scale()
    {
        var scene = NewScene();
        var parent = scene.CreateObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.CreateChild("c");
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns +Z into +X; scale 2 doubles the offset.
        Near(new Vector3(12, 0, 0), child.Transform.Position);

        // The child was read just before, so this write to its parent must make any cached
        // position stale: x is 0 + 2 * 1 = 2, and y is 5.
        parent.Transform.LocalPosition = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void Setting_world_position_under_a_parent_converts_to_local()
    {
        var scene = NewScene();
        var parent = scene.CreateObject("p");
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.CreateChild("c");
        child.Transform.Position = new Vector3(5, 2, 3);

        // Undoes the parent's offset, then its scale: (5 - 1) / 2 = 2 on x, and 0 on y and z.
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_pose()
    {
        var scene = NewScene();
        var a = scene.CreateObject("a");
        a.Transform.LocalPosition = new Vector3(3, 0, 0);
        var b = scene.CreateObject("b");
        b.Transform.LocalPosition = new Vector3(0, 4, 0);
        b.Transform.SetParent(a.Transform, keepWorld: true);

        Near(new Vector3(0, 4, 0), b.Transform.Position);
        // The world position stays, so the local one absorbs the new parent's offset: 0 - 3 = -3
        // on x.
        Near(new Vector3(-3, 4, 0), b.Transform.LocalPosition);
        // b is now a child of a, so this would close a loop in the hierarchy and must be refused.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Sibling_order_and_paths()
    {
        var scene = NewScene();
        var root = scene.CreateObject("Root");
        var first = root.CreateChild("First");
        var second = root.CreateChild("Second");
        second.CreateChild("Leaf");
        second.Transform.SetAsFirstSibling();

        Assert.Equal(0, second.Transform.SiblingIndex);
        Assert.Equal(1, first.Transform.SiblingIndex);
        Assert.Equal("Root/Second/Leaf", scene.Find("Root/Second/Leaf")!.Transform.GetPath());
        // A missing step in the middle makes the whole path fail, even though a Leaf exists
        // elsewhere under Root.
        Assert.Null(scene.Find("Root/Missing/Leaf"));
        // Find on an object starts from its children, while FindByName needs just the name,
        // however deep the object lies.
        Assert.Same(second.Find("Leaf"), scene.FindByName("Leaf"));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(0, 0, -60)]
    [InlineData(20, 130, 10)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(x, y, z);
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // A quaternion and its negative are the same rotation, so the dot product may be near 1 or
        // -1; the absolute value accepts both.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Cached_world_matrices_always_match_the_chain_of_locals_however_reads_and_writes_interleave()
    {
        // A chain of five with a side branch: writes anywhere, reads anywhere, some writes of the value
        // already held, and a re-parenting; every read must equal the product of the locals up the chain.
        var scene = NewScene();
        var nodes = new List<Transform> { scene.CreateObject("n0").Transform };
        for (int i = 1; i < 5; i++)
        {
            nodes.Add(nodes[i - 1].SceneObject.CreateChild("n" + i).Transform);
        }

        // Becomes nodes[5], the one node that is re-parented below.
        nodes.Add(nodes[1].SceneObject.CreateChild("side").Transform);
        // The fixed seed repeats the same steps on each run, so a failure can be reproduced.
        var random = new Random(7);
        for (int step = 0; step < 400; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            switch (random.Next(5))
            {
                case 0:
                    node.LocalPosition = new Vector3(random.Next(-3, 4), random.Next(-3, 4), random.Next(-3, 4));
                    break;
                case 1:
                    node.LocalRotation = Quaternion.CreateFromYawPitchRoll(random.Next(4) * 0.5f, random.Next(3) * 0.3f, 0f);
                    break;
                case 2:
                    node.LocalScale = node.LocalScale;
                    break;
                // The side node has no children, so hanging it under n1 to n4 can't make a loop;
                // hanging it under itself would. When the guard fails, the step falls to the
                // default case and is a read.
                case 3 when node != nodes[0] && node != nodes[5]:
                    nodes[5].SetParent(node);
                    break;
                default:
                    // Exact equality, with no tolerance, so ChainOfLocals has to multiply in the
                    // same order and grouping as the engine; a mere regrouping could differ by
                    // rounding.
                    Assert.Equal(ChainOfLocals(node), node.WorldMatrix);
                    break;
            }
        }

        // The random steps may leave some node unread since its last change, so each is checked
        // once more.
        foreach (var node in nodes)
        {
            Assert.Equal(ChainOfLocals(node), node.WorldMatrix);
        }
    }

    private static Matrix4x4 ChainOfLocals(Transform node)
    {
        // System.Numerics treats vectors as rows, so the leftmost matrix applies first: scale,
        // rotation, translation, then the parent's chain up to the root.
        var local = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) * Matrix4x4.CreateTranslation(node.LocalPosition);
        return node.Parent is null ? local : local * ChainOfLocals(node.Parent);
    }
}
