/*
 * Checks how often DisplayRetry calls a refusing opener and how long it pauses, using a counter
 * and a recorded list instead of real windows and waits.
 */
using Ringside.Desktop.App;

namespace Ringside.Desktop.Tests.App;

public class DisplayRetryTests
{
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 2)]
    [InlineData(DisplayRetry.Attempts - 1, true, DisplayRetry.Attempts)]
    [InlineData(DisplayRetry.Attempts, false, DisplayRetry.Attempts)]
    [InlineData(int.MaxValue, false, DisplayRetry.Attempts)]
    public void A_refused_window_is_tried_again_a_few_times_then_given_up(int refusals, bool opens, int tries)
    {
        int calls = 0;
        var pauses = new List<TimeSpan>();

        // With one refusal, 1 > 1 fails and 2 > 1 succeeds: two calls, one pause between.
        bool opened = DisplayRetry.Try(() => ++calls > refusals, pauses.Add);

        Assert.Equal((opens, tries), (opened, calls));
        Assert.Equal(tries - 1, pauses.Count);
        Assert.True(pauses.TrueForAll(p => p > TimeSpan.Zero && p < TimeSpan.FromSeconds(1)));
    }
}
