/*
 * Checks the life of a single tween: easing, delay, loop types, callback order, pausing, killing
 * and completing, as well as delayed calls. The tests mostly tween a field or a local through
 * delegates and compare it after a known amount of time. Step lengths are often fractions such as
 * 0.25 or 0.125, which floats hold exactly, so that boundaries are hit without rounding. Where no
 * ease is set, the default applies and halfway values are not midpoints.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Tweens;

namespace Ringside.Engine.Tests.Tweens;

public class TweenTests
{
    private readonly TweenScene _scene = new();
    private float _value;

    /// <summary>
    /// The value runs from 10 to 20, so the expected number is 10 plus ten times the eased
    /// progress. InCubic at 0.25 gives 0.015625, hence 10.15625. OutBack goes past the end, with
    /// 1.0876975 at halfway, which is why the final value is checked without tolerance.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 15f)]
    [InlineData(Ease.OutQuad, 0.5f, 17.5f)]
    [InlineData(Ease.InQuad, 0.5f, 12.5f)]
    [InlineData(Ease.InCubic, 0.25f, 10.15625f)]
    [InlineData(Ease.OutBack, 0.5f, 20.876975f)]
    public void A_float_follows_its_ease_and_lands_exactly_on_the_end(Ease ease, float at, float expected)
    {
        _value = 10f;
        _scene.Tweens.To(() => _value, v => _value = v, 20f, 1f).SetEase(ease);

        _scene.Step(at);
        Assert.Equal(expected, _value, 3);

        _scene.Run(2f);
        Assert.Equal(20f, _value);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var tween = _scene.Tweens.To(() => _value, v => _value = v, 1f, 1f);
        _scene.Step(0.5f);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        // Out-quad at halfway is 1 - 0.5 * 0.5 = 0.75, where a linear tween would give 0.5.
        Assert.Equal(0.75f, _value, 4);
    }

    [Fact]
    public void A_delayed_tween_waits_and_reads_its_start_value_when_it_starts()
    {
        _value = 0f;
        var tween = _scene.Tweens.To(() => _value, v => _value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        _scene.Step(0.25f);
        Assert.False(tween.IsStarted);
        _value = 6f; // moved by something else while the tween waits
        // The delay ends exactly here, so the tween starts with no progress and takes 6 as its
        // start. Half a second later it is at 6 + (10 - 6) * 0.5 = 8, and the elapsed time leaves
        // out the delay.
        _scene.Step(0.25f);
        Assert.True(tween.IsStarted);
        Assert.Equal(6f, _value);
        _scene.Step(0.5f);

        Assert.Equal(8f, _value, 4);
        Assert.Equal(0.5f, tween.Elapsed, 4);
    }

    [Fact]
    public void Vector_quaternion_and_colour_overloads_interpolate_every_component()
    {
        var position = new Vector3(0f, 2f, -4f);
        var offset = Vector2.Zero;
        var rotation = Quaternion.Identity;
        var colour = Color.Black;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        _scene.Tweens.To(() => position, p => position = p, new Vector3(4f, 2f, 0f), 1f).SetEase(Ease.Linear);
        _scene.Tweens.To(() => offset, p => offset = p, new Vector2(-10f, 30f), 1f).SetEase(Ease.Linear);
        _scene.Tweens.To(() => rotation, r => rotation = r, target, 1f).SetEase(Ease.Linear);
        _scene.Tweens.To(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);

        _scene.Step(0.5f);
        Assert.Equal(new Vector3(2f, 2f, -2f), position);
        Assert.Equal(new Vector2(-5f, 15f), offset);
        // The target is a turn of 90 degrees, so halfway is 45. Rotations are compared by angle,
        // as their components may differ by rounding or sign.
        Assert.Equal(45f, AngleDegrees(Quaternion.Identity, rotation), 2);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), colour);

        _scene.Step(0.5f);
        Assert.Equal(0f, AngleDegrees(target, rotation), 2);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), colour);
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start_each_loop()
    {
        var tween = _scene.Tweens.To(() => _value, v => _value = v, 4f, 1f).SetEase(Ease.Linear).SetLoops(3);

        _scene.Step(1f);
        // A quarter into the second loop, counted from the start value again: 4 * 0.25 = 1. After
        // the last loop the value stays at 4 and does not jump back.
        _scene.Step(0.25f);
        Assert.Equal(1f, _value, 4);
        Assert.Equal(1, tween.CompletedLoops);

        _scene.Run(2f);
        Assert.Equal(4f, _value);
        Assert.False(tween.IsActive);
        Assert.Equal(3, tween.CompletedLoops);
    }

    [Fact]
    public void Yoyo_loops_play_back_along_the_same_curve_and_end_at_the_start()
    {
        _scene.Tweens.To(() => _value, v => _value = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        _scene.Step(0.5f);
        float forward = _value;
        // Now halfway through the backward loop. The curve is retraced, giving 0.25 again; easing
        // the way back afresh would give 0.75.
        _scene.Step(1f);
        Assert.Equal(forward, _value, 4);

        _scene.Step(0.5f);
        Assert.Equal(0f, _value);
    }

    [Fact]
    public void Incremental_loops_keep_adding_the_same_change()
    {
        var position = new Vector3(1f, 0f, 0f);
        // The change from 0 to 2 is added three times, giving 6. For the vector the change is (0,
        // 1, 0), so x stays at 1 while y reaches 2.
        _scene.Tweens.To(() => _value, v => _value = v, 2f, 0.5f).SetLoops(3, LoopType.Incremental);
        _scene.Tweens.To(() => position, p => position = p, new Vector3(1f, 1f, 0f), 0.5f).SetLoops(2, LoopType.Incremental);

        _scene.Run(2f);

        Assert.Equal(6f, _value, 4);
        Assert.Equal(new Vector3(1f, 2f, 0f), position);
    }

    [Fact]
    public void Incremental_rotation_loops_keep_turning_by_the_same_arc()
    {
        var rotation = Quaternion.Identity;
        // A turn of 45 degrees, so three loops end at 135.
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        _scene.Tweens.To(() => rotation, r => rotation = r, quarter, 0.5f).SetLoops(3, LoopType.Incremental);

        _scene.Run(2f);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 3f * MathF.PI / 4f);
        Assert.Equal(0f, AngleDegrees(expected, rotation), 2);
    }

    [Fact]
    public void An_endless_loop_keeps_running_until_killed_and_reports_every_loop()
    {
        int loops = 0;
        var tween = _scene.Tweens.To(() => _value, v => _value = v, 1f, 0.25f)
            .SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => loops++);

        _scene.Run(10f);
        Assert.True(tween.IsActive);
        // Ten seconds hold 40 loops of 0.25 seconds.
        Assert.Equal(40, loops);
        Assert.Equal(float.PositiveInfinity, tween.TotalDuration);

        tween.Kill();
        _scene.Step(0.1f);
        Assert.Equal(0, _scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Completing_an_endless_loop_stops_at_the_end_of_its_current_loop()
    {
        bool completed = false;
        var tween = _scene.Tweens.To(() => _value, v => _value = v, 1f, 1f)
            .SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completed = true);
        _scene.Step(0.25f);
        _scene.Step(1f); // now in the backward loop

        // After 1.25 seconds the tween is on its way back, so the end of the current loop is 0 and
        // not the end value 1.
        tween.Complete();

        Assert.True(completed);
        Assert.Equal(0f, _value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Callbacks_come_in_order_start_update_step_complete_kill()
    {
        var calls = new List<string>();
        _scene.Tweens.To(() => _value, v => _value = v, 1f, 0.5f)
            .SetLoops(2)
            .OnStart(() => calls.Add("start"))
            .OnUpdate(() => calls.Add($"update {_value:0.##}"))
            .OnStepComplete(() => calls.Add("step"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));

        _scene.Run(1.5f, 0.25f);

        // At 0.5 seconds the first loop ends and the value wraps to 0 before the update is
        // reported, so the step comes first. In the last frame there is no wrap, and the update
        // with the final value precedes step, complete and kill.
        Assert.Equal(
            ["start", "update 0.75", "step", "update 0", "update 0.75", "update 1", "step", "complete", "kill"],
            calls);
    }

    [Fact]
    public void Kill_stops_without_completing_and_complete_jumps_to_the_end()
    {
        var calls = new List<string>();
        float other = 0f;
        var killed = _scene.Tweens.To(() => _value, v => _value = v, 1f, 1f)
            .OnComplete(() => calls.Add("killed completed"))
            .OnKill(() => calls.Add("killed killed"));
        var completed = _scene.Tweens.To(() => other, v => other = v, 5f, 1f).SetDelay(3f)
            .OnStart(() => calls.Add("completed started"))
            .OnComplete(() => calls.Add("completed completed"));
        _scene.Step(0.5f);
        float halfway = _value;

        killed.Kill();
        // Still waiting in its 3 second delay. Completing it skips the rest of the wait but still
        // reports the start before the completion.
        completed.Complete();
        _scene.Step(0.5f);

        Assert.Equal(halfway, _value);
        Assert.Equal(5f, other);
        Assert.Equal(["killed killed", "completed started", "completed completed"], calls);
        Assert.False(killed.IsActive);
        Assert.False(completed.IsActive);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_until_played()
    {
        var tween = _scene.Tweens.To(() => _value, v => _value = v, 1f, 1f).SetEase(Ease.Linear);
        _scene.Step(0.25f);

        tween.Pause();
        _scene.Step(0.5f);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0.25f, _value, 4);

        // Paused time is not caught up: 0.25 seconds before the pause and 0.5 after it give 0.75.
        tween.Play();
        _scene.Step(0.5f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.75f, _value, 4);
    }

    [Fact]
    public void A_zero_length_tween_sets_its_end_value_on_the_next_frame()
    {
        bool completed = false;
        _scene.Tweens.To(() => _value, v => _value = v, 3f, 0f).OnComplete(() => completed = true);

        // The length of the frame does not matter, since a tween without duration is finished by
        // its first update.
        _scene.Step(0.01f);

        Assert.Equal(3f, _value);
        Assert.True(completed);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay()
    {
        int calls = 0;
        var call = _scene.Tweens.DelayedCall(0.5f, () => calls++);

        _scene.Step(0.375f);
        Assert.Equal(0, calls);
        _scene.Step(0.125f);
        Assert.Equal(1, calls);
        _scene.Run(2f);
        Assert.Equal(1, calls);
        Assert.False(call.IsActive);
    }

    [Fact]
    public void A_looping_delayed_call_repeats_after_every_loop()
    {
        int calls = 0;
        // The loop count is the total number of runs, not the number of extra ones, so the calls
        // come at 0.25, 0.5, 0.75 and 1 second.
        _scene.Tweens.DelayedCall(0.25f, () => calls++).SetLoops(4);

        _scene.Run(3f);

        Assert.Equal(4, calls);
    }

    /// <summary>
    /// Gives the angle between two rotations as twice the arc cosine of their dot product; for a 90
    /// degree turn against identity the dot is about 0.7071, whose arc cosine is 45 degrees. The
    /// absolute value is needed because a quaternion and its negative are the same rotation. The
    /// cap at 1 keeps rounding from pushing the dot out of range, where Acos returns NaN.
    /// </summary>
    private static float AngleDegrees(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
