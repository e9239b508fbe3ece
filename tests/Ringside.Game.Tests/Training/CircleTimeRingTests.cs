/*
 * Tests the countdown ring as a plain model, with no scene: StartTimer takes the time left and the
 * full scale, Advance uses up time and returns true on the step that ends it. Fill, Seconds and
 * Color all follow from the time left.
 */
using Ringside.Engine.Mathematics;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class CircleTimeRingTests
{
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }

    /// <summary>
    /// The colour blends in two halves that meet at a fill of 0.5, so 0.75 and 0.25 are each the
    /// midpoint of one half.
    /// </summary>
    public static TheoryData<float, Color> RingColours => new()
    {
        { 1f, CircleTimeRing.Full },
        { 0.75f, Color.Lerp(CircleTimeRing.Full, CircleTimeRing.Half, 0.5f) },
        { 0.5f, CircleTimeRing.Half },
        { 0.25f, Color.Lerp(CircleTimeRing.Half, CircleTimeRing.Empty, 0.5f) },
        { 0f, CircleTimeRing.Empty },
    };

    [Theory]
    [MemberData(nameof(RingColours))]
    public void Ring_turns_from_green_through_yellow_to_red(float fill, Color expected) =>
        AssertColor(expected, CircleTimeRing.ColorAt(fill));

    [Fact]
    public void Full_boost_shows_whole_seconds_and_ends_after_sixty()
    {
        var ring = new CircleTimeRing();
        ring.StartTimer(60f, 60f);
        Assert.False(ring.Advance(0.02f));
        Assert.Equal(59, ring.Seconds);

        // Stops a hair above 30 s left, where the colour must match the middle one to four
        // decimals.
        Assert.False(ring.Advance(29.98f - 0.0001f));
        AssertColor(CircleTimeRing.Half, ring.Color);

        // About 0.5 s is left, so the label already reads 0 while the ring still runs.
        Assert.False(ring.Advance(29.5f));
        Assert.Equal(0, ring.Seconds);
        Assert.True(ring.IsRunning);

        Assert.True(ring.Advance(0.6f));
        Assert.False(ring.IsRunning);
        // The end is reported once; a ring that has finished returns false from then on.
        Assert.False(ring.Advance(1f));
    }

    [Fact]
    public void Resuming_with_twelve_and_a_half_seconds_starts_low_on_the_sixty_second_scale()
    {
        var ring = new CircleTimeRing();
        ring.StartTimer(12.5f, 60f);

        Assert.Equal(12.5f / 60f, ring.Fill, 4);
        Assert.Equal(0.21f, ring.Fill, 2);
        Assert.Equal(12, ring.Seconds);
        var c = ring.Color;
        // Red stays full in the upper part of the yellow-to-red half, and only green falls.
        Assert.Equal(1f, c.R);
        Assert.InRange(c.G, 0.01f, CircleTimeRing.Half.G - 0.01f);

        Assert.False(ring.Advance(12.4f));
        // The two steps add up to exactly 12.5, so the ring must finish when the time is used up
        // and not one step later.
        Assert.True(ring.Advance(0.1f));
    }
}
