/*
 * Checks the boost rules without a scene: BoostTimes holds the seconds left for each boost and
 * decides which one resumes, and BoostCountdown runs the time down. The caller copies the
 * countdown's Remaining into BoostTimes, since the two objects do not know each other in these
 * tests.
 */
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class BoostTests
{
    [Fact]
    public void God_mode_wins_when_both_boosts_are_left_at_a_scene_start()
    {
        var times = new BoostTimes { remainGodModeTime = 20f, remaingoldenPunchTime = 30f };

        Assert.True(times.TakeGodModeResume(out float godTime));
        Assert.Equal(20f, godTime);
        // Taking god mode has already zeroed the golden time, so the order of the two calls
        // matters.
        Assert.False(times.TakeGoldenResume(out _));
        Assert.Equal(0f, times.remaingoldenPunchTime);
    }

    /// <summary>
    /// Only a time above zero resumes; both 0 and the -1 of a cleared boost count as nothing left.
    /// </summary>
    [Theory]
    [InlineData(12.5f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void Golden_bag_resumes_only_with_time_left_and_then_drops_god_mode(float left, bool resumes)
    {
        var times = new BoostTimes { remaingoldenPunchTime = left };

        Assert.False(times.TakeGodModeResume(out _));
        Assert.Equal(resumes, times.TakeGoldenResume(out float time));
        if (resumes)
        {
            Assert.Equal(left, time);
            Assert.Equal(0f, times.remainGodModeTime);
        }
    }

    [Fact]
    public void Countdown_keeps_the_remaining_time_and_a_finished_boost_resumes_nothing()
    {
        var times = new BoostTimes();
        var countdown = new BoostCountdown();
        countdown.Start(BoostTimes.goldenPunchTime);
        // 47 seconds of frames out of 60, which leaves the 13 checked below.
        for (int i = 0; i < 60 * 47; i++)
        {
            countdown.Advance(1f / 60f);
            times.remaingoldenPunchTime = countdown.Remaining;
        }

        Assert.Equal(13f, times.remaingoldenPunchTime, 2);

        bool completed = false;
        // 14 seconds is more than the 13 left, and the bound keeps a countdown that never
        // completes from hanging the test.
        for (int i = 0; i < 60 * 14 && !completed; i++)
        {
            completed = countdown.Advance(1f / 60f);
        }

        Assert.True(completed);
        times.Clear();
        Assert.False(times.TakeGodModeResume(out _));
        Assert.False(times.TakeGoldenResume(out _));
        Assert.Equal(-1f, times.remainGodModeTime);
    }

    [Fact]
    public void Stopped_countdown_does_not_complete()
    {
        var countdown = new BoostCountdown();
        countdown.Start(1f);
        countdown.Stop();
        // Five seconds would be well past the one-second boost, so the false result comes from
        // Stop and not from time left.
        Assert.False(countdown.Advance(5f));
        Assert.False(countdown.IsRunning);
    }
}
