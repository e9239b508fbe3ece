using Ringside.Game.Core;

namespace Ringside.Sandbox.Balance;

/// <summary>One simulated player's run: its fights and its money and levels sampled every second.</summary>
public sealed record BalanceResult(float TapsPerSecond, Difficulty Difficulty, IReadOnlyList<BalanceRow> Rows, IReadOnlyList<BalanceSample> Samples)
{
    /// <summary>Seconds in the gym since the previous win from which a boss counts as one the player had to train for.</summary>
    public const float BossTraining = 10f;

    /// <summary>The fights lost among those with a result, 0 to 1; 0 for a run without fights.</summary>
    public float LossRate => Wins + Losses == 0 ? 0f : Losses / (float)(Wins + Losses);

    /// <summary>Bosses beaten.</summary>
    public int BossesBeaten => Rows.Count(r => r.Boss && r.Outcome == BalanceOutcome.Win);

    /// <summary>
    /// Bosses beaten only after training for them: at least <see cref="BossTraining"/> s in the gym since the
    /// previous win, or a lost attempt on the way.
    /// </summary>
    public int BossesTrainedFor
    {
        get
        {
            int trained = 0;
            float sinceWin = 0f;
            bool lost = false;
            foreach (var row in Rows)
            {
                sinceWin += row.TrainingSeconds;
                lost |= row.Outcome == BalanceOutcome.Lost;
                if (row.Outcome != BalanceOutcome.Win)
                {
                    continue;
                }

                if (row.Boss && (lost || sinceWin >= BossTraining))
                {
                    trained++;
                }

                (sinceWin, lost) = (0f, false);
            }

            return trained;
        }
    }

    /// <summary>The same run cut to the fights of its first <paramref name="leagues"/> leagues.</summary>
    public BalanceResult Within(int leagues) => this with { Rows = [.. Rows.Where(r => r.League <= leagues)] };

    /// <summary>Fights won and lost.</summary>
    public int Wins => Rows.Count(r => r.Outcome == BalanceOutcome.Win);

    public int Losses => Rows.Count(r => r.Outcome == BalanceOutcome.Lost);

    /// <summary>Simulated seconds at which the first league's boss fell, or null when he did not.</summary>
    public float? FirstLeagueAt => Rows.FirstOrDefault(r => r.Boss && r.League == 1 && r.Outcome == BalanceOutcome.Win) is { } boss
        ? boss.FightAt + boss.FightSeconds
        : null;

    /// <summary>
    /// The longest time in the gym, losses' training included, before a fight that was then won: how long a
    /// player had to train for a fight he could win. A loss does not end the wait, and a wait the run ended in
    /// counts as far as it went: that player had not found a fight he could win yet.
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

            return Math.Max(longest, sinceWin);
        }
    }
}
