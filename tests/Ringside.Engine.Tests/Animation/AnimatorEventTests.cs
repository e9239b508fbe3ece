/*
 * Checks when animation events fire, how often, and what they carry. Each test plays a clip on an
 * AnimatorRig and compares what was heard with an exact list or count. Events are heard in two
 * ways, through the animator's EventFired and through a receiver component on the fighter, and the
 * looping test requires both to agree. The later tests leave a state in the middle of its clip,
 * from outside or from within an event handler.
 */
using Ringside.Engine.Animation;

namespace Ringside.Engine.Tests.Animation;

public class AnimatorEventTests
{
    [Theory]
    [InlineData(0.5f, 0.25f, 0.01f, 2f, 4)]
    [InlineData(0.5f, 0.25f, 0.1f, 2f, 4)]
    [InlineData(0.5f, 0f, 0.01f, 1.2f, 3)]
    [InlineData(0.04f, 0.02f, 0.1f, 1f, 25)]
    public void Event_of_a_looping_clip_fires_once_per_pass(float length, float eventTime, float frame, float seconds, int expected)
    {
        // An event at 0.25 s in a 0.5 s loop falls at 0.25, 0.75, 1.25 and 1.75 s, so 4 times in 2
        // s. One at time 0 counts at the start as well: 0, 0.5 and 1 s. In the last case a 0.1 s
        // frame spans two and a half passes of a 0.04 s clip, and all 25 passes must still be
        // heard.
        var clip = new AnimationClip("Bounce", length, loop: true).Event(eventTime, "Tick");
        var controller = new AnimatorController();
        controller.AddState("A", clip);
        var rig = new AnimatorRig(controller, fighter => fighter.AddComponent<EventRecorder>());
        int heard = 0;
        rig.Animator.EventFired += e => heard++;

        rig.Host.RunFor(seconds, frame);

        var recorder = rig.Fighter.GetComponent<EventRecorder>()!;
        Assert.Equal(expected, recorder.Names.Count);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Event_of_a_one_shot_clip_fires_once_and_carries_its_arguments()
    {
        var clip = new AnimationClip("Jab", 0.4f)
            .Event(new AnimationEvent(0.2f, "PlayerPunched") { IntParameter = 3 });
        var controller = new AnimatorController();
        controller.AddState("Jab", clip);
        var rig = new AnimatorRig(controller, fighter => fighter.AddComponent<EventRecorder>());

        // Runs five times the clip's length, so an event that fired again after the end would show
        // up.
        rig.Run(2f);

        var recorder = rig.Fighter.GetComponent<EventRecorder>()!;
        Assert.Equal(["PlayerPunched"], recorder.Names);
        Assert.Equal([3], recorder.Values);
    }

    [Theory]
    [InlineData(0.3f, new[] { "Impact" })]
    [InlineData(0.65f, new[] { "Impact" })]
    [InlineData(0.75f, new[] { "Impact", "Swoosh" })]
    public void Flagged_event_still_fires_when_its_state_is_left_early_and_only_once(float leaveAt, string[] expected)
    {
        // Impact at 0.6 s is flagged and Swoosh at 0.7 s is not. Leaving at 0.3 s still fires
        // Impact but drops Swoosh. Leaving at 0.65 s must not repeat the Impact already played,
        // and by 0.75 s both have played normally.
        var attack = new AnimationClip("Attack", 1f)
            .Event(0.6f, "Impact", fireIfInterrupted: true)
            .Event(0.7f, "Swoosh");
        var controller = new AnimatorController().AddTrigger("hit");
        var attackState = controller.AddState("Attack", attack);
        var hurt = controller.AddState("Hurt", AnimatorRig.Hold("Hurt", 0f));
        attackState.AddTransition(hurt).When("hit", AnimatorConditionMode.If);
        var rig = new AnimatorRig(controller, fighter => fighter.AddComponent<EventRecorder>());
        var recorder = rig.Fighter.GetComponent<EventRecorder>()!;

        rig.Run(leaveAt);
        rig.Animator.SetTrigger("hit");
        rig.Run(AnimatorRig.Frame);
        Assert.True(rig.Animator.IsInState("Hurt"));
        // Another second in the new state shows that nothing from the old one arrives late.
        rig.Run(1f);

        Assert.Equal(expected, recorder.Names);
    }

    [Fact]
    public void Receiver_that_changes_state_during_an_event_stops_the_rest_of_the_pass()
    {
        // Both events share one time, so they fall due in the same update. The handler leaves the
        // state on the first, and the second must then be dropped.
        var clip = new AnimationClip("Combo", 1f)
            .Event(0.1f, "First")
            .Event(0.1f, "Second");
        var controller = new AnimatorController();
        controller.AddState("Combo", clip);
        controller.AddState("Rest");
        var rig = new AnimatorRig(controller);
        var heard = new List<string>();
        rig.Animator.EventFired += e =>
        {
            heard.Add(e.Name);
            rig.Animator.Play("Rest");
        };

        rig.Run(0.5f);

        Assert.Equal(["First"], heard);
        Assert.True(rig.Animator.IsInState("Rest"));
    }
}
