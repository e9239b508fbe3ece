/*
 * Checks how PressLatch turns polled button states into an ordered list of press and release
 * events. A report names a control, whether it is down now, how many presses the poll counted and
 * where it happened; the latch compares that with the state it last saw and stores the changes
 * between. Clear empties the list for the next frame but keeps the held state, which the first
 * test uses to begin with a control already down.
 */
using System.Numerics;
using System.Text;
using Ringside.Desktop.Input;

namespace Ringside.Desktop.Tests.Input;

public class PressLatchTests
{
    // Reports of one control, each "held before → down now, presses counted in the poll", and the events kept
    // (D a press, U a release).
    [Theory]
    [InlineData(false, false, 0, "")]
    [InlineData(false, true, 0, "D")]
    [InlineData(true, false, 0, "U")]
    [InlineData(true, true, 0, "")]
    [InlineData(false, false, 1, "DU")]
    [InlineData(false, false, 3, "DUDUDU")]
    [InlineData(false, true, 1, "D")]
    [InlineData(false, true, 2, "DUD")]
    [InlineData(true, true, 1, "UD")]
    [InlineData(true, false, 1, "UDU")]
    public void One_poll_keeps_every_press_and_release_it_saw(bool heldBefore, bool downNow, int presses, string kept)
    {
        var latch = new PressLatch(1, 16);
        // Sets the held state, then drops the event this made, so the next report starts from
        // heldBefore with an empty list.
        latch.Report(0, heldBefore, 0, Vector2.Zero);
        latch.Clear();

        latch.Report(0, downNow, presses, Vector2.Zero);

        Assert.Equal(kept, Events(latch));
        Assert.Equal(downNow, latch.IsDown(0));
    }

    [Fact]
    public void Clicks_over_several_polls_are_kept_in_order_with_where_they_were_until_the_frame_clears_them()
    {
        var latch = new PressLatch(2, 16);
        latch.Report(0, true, 0, new Vector2(1, 1));
        latch.Report(1, false, 1, new Vector2(1, 1));
        // Still down with no counted press, so this adds no event and the place (2, 2) is not
        // kept.
        latch.Report(0, true, 0, new Vector2(2, 2));
        latch.Report(0, false, 0, new Vector2(3, 3));

        Assert.Equal(
            [new(0, true, new Vector2(1, 1)), new(1, true, new Vector2(1, 1)), new(1, false, new Vector2(1, 1)), new LatchedPress(0, false, new Vector2(3, 3))],
            Enumerable.Range(0, latch.Count).Select(i => latch[i]));

        latch.Clear();
        latch.Report(0, false, 0, Vector2.Zero);
        Assert.Equal(0, latch.Count);
    }

    [Fact]
    public void A_frame_with_more_events_than_room_keeps_the_first_ones()
    {
        var latch = new PressLatch(1, 4);

        // Five whole clicks would make ten events, but the latch has room for four.
        latch.Report(0, false, 5, Vector2.Zero);

        Assert.Equal("DUDU", Events(latch));
    }

    private static string Events(PressLatch latch)
    {
        var text = new StringBuilder();
        for (int i = 0; i < latch.Count; i++)
        {
            text.Append(latch[i].Down ? 'D' : 'U');
        }

        return text.ToString();
    }
}
