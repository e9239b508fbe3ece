/*
 * Checks the timing rules behind the tap panel without a scene: the hit type for a bar value,
 * which modes accept a hit, and when an idle hit is due. Time is passed in by the caller, so the
 * tests choose exact moments.
 */
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class TapTimingTests
{
    /// <summary>
    /// Upper limits are inclusive: 0.2 still gives 2 and 0.5 still gives 1, while 0.51 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2)]
    [InlineData(0.2f, 2)]
    [InlineData(0.3f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.51f, 0)]
    public void Hit_type_follows_the_bar_value(float value, int hitType) => Assert.Equal(hitType, TapTiming.HitTypeFor(value));

    [Theory]
    [InlineData(GameMode.Training)]
    [InlineData(GameMode.Match)]
    public void Every_hit_is_a_normal_attack_and_restarts_the_interval(GameMode mode)
    {
        var timing = new TapTiming();
        Assert.True(timing.TryHit(mode, 3.5f, out int hitType));
        Assert.Equal(1, hitType);
        Assert.Equal(3.5f, timing.lastKick);
        Assert.Equal(TapTiming.HIT_VALUE, timing.value);
    }

    [Fact]
    public void Wait_mode_refuses_taps_and_automatic_hits_and_keeps_the_last_hit_time()
    {
        var timing = new TapTiming();
        timing.Restart(1f);

        Assert.False(timing.TryHit(GameMode.Wait, 2f, out _));
        // 99 s have passed since the restart, so the mode alone holds the hit back.
        Assert.False(timing.IsAutoHitDue(GameMode.Wait, 100f, TapTiming.DEFAULT_AUTOKICK));
        Assert.Equal(1f, timing.lastKick);
    }

    [Theory]
    [InlineData(5f, 5f, false)]
    [InlineData(5.001f, 5f, true)]
    [InlineData(0.4f, 0.4f, false)]
    [InlineData(0.41f, 0.4f, true)]
    public void Automatic_hit_needs_strictly_more_than_the_interval(float now, float interval, bool due)
    {
        var timing = new TapTiming();
        timing.Restart(0f);
        Assert.Equal(due, timing.IsAutoHitDue(GameMode.Training, now, interval));
    }

    [Fact]
    public void Idle_panel_hits_every_interval_and_a_mode_change_restarts_it()
    {
        var timing = new TapTiming();
        var autoHits = new List<float>();
        const float frame = 0.1f;
        float now = 0f;
        timing.Restart(now);
        for (int i = 1; i <= 130; i++)
        {
            // Multiplying the index avoids the rounding error that adding 0.1 again and again
            // would build up.
            now = i * frame;
            if (i == 70)
            {
                timing.Restart(now);
            }

            // TryHit runs only when a hit is due, and it records the time, which starts the next
            // interval.
            if (timing.IsAutoHitDue(GameMode.Training, now, TapTiming.DEFAULT_AUTOKICK) && timing.TryHit(GameMode.Training, now, out _))
            {
                autoHits.Add(now);
            }
        }

        // Hits 5.1 s apart (first frame strictly past 5 s), then the mode change at 7 s pushes the next to 12.1 s.
        Assert.Equal(2, autoHits.Count);
        Assert.Equal(5.1f, autoHits[0], 3);
        Assert.Equal(12.1f, autoHits[1], 3);
    }
}
