/*
 * Tests the rolling money label by playing it frame by frame until it ends. Run gathers the whole
 * numbers shown on the way, the last label and the time taken, and the tests check those for
 * counts up, down and to a fraction.
 */
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class MoneyCountTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The shown list holds the start value and each frame before the end; the finishing frame is
    /// left out and gives only the final label.
    /// </summary>
    private static (List<long> Shown, string Final, float Seconds) Run(float from, float to, float duration)
    {
        var count = new MoneyCount();
        count.Begin(from, to, duration);
        var shown = new List<long> { count.IntegerValue };
        float seconds = 0f;
        while (true)
        {
            seconds += Frame;
            if (count.Advance(Frame))
            {
                return (shown, count.LabelText(), seconds);
            }

            shown.Add(count.IntegerValue);
            // On the way the label must be the whole-number text of the value; only the final
            // label may differ.
            Assert.Equal(Utitilies.IntegerText(count.Value), count.LabelText());
        }
    }

    [Fact]
    public void Counting_from_100_to_150_shows_whole_numbers_up_to_149_then_150()
    {
        var (shown, final, seconds) = Run(100f, 150f, MoneyCount.TIME_MONEY_UPDATE);

        Assert.Equal(100, shown[0]);
        // 150 is missing from the range because it may appear only as the final label.
        Assert.All(shown, v => Assert.InRange(v, 100, 149));
        for (int i = 1; i < shown.Count; i++)
        {
            Assert.True(shown[i] >= shown[i - 1], "the count never goes back");
        }

        Assert.True(shown[^1] >= 145, "the count gets close to its end before finishing");
        Assert.Equal("150", final);
        // Time passes in whole frames, so the end can fall one frame to either side.
        Assert.InRange(seconds, 0.3f - Frame, 0.3f + Frame);
    }

    [Fact]
    public void Counting_to_a_fraction_shows_integers_and_ends_on_the_general_form()
    {
        var (shown, final, _) = Run(10f, 12.5f, MoneyCount.TIME_MONEY_UPDATE);

        // Fractions are cut while counting, so the values between 12 and 12.5 show as 12, and the
        // exact 12.5 appears only at the end.
        Assert.Equal([10L, 11L, 12L], shown.Distinct().ToList());
        Assert.Equal("12.5", final);
    }

    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(true, 1.5f)]
    public void Win_panel_counts_take_longer(bool onWin, float seconds)
    {
        float duration = MoneyCount.DurationFor(onWin);
        Assert.Equal(seconds, duration);
        var (_, _, took) = Run(0f, 1000f, duration);
        Assert.InRange(took, seconds - Frame, seconds + Frame);
    }

    [Fact]
    public void Counting_down_after_a_purchase_ends_on_the_new_money()
    {
        var (shown, final, _) = Run(100f, 40f, MoneyCount.TIME_MONEY_UPDATE);
        // The same rule downwards: 40 must not show before the count has finished.
        Assert.All(shown, v => Assert.InRange(v, 41, 100));
        Assert.Equal("40", final);
    }
}
