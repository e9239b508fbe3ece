/*
 * Parses the command line of the balance runs, plays them and reports the results. Run reads
 * options in pairs through the Try methods, fills in defaults for what was not given and passes
 * the players and limits to Play. Play goes through difficulties, then rates, then seeds; it
 * prints a table and writes a chart for each rate, and a comparison for each difficulty once its
 * rates are done. Bad options are refused before anything is played or written, while a stuck run
 * ends the command midway and leaves the earlier charts on disk.
 */
using System.Globalization;
using Ringside.Game.Core;

namespace Ringside.Sandbox.Balance;

/// <summary>
/// <c>ringside-sandbox balance</c>: plays simulated players at each tapping rate on each asked difficulty,
/// prints a table per run and writes a chart per run and one comparing the rates. Given several seeds, it plays
/// each player on each of them, draws and prints the first seed's runs and prints the spread over all of them.
/// </summary>
public static class BalanceCommand
{
    /// <summary>The command's name on the command line.</summary>
    public const string Name = "balance";

    private const string Usage =
        "usage: ringside-sandbox balance [--taps-per-second R[,R...]] [--difficulty classic|contender[,...]] [--matches N] "
        + "[--minutes M] [--leagues N] [--gym-cap S] [--config-url URL] [--charts DIR] [--seed S | --seeds S-T|S[,S...]]";

    /// <summary>Runs the command; the answer is the process exit code (2 for a bad option, 1 for a stuck run).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var rates = new List<float>();
        var difficulties = new List<Difficulty>();
        var limits = BalanceLimits.Default;
        var seeds = new List<int>();
        // Used only when --seeds gives no list; --seeds wins when both are present.
        int seed = 11;
        float gymCap = BalanceRun.GymTimeCap;
        string? configUrl = null;
        string? charts = null;
        for (int i = 0; i < args.Count; i++)
        {
            // Each option takes the argument after it. For a last option without one this is null,
            // which every parser refuses, so the command ends with code 2.
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            // Each arm parses and stores in one expression and answers whether that worked; an
            // unknown option falls to false. Because && stops at a failed parse, limits changes
            // only for a value in range.
            bool ok = args[i] switch
            {
                "--taps-per-second" => TryRates(value, rates),
                "--difficulty" => TryDifficulties(value, difficulties),
                "--matches" => TryWhole(value, 1, 1000, out int matches) && Set(ref limits, limits with { Matches = matches }),
                "--minutes" => TryMinutes(value, out float minutes) && Set(ref limits, limits with { Minutes = minutes }),
                "--leagues" => TryWhole(value, 1, 10, out int leagues) && Set(ref limits, limits with { Leagues = leagues }),
                "--gym-cap" => TryGymCap(value, out gymCap),
                "--config-url" => TryText(value, ref configUrl),
                "--charts" => TryText(value, ref charts),
                "--seed" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed),
                "--seeds" => TrySeeds(value, seeds),
                _ => false,
            };
            if (!ok)
            {
                // TrimEnd removes the space left behind when the option had no value.
                errors.WriteLine($"balance: bad option {args[i]} {value}".TrimEnd());
                errors.WriteLine(Usage);
                return 2;
            }

            // Steps over the value just used, so that it is not read as an option.
            i++;
        }

        // A count of fights asked for is played out, past the default two leagues.
        if (args.Contains("--matches") && !args.Contains("--leagues"))
        {
            // Ten is the highest count --leagues accepts. The minutes limit is untouched:
            // "--matches 50" alone gives 50 fights, 60 minutes, 10 leagues.
            limits = limits with { Leagues = 10 };
        }

        // Empty lists mean the option was not given. With no options this plays rates 3, 5 and 8
        // on Classic with seed 11, which is three runs.
        var players = new BalancePlayers(rates.Count > 0 ? rates : [3f, 5f, 8f], difficulties.Count > 0 ? difficulties : [Difficulty.Classic], seeds.Count > 0 ? seeds : [seed], configUrl, gymCap);
        return Play(players, limits, charts ?? "balance-charts", output, errors);
    }

    /// <summary>
    /// Expects at least one seed, which Run ensures, because the first seed's result is read
    /// without a check. Answers 0 when all runs finish and 1 at the first stuck one.
    /// </summary>
    private static int Play(BalancePlayers players, BalanceLimits limits, string charts, TextWriter output, TextWriter errors)
    {
        var (rates, difficulties, seeds, configUrl, gymCap) = players;
        Directory.CreateDirectory(charts);
        // One entry per pair of difficulty and rate, each holding the runs of all seeds: two
        // difficulties at three rates make six entries.
        var spread = new List<IReadOnlyList<(int Seed, BalanceResult Result)>>();
        foreach (var difficulty in difficulties)
        {
            var results = new List<BalanceResult>();
            foreach (float rate in rates)
            {
                var runs = new List<(int Seed, BalanceResult Result)>();
                foreach (int seed in seeds)
                {
                    try
                    {
                        // Every seed gets a new BalanceRun. Only InvalidOperationException counts
                        // as a stuck run; other exceptions leave the command.
                        runs.Add((seed, new BalanceRun(rate, seed, difficulty, configUrl, gymCap).Play(limits)));
                    }
                    catch (InvalidOperationException stuck)
                    {
                        errors.WriteLine($"balance at {rate.ToString(CultureInfo.InvariantCulture)} taps/s, seed {seed}: {stuck.Message}");
                        return 1;
                    }
                }

                // The table and charts show the first seed only, in the order given; the other
                // seeds count solely in the spread.
                var result = runs[0].Result;
                results.Add(result);
                spread.Add(runs);
                output.WriteLine(BalanceTable.Format(result));
                string path = Path.Combine(charts, BalanceChart.RunFileName(result));
                BalanceChart.WriteRun(result, path);
                output.WriteLine($"chart: {path}\n");
            }

            string ratesChart = Path.Combine(charts, BalanceChart.RatesFileName(difficulty));
            BalanceChart.WriteRates(results, ratesChart);
            output.WriteLine($"rates compared: {ratesChart}\n");
        }

        if (seeds.Count > 1)
        {
            output.WriteLine(BalanceSpread.Format(spread));
        }

        return 0;
    }

    // "11-20", "11,13,17" or both mixed; a seed once.
    private static bool TrySeeds(string? value, List<int> seeds)
    {
        if (value is null)
        {
            return false;
        }

        foreach (string part in value.Split(','))
        {
            string[] ends = part.Split('-');
            if (ends.Length > 2 || !TryWhole(ends[0], 0, int.MaxValue, out int from))
            {
                return false;
            }

            int to = from;
            // The end may not lie below the start, and one range holds at most 1000 seeds: "0-999"
            // passes, "0-1000" does not.
            if (ends.Length == 2 && (!TryWhole(ends[1], from, from + 999, out to)))
            {
                return false;
            }

            for (int seed = from; seed <= to; seed++)
            {
                if (!seeds.Contains(seed))
                {
                    seeds.Add(seed);
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Answers true in all cases, so that an assignment can stand behind &amp;&amp; in the option
    /// switch.
    /// </summary>
    private static bool Set(ref BalanceLimits limits, BalanceLimits value)
    {
        limits = value;
        return true;
    }

    /// <summary>
    /// Leaves text as it was when the value is blank.
    /// </summary>
    private static bool TryText(string? value, ref string? text)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return false;
        }

        text = value;
        return true;
    }

    private static bool TryRates(string? value, List<float> rates)
    {
        if (value is null)
        {
            return false;
        }

        foreach (string part in value.Split(','))
        {
            // Accepts rates above 0 up to 60. Writing !(rate > 0f) instead of rate <= 0f also
            // refuses NaN, for which both comparisons are false.
            if (!float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out float rate) || !(rate > 0f) || rate > 60f)
            {
                return false;
            }

            rates.Add(rate);
        }

        return true;
    }

    private static bool TryDifficulties(string? value, List<Difficulty> difficulties)
    {
        if (value is null)
        {
            return false;
        }

        foreach (string part in value.Split(','))
        {
            // Names only: a number would also parse as an enum value.
            if (part.Length == 0 || char.IsDigit(part[0]) || !Enum.TryParse(part, ignoreCase: true, out Difficulty difficulty) || !Enum.IsDefined(difficulty))
            {
                return false;
            }

            difficulties.Add(difficulty);
        }

        return true;
    }

    /// <summary>
    /// Takes 1 to 3600 seconds, both ends included; NaN fails the range pattern.
    /// </summary>
    private static bool TryGymCap(string? value, out float seconds) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds is >= 1f and <= 3600f;

    /// <summary>
    /// Zero is refused and 600 is still accepted.
    /// </summary>
    private static bool TryMinutes(string? value, out float minutes) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out minutes) && minutes is > 0f and <= 600f;

    /// <summary>
    /// Both bounds are inclusive. A null, a fraction or a number too large for an int fails in
    /// TryParse, before the range is looked at.
    /// </summary>
    private static bool TryWhole(string? value, int min, int max, out int number) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out number) && number >= min && number <= max;
}
