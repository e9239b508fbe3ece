using System.Globalization;
using System.Text;

namespace Ringside.Sandbox.Balance;

/// <summary>
/// The same players over several seeds, cut to the first <see cref="Leagues"/> leagues: per difficulty and rate
/// the mean and range of the loss rate, of the first league's end and of the longest time in the gym before a
/// won fight, and the bosses trained for. Tuning is judged on this spread, not on one seed's luck.
/// </summary>
public static class BalanceSpread
{
    /// <summary>The leagues the spread looks at.</summary>
    public const int Leagues = 2;

    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>The summary table, one line per difficulty and rate, then one line per seed.</summary>
    /// <param name="runs">Runs of one difficulty and rate each, with the seed each was played on.</param>
    public static string Format(IReadOnlyList<IReadOnlyList<(int Seed, BalanceResult Result)>> runs)
    {
        var text = new StringBuilder();
        var seeds = runs.SelectMany(r => r).Select(r => r.Seed).Distinct().Order().ToList();
        text.Append(C, $"## Over seeds {string.Join(", ", seeds)}, first {Leagues} leagues\n\n");
        text.Append("Mean (lowest–highest) over the seeds.\n\n");
        text.Append("| difficulty | taps/s | lost | first league finished at | longest gym time before a won fight (s) | bosses trained for |\n");
        text.Append("|---|---|---|---|---|---|\n");
        foreach (var group in runs)
        {
            AppendSummary(text, group);
        }

        text.Append("\n| difficulty | taps/s | seed | won/lost | lost | first league finished at | longest gym time before a won fight (s) | bosses trained for |\n");
        text.Append("|---|---|---|---|---|---|---|---|\n");
        foreach (var (seed, whole) in runs.SelectMany(r => r))
        {
            var run = whole.Within(Leagues);
            text.Append(C, $"| {run.Difficulty} | {run.TapsPerSecond:0.#} | {seed} | {run.Wins}/{run.Losses} | {run.LossRate * 100f:0} % | ");
            text.Append(C, $"{(run.FirstLeagueAt is { } at ? Clock(at) : "not finished")} | {run.LongestTrainingBeforeWin:0} | {run.BossesTrainedFor} of {run.BossesBeaten} |\n");
        }

        return text.ToString();
    }

    private static void AppendSummary(StringBuilder text, IReadOnlyList<(int Seed, BalanceResult Result)> group)
    {
        var runs = group.Select(r => r.Result.Within(Leagues)).ToList();
        var first = runs[0];
        var lost = runs.Select(r => r.LossRate * 100f).ToList();
        var finished = runs.Where(r => r.FirstLeagueAt is not null).Select(r => r.FirstLeagueAt!.Value).ToList();
        var gym = runs.Select(r => r.LongestTrainingBeforeWin).ToList();
        string league = finished.Count == 0 ? "never"
            : string.Create(C, $"{Clock(finished.Average())} ({Clock(finished.Min())}–{Clock(finished.Max())})")
              + (finished.Count < runs.Count ? string.Create(C, $", {runs.Count - finished.Count} not finished") : string.Empty);
        text.Append(C, $"| {first.Difficulty} | {first.TapsPerSecond:0.#} | {lost.Average():0} % ({lost.Min():0}–{lost.Max():0}) | {league} | ");
        text.Append(C, $"{gym.Average():0} ({gym.Min():0}–{gym.Max():0}) | {runs.Sum(r => r.BossesTrainedFor)} of {runs.Sum(r => r.BossesBeaten)} |\n");
    }

    private static string Clock(float seconds)
    {
        int at = (int)seconds;
        return string.Create(C, $"{at / 60}:{at % 60:00}");
    }
}
