/*
 * Plays a short seeded balance run and checks its rows and printed table, then feeds the command
 * bad options and checks its exit code and its two text streams.
 */
using Ringside.Sandbox.Balance;

namespace Ringside.Sandbox.Tests;

public sealed class BalanceRunTests
{
    [Fact]
    public void An_ordinary_player_reaches_and_wins_the_first_fights_and_is_paid_for_them()
    {
        var rows = new BalanceRun(tapsPerSecond: 5f, seed: 11).Play(matches: 2);

        Assert.Equal([1, 2], rows.Select(r => r.Match));
        Assert.All(rows, row =>
        {
            Assert.Equal(BalanceOutcome.Win, row.Outcome);
            Assert.InRange(row.FightSeconds, 0.5f, BalanceRun.FightCap);
            Assert.True(row.MoneyAfter > row.MoneyBefore, $"match {row.Match}: {row.MoneyBefore} -> {row.MoneyAfter}");
        });
        // Fights must follow one another in time: if the first starts at 40 s and lasts 12 s, the
        // second has to start after 52 s.
        Assert.True(rows[1].FightAt > rows[0].FightAt + rows[0].FightSeconds);

        string table = BalanceTable.Format(5f, rows);
        Assert.Contains("## 5 taps/s", table, StringComparison.Ordinal);
        Assert.Equal(2 + 2, table.Split('\n').Count(line => line.StartsWith('|'))); // heading, rule, one row per match
    }

    /// <summary>
    /// Each row is a lone option with one bad value, except the last, whose option name is itself
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("--matches", "0")]
    [InlineData("--matches", "many")]
    [InlineData("--taps-per-second", "5,-1")]
    [InlineData("--taps-per-second", "NaN")]
    [InlineData("--seed", "x")]
    [InlineData("--speed", "2")]
    public void A_bad_option_is_refused_with_the_usage_and_plays_nothing(string option, string value)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        int code = BalanceCommand.Run([option, value], output, errors);

        Assert.Equal(2, code);
        // Empty output shows the refusal comes before any table is written; the usage goes to the
        // error writer only.
        Assert.Empty(output.ToString());
        Assert.Contains("usage: ringside-sandbox balance", errors.ToString(), StringComparison.Ordinal);
    }
}
