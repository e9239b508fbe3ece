/*
 * Runs the physics world through a whole EngineHost, checking what bodies and joints do over
 * simulated time. Each test registers a scene whose build callback adds bodies and joints and
 * hands them out through captured locals; those locals are null until LoadScene has run the
 * callback. The test then steps frames of a fixed length and compares positions and velocities
 * with hand-computed values, within tolerances. SingleBody builds the one-ball scene that several
 * tests share. The ground is the plane y = 0, so a resting body's centre sits at its radius.
 */
using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.Physics;

namespace Ringside.Engine.Tests.Physics;

public class PhysicsTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Ragdoll_chain_falls_and_rests_on_the_ground_without_exploding()
    {
        var host = new EngineHost();
        List<RigidBody> bodies = [];
        List<DistanceJoint> joints = [];
        host.Scenes.Register("ring", scene =>
        {
            // Bodies nested under a fighter root, as a model's bones are.
            var fighter = scene.CreateObject("Fighter");
            fighter.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            var parent = fighter;
            for (int i = 0; i < 5; i++)
            {
                var part = parent.CreateChild("Part" + i);
                // Part 0 starts at world height 2, and each further part sits about 0.37 from its
                // parent, slightly off the vertical, so the chain tips over instead of balancing
                // as a column.
                part.Transform.LocalPosition = i == 0 ? new Vector3(0f, 1f, 0f) : new Vector3(0.1f, 0.35f, 0.05f);
                var body = part.AddComponent<RigidBody>(b =>
                {
                    b.Radius = 0.1f;
                    // Kinematic at first, so the chain keeps its built shape until the rest
                    // distances have been measured.
                    b.IsKinematic = true;
                });
                bodies.Add(body);
                if (i > 0)
                {
                    // Held in a local so that the lambda captures this one body and not the loop
                    // variable, which changes.
                    var connected = bodies[i - 1];
                    joints.Add(part.AddComponent<DistanceJoint>(j => j.ConnectedBody = connected));
                }

                parent = part;
            }
        });
        host.LoadScene("ring");
        host.RunFrames(2, Frame);
        // Joints start at part 1, so joints[i] links bodies[i + 1] to bodies[i]. The distances are
        // taken before the bodies are released, as the reference for the checks at the end.
        float[] rest = new float[joints.Count];
        for (int i = 0; i < joints.Count; i++)
        {
            rest[i] = Vector3.Distance(bodies[i + 1].Position, bodies[i].Position);
        }

        foreach (var body in bodies)
        {
            body.IsKinematic = false;
            // A sideways throw at 8 units per second makes the chain land while sliding, a harder
            // case for the joints than a straight drop.
            body.Velocity = new Vector3(0f, 0f, -8f);
        }

        host.RunFor(6f, Frame);

        for (int i = 0; i < bodies.Count; i++)
        {
            var p = bodies[i].Transform.Position;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z));
            // The centre may sink at most a thousandth below the radius. The upper limit of 0.3
            // proves that the links lie down: one standing upright would put a centre near 0.1 +
            // 0.37 = 0.47.
            Assert.InRange(p.Y, 0.1f - 1e-3f, 0.3f);
            // Without friction, six seconds at 8 units per second would carry the chain 48 units,
            // so this limit catches both endless sliding and an explosion.
            Assert.InRange(MathF.Abs(p.X) + MathF.Abs(p.Z), 0f, 15f);
            Assert.True(bodies[i].Velocity.Length() < 0.05f, $"part {i} still moves at {bodies[i].Velocity}");
            Assert.True(Vector3.Distance(bodies[i].Position, p) < 1e-4f, "the transform shows where the body is");
        }

        for (int i = 0; i < joints.Count; i++)
        {
            Assert.Equal(rest[i], joints[i].RestDistance, 1e-4f);
            // The last argument is the tolerance: 3% of about 0.37, so roughly 0.011 of stretch is
            // accepted.
            Assert.Equal(rest[i], Vector3.Distance(bodies[i + 1].Position, bodies[i].Position), rest[i] * 0.03f);
        }
    }

    [Fact]
    public void Simulated_bodies_keep_their_world_position_when_their_parent_moves()
    {
        var (host, body) = SingleBody(new Vector3(0f, 0.1f, 0f));
        var root = body.SceneObject.Parent!;
        host.RunFor(0.5f, Frame);
        var before = body.Transform.Position;

        // Moving the root carries the ball's transform along to x = 3. The step that follows must
        // write the simulated position back, giving x = 0 again.
        root.Transform.LocalPosition += new Vector3(3f, 0f, 0f);
        host.Step(Frame);

        Assert.Equal(before.X, body.Transform.Position.X, 1e-4f);
    }

    /// <summary>
    /// The joint gets no rest distance, so it has to hold the one it was built with: from (1, 3, 0)
    /// to (0, 3, 0), which is 1.
    /// </summary>
    [Fact]
    public void Kinematic_body_does_not_move_and_holds_a_hanging_body()
    {
        var host = new EngineHost();
        RigidBody anchor = null!;
        RigidBody weight = null!;
        host.Scenes.Register("s", scene =>
        {
            var top = scene.CreateObject("Top");
            top.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
            anchor = top.AddComponent<RigidBody>(b => b.IsKinematic = true);
            var hanging = scene.CreateObject("Hanging");
            hanging.Transform.LocalPosition = new Vector3(1f, 3f, 0f);
            weight = hanging.AddComponent<RigidBody>();
            hanging.AddComponent<DistanceJoint>(j => j.ConnectedBody = anchor);
        });
        host.LoadScene("s");

        host.RunFor(3f, Frame);

        // Compared exactly, because neither gravity nor the pull of the joint may move a kinematic
        // body at all.
        Assert.Equal(new Vector3(0f, 3f, 0f), anchor.Transform.Position);
        Assert.Equal(1f, Vector3.Distance(weight.Position, anchor.Position), 0.01f);
        Assert.True(weight.Position.Y < 3f);
    }

    [Fact]
    public void Joint_to_a_world_anchor_keeps_its_distance_while_swinging()
    {
        var host = new EngineHost();
        RigidBody bob = null!;
        host.Scenes.Register("s", scene =>
        {
            var o = scene.CreateObject("Bob");
            o.Transform.LocalPosition = new Vector3(1f, 3f, 0f);
            bob = o.AddComponent<RigidBody>();
            // With no connected body, the anchor is a point in world space, one unit to the left
            // of the bob.
            o.AddComponent<DistanceJoint>(j => j.ConnectedAnchor = new Vector3(0f, 3f, 0f));
        });
        host.LoadScene("s");

        // The extremes are gathered on every step, since a check after the last one would miss a
        // joint that stretches in mid-swing and recovers.
        float worst = 0f;
        float lowest = 3f;
        for (int i = 0; i < 180; i++)
        {
            host.Step(Frame);
            worst = Math.Max(worst, MathF.Abs(Vector3.Distance(bob.Position, new Vector3(0f, 3f, 0f)) - 1f));
            lowest = Math.Min(lowest, bob.Position.Y);

            // The bob turns with the joint: its right axis, which started along the joint, stays along it.
            var along = Vector3.Normalize(bob.Position - new Vector3(0f, 3f, 0f));
            // A dot product above 0.99 allows about 8 degrees between the two directions.
            Assert.True(Vector3.Dot(bob.Transform.Right, along) > 0.99f);
        }

        Assert.True(worst < 0.01f, $"distance drifted by {worst}");
        // The lowest point of the swing is 3 - 1 = 2; the extra 0.1 allows for steps that don't
        // land exactly on it.
        Assert.True(lowest < 2.1f, "the bob swings down through the bottom");
    }

    [Fact]
    public void Explicit_rest_distance_pulls_the_body_to_it()
    {
        var host = new EngineHost();
        RigidBody bob = null!;
        host.Scenes.Register("s", scene =>
        {
            var o = scene.CreateObject("Bob");
            o.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            // Strong drag damps the motion set off by the joint's pull, so the bob has settled
            // when it is measured after two seconds.
            bob = o.AddComponent<RigidBody>(b => b.Drag = 5f);
            o.AddComponent<DistanceJoint>(j =>
            {
                j.ConnectedAnchor = new Vector3(0f, 3f, 0f);
                // The bob starts 2 units below the anchor, so this shorter distance must lift it
                // until it hangs at 3 - 0.5 = 2.5.
                j.RestDistance = 0.5f;
            });
        });
        host.LoadScene("s");

        host.RunFor(2f, Frame);

        Assert.Equal(2.5f, bob.Position.Y, 0.01f);
    }

    /// <summary>
    /// A rebound reaches the square of the restitution times the drop: 0.5 * 0.5 * 2 = 0.5, inside
    /// the range 0.3 to 0.7. With restitution 0 the range is 0 to 0, so no rise is accepted.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0.3f, 0.7f)]
    public void Ground_bounce_follows_restitution(float restitution, float minPeak, float maxPeak)
    {
        var (host, body) = SingleBody(new Vector3(0f, 2f, 0f));
        host.Physics.Restitution = restitution;
        // With no radius, the contact is at y = 0 and the position is directly the height above
        // the ground.
        body.Radius = 0f;

        float peakAfterBounce = 0f;
        bool bounced = false;
        for (int i = 0; i < 180; i++)
        {
            host.Step(Frame);
            // The contact happens between frames: a rising body or one lying on the floor has hit it.
            bounced |= body.Velocity.Y > 0f || body.Position.Y <= 1e-4f;
            // Heights count only after the first contact, otherwise the starting height of 2 would
            // be taken for the peak.
            if (bounced)
            {
                peakAfterBounce = Math.Max(peakAfterBounce, body.Position.Y);
            }
        }

        Assert.True(bounced);
        Assert.InRange(peakAfterBounce, minPeak, maxPeak);
        Assert.True(body.Position.Y >= 0f);
    }

    /// <summary>
    /// Without friction the speed must stay at 3. With 0.6 the slowdown is about 0.6 * 9.81 = 5.9
    /// per second, which stops the body in roughly half a second, well within the two seconds run.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(0.6f, 0f)]
    public void Ground_friction_slows_a_sliding_body(float friction, float expectedSpeed)
    {
        var (host, body) = SingleBody(new Vector3(0f, 0.1f, 0f));
        host.Physics.Friction = friction;
        body.Velocity = new Vector3(3f, 0f, 0f);

        host.RunFor(2f, Frame);

        Assert.Equal(expectedSpeed, body.Velocity.X, 0.02f);
        Assert.Equal(0.1f, body.Position.Y, 1e-4f);
    }

    /// <summary>
    /// After one second the fall is 0.5 * 9.81 = 4.905. One semi-implicit Euler step per frame of
    /// 0.1 s would give about 5.40, outside the tolerance of 0.1, so the long frame tests more than
    /// the short one.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.1f)]
    public void Free_fall_matches_gravity_whatever_the_frame_length(float frame)
    {
        var (host, body) = SingleBody(new Vector3(0f, 100f, 0f));

        host.RunFor(1f, frame);

        Assert.Equal(100f - (0.5f * 9.81f), body.Position.Y, 0.1f);
        Assert.Equal(-9.81f, body.Velocity.Y, 0.01f);
    }

    [Fact]
    public void Impulse_changes_velocity_by_its_share_of_the_mass_and_sleeping_bodies_wait()
    {
        var (host, body) = SingleBody(new Vector3(0f, 5f, 0f));
        body.Mass = 2f;
        body.UseGravity = false;

        // An impulse of 4 on a mass of 2 gives a speed of 2, hence x = 2 after one second.
        body.AddImpulse(new Vector3(4f, 0f, 0f));
        host.RunFor(1f, Frame);
        Assert.Equal(2f, body.Position.X, 0.01f);

        body.Sleep();
        host.RunFor(1f, Frame);
        Assert.Equal(2f, body.Position.X, 0.01f);

        // Waking adds 2 / 2 = 1 to the speed. Ending at x = 3 also shows that sleep dropped the
        // earlier speed of 2, which would have led to x = 5.
        body.AddImpulse(new Vector3(2f, 0f, 0f));
        Assert.False(body.IsSleeping);
        host.RunFor(1f, Frame);
        Assert.Equal(3f, body.Position.X, 0.01f);
    }

    [Fact]
    public void Bodies_register_only_while_active_and_enabled()
    {
        var (host, body) = SingleBody(new Vector3(0f, 5f, 0f));
        Assert.Contains(body, host.Physics.Bodies);

        body.Enabled = false;
        host.RunFor(0.5f, Frame);
        Assert.DoesNotContain(body, host.Physics.Bodies);
        // Exact equality: a disabled body's transform is not written at all, so it doesn't fall.
        Assert.Equal(5f, body.Transform.Position.Y);

        // Enabled again first, so that the destruction is tested on an enabled body.
        body.Enabled = true;
        body.SceneObject.Destroy();
        host.Step(Frame);
        Assert.Empty(host.Physics.Bodies);
    }

    [Fact]
    public void Copy_of_a_ragdoll_template_joins_its_own_bodies()
    {
        var host = new EngineHost();
        SceneObject template = null!;
        host.Scenes.Register("s", scene =>
        {
            template = scene.CreateObject("Template");
            // The template stays inactive, so its own two bodies never join the world and the
            // count checked below covers the copy alone.
            template.SetActive(false);
            var hips = template.CreateChild("Hips");
            hips.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            var hipsBody = hips.AddComponent<RigidBody>(b => b.IsKinematic = true);
            var head = hips.CreateChild("Head");
            head.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            head.AddComponent<RigidBody>();
            head.AddComponent<DistanceJoint>(j => j.ConnectedBody = hipsBody);
        });
        host.LoadScene("s");

        var copy = SceneObject.Instantiate(template);
        copy.SetActive(true);
        host.RunFor(1f, Frame);

        var joint = copy.Find("Hips/Head")!.GetComponent<DistanceJoint>()!;
        // The copied joint must point at the copy's hips; a plain copy of the reference would
        // still lead to the template's.
        Assert.Same(copy.Find("Hips")!.GetComponent<RigidBody>(), joint.ConnectedBody);
        Assert.Equal(2, host.Physics.Bodies.Count);
        Assert.Equal(0.5f, Vector3.Distance(joint.Body!.Position, joint.ConnectedBody!.Position), 0.01f);
    }

    [Fact]
    public void Stepping_a_warm_world_allocates_nothing()
    {
        var (host, body) = SingleBody(new Vector3(0f, 2f, 0f));
        // Warms the world up first, so that one-time allocations fall outside the measured
        // stretch.
        host.RunFor(0.2f, Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // A hundred steps last about 1.7 s, while the ball needs about 0.6 s to land, so falling,
        // contact and rest are all measured.
        for (int i = 0; i < 100; i++)
        {
            host.Physics.Step(Frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(body.Position.Y < 2f);
    }

    [Fact]
    public void A_body_moved_under_another_while_both_rest_is_written_after_its_new_parent_once_they_move()
    {
        // Written in the wrong order, the child would be carried off its simulated place by its parent's write.
        var host = new EngineHost();
        RigidBody child = null!;
        RigidBody parent = null!;
        host.Scenes.Register("s", scene =>
        {
            child = scene.CreateObject("Child").AddComponent<RigidBody>(b => b.UseGravity = false);
            child.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
            parent = scene.CreateObject("Parent").AddComponent<RigidBody>(b => b.UseGravity = false);
            parent.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        });
        host.LoadScene("s");
        // Both sleep during the change of parent, so the new order must be picked up later, when
        // the impulses wake them.
        child.Sleep();
        parent.Sleep();
        host.RunFor(0.1f, Frame);

        child.Transform.SetParent(parent.Transform, keepWorld: true);
        host.RunFor(0.1f, Frame);
        parent.AddImpulse(new Vector3(2f, 0f, 0f));
        // The two move along different axes, so a child carried along by its parent would show an
        // error in x.
        child.AddImpulse(new Vector3(0f, 0f, 1f));
        host.RunFor(0.3f, Frame);

        Assert.True(Vector3.Distance(child.Position, child.Transform.Position) < 1e-4f, $"{child.Position} vs {child.Transform.Position}");
        // With a mass of 1, the child reaches z = 0.3 and the parent x = 1 + 0.6 = 1.6; this rules
        // out a pass where nothing moved.
        Assert.True(child.Transform.Position.Z > 0.2f && parent.Transform.Position.X > 1.5f);
    }

    /// <summary>
    /// The root stays at the origin, so the local position given here is also the world position.
    /// The scene is loaded but not yet stepped, which lets a test change settings before the first
    /// frame.
    /// </summary>
    private static (EngineHost Host, RigidBody Body) SingleBody(Vector3 position)
    {
        var host = new EngineHost();
        RigidBody body = null!;
        host.Scenes.Register("s", scene =>
        {
            var root = scene.CreateObject("Root");
            var o = root.CreateChild("Ball");
            o.Transform.LocalPosition = position;
            body = o.AddComponent<RigidBody>();
        });
        host.LoadScene("s");
        return (host, body);
    }
}
