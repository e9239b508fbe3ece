using System.Globalization;

namespace Ringside.Sandbox.Balance;

/// <summary>
/// <c>ringside-sandbox balance [--taps-per-second R[,R...]] [--matches N] [--seed S]</c>: plays the first matches
/// as simulated players and prints a table per tapping rate.
/// </summary>
public static class BalanceCommand
{
    /// <summary>The command's name on the command line.</summary>
    public const string Name = "balance";

    /// <summary>Runs the command; the answer is the process exit code (2 for a bad option, 1 for a stuck run).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        float[] rates = [3f, 5f, 8f];
        int matches = 10;
        int seed = 11;
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            bool ok = args[i] switch
            {
                "--taps-per-second" => TryRates(value, out rates),
                "--matches" => TryPositive(value, out matches),
                "--seed" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed),
                _ => false,
            };
            if (!ok)
            {
                errors.WriteLine($"balance: bad option {args[i]} {value}".TrimEnd());
                errors.WriteLine("usage: ringside-sandbox balance [--taps-per-second R[,R...]] [--matches N] [--seed S]");
                return 2;
            }

            i++;
        }

        foreach (float rate in rates)
        {
            try
            {
                output.WriteLine(BalanceTable.Format(rate, new BalanceRun(rate, seed).Play(matches)));
            }
            catch (InvalidOperationException stuck)
            {
                errors.WriteLine($"balance at {rate.ToString(CultureInfo.InvariantCulture)} taps/s: {stuck.Message}");
                return 1;
            }
        }

        return 0;
    }

    private static bool TryRates(string? value, out float[] rates)
    {
        rates = [];
        if (value is null)
        {
            return false;
        }

        string[] parts = value.Split(',');
        rates = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out rates[i]) || !(rates[i] > 0f) || rates[i] > 60f)
            {
                return false;
            }
        }

        return true;
    }

    private static bool TryPositive(string? value, out int number) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out number) && number is > 0 and <= 100;
}
