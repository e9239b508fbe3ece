using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Animation;

// An animator writes its pose when a joint is next looked at; whoever looks, and however seldom, must see
// exactly what a pose written at the end of every Update would show.
public class AnimatorDeferredPoseTests
{
    private const int Frames = 150;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(40)]
    public void Looking_at_the_joints_now_and_then_shows_the_poses_written_at_every_update(int every)
    {
        var always = Play(1, atOnce: true);
        var seldom = Play(every, atOnce: false);

        for (int frame = 0; frame < Frames; frame++)
        {
            if (seldom[frame] is { } seen)
            {
                Assert.Equal(always[frame], seen);
            }
        }

        Assert.NotNull(seldom[Frames - 1]);
    }

    [Fact]
    public void A_joint_two_animators_pose_ends_in_the_pose_of_the_one_that_updates_last()
    {
        // The first poses Body and ArmR, the second only ArmR: Body shows the first's pose, ArmR the second's.
        var controllerA = new AnimatorController("A");
        controllerA.AddState("Hold", AnimatorRig.Hold("HoldA", 30f).Key("Body", 0f, rot: new(0f, 20f, 0f)));
        var controllerB = new AnimatorController("B");
        controllerB.AddState("Hold", AnimatorRig.Hold("HoldB", -45f));
        var rig = new AnimatorRig(controllerA, fighter => fighter.AddComponent<Animator>(a => a.Controller = controllerB));

        rig.Run(AnimatorRig.Frame * 3);

        Assert.Equal(20f, rig.Arm.Parent!.LocalEulerAngles.Y, 1e-3f);
        Assert.Equal(-45f, rig.ArmPitch, 1e-3f);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_last_pose_it_worked_out_on_the_joints()
    {
        var controller = new AnimatorController();
        controller.AddState("Swing", new AnimationClip("Swing", 1f, loop: true)
            .Key("ArmR", 0f, rot: new(0f, 0f, 0f))
            .Key("ArmR", 1f, rot: new(90f, 0f, 0f)));
        var rig = new AnimatorRig(controller);

        rig.Run(0.5f);
        rig.Animator.Enabled = false;
        rig.Run(0.3f);

        Assert.Equal(45f, rig.ArmPitch, 1f);
    }

    // One frame's look at every joint: local values and a world position below them.
    private readonly record struct Look(Quaternion Body, Vector3 BodyPosition, Quaternion Arm, Vector3 Hand);

    // Idle poses Body and ArmR; Punch poses only ArmR, so Body keeps Idle's last pose through the punch.
    // A trigger cuts in with a fade, another with none, the punch returns on its exit time, and a
    // component writes the arm itself for a few frames after the animator's Update.
    private static Look?[] Play(int lookEvery, bool atOnce)
    {
        var controller = new AnimatorController().AddTrigger("punch").AddTrigger("snap");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 0.6f, loop: true)
            .Key("Body", 0f, rot: new(0f, -10f, 0f), pos: new(0f, 1f, 0f))
            .Key("Body", 0.3f, rot: new(0f, 12f, 4f), pos: new(0f, 1.1f, 0.05f))
            .Key("Body", 0.6f, rot: new(0f, -10f, 0f), pos: new(0f, 1f, 0f))
            .Key("ArmR", 0f, rot: new(10f, 0f, 0f))
            .Key("ArmR", 0.6f, rot: new(-20f, 5f, 0f)));
        var punch = controller.AddState("Punch", new AnimationClip("Punch", 0.25f, loop: false)
            .Key("ArmR", 0f, rot: new(-20f, 0f, 0f))
            .Key("ArmR", 0.1f, rot: new(-85f, 10f, 0f))
            .Key("ArmR", 0.25f, rot: new(-30f, 0f, 0f)));
        controller.AddAnyStateTransition(punch).When("punch", AnimatorConditionMode.If).AllowSelf().Fade(0.05f);
        controller.AddAnyStateTransition(punch).When("snap", AnimatorConditionMode.If).AllowSelf();
        punch.AddTransition(idle).AfterExitTime(1f).Fade(0.1f);

        var looks = new Look?[Frames];
        var rig = new AnimatorRig(controller, fighter => fighter.AddComponent<ArmWriter>());
        rig.Animator.PosesAtOnce = atOnce;
        var hand = rig.Arm.SceneObject.CreateChild("Hand").Transform;
        hand.LocalPosition = new Vector3(0f, -0.4f, 0.1f);
        var body = rig.Arm.Parent!;
        for (int frame = 0; frame < Frames; frame++)
        {
            if (frame is 20 or 31 or 70)
            {
                rig.Animator.SetTrigger("punch");
            }

            if (frame is 52 or 72 or 120)
            {
                rig.Animator.SetTrigger("snap");
            }

            rig.Fighter.GetComponent<ArmWriter>()!.Active = frame is >= 100 and < 104;
            rig.Run(AnimatorRig.Frame);
            if (frame % lookEvery == 0 || frame == Frames - 1)
            {
                // The world position first: it alone must bring the pose up to date.
                var handPosition = hand.Position;
                looks[frame] = new Look(body.LocalRotation, body.LocalPosition, rig.Arm.LocalRotation, handPosition);
            }
        }

        return looks;
    }

    private sealed class ArmWriter : Component
    {
        public bool Active { get; set; }

        protected internal override void LateUpdate()
        {
            if (Active)
            {
                Transform.Find("Body/ArmR")!.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0f);
            }
        }
    }
}
