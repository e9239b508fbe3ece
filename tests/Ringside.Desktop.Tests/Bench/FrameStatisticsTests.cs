/*
 * Checks the figures drawn from frame samples: median, percentile and number of spikes.
 */
using Ringside.Desktop.Bench;

namespace Ringside.Desktop.Tests.Bench;

public class FrameStatisticsTests
{
    /// <summary>
    /// 4, 1, 3, 2 has 2 and 3 in the middle once sorted, giving 2.5; no samples give 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5, 1, 3 }, 3)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5)]
    [InlineData(new double[] { 7 }, 7)]
    [InlineData(new double[0], 0)]
    public void Median_of_odd_and_even_samples(double[] values, double expected) =>
        Assert.Equal(expected, FrameStatistics.Median(values));

    [Theory]
    [InlineData(99, 99)]
    [InlineData(50, 50)]
    [InlineData(100, 100)]
    [InlineData(0, 1)]
    public void Percentile_is_nearest_rank(double percentile, double expected)
    {
        var values = new double[100];
        for (int i = 0; i < values.Length; i++)
        {
            // Runs from 100 down to 1, so an unsorted lookup would fail; percentile 0 gives the
            // smallest value.
            values[i] = 100 - i;
        }

        Assert.Equal(expected, FrameStatistics.Percentile(values, percentile));
    }

    [Fact]
    public void Spikes_are_counted_strictly_above_the_limit() =>
        Assert.Equal(2, FrameStatistics.CountAbove([1, 2, 4, 4.01, 9], 4));
}
