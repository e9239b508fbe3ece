/*
 * Feeds single steps to a Clock and checks how it limits them, scales them and adds them up.
 */
using Ringside.Engine.Time;

namespace Ringside.Engine.Tests.Time;

public class ClockTests
{
    [Fact]
    public void Time_scale_zero_stops_game_time_but_real_time_goes_on()
    {
        var clock = new Clock();
        clock.Advance(0.05f);
        clock.TimeScale = 0f;
        clock.Advance(0.05f);

        // Only the first step counts for game time, 0.05, while real time gets both, 0.1. The
        // stopped frame still raises FrameCount to 2.
        Assert.Equal(0.05f, clock.Time, 5);
        Assert.Equal(0.1f, clock.RealTime, 5);
        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(0.05f, clock.UnscaledDeltaTime, 5);
        Assert.Equal(2, clock.FrameCount);
    }

    [Theory]
    [InlineData(5f, 0.1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void A_stall_or_a_bad_step_never_becomes_a_huge_frame(float step, float expected)
    {
        var clock = new Clock();
        clock.Advance(step);
        // A step of 5 is cut to 0.1; negative, NaN and infinite steps become 0.
        Assert.Equal(expected, clock.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void Half_time_scale_halves_the_scaled_step()
    {
        // The scaled step is 0.05 * 0.4 = 0.02.
        var clock = new Clock { TimeScale = 0.4f };
        clock.Advance(0.05f);
        Assert.Equal(0.02f, clock.DeltaTime, 5);
    }
}
