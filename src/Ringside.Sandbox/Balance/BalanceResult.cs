using Ringside.Game.Core;

namespace Ringside.Sandbox.Balance;

/// <summary>One simulated player's run: its fights and its money and levels sampled every second.</summary>
public sealed record BalanceResult(float TapsPerSecond, Difficulty Difficulty, IReadOnlyList<BalanceRow> Rows, IReadOnlyList<BalanceSample> Samples)
{
    /// <summary>Fights won and lost.</summary>
    public int Wins => Rows.Count(r => r.Outcome == BalanceOutcome.Win);

    public int Losses => Rows.Count(r => r.Outcome == BalanceOutcome.Lost);

    /// <summary>Simulated seconds at which the first league's boss fell, or null when he did not.</summary>
    public float? FirstLeagueAt => Rows.FirstOrDefault(r => r.Boss && r.League == 1 && r.Outcome == BalanceOutcome.Win) is { } boss
        ? boss.FightAt + boss.FightSeconds
        : null;

    /// <summary>
    /// The longest time in the gym, losses' training included, before a fight that was then won: how long a
    /// player had to train for a fight he could win.
    /// </summary>
    public float LongestTrainingBeforeWin
    {
        get
        {
            float longest = 0f;
            float sinceWin = 0f;
            foreach (var row in Rows)
            {
                sinceWin += row.TrainingSeconds;
                if (row.Outcome == BalanceOutcome.Win)
                {
                    longest = Math.Max(longest, sinceWin);
                    sinceWin = 0f;
                }
            }

            return longest;
        }
    }
}
