/*
 * Builds tween sequences, moves a TweenScene forward by chosen steps, and compares the animated
 * fields and the logged callbacks with a timeline worked out by hand. Tweens write to _a and _b
 * through delegates, while callbacks append to _log, which makes their order checkable. Most
 * tweens come from the Linear helper, so a value is simply the fraction of time passed. A tween is
 * first created on the scene's runner and then handed over to a sequence, which plays it from then
 * on.
 */
using Ringside.Engine.Tweens;

namespace Ringside.Engine.Tests.Tweens;

public class SequenceTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the scene, the log and both
    /// floats start fresh.
    /// </summary>
    private readonly TweenScene _scene = new();
    private readonly List<string> _log = [];
    private float _a;
    private float _b;

    [Fact]
    public void Append_join_insert_interval_and_callbacks_lay_out_one_timeline()
    {
        // The layout is: _a rises over 0 to 1, _b is joined at 0 and ends at 0.5, the interval
        // runs to 1.5, the callback sits at 1.5, and _a falls over 1.5 to 2.5. The inserted items
        // fire at 0.5 and 0.75 and do not lengthen the total.
        var sequence = _scene.Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 1f, 1f))
            .Join(Linear(() => _b, v => _b = v, 2f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => _log.Add($"callback a={_a} b={_b}"))
            .Append(Linear(() => _a, v => _a = v, 0f, 1f))
            .Insert(0.25f, _scene.Tweens.DelayedCall(0.25f, () => _log.Add("inserted")))
            .InsertCallback(0.75f, () => _log.Add("at 0.75"));

        Assert.Equal(2.5f, sequence.Duration, 4);

        _scene.Step(0.25f);
        Assert.Equal((0.25f, 1f), (_a, _b));
        _scene.Step(0.25f);
        Assert.Equal((0.5f, 2f), (_a, _b));
        Assert.Equal(["inserted"], _log);
        // Goes from 0.5 to 1.5, crossing 0.75 and landing exactly on the appended callback, which
        // must fire on that frame and see _a at its end value.
        _scene.Step(1f);
        Assert.Equal(1f, _a);
        Assert.Equal(["inserted", "at 0.75", "callback a=1 b=2"], _log);
        _scene.Step(0.5f);
        Assert.Equal(0.5f, _a, 4);

        _scene.Step(0.5f);
        Assert.Equal(0f, _a);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void An_appended_tween_starts_from_where_the_one_before_left_off()
    {
        _a = 5f;
        _scene.Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 10f, 0.5f))
            .Append(Linear(() => _a, v => _a = v, 0f, 0.5f));

        // One long frame crosses both: the second must still read 10 as its start.
        _scene.Step(0.75f);

        // The second tween is 0.25 into its 0.5 seconds, halfway from 10 to 0. Had it taken the 5
        // from before the frame as its start, the result would be 2.5.
        Assert.Equal(5f, _a, 4);
    }

    [Fact]
    public void A_big_frame_runs_callbacks_and_tweens_in_timeline_order()
    {
        _scene.Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 1f, 0.25f).OnComplete(() => _log.Add("first done")))
            .AppendCallback(() => _log.Add("between"))
            .Append(Linear(() => _b, v => _b = v, 1f, 0.25f).OnStart(() => _log.Add("second started")))
            .OnComplete(() => _log.Add("sequence done"));

        // One step covers the whole 0.5 second timeline, so the order can only come from the
        // sequence, not from frames.
        _scene.Step(1f);

        Assert.Equal(["first done", "between", "second started", "sequence done"], _log);
    }

    [Fact]
    public void A_restarting_sequence_resets_its_tweens_and_fires_its_callbacks_every_loop()
    {
        _a = 0f;
        var sequence = _scene.Tweens.Sequence()
            .InsertCallback(0f, () => _log.Add("begin"))
            .Append(Linear(() => _a, v => _a = v, 1f, 0.5f))
            .AppendCallback(() => _log.Add("end"))
            .SetLoops(3)
            .OnStepComplete(() => _log.Add("loop"));

        // Ends the first loop exactly. The next 0.25 is half of the second loop, and 0.5 shows
        // that _a was put back to 0; starting again from 1 it would have stayed at 1.
        _scene.Step(0.5f);
        _scene.Step(0.25f);
        Assert.Equal(0.5f, _a, 4);

        _scene.Run(1f, 0.25f);
        Assert.Equal(1f, _a);
        Assert.False(sequence.IsActive);
        Assert.Equal(["begin", "end", "loop", "begin", "end", "loop", "begin", "end", "loop"], _log);
    }

    [Fact]
    public void A_restart_puts_back_the_start_of_a_property_that_two_tweens_share()
    {
        _a = 0f;
        _scene.Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 1f, 0.5f))
            .Append(Linear(() => _a, v => _a = v, 3f, 0.5f))
            .SetLoops(2);

        // At 0.75 the second tween is halfway from 1 to 3, so 2. At 1.25 the first tween is
        // halfway through loop two: 0.5 if it restarts from 0. At 1.75 the value is 2 again.
        _scene.Step(0.75f);
        Assert.Equal(2f, _a, 4);
        _scene.Step(0.5f);
        Assert.Equal(0.5f, _a, 4);
        _scene.Step(0.5f);
        Assert.Equal(2f, _a, 4);
    }

    [Fact]
    public void A_nested_sequence_fires_its_callbacks_again_on_every_loop_of_the_outer_one()
    {
        var inner = _scene.Tweens.Sequence()
            .AppendCallback(() => _log.Add("inner"))
            .AppendInterval(0.25f);
        _scene.Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(inner)
            .SetLoops(3);

        // An outer loop lasts 0.5 seconds with the inner callback at 0.25, so 1.5 seconds covers
        // three loops and one call in each.
        _scene.Run(1.5f, 0.125f);

        Assert.Equal(["inner", "inner", "inner"], _log);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_tweens_backwards_on_the_return_loop()
    {
        _a = 0f;
        _b = 0f;
        _scene.Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 1f, 0.5f))
            .Append(Linear(() => _b, v => _b = v, 1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);

        _scene.Step(1f);
        Assert.Equal((1f, 1f), (_a, _b));
        // The return loop runs the timeline from 1 back to 0. At 1.25 the position is 0.75, so _b
        // is half undone and _a untouched; at 1.75 the position is 0.25, so _b is back at 0 and _a
        // at 0.5.
        _scene.Step(0.25f);
        Assert.Equal((1f, 0.5f), (_a, _b));
        _scene.Step(0.5f);
        Assert.Equal((0.5f, 0f), (_a, _b));
        _scene.Step(0.25f);
        Assert.Equal((0f, 0f), (_a, _b));
    }

    [Fact]
    public void Sequences_nest_and_a_delay_moves_the_whole_inner_timeline()
    {
        var inner = _scene.Tweens.Sequence()
            .AppendCallback(() => _log.Add("inner begins"))
            .Append(Linear(() => _b, v => _b = v, 1f, 0.5f))
            .SetDelay(0.25f);
        var outer = _scene.Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 1f, 0.5f))
            .Append(inner)
            .AppendCallback(() => _log.Add("outer ends"));

        // 0.5 for the first tween, 0.25 of delay and 0.5 for the inner tween. The inner callback
        // therefore moves to 0.75: nothing has fired at 0.625, and the next 0.125 reaches it.
        Assert.Equal(1.25f, outer.Duration, 4);
        _scene.Step(0.625f);
        Assert.Empty(_log);
        _scene.Step(0.125f);
        Assert.Equal(["inner begins"], _log);
        _scene.Step(0.25f);
        Assert.Equal(0.5f, _b, 4);
        _scene.Step(0.25f);
        Assert.Equal(["inner begins", "outer ends"], _log);
        Assert.False(outer.IsActive);
        Assert.Equal(0, _scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Nested_tweens_are_played_by_their_sequence_not_the_runner()
    {
        // The leading interval tells the two players apart: played by the runner, _a would be 0.5
        // after the step, but within the sequence the child has not begun. The active count of 1
        // is the sequence alone.
        var child = Linear(() => _a, v => _a = v, 1f, 1f);
        var sequence = _scene.Tweens.Sequence().AppendInterval(1f).Append(child);

        _scene.Step(0.5f);

        Assert.Equal(0f, _a);
        Assert.False(child.IsStarted);
        Assert.Same(sequence, child.Parent);
        Assert.Equal(1, _scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens()
    {
        var child = Linear(() => _a, v => _a = v, 1f, 1f).OnKill(() => _log.Add("child killed"));
        var sequence = _scene.Tweens.Sequence().Append(child);
        _scene.Step(0.25f);

        sequence.Kill();
        // A further frame after the kill shows that _a stays at 0.25, neither moving on nor
        // jumping to its end.
        _scene.Step(0.25f);

        Assert.Equal(0.25f, _a, 4);
        Assert.False(child.IsActive);
        Assert.Equal(["child killed"], _log);
    }

    [Fact]
    public void Completing_a_sequence_completes_every_tween_in_it()
    {
        var sequence = _scene.Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 1f, 1f))
            .Append(Linear(() => _b, v => _b = v, 3f, 1f).OnComplete(() => _log.Add("b done")));

        // No step has run, so neither tween has started; completing must still bring both to their
        // ends and call the child's own OnComplete.
        sequence.Complete();

        Assert.Equal((1f, 3f), (_a, _b));
        Assert.Equal(["b done"], _log);
    }

    [Fact]
    public void Chain_plays_tweens_one_after_another()
    {
        var chain = _scene.Tweens.Chain(
            Linear(() => _a, v => _a = v, 1f, 0.5f),
            _scene.Tweens.DelayedCall(0.5f, () => _log.Add("waited")),
            Linear(() => _a, v => _a = v, 0f, 0.5f));

        // Stops where the wait ends and the last tween begins, so _a is still 1.
        _scene.Step(1f);
        Assert.Equal(1f, _a);
        Assert.Equal(["waited"], _log);
        Assert.Equal(1.5f, chain.Duration, 4);
    }

    [Fact]
    public void Then_reads_as_a_chain_and_keeps_growing_one_sequence()
    {
        // The delay belongs to the second tween: _a rises until 0.5, _b waits until 1 and rises
        // until 1.5, and _a falls until 2. The checks at 0.75, 1.25 and 2 fall in the wait,
        // halfway up _b, and at the end.
        var chain = Linear(() => _a, v => _a = v, 1f, 0.5f)
            .Then(Linear(() => _b, v => _b = v, 1f, 0.5f).SetDelay(0.5f))
            .Then(Linear(() => _a, v => _a = v, 0f, 0.5f));

        _scene.Step(0.75f);
        Assert.Equal((1f, 0f), (_a, _b));
        _scene.Step(0.5f);
        Assert.Equal((1f, 0.5f), (_a, _b));

        Assert.Equal(2f, chain.Duration, 4);
        Assert.Equal(1, _scene.Tweens.ActiveCount);
        _scene.Step(0.75f);
        Assert.Equal((0f, 1f), (_a, _b));
    }

    [Fact]
    public void A_sequence_refuses_tweens_it_cannot_play()
    {
        var started = Linear(() => _a, v => _a = v, 1f, 1f);
        // Runs before the other tweens exist, so that only this one has started and each refusal
        // below has a single cause.
        _scene.Step(0.1f);
        var endless = Linear(() => _b, v => _b = v, 1f, 1f).SetLoops(-1);
        var sequence = _scene.Tweens.Sequence();
        var owned = Linear(() => _b, v => _b = v, 1f, 1f);
        _scene.Tweens.Sequence().Append(owned);

        Assert.Throws<InvalidOperationException>(() => sequence.Append(started));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(endless));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(owned));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
        // The ban on endless tweens must also hold after appending, since an endless child would
        // leave its sequence without a finite duration.
        Assert.Throws<InvalidOperationException>(() => owned.SetLoops(-1));
    }

    /// <summary>
    /// Sets the ease explicitly, because the expected values in the tests rely on progress being
    /// proportional to time.
    /// </summary>
    private Tween Linear(Func<float> get, Action<float> set, float end, float duration) =>
        _scene.Tweens.To(get, set, end, duration).SetEase(Ease.Linear);
}
