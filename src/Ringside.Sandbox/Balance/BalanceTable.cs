/*
 * Builds one string per tapping rate, a heading and then one line per fight in the order given;
 * BalanceCommand prints it with WriteLine, whose extra line break leaves a blank line before the
 * next table.
 */
using System.Globalization;
using System.Text;

namespace Ringside.Sandbox.Balance;

/// <summary>Writes a run's rows as a Markdown table, the form the balance notes use.</summary>
public static class BalanceTable
{
    /// <summary>The table for one tapping rate, heading included.</summary>
    public static string Format(float tapsPerSecond, IReadOnlyList<BalanceRow> rows)
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.Append(c, $"## {tapsPerSecond:0.#} taps/s\n\n");
        text.Append("| match | gym time (s) | fight at | ready | POW/STA/INC | money before | result | fight length (s) | money after |\n");
        text.Append("|---|---|---|---|---|---|---|---|---|\n");
        foreach (var row in rows)
        {
            // Cutting to whole seconds first keeps minutes and seconds in step: 125.9 becomes 125
            // and prints as 2:05.
            int at = (int)row.FightAt;
            string result = OutcomeText(row.Outcome) + (row.Boss ? " (boss)" : string.Empty);
            // This append leaves the line open for the next one; together their cells must follow
            // the header's column order.
            text.Append(c, $"| {row.Match} | {row.TrainingSeconds:0} | {at / 60}:{at % 60:00} | {(row.WasReady ? "strong enough" : "time cap")} | ");
            text.Append(c, $"{row.Levels} | {row.MoneyBefore:0} | {result} | {row.FightSeconds:0.0} | {row.MoneyAfter:0} |\n");
        }

        return text.ToString();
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
