using System.Globalization;
using System.Text;
using Ringside.Game.Core;

namespace Ringside.Sandbox.Balance;

/// <summary>Writes a run's rows as a Markdown table, the form the balance notes use.</summary>
public static class BalanceTable
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>The table for one tapping rate, heading included.</summary>
    public static string Format(float tapsPerSecond, IReadOnlyList<BalanceRow> rows) => Format(tapsPerSecond, Difficulty.Classic, rows);

    /// <summary>The table for one tapping rate on <paramref name="difficulty"/>, heading included.</summary>
    public static string Format(float tapsPerSecond, Difficulty difficulty, IReadOnlyList<BalanceRow> rows)
    {
        var text = new StringBuilder();
        text.Append(C, $"## {tapsPerSecond:0.#} taps/s, {difficulty}\n\n");
        text.Append("| match | league | gym time (s) | fight at | ready | POW/STA/INC | money before | result | fight length (s) | money after |\n");
        text.Append("|---|---|---|---|---|---|---|---|---|---|\n");
        foreach (var row in rows)
        {
            string result = OutcomeText(row.Outcome) + (row.Boss ? " (boss)" : string.Empty);
            text.Append(C, $"| {row.Match} | {row.League} | {row.TrainingSeconds:0} | {Clock(row.FightAt)} | {(row.WasReady ? "strong enough" : "time cap")} | ");
            text.Append(C, $"{row.Levels} | {row.MoneyBefore:0} | {result} | {row.FightSeconds:0.0} | {row.MoneyAfter:0} |\n");
        }

        return text.ToString();
    }

    /// <summary>A run's table followed by its totals: wins and losses, the first league's end, the longest training.</summary>
    public static string Format(BalanceResult result)
    {
        var text = new StringBuilder(Format(result.TapsPerSecond, result.Difficulty, result.Rows));
        string league = result.FirstLeagueAt is { } at ? "first league finished at " + Clock(at) : "first league not finished";
        text.Append(C, $"\n{result.Wins} won, {result.Losses} lost; {league}; ");
        text.Append(C, $"longest time in the gym before a won fight {result.LongestTrainingBeforeWin:0} s\n");
        return text.ToString();
    }

    private static string Clock(float seconds)
    {
        int at = (int)seconds;
        return string.Create(C, $"{at / 60}:{at % 60:00}");
    }

    /// <summary>
    /// NoResult reaches the default arm, as would a newly added outcome.
    /// </summary>
    private static string OutcomeText(BalanceOutcome outcome) => outcome switch
    {
        BalanceOutcome.Win => "win",
        BalanceOutcome.Lost => "lost",
        _ => "no result",
    };
}
