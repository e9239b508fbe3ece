/*
 * Checks how the animator moves between states: conditions, triggers, exit times, fades, direct
 * Play and CrossFade calls, and rebinding. A test describes states and transitions on a
 * controller, wraps it in an AnimatorRig, sets parameters and runs the host for a short time. It
 * then reads the state name, the normalized time or the arm's pitch. Most states hold the arm at a
 * constant angle, so the pitch tells which state is showing and how far a fade has come.
 */
using Ringside.Engine.Animation;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    [Theory]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 2f, 3f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, -5f, 1f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, -5f, -5f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Greater, 1f, 2f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Greater, 1f, 1f, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.25f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    public void Condition_decides_whether_the_transition_is_taken(
        AnimatorParameterType type, AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        // One parameter and one transition serve every row, so the row's mode, threshold and value
        // alone decide the outcome. Greater and Less are strict: 1 is not greater than 1, and 0.5
        // is not less than 0.5.
        var controller = new AnimatorController().AddParameter("p", type, 1f);
        var a = controller.AddState("A", AnimatorRig.Hold("A", 0f));
        var b = controller.AddState("B", AnimatorRig.Hold("B", -80f));
        a.AddTransition(b).When("p", mode, threshold);
        var rig = new AnimatorRig(controller);

        Set(rig.Animator, type, value);
        // One frame is enough, as the transition has neither an exit time nor a fade.
        rig.Run(AnimatorRig.Frame);

        Assert.Equal(taken ? "B" : "A", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void Exit_time_alone_waits_for_the_normalized_time()
    {
        var controller = new AnimatorController();
        var a = controller.AddState("A", AnimatorRig.Hold("A", 0f, length: 1f, loop: false));
        var b = controller.AddState("B", AnimatorRig.Hold("B", -80f));
        // The clip lasts 1 s, so normalized time equals seconds. 0.7 is still short of the 0.75
        // exit time, and 0.1 s later it has been passed.
        a.AddTransition(b).AfterExitTime(0.75f);
        var rig = new AnimatorRig(controller);

        rig.Run(0.7f);
        Assert.True(rig.Animator.IsInState("A"));
        Assert.Equal(0.7f, rig.Animator.NormalizedTime, 1e-3f);

        rig.Run(0.1f);
        Assert.True(rig.Animator.IsInState("B"));
    }

    [Fact]
    public void Exit_time_with_a_condition_needs_both_and_a_looping_state_offers_it_once_per_pass()
    {
        var controller = new AnimatorController().AddBool("go");
        var a = controller.AddState("A", AnimatorRig.Hold("A", 0f, length: 1f, loop: true));
        var b = controller.AddState("B", AnimatorRig.Hold("B", -80f));
        a.AddTransition(b).AfterExitTime(0.5f).When("go", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);

        // The exit point at 0.5 passes while the condition is still false. The loop then stands at
        // 0.2 of its second pass.
        rig.Run(1.2f);
        Assert.True(rig.Animator.IsInState("A"));

        rig.Animator.SetBool("go", true);
        // The condition now holds, but the exit time is compared within the current pass, which
        // has only reached 0.4. The total of 1.4 does not count as being past 0.5.
        rig.Run(0.2f);
        Assert.True(rig.Animator.IsInState("A"), "second pass is only at 0.4");

        // The total reaches 1.55 s, so the second pass crosses 0.5 with the condition true and the
        // transition is taken.
        rig.Run(0.15f);
        Assert.True(rig.Animator.IsInState("B"));
    }

    [Fact]
    public void Trigger_is_consumed_by_the_transition_that_uses_it()
    {
        var controller = new AnimatorController().AddTrigger("swap");
        var a = controller.AddState("A", AnimatorRig.Hold("A", 0f));
        var b = controller.AddState("B", AnimatorRig.Hold("B", -80f));
        a.AddTransition(b).When("swap", AnimatorConditionMode.If);
        b.AddTransition(a).When("swap", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);

        rig.Animator.SetTrigger("swap");
        // Ten frames give the way back, which waits for the same trigger, plenty of chances to be
        // taken if the trigger were still set.
        rig.Run(0.1f);

        Assert.True(rig.Animator.IsInState("B"), "a trigger that stayed set would swap back");
        Assert.False(rig.Animator.IsTriggerSet("swap"));

        rig.Animator.SetTrigger("swap");
        // Reset before any frame has run, so the animator never sees the trigger and stays in B.
        rig.Animator.ResetTrigger("swap");
        rig.Run(0.1f);
        Assert.True(rig.Animator.IsInState("B"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_state_transition_reenters_its_own_state_only_when_allowed(bool canTransitionToSelf)
    {
        var controller = new AnimatorController().AddTrigger("hit");
        controller.AddState("Idle", AnimatorRig.Hold("Idle", 0f));
        var hit = controller.AddState("Hit", AnimatorRig.Hold("Hit", -80f, length: 1f, loop: false));
        controller.AddAnyStateTransition(hit).When("hit", AnimatorConditionMode.If).AllowSelf(canTransitionToSelf);
        var rig = new AnimatorRig(controller);

        rig.Animator.SetTrigger("hit");
        // The 0.5 s leave Hit about half way through its clip, so a restart can be told apart from
        // simply playing on.
        rig.Run(0.5f);
        Assert.True(rig.Animator.IsInState("Hit"));
        Assert.False(rig.Animator.IsTriggerSet("hit"));

        rig.Animator.SetTrigger("hit");
        rig.Run(AnimatorRig.Frame);

        Assert.True(rig.Animator.IsInState("Hit"));
        // If self transitions are allowed, the state starts over near time 0 and uses up the
        // trigger. If not, it plays on past 0.5 and the trigger stays set, since no transition
        // consumed it.
        Assert.Equal(canTransitionToSelf, rig.Animator.NormalizedTime < 0.1f);
        Assert.Equal(!canTransitionToSelf, rig.Animator.IsTriggerSet("hit"));
    }

    [Fact]
    public void Any_state_transitions_are_tried_before_the_state_own()
    {
        var controller = new AnimatorController().AddBool("go");
        var a = controller.AddState("A", AnimatorRig.Hold("A", 0f));
        var own = controller.AddState("Own");
        var any = controller.AddState("Any");
        // Both transitions wait for the same flag, and the state's own one is added first.
        // Arriving in Any therefore shows that the order of adding does not decide.
        a.AddTransition(own).When("go", AnimatorConditionMode.If);
        controller.AddAnyStateTransition(any).When("go", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);

        rig.Animator.SetBool("go", true);
        rig.Run(AnimatorRig.Frame);

        Assert.Equal("Any", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void Cross_fade_blends_half_way_at_half_its_duration()
    {
        var controller = new AnimatorController().AddBool("go");
        var a = controller.AddState("A", AnimatorRig.Hold("A", 0f));
        var b = controller.AddState("B", AnimatorRig.Hold("B", -80f));
        a.AddTransition(b).When("go", AnimatorConditionMode.If).Fade(0.2f);
        var rig = new AnimatorRig(controller);
        rig.Run(0.1f);

        rig.Animator.SetBool("go", true);
        // The fade starts in this run and lasts 0.2 s, so after 0.1 s the arm is half way from 0
        // to -80 degrees.
        rig.Run(0.1f);
        Assert.True(rig.Animator.IsInTransition);
        Assert.Equal(-40f, rig.ArmPitch, 0.1f);

        // The second 0.1 s completes the fade, and the pose is then B's alone.
        rig.Run(0.1f);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal(-80f, rig.ArmPitch, 0.1f);
    }

    [Fact]
    public void Old_state_keeps_playing_underneath_the_cross_fade()
    {
        var swing = new AnimationClip("Swing", 1f)
            .Key("ArmR", 0f, rot: new(0f, 0f, 0f))
            .Key("ArmR", 1f, rot: new(-80f, 0f, 0f));
        var controller = new AnimatorController();
        controller.AddState("Swing", swing);
        controller.AddState("Rest", AnimatorRig.Hold("Rest", 0f));
        var rig = new AnimatorRig(controller);
        rig.Run(0.5f);

        // Resting at 0 degrees makes the blend easy to check, because the arm's pitch is then just
        // the swing's remaining share.
        rig.Animator.CrossFade("Rest", 0.4f);
        rig.Run(0.2f);

        // Half way through the fade the swing has reached 0.7 s, so the blend is half of that pose.
        var swingPitch = EulerAngles.FromQuaternion(swing.FindTrack("ArmR")!.SampleRotation(0.7f)).X;
        Assert.Equal(swingPitch / 2f, rig.ArmPitch, 0.1f);
        // The swing was near -40 degrees when the fade began, so a value below -45 rules out a
        // swing frozen at that moment.
        Assert.True(swingPitch < -45f, "the old state moved on from where the fade began");
    }

    [Fact]
    public void Play_cuts_and_CrossFade_blends_from_the_current_pose()
    {
        var controller = new AnimatorController();
        controller.AddState("A", AnimatorRig.Hold("A", 0f));
        controller.AddState("B", AnimatorRig.Hold("B", -80f));
        controller.AddState("C", AnimatorRig.Hold("C", -40f));
        var rig = new AnimatorRig(controller);
        rig.Run(0.1f);

        // Play has no fade, so a single frame shows B's full pose.
        rig.Animator.Play("B");
        rig.Run(AnimatorRig.Frame);
        Assert.Equal(-80f, rig.ArmPitch, 0.1f);

        rig.Animator.CrossFade("A", 0.4f);
        // Half of the 0.4 s fade from -80 to 0 degrees gives -40.
        rig.Run(0.2f);
        Assert.Equal(-40f, rig.ArmPitch, 0.1f);

        // An unknown state name changes nothing. The fade is still under way here, and the current
        // name is already that of the state being faded to.
        rig.Animator.Play("Missing");
        Assert.Equal("A", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void Behaviours_hear_exit_before_enter_on_every_state_change()
    {
        var log = new List<string>();
        var controller = new AnimatorController().AddTrigger("next");
        var a = controller.AddState("A", AnimatorRig.Hold("A", 0f)).AddBehaviour(new RecordingBehaviour("A", log));
        var b = controller.AddState("B", AnimatorRig.Hold("B", -80f, length: 0.5f, loop: false)).AddBehaviour(new RecordingBehaviour("B", log));
        a.AddTransition(b).When("next", AnimatorConditionMode.If);
        b.AddTransition(a).AfterExitTime(1f);
        var rig = new AnimatorRig(controller);
        rig.Run(0.05f);

        rig.Animator.SetTrigger("next");
        // The trigger takes A to B in the first frame. B's 0.5 s clip then ends within the 0.7 s,
        // and its exit time of 1 leads back to A.
        rig.Run(0.7f);
        // Playing the state that is already current restarts it, which is logged as a further exit
        // and enter of A.
        rig.Animator.Play("A");

        Assert.Equal(["enter A", "exit A", "enter B", "exit B", "enter A", "exit A", "enter A"], log);
    }

    [Fact]
    public void Disabled_animator_keeps_its_pose_state_and_time()
    {
        var controller = new AnimatorController().AddBool("go");
        var swing = new AnimationClip("Swing", 1f)
            .Key("ArmR", 0f, rot: new(0f, 0f, 0f))
            .Key("ArmR", 1f, rot: new(-80f, 0f, 0f));
        var a = controller.AddState("A", swing);
        var b = controller.AddState("B", AnimatorRig.Hold("B", 30f));
        a.AddTransition(b).When("go", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);
        rig.Run(0.3f);
        float pitch = rig.ArmPitch;
        float time = rig.Animator.NormalizedTime;

        rig.Animator.Enabled = false;
        // The flag is set while the animator is off. No transition may be taken now, but the value
        // has to be remembered.
        rig.Animator.SetBool("go", true);
        rig.Run(0.5f);

        Assert.Equal(pitch, rig.ArmPitch, 1e-3f);
        // Compared exactly, since a stopped animator adds nothing to its time. The pitch above
        // gets a tolerance for the conversion to angles.
        Assert.Equal(time, rig.Animator.NormalizedTime);
        Assert.True(rig.Animator.IsInState("A"));

        rig.Animator.Enabled = true;
        // The first frame after enabling sees the flag set earlier and takes the transition.
        rig.Run(AnimatorRig.Frame);
        Assert.True(rig.Animator.IsInState("B"));
    }

    [Fact]
    public void Animators_sharing_a_controller_keep_their_own_parameters_and_states()
    {
        // The controller supplies the states and the starting values, here 3 for kind. Values set
        // later belong to the animator they were set on.
        var controller = new AnimatorController().AddBool("go").AddInt("kind", 3);
        var a = controller.AddState("A", AnimatorRig.Hold("A", 0f));
        var b = controller.AddState("B", AnimatorRig.Hold("B", -80f));
        a.AddTransition(b).When("go", AnimatorConditionMode.If);
        var first = new AnimatorRig(controller);
        var second = new AnimatorRig(controller);

        first.Animator.SetBool("go", true);
        first.Animator.SetInteger("kind", 7);
        first.Run(0.05f);
        // The second rig has its own host and runs as long as the first, so it had the same chance
        // to leave A if the flag had leaked across.
        second.Run(0.05f);

        Assert.Equal(("B", 7), (first.Animator.CurrentStateName, first.Animator.GetInteger("kind")));
        Assert.Equal(("A", 3), (second.Animator.CurrentStateName, second.Animator.GetInteger("kind")));
        Assert.Equal(-80f, first.ArmPitch, 0.1f);
        Assert.Equal(0f, second.ArmPitch, 0.1f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void Real_time_animator_plays_through_a_stopped_game_clock(bool useRealTime, float expectedTime)
    {
        var controller = new AnimatorController();
        controller.AddState("A", AnimatorRig.Hold("A", 0f, length: 1f, loop: false));
        var rig = new AnimatorRig(controller);
        rig.Animator.UseRealTime = useRealTime;
        // Stops game time altogether. The animator on game time stays at 0, while the one on real
        // time reaches 0.5 of its 1 s clip.
        rig.Host.Clock.TimeScale = 0f;

        rig.Run(0.5f);

        Assert.Equal(expectedTime, rig.Animator.NormalizedTime, 1e-3f);
    }

    [Fact]
    public void Missing_joints_are_ignored_until_a_rebind_finds_them()
    {
        var controller = new AnimatorController();
        controller.AddState("A", new AnimationClip("A", 1f, true)
            .Key("ArmR", 0f, rot: new(-80f, 0f, 0f))
            .Key("Ghost", 0f, pos: new(0f, 2f, 0f)));
        var rig = new AnimatorRig(controller);

        rig.Run(0.05f);
        Assert.Equal(-80f, rig.ArmPitch, 0.1f);
        // Just ArmR is bound. The Ghost track has no joint to write to and must not keep the arm
        // from being posed.
        Assert.Equal(1, rig.Animator.BoundJointCount);

        var ghost = rig.Fighter.CreateChild("Ghost");
        // A joint created later is not picked up by running on, so its position stays at 0 until
        // Rebind looks the joints up again.
        rig.Run(0.05f);
        Assert.Equal(0f, ghost.Transform.LocalPosition.Y);

        rig.Animator.Rebind();
        rig.Run(0.05f);
        Assert.Equal(2f, ghost.Transform.LocalPosition.Y, 1e-4f);
    }

    private static void Set(Animator animator, AnimatorParameterType type, float value)
    {
        // Turns the row's float into the parameter's own type: anything but 0 is true for a Bool,
        // and an Int drops the fraction. The name p must match the parameter the test added.
        switch (type)
        {
            case AnimatorParameterType.Bool:
                animator.SetBool("p", value != 0f);
                break;
            case AnimatorParameterType.Int:
                animator.SetInteger("p", (int)value);
                break;
            default:
                animator.SetFloat("p", value);
                break;
        }
    }

    [Theory]
    [InlineData("parameter", "B")]
    [InlineData("exit time", "C")]
    [InlineData("new transition", "D")]
    [InlineData("nothing", "A")]
    public void A_state_that_waited_a_while_still_leaves_when_a_parameter_an_exit_time_or_a_new_transition_says_so(string change, string expected)
    {
        // The animator stops re-checking a state whose answer cannot have changed; each of these changes it.
        var controller = new AnimatorController().AddInt("p").AddBool("q", true);
        var a = controller.AddState("A", AnimatorRig.Hold("A", 0f, length: 1f, loop: false));
        var b = controller.AddState("B", AnimatorRig.Hold("B", -80f));
        var c = controller.AddState("C", AnimatorRig.Hold("C", 40f));
        var d = controller.AddState("D", AnimatorRig.Hold("D", 10f));
        // Each way out of A is blocked by one thing: B by the value of p, C by time alone since q
        // starts out true, and D by not having been added yet.
        a.AddTransition(b).When("p", AnimatorConditionMode.Equals, 1f);
        // The 0.5 exit time falls inside the two runs of 0.3 s, the 5 far outside them, so C can
        // be reached only in the exit time row.
        a.AddTransition(c).AfterExitTime(change == "exit time" ? 0.5f : 5f).When("q", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller);
        // A first waits 0.3 s with no transition ready, which gives the animator time to stop
        // checking.
        rig.Run(0.3f);

        // The exit time and nothing rows need no case: the first changes through passing time, the
        // second must stay in A.
        switch (change)
        {
            case "parameter":
                rig.Animator.SetInteger("p", 1);
                break;
            case "new transition":
                // Extends the controller while an animator is already running on it, and the
                // waiting state has to notice the new way out.
                a.AddTransition(d).When("q", AnimatorConditionMode.If);
                break;
        }

        rig.Run(0.3f);

        Assert.Equal(expected, rig.Animator.CurrentStateName);
    }
}
