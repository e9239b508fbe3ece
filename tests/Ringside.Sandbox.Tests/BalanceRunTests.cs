/*
 * Plays simulated runs and checks both the rows they return and what the balance command prints
 * and draws. Most tests call the command as a shell would, with an argument list and two writers,
 * then read its exit code and text: 0 for a finished run, 2 for refused options. Seeds are fixed
 * where a test names them, and charts go to a temporary directory that the test removes at its
 * end. The last test only builds a run, to see its tuning file applied.
 */
using Ringside.Game.Core;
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
            // A fight that reached the cap would still pass here; the outcome check above is what
            // demands a real win.
            Assert.InRange(row.FightSeconds, 0.5f, BalanceRun.FightCap);
            Assert.True(row.MoneyAfter > row.MoneyBefore, $"match {row.Match}: {row.MoneyBefore} -> {row.MoneyAfter}");
        });
        // The second fight has to start after the first has ended, so the rows share one running
        // clock.
        Assert.True(rows[1].FightAt > rows[0].FightAt + rows[0].FightSeconds);

        string table = BalanceTable.Format(5f, rows);
        Assert.Contains("## 5 taps/s", table, StringComparison.Ordinal);
        Assert.Equal(2 + 2, table.Split('\n').Count(line => line.StartsWith('|'))); // heading, rule, one row per match
    }

    /// <summary>
    /// One bad entry refuses a whole list, as in 5,-1 or 11,x. NaN needs its own case because every
    /// ordered comparison with it is false, and the difficulty 1 because enum parsing accepts
    /// numbers as well as names. A seed range has to rise, so 20-11 is refused, and --speed is no
    /// known option.
    /// </summary>
    [Theory]
    [InlineData("--matches", "0")]
    [InlineData("--matches", "many")]
    [InlineData("--taps-per-second", "5,-1")]
    [InlineData("--taps-per-second", "NaN")]
    [InlineData("--seed", "x")]
    [InlineData("--difficulty", "hard")]
    [InlineData("--difficulty", "1")]
    [InlineData("--difficulty", "classic,")]
    [InlineData("--leagues", "11")]
    [InlineData("--minutes", "0")]
    [InlineData("--config-url", "")]
    [InlineData("--speed", "2")]
    [InlineData("--seeds", "20-11")]
    [InlineData("--seeds", "11-")]
    [InlineData("--seeds", "11,x")]
    [InlineData("--seeds", "1-2-3")]
    [InlineData("--gym-cap", "0")]
    [InlineData("--gym-cap", "3601")]
    [InlineData("--gym-cap", "soon")]
    public void A_bad_option_is_refused_with_the_usage_and_plays_nothing(string option, string value)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        int code = BalanceCommand.Run([option, value], output, errors);

        Assert.Equal(2, code);
        // The refusal goes to the error writer alone, so output piped elsewhere stays empty.
        Assert.Empty(output.ToString());
        Assert.Contains("usage: ringside-sandbox balance", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_contender_run_prints_its_table_and_totals_and_draws_a_chart_per_rate_and_one_comparing_them()
    {
        string charts = Directory.CreateTempSubdirectory("ringside-balance-test").FullName;
        var output = new StringWriter();

        int code = BalanceCommand.Run(["--taps-per-second", "5,8", "--difficulty", "contender", "--matches", "2", "--charts", charts], output, new StringWriter());

        Assert.Equal(0, code);
        string text = output.ToString();
        Assert.Contains("## 5 taps/s, Contender", text, StringComparison.Ordinal);
        Assert.Contains("## 8 taps/s, Contender", text, StringComparison.Ordinal);
        // One line of totals for each of the two rates.
        Assert.Equal(2, text.Split('\n').Count(line => line.Contains(" won, ", StringComparison.Ordinal)));
        foreach (string name in (string[])["balance-contender-5tps.png", "balance-contender-8tps.png", "balance-contender-rates.png"])
        {
            byte[] png = File.ReadAllBytes(Path.Combine(charts, name));
            // The first four bytes of the PNG signature, enough to tell that an image was written
            // and not an empty file.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        }

        Directory.Delete(charts, recursive: true);
    }

    [Fact]
    public void Several_seeds_print_the_first_seeds_table_and_a_line_per_seed_under_their_spread()
    {
        string charts = Directory.CreateTempSubdirectory("ringside-balance-test").FullName;
        var output = new StringWriter();

        // The range 11-12 and the single 12 overlap on purpose: a repeated seed is played and
        // listed once.
        int code = BalanceCommand.Run(["--taps-per-second", "8", "--difficulty", "contender", "--matches", "1", "--seeds", "11-12,12", "--charts", charts], output, new StringWriter());

        Assert.Equal(0, code);
        string text = output.ToString();
        // Two seeds are played, but only the first gets a full table.
        Assert.Equal(1, text.Split('\n').Count(line => line.StartsWith("## 8 taps/s, Contender", StringComparison.Ordinal)));
        Assert.Contains("## Over seeds 11, 12, first 2 leagues", text, StringComparison.Ordinal);
        Assert.Equal(3, text.Split('\n').Count(line => line.StartsWith("| Contender | 8 |", StringComparison.Ordinal))); // the spread, then seeds 11 and 12
        Directory.Delete(charts, recursive: true);
    }

    // At 3 taps/s on Classic the second league's boss comes before the gym's signal does: the default cap
    // sends the player in after 120 s; a longer one shows how long a player who waits for the signal waits.
    [Theory]
    [InlineData(null, "time cap", 120f, 121f)]
    [InlineData("600", "strong enough", 121f, 600f)]
    public void The_gym_cap_sends_the_player_in_without_the_signal_and_a_longer_one_shows_the_wait_for_it(string? cap, string ready, float least, float most)
    {
        string charts = Directory.CreateTempSubdirectory("ringside-balance-test").FullName;
        var output = new StringWriter();
        // Without a cap the option is left out altogether, so the first case exercises the
        // command's own default.
        string[] capOption = cap is null ? [] : ["--gym-cap", cap];

        int code = BalanceCommand.Run(["--taps-per-second", "3", "--matches", "10", "--charts", charts, .. capOption], output, new StringWriter());

        Assert.Equal(0, code);
        // Match 10 in league 2 is the boss row. The line starts with a bar, so the split leaves an
        // empty first cell and the columns count from 1: 3 holds the gym seconds, 5 what ended the
        // training.
        string[] boss = output.ToString().Split('\n').Single(line => line.StartsWith("| 10 | 2 |", StringComparison.Ordinal)).Split('|', StringSplitOptions.TrimEntries);
        Assert.Equal(ready, boss[5]);
        // The default cap may be overrun by up to a second; with a cap of 600 the wait has to end
        // between 121 and 600. The table is parsed with a decimal point whatever the machine's
        // culture.
        Assert.InRange(float.Parse(boss[3], System.Globalization.CultureInfo.InvariantCulture), least, most);
        Directory.Delete(charts, recursive: true);
    }

    [Fact]
    public void The_tuning_file_reaches_the_values_the_ring_reads()
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("ringside-balance-test").FullName, "tuning.json");
        // One value within its range and one outside it, to show that a bad entry does not stop
        // the good one from being applied.
        File.WriteAllText(file, "{\"contender_level_rate\": 1.25, \"contender_boss_scale\": -3}");

        // Building the run is enough to load the file; nothing is played, and the values are read
        // from static members afterwards.
        _ = new BalanceRun(tapsPerSecond: 5f, seed: 11, Difficulty.Contender, file);

        Assert.Equal(1.25f, RemoteConfigValues.contender_level_rate);
        Assert.Equal(RemoteConfigValues.DefaultContenderBossScale, RemoteConfigValues.contender_boss_scale); // out of range: kept
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }
}
