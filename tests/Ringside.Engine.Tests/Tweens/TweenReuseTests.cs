/*
 * Pins down when a tween object is used again and when a separate one is needed, so that reuse
 * saves allocations without letting an old tween, chain or handle disturb a later one. Each test
 * makes objects in a TweenScene, starts tweens on them, moves the clock by hand and reads the
 * animated property back. Step is a single frame of the given length, while Run splits its time
 * into several. Where a halfway value is checked the ease is linear, so the expected number is a
 * plain proportion.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.Tweens;

/// <summary>Reuse of tween objects per subject and property, chains, and pooled delayed calls.</summary>
public class TweenReuseTests
{
    /// <summary>
    /// The counter arrives as the state argument, so the lambda captures nothing and one delegate
    /// serves each scheduled call without a closure. The state must be a Counter or the cast
    /// throws.
    /// </summary>
    private static readonly Action<object> CountCall = static state => ((Counter)state).Calls++;

    private readonly TweenScene _scene = new();

    [Fact]
    public void A_new_tween_of_the_same_target_and_property_replaces_the_old_one_in_the_same_object()
    {
        var bar = _scene.Root.CreateChild("Bar").AddComponent<Image>(i => i.FillAmount = 0f);
        bool firstKilled = false;
        bool firstCompleted = false;
        var first = bar.FillTo(1f, 1f).SetEase(Ease.Linear).OnKill(() => firstKilled = true).OnComplete(() => firstCompleted = true);
        _scene.Step(0.5f);

        // The first tween has brought the fill to 0.5, and the new one starts from there: after
        // 0.25 s of its 0.5 s towards 0 the fill is 0.25.
        var second = bar.FillTo(0f, 0.5f).SetEase(Ease.Linear);

        Assert.Same(first, second);
        Assert.True(firstKilled);
        Assert.Equal(1, _scene.Tweens.ActiveCount);
        _scene.Step(0.25f);
        Assert.Equal(0.25f, bar.FillAmount, 4);
        _scene.Step(0.25f);
        Assert.Equal(0f, bar.FillAmount);
        // Both variables hold the same object, so a completion callback left over from the first
        // use would have fired when the second use ended.
        Assert.False(firstCompleted);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void Tweens_of_other_properties_or_targets_are_left_playing()
    {
        var bar = _scene.Root.CreateChild("Bar").AddComponent<Image>(i => i.FillAmount = 0f);
        var other = _scene.Root.CreateChild("Other").AddComponent<Image>(i => i.FillAmount = 0f);
        var fill = bar.FillTo(1f, 1f);
        var fade = bar.FadeTo(0f, 1f);
        var otherFill = other.FillTo(1f, 1f);

        Assert.NotSame(fill, otherFill);
        Assert.True(fill.IsActive && fade.IsActive && otherFill.IsActive);
        Assert.Equal(3, _scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Replacing_a_warm_tween_and_a_pooled_delayed_call_allocates_nothing()
    {
        var bar = _scene.Root.CreateChild("Bar").AddComponent<Image>(i => i.FillAmount = 0f);
        var owner = _scene.Root.CreateChild("Owner").AddComponent<Counter>();
        var text = _scene.Root.CreateChild("Label").AddComponent<Text>();
        var box = _scene.Root.CreateChild("Box").Transform;
        // One frame of typical churn. The second FillTo replaces the first within the frame, and
        // the next frame replaces chains that are still waiting, so reuse is exercised in mid-play
        // and not just after a tween has ended.
        void Frame(int i)
        {
            bar.FillTo(i % 2, 0.2f).SetEase(Ease.Linear).SetUpdate(true);
            bar.FillTo(1f, 0.2f).Then().Delay(0.1f).FadeTo(0f, 0.3f);
            text.FadeTo(0.5f, 0.1f).Then().FadeTo(1f, 0.1f);
            box.ScaleTo(new Vector3(1.1f), 0.1f).SetLoops(2, LoopType.Yoyo);
            box.PunchScale(0.1f, 0.1f);
            _scene.Tweens.After(0.05f, CountCall, owner, owner);
            _scene.Step(1f / 60f);
        }

        // Warm-up: the pools and reusable tweens are filled here, so their first allocations fall
        // outside the measured windows.
        for (int i = 0; i < 120; i++)
        {
            Frame(i);
        }

        // Two windows of 300 frames: steady allocation shows in both, while a rare one-off of the runtime's own on
        // this thread (seen once in a loaded parallel run, ~49 KB, never in a window of its own again) shows in one.
        long first = AllocatedOver(300, 120, Frame);
        long second = AllocatedOver(300, 420, Frame);
        Assert.Equal(0, Math.Min(first, second));
        // Shows that the delayed calls really ran: 720 frames schedule one each, and only those of
        // the last few frames can still be pending.
        Assert.True(owner.Calls > 600);
    }

    /// <summary>
    /// Counts this thread's allocations alone, so tests running in parallel do not disturb the
    /// figure. The delegate is made by the caller before the first reading and is not counted. The
    /// start index carries the frame number on, which keeps the alternating fill target going.
    /// </summary>
    private static long AllocatedOver(int frames, int from, Action<int> frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = from; i < from + frames; i++)
        {
            frame(i);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_chain_plays_its_steps_one_after_another_with_its_delays_on_the_same_target()
    {
        var bar = _scene.Root.CreateChild("Bar").AddComponent<Image>(i =>
        {
            i.FillAmount = 0f;
            i.Color = Color.White;
        });
        var log = new List<string>();

        // The timeline is: fill from 0 to 0.5 s, wait until 1.5 s, fade out until 2 s, fade back
        // until 2.5 s.
        var fill = bar.FillTo(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("filled"));
        var fade = fill.Then().Delay(1f).FadeTo(0f, 0.5f).SetEase(Ease.Linear).OnStart(() => log.Add("fading")).OnComplete(() => log.Add("faded"));
        var back = fade.Then().FadeTo(1f, 0.5f).SetEase(Ease.Linear);
        // A second follower of the same step: it runs at 2 s, beside the start of the fade back.
        fade.Then().Call(() => log.Add("called"));

        _scene.Run(0.5f, 0.25f);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(1f, bar.Color.A);
        Assert.Equal(["filled"], log);
        // This ends exactly at 1.5 s, when the delay is used up but the fade has not moved yet.
        _scene.Run(1f, 0.25f);
        Assert.Equal(1f, bar.Color.A);
        _scene.Step(0.25f);
        Assert.Equal(["filled", "fading"], log);
        Assert.Equal(0.5f, bar.Color.A, 4);
        _scene.Step(0.25f);
        Assert.Equal(0f, bar.Color.A);
        Assert.Equal(["filled", "fading", "faded", "called"], log);
        // Both fade the same image, yet a later step of a chain must not take over the object of
        // the step it waits for.
        Assert.NotSame(fade, back);
        _scene.Step(0.25f);
        Assert.Equal(0.5f, bar.Color.A, 4);
        _scene.Step(0.25f);
        Assert.Equal(1f, bar.Color.A);
        Assert.Equal(0, _scene.Tweens.ActiveCount);
    }

    [Fact]
    public void A_chain_keeps_the_real_time_of_its_first_step_and_a_fresh_tween_replaces_the_whole_chain()
    {
        var text = _scene.Root.CreateChild("Label").AddComponent<Text>();
        var first = text.FadeTo(0f, 0.5f).SetUpdate(true);
        var second = first.Then().FadeTo(1f, 0.5f);
        Assert.True(second.IsRealTime);
        // The follower's delay is the length of the step before it.
        Assert.Equal(0.5f, second.Delay);

        _scene.Host.Clock.TimeScale = 0f;
        // With the time scale at 0 just real time advances, so reaching 0 proves that the fade
        // ignores the scale.
        _scene.Step(0.5f);
        Assert.Equal(0f, text.Color.A, 4);
        _scene.Host.Clock.TimeScale = 1f;

        var fresh = text.FadeTo(0.25f, 0.1f);
        Assert.Same(first, fresh);
        Assert.False(second.IsActive);
        // Long enough for the old second step to have pulled alpha back to 1, had it survived the
        // replacement.
        _scene.Run(1f, 0.1f);
        Assert.Equal(0.25f, text.Color.A, 4);
    }

    [Fact]
    public void Nothing_follows_a_tween_that_loops_forever()
    {
        var box = _scene.Root.CreateChild("Box").Transform;
        // A loop count of -1 has no end, so there is no moment at which a next step could start.
        var spin = box.RotateTo(new Vector3(0f, 360f, 0f), 1f).SetLoops(-1);

        Assert.Throws<InvalidOperationException>(() => spin.Then());
    }

    [Fact]
    public void Tweens_of_the_same_property_in_a_sequence_each_keep_their_own_object()
    {
        var bar = _scene.Root.CreateChild("Bar").AddComponent<Image>(i => i.FillAmount = 0f);
        var sequence = _scene.Tweens.Sequence();
        sequence.Append(bar.FillTo(1f, 0.5f).SetEase(Ease.Linear));
        // This call is made before the first tween has played. Were it to replace that tween as it
        // would outside a sequence, the fill would never reach 1.
        sequence.Append(bar.FillTo(0.25f, 0.5f).SetEase(Ease.Linear));

        _scene.Step(0.5f);
        Assert.Equal(1f, bar.FillAmount);
        _scene.Step(0.5f);
        Assert.Equal(0.25f, bar.FillAmount);
    }

    [Fact]
    public void An_owner_bound_delayed_call_dies_with_its_owner_and_an_unowned_one_still_runs()
    {
        var owner = _scene.Root.CreateChild("Owner").AddComponent<Counter>();
        var outside = new Counter();
        // The counter is passed twice: first as the state to count on, then as the owner whose
        // destruction cancels the call.
        var bound = _scene.Tweens.After(0.5f, CountCall, owner, owner);
        var free = _scene.Tweens.After(0.5f, CountCall, outside);
        _scene.Step(0.25f);

        owner.SceneObject.Destroy();
        _scene.Step(0.125f);
        _scene.Run(1f);

        Assert.Equal(0, owner.Calls);
        Assert.Equal(1, outside.Calls);
        Assert.False(bound.IsActive);
        Assert.False(free.IsActive);
    }

    [Fact]
    public void A_recycled_delayed_call_leaves_old_handles_inactive_and_kills_only_its_own_use()
    {
        var counter = new Counter();
        var old = _scene.Tweens.After(0.1f, CountCall, counter);
        _scene.Run(0.5f);
        var next = _scene.Tweens.After(0.1f, CountCall, counter, realTime: true);

        // The first call has run and its object may now serve the next one, so killing through the
        // old handle must not reach the new use.
        old.Kill();
        Assert.False(old.IsActive);
        Assert.True(next.IsActive);
        _scene.Host.Clock.TimeScale = 0f;
        _scene.Step(0.125f);
        // One call from each use: the second is on real time, so its 0.1 s pass within a 0.125 s
        // step although the time scale is 0.
        Assert.Equal(2, counter.Calls);
    }

    [Fact]
    public void A_tween_made_again_in_its_own_completion_plays_on()
    {
        var box = _scene.Root.CreateChild("Box").Transform;
        // The callback asks for a tween of the same target and property while the old one is still
        // finishing. The clean-up after the callback must not end the new use: the scale has to go
        // from 2 through 1.5 back to 1.
        box.ScaleTo(2f, 0.5f).SetEase(Ease.Linear).OnComplete(() => box.ScaleTo(1f, 0.5f).SetEase(Ease.Linear));

        _scene.Step(0.5f);
        Assert.Equal(new Vector3(2f), box.LocalScale);
        _scene.Step(0.25f);
        Assert.Equal(1.5f, box.LocalScale.X, 4);
        _scene.Step(0.25f);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    [Fact]
    public void A_scene_load_forgets_the_reusable_tweens_of_the_old_scene()
    {
        var bar = _scene.Root.CreateChild("Bar").AddComponent<Image>();
        var dead = bar.FillTo(1f, 0.1f);
        _scene.Run(0.5f);

        _scene.Host.LoadScene("other");
        var fresh = _scene.Host.Scenes.Active!.Find("Other")!.AddComponent<Image>().FillTo(1f, 0.1f);

        Assert.NotSame(dead, fresh);
        // A cleared Key means the finished tween can no longer be found as the reusable one for
        // its old image.
        Assert.Null(dead.Key);
    }

    /// <summary>
    /// A component, so that it can own a delayed call and die with its scene object; it also works
    /// unattached, as plain state.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Calls { get; set; }
    }
}
