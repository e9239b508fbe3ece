/*
 * Checks the figures a balance result derives from its match rows, without playing a match. Each
 * test writes a short history by hand through the row helper, builds a result from it and compares
 * the totals with sums worked out from those rows. Row order matters, because gym time is added up
 * from one win to the next.
 */
using Ringside.Game.Core;
using Ringside.Sandbox.Balance;

namespace Ringside.Sandbox.Tests;

public sealed class BalanceResultTests
{
    /// <summary>
    /// Only the fields the totals depend on vary. The fixed 10 near the end is the length of the
    /// fight, which the league's finishing time includes.
    /// </summary>
    private static BalanceRow Row(int match, int league, float training, float at, BalanceOutcome outcome, bool boss = false) =>
        new(match, league, training, at, true, "1/1/1", 0f, outcome, boss, 10f, 0f);

    [Fact]
    public void The_training_before_a_win_adds_up_the_gym_times_of_the_losses_before_it()
    {
        var result = new BalanceResult(5f, Difficulty.Contender,
        [
            Row(1, 1, 30f, 30f, BalanceOutcome.Win),
            Row(2, 1, 50f, 90f, BalanceOutcome.Lost),
            Row(3, 1, 70f, 170f, BalanceOutcome.Lost),
            Row(4, 1, 40f, 220f, BalanceOutcome.Win), // 50 + 70 + 40 in the gym since the last win
            Row(5, 1, 120f, 350f, BalanceOutcome.Win, boss: true),
            Row(6, 2, 100f, 560f, BalanceOutcome.Lost),
        ], []);

        // The 100 s after the last win is a shorter wait, and the boss's own 120 s also stays
        // below 160.
        Assert.Equal(160f, result.LongestTrainingBeforeWin);
        Assert.Equal((3, 3), (result.Wins, result.Losses));
        // The boss fight of league 1 starts at 350 and lasts 10, so the league ends at 360.
        Assert.Equal(360f, result.FirstLeagueAt);
    }

    [Fact]
    public void A_wait_the_run_ended_in_counts_as_long_as_it_went_on_and_a_loss_does_not_reset_it()
    {
        var result = new BalanceResult(3f, Difficulty.Contender,
        [
            Row(1, 1, 30f, 30f, BalanceOutcome.Win),
            Row(2, 1, 120f, 160f, BalanceOutcome.Lost),
            Row(3, 1, 80f, 250f, BalanceOutcome.Lost), // the run ends here: 200 s in the gym and still no win
        ], []);

        // 120 + 80, although no win closes the wait; the only win had 30.
        Assert.Equal(200f, result.LongestTrainingBeforeWin);
    }

    [Fact]
    public void A_first_league_whose_boss_never_fell_is_not_finished()
    {
        var result = new BalanceResult(3f, Difficulty.Contender, [Row(1, 1, 10f, 10f, BalanceOutcome.Win), Row(2, 1, 5f, 30f, BalanceOutcome.Lost, boss: true)], []);

        Assert.Null(result.FirstLeagueAt);
        Assert.Contains("first league not finished", BalanceTable.Format(result), StringComparison.Ordinal);
    }

    [Fact]
    public void A_boss_counts_as_trained_for_after_ten_seconds_in_the_gym_or_a_lost_attempt_and_the_spread_reads_the_first_two_leagues()
    {
        var result = new BalanceResult(5f, Difficulty.Contender,
        [
            Row(1, 1, 3f, 3f, BalanceOutcome.Win),
            Row(2, 1, 9f, 20f, BalanceOutcome.Win, boss: true), // 9 s: beaten straight away
            Row(3, 2, 0f, 40f, BalanceOutcome.Lost, boss: true),
            Row(4, 2, 2f, 60f, BalanceOutcome.Win, boss: true), // a lost attempt first
            Row(5, 3, 4f, 80f, BalanceOutcome.Lost),
            Row(6, 3, 6f, 90f, BalanceOutcome.Win, boss: true), // 4 + 6 s in the gym since the last win
        ], []);

        // Match 2 falls short with 9 s, match 4 counts through the loss before it despite 2 s, and
        // match 6 reaches exactly ten, which is enough.
        Assert.Equal((2, 3), (result.BossesTrainedFor, result.BossesBeaten));
        var firstTwo = result.Within(2);
        Assert.Equal([1, 2, 3, 4], firstTwo.Rows.Select(r => r.Match));
        Assert.Equal((1, 2), (firstTwo.BossesTrainedFor, firstTwo.BossesBeaten));
        // One loss, match 3, in the four rows kept.
        Assert.Equal(0.25f, firstTwo.LossRate);
    }
}
