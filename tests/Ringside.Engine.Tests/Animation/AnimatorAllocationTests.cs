/*
 * Measures that a running animator allocates no managed memory on the current thread. Each test
 * sets everything up and runs the rig first, then reads the thread's allocation counter before and
 * after the measured stretch. Events are counted as well, so a result of zero cannot come from an
 * animator that did nothing. The helper types only raise counters, because a growing list of names
 * would itself show up in the measurement.
 */
using Ringside.Engine.Animation;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Animation;

public class AnimatorAllocationTests
{
    [Fact]
    public void Warm_animator_allocates_nothing_through_transitions_fades_and_events()
    {
        var controller = new AnimatorController().AddTrigger("punch");
        // Idle and Jab animate different joints and channels, so the fades also cover a joint or
        // channel that only one of the two states has.
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 0.5f, loop: true)
            .Key("ArmR", 0f, rot: new(0f, 0f, 0f))
            .Key("ArmR", 0.25f, rot: new(10f, 5f, 0f), pos: new(0f, 0.1f, 0f))
            .Key("Body", 0.5f, scale: new(1f, 1.1f, 1f))
            .Event(0.1f, "Breathe"));
        var jab = controller.AddState("Jab", new AnimationClip("Jab", 0.3f)
            .Key("ArmR", 0.15f, rot: new(-80f, 0f, 0f))
            .Event(0.15f, "Impact", fireIfInterrupted: true));
        jab.AddBehaviour(new CountingBehaviour());
        idle.AddTransition(jab).When("punch", AnimatorConditionMode.If).Fade(0.05f);
        jab.AddTransition(idle).AfterExitTime(1f).Fade(0.1f);
        var rig = new AnimatorRig(controller, fighter => fighter.AddComponent<EventRecorderWithoutLog>());
        int events = 0;
        rig.Animator.EventFired += _ => events++;
        rig.Run(AnimatorRig.Frame);
        // The same sequence runs once unmeasured, so whatever is allocated on first use is already
        // paid for when counting starts.
        PunchForAWhile(rig);

        events = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        PunchForAWhile(rig);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 200 updates with a trigger at 0, 40, 80, 120 and 160 make five punches, hence at least
        // five events. Idle's own event can raise the number further.
        Assert.True(events >= 5, $"one impact per punch expected, heard {events}");
    }

    [Fact]
    public void The_first_event_reaches_a_receiver_added_after_the_animator_woke_without_allocating()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true)
            .Key("ArmR", 0f, rot: new(0f, 0f, 0f))
            .Key("ArmR", 1f, rot: new(10f, 0f, 0f))
            .Event(0.5f, "Breathe"));
        var rig = new AnimatorRig(controller);
        rig.Run(AnimatorRig.Frame);
        // Added after the animator has already run a frame, so the animator has to find this
        // receiver later, and without allocating.
        var recorder = rig.Fighter.AddComponent<EventRecorderWithoutLog>();

        int heard = 0;
        rig.Animator.EventFired += _ => heard++;

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(0.7f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The animator has played 0.01 + 0.7 = 0.71 s, which passes the event at 0.5 s once and
        // stays short of the loop's end.
        Assert.Equal((1, 1), (heard, recorder.Count));
        Assert.Equal(0, allocated);
    }

    private static void PunchForAWhile(AnimatorRig rig)
    {
        for (int i = 0; i < 200; i++)
        {
            if (i % 40 == 0)
            {
                rig.Animator.SetTrigger("punch");
            }

            // Updates the animator directly instead of stepping the host, which keeps the host's
            // other work out of the measurement.
            rig.Animator.Update();
        }
    }

    private sealed class CountingBehaviour : StateBehaviour
    {
        public int Count { get; private set; }

        /// <summary>
        /// Puts a behaviour callback on the measured path without allocating anything itself.
        /// </summary>
        public override void OnStateEnter(Animator animator, AnimatorStateInfo info) => Count++;
    }

    private sealed class EventRecorderWithoutLog : Component, IAnimationEventReceiver
    {
        public int Count { get; private set; }

        public void OnAnimationEvent(string name) => Count++;
    }
}
