using Ringside.Game.Core;
using Ringside.Sandbox.Balance;

namespace Ringside.Sandbox.Tests;

public sealed class BalanceResultTests
{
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
            Row(6, 2, 200f, 560f, BalanceOutcome.Lost), // never won: not a fight he could win
        ], []);

        Assert.Equal(160f, result.LongestTrainingBeforeWin);
        Assert.Equal((3, 3), (result.Wins, result.Losses));
        Assert.Equal(360f, result.FirstLeagueAt);
    }

    [Fact]
    public void A_first_league_whose_boss_never_fell_is_not_finished()
    {
        var result = new BalanceResult(3f, Difficulty.Contender, [Row(1, 1, 10f, 10f, BalanceOutcome.Win), Row(2, 1, 5f, 30f, BalanceOutcome.Lost, boss: true)], []);

        Assert.Null(result.FirstLeagueAt);
        Assert.Contains("first league not finished", BalanceTable.Format(result), StringComparison.Ordinal);
    }
}
