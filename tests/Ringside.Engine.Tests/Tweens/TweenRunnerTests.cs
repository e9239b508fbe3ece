/*
 * Checks what the tween runner does across many tweens: selecting them by target, id or scene
 * object, reacting to destroyed objects and scene loads, choosing between game and real time, and
 * staying consistent when callbacks start, kill or throw during an update. Most tests tween the
 * plain fields below through getter and setter delegates, so the runner is exercised without
 * components. Time passes through the TweenScene, except in the allocation test, which drives
 * clock and runner directly. The counting tests cover the whole-number tween, whose callback
 * receives only changes.
 */
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.Tweens;

public class TweenRunnerTests
{
    private readonly TweenScene _scene = new();
    private float _a;
    private float _b;
    private float _c;

    [Fact]
    public void Kill_by_target_or_id_counts_and_stops_only_the_matching_tweens()
    {
        var target = new object();
        // A tween made from delegates has no target of its own, so it can be found by one only
        // after SetTarget.
        _scene.Tweens.To(() => _a, v => _a = v, 1f, 1f).SetTarget(target);
        _scene.Tweens.To(() => _b, v => _b = v, 1f, 1f).SetTarget(target);
        _scene.Tweens.To(() => _c, v => _c = v, 1f, 1f).SetId("pulse");
        _scene.Step(0.25f);
        float aBefore = _a;

        Assert.Equal(2, _scene.Tweens.Kill(target));
        Assert.Equal(1, _scene.Tweens.Kill("pulse"));
        // Only tweens that are still active are counted, so killing the same id again gives zero.
        Assert.Equal(0, _scene.Tweens.Kill("pulse"));
        _scene.Step(0.25f);

        Assert.Equal(aBefore, _a);
        Assert.False(_scene.Tweens.IsTweening(target));
        Assert.Equal(0, _scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Complete_by_id_jumps_to_the_end_and_fires_completion()
    {
        bool completed = false;
        _scene.Tweens.To(() => _a, v => _a = v, 7f, 2f).SetId(42).OnComplete(() => completed = true);
        _scene.Step(0.25f);

        Assert.True(_scene.Tweens.IsTweening(42));
        // Only 0.25 of the 2 seconds have passed, so the value 7 and the callback can come only
        // from this call.
        Assert.Equal(1, _scene.Tweens.Complete(42));

        Assert.Equal(7f, _a);
        Assert.True(completed);
        Assert.False(_scene.Tweens.IsTweening(42));
    }

    [Fact]
    public void Kill_with_complete_runs_completion_callbacks_that_start_new_tweens_and_leaves_those_alone()
    {
        var target = new object();
        // The callback starts a tween on the very target being killed. The kill must cover only
        // the tweens present when it was called; otherwise the count would be 2, or the new tween
        // would be gone.
        _scene.Tweens.To(() => _a, v => _a = v, 1f, 1f).SetTarget(target)
            .OnComplete(() => _scene.Tweens.To(() => _a, v => _a = v, 0f, 1f).SetTarget(target));

        Assert.Equal(1, _scene.Tweens.Kill(target, complete: true));

        Assert.Equal(1f, _a);
        Assert.True(_scene.Tweens.IsTweening(target));
    }

    [Fact]
    public void Killing_by_a_scene_object_finds_tweens_on_its_transform_and_components()
    {
        var image = _scene.Root.AddComponent<Image>();
        image.FadeTo(0f, 1f);
        _scene.Root.Transform.ScaleTo(2f, 1f);
        var elsewhere = _scene.Root.CreateChild("Child");
        elsewhere.Transform.ScaleTo(2f, 1f);

        Assert.True(_scene.Tweens.IsTweening(_scene.Root));
        // Counts the fade on the image and the scale on the transform. The search does not go down
        // to children, so the child's tween plays on.
        Assert.Equal(2, _scene.Tweens.Kill(_scene.Root));
        Assert.True(_scene.Tweens.IsTweening(elsewhere.Transform));
    }

    [Fact]
    public void A_destroyed_target_kills_its_tween_without_completing_it()
    {
        var calls = new List<string>();
        var child = _scene.Root.CreateChild("Bar");
        var image = child.AddComponent<Image>();
        var tween = image.FillTo(0f, 1f)
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        _scene.Step(0.25f);

        child.Destroy();
        _scene.Step(0.25f); // destroyed at the end of this frame
        // Read after the frame in which the object dies, because the tween may still move the fill
        // during that frame.
        float fillAtDeath = image.FillAmount;
        _scene.Run(1f);

        Assert.False(tween.IsActive);
        Assert.Equal(fillAtDeath, image.FillAmount);
        Assert.Equal(["kill"], calls);
    }

    [Fact]
    public void A_sequence_skips_a_tween_whose_target_was_destroyed_and_plays_on()
    {
        var doomed = _scene.Root.CreateChild("Doomed");
        _a = 0f;
        var sequence = _scene.Tweens.Sequence()
            .Append(doomed.Transform.ScaleTo(3f, 1f))
            .Join(_scene.Tweens.To(() => _a, v => _a = v, 1f, 1f));
        // Destroyed before the sequence has played a frame. The joined tween runs alongside the
        // dead step and must still reach 1.
        doomed.Destroy();
        _scene.Step(0.1f);

        _scene.Run(1f);

        Assert.Equal(1f, _a);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_real_time_tween_runs_while_game_time_is_stopped_and_a_game_time_tween_does_not()
    {
        _scene.Host.Clock.TimeScale = 0f;
        var real = _scene.Tweens.To(() => _a, v => _a = v, 1f, 0.5f).SetUpdate(true);
        var game = _scene.Tweens.To(() => _b, v => _b = v, 1f, 0.5f).OnStart(() => _c = 1f);

        _scene.Run(1f);

        Assert.Equal(1f, _a);
        Assert.False(real.IsActive);
        Assert.Equal(0f, _b);
        // Game time stands still, so the game-time tween does not even start and its start
        // callback has not run.
        Assert.Equal(0f, _c);
        Assert.True(game.IsActive);

        // At half speed, one second of frames gives 0.5 seconds of game time, just enough for the
        // whole tween.
        _scene.Host.Clock.TimeScale = 0.5f;
        _scene.Run(1f);
        Assert.Equal(1f, _b);
    }

    [Fact]
    public void A_tween_without_a_target_survives_a_scene_load_and_a_scene_tween_dies_with_its_scene()
    {
        var free = _scene.Tweens.To(() => _a, v => _a = v, 1f, 1f).SetEase(Ease.Linear);
        var scoped = _scene.Root.Transform.ScaleTo(2f, 1f);
        _scene.Step(0.25f);

        // The free tween has no target tying it to the scene, so it gets its remaining 0.75
        // seconds. The scoped one is killed rather than completed, hence inactive but not
        // complete.
        _scene.Host.LoadScene("other");
        _scene.Run(0.75f);

        Assert.Equal(1f, _a);
        Assert.False(free.IsActive);
        Assert.True(free.IsComplete);
        Assert.False(scoped.IsActive);
        Assert.False(scoped.IsComplete);
    }

    [Fact]
    public void A_completion_callback_can_start_the_next_tween()
    {
        _scene.Tweens.To(() => _a, v => _a = v, 1f, 0.5f)
            .OnComplete(() => _scene.Tweens.To(() => _a, v => _a = v, 0f, 0.5f).SetEase(Ease.Linear));

        _scene.Step(0.5f);
        Assert.Equal(1f, _a);
        // The new tween is registered during the update but does not advance in that frame, so the
        // value is still exactly 1.
        Assert.Equal(1, _scene.Tweens.ActiveCount);

        _scene.Step(0.25f);
        Assert.Equal(0.5f, _a, 4);
        _scene.Step(0.25f);
        Assert.Equal(0f, _a);
    }

    [Fact]
    public void A_callback_that_kills_other_tweens_mid_update_stops_them_in_the_same_frame()
    {
        Tween? later = null;
        // The lambda reads the variable when it runs, by which time the tween below has been
        // assigned. Both delayed calls are created ahead of the tweens they kill and run first in
        // the frame, so neither value leaves 0. The second call also kills itself while running.
        _scene.Tweens.DelayedCall(0.25f, () => later!.Kill());
        later = _scene.Tweens.To(() => _a, v => _a = v, 1f, 1f);
        _scene.Tweens.DelayedCall(0.25f, _scene.Tweens.KillAll);
        _scene.Tweens.To(() => _b, v => _b = v, 1f, 1f);

        _scene.Step(0.25f);

        Assert.Equal(0f, _a);
        Assert.Equal(0f, _b);
        Assert.Equal(0, _scene.Tweens.ActiveCount);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_drops_only_its_own_tween()
    {
        var errors = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }

        // Sinks are registered on a static log, so the finally block must remove this one even
        // when an assert fails, or it would keep collecting messages from other tests.
        Log.AddSink(Sink);
        try
        {
            var faulty = _scene.Tweens.To(() => _a, v => _a = v, 1f, 1f)
                .OnUpdate(() => throw new InvalidOperationException("broken"));
            _scene.Tweens.To(() => _b, v => _b = v, 1f, 0.5f);

            _scene.Run(0.5f);

            Assert.False(faulty.IsActive);
            Assert.Equal(1f, _b);
            Assert.Contains(errors, e => e.Contains("broken", StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }

    /// <summary>
    /// The cases count up, count down, stay in place and cover a range far larger than the number
    /// of frames. In the last, 100000 numbers pass in about 60 frames, so many are skipped; what
    /// must hold is that none repeats and the target arrives.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(250, 3)]
    [InlineData(5, 5)]
    [InlineData(0, 100000)]
    public void Count_reports_each_whole_number_once_and_ends_on_the_target(int from, int to)
    {
        var values = new List<int>();
        _scene.Tweens.Count(from, to, 1f, values.Add);

        _scene.Run(1.5f, 1f / 60f);

        if (from == to)
        {
            Assert.Empty(values);
            return;
        }

        Assert.Equal(to, values[^1]);
        Assert.Single(values, to);
        // A repeated value would give sign 0 and a step backwards the opposite sign. Because the
        // comparison begins at the start value, reporting that value first would fail as well.
        int direction = Math.Sign(to - from);
        int previous = from;
        foreach (int value in values)
        {
            Assert.Equal(direction, Math.Sign(value - previous));
            previous = value;
        }
    }

    [Fact]
    public void A_count_shows_the_final_number_only_when_it_has_finished()
    {
        var values = new List<int>();
        _scene.Tweens.Count(0, 4, 1f, values.Add).SetEase(Ease.Linear);

        _scene.Step(0.25f);
        Assert.Equal([1], values);
        // Ends at 0.875 seconds, where the running value is 3.5. The count still shows 3, so
        // fractions are cut off rather than rounded up to the final 4.
        _scene.Run(0.625f, 0.125f);
        Assert.Equal([1, 2, 3], values);
        _scene.Step(0.125f);
        Assert.Equal([1, 2, 3, 4], values);
    }

    [Fact]
    public void Update_allocates_nothing_once_warm()
    {
        var image = _scene.Root.AddComponent<Image>();
        _scene.Tweens.To(() => _a, v => _a = v, 1f, 0.3f).SetLoops(-1, LoopType.Yoyo);
        _scene.Root.Transform.PunchScale(0.2f, 0.4f).SetLoops(-1);
        image.FadeTo(0f, 0.2f).SetLoops(-1, LoopType.Yoyo);
        _scene.Tweens.Sequence()
            .Append(_scene.Tweens.To(() => _b, v => _b = v, 1f, 0.2f))
            .AppendCallback(() => _c++)
            .Append(_scene.Root.Transform.RotateTo(new System.Numerics.Vector3(0f, 90f, 0f), 0.2f))
            .SetLoops(-1);
        // Lasts 100 seconds, while the test simulates 11, so it is still counting at the end.
        _scene.Tweens.Count(0, 1000, 100f, _ => { });
        // Advancing the clock and the runner by hand keeps the rest of the host's frame out of the
        // measurement.
        var clock = _scene.Host.Clock;
        for (int i = 0; i < 60; i++)
        {
            clock.Advance(1f / 60f);
            _scene.Tweens.Update(clock);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            clock.Advance(1f / 60f);
            _scene.Tweens.Update(clock);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // The sequence counts as one; the tweens inside it are not counted separately.
        Assert.Equal(5, _scene.Tweens.ActiveCount);
    }
}
