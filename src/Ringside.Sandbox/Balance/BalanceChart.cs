/*
 * Draws finished balance runs with ScottPlot and saves them as PNG files. For one run, WriteRun
 * stacks three panels and hands each to its own Plot method; for a set of runs, WriteRates stacks
 * two panels and adds every run to both. Times are divided by 60, so the horizontal axes read
 * minutes and can be shared by the stacked panels. No state is kept between calls: helpers draw
 * into the Plot they are given, and the saving comes last, once all panels are filled.
 */
using System.Globalization;
using ScottPlot;

namespace Ringside.Sandbox.Balance;

/// <summary>
/// The balance run's pictures: per run, money and upgrade levels over the minutes of play with each fight
/// marked (green won, red lost, a diamond for a boss) above the fights' lengths; and one chart that puts the
/// rates of a difficulty side by side.
/// </summary>
public static class BalanceChart
{
    private const int Width = 1400;
    /// <summary>
    /// Height of one panel, not of the image: three stacked panels make a picture 1020 pixels high,
    /// two make one of 680.
    /// </summary>
    private const int PanelHeight = 340;

    /// <summary>
    /// Used for a Win only; every test in this class compares with BalanceOutcome.Win, so a
    /// NoResult fight is drawn in the Lost colour.
    /// </summary>
    private static readonly Color Won = Color.FromHex("#2E9E44");
    private static readonly Color Lost = Color.FromHex("#D62839");
    /// <summary>
    /// Picked by the run's position modulo the array's length: with five colours, a sixth run
    /// (index 5) gets the first one again.
    /// </summary>
    private static readonly Color[] RateColours = [Color.FromHex("#1F77B4"), Color.FromHex("#FF7F0E"), Color.FromHex("#9467BD"), Color.FromHex("#8C564B"), Color.FromHex("#17BECF")];

    /// <summary>The file name of a run's chart, e.g. "balance-contender-5tps.png".</summary>
    public static string RunFileName(BalanceResult result) =>
        string.Create(CultureInfo.InvariantCulture, $"balance-{result.Difficulty.ToString().ToLowerInvariant()}-{result.TapsPerSecond:0.#}tps.png");

    /// <summary>The file name of a difficulty's comparison of rates, e.g. "balance-classic-rates.png".</summary>
    public static string RatesFileName(Game.Core.Difficulty difficulty) => $"balance-{difficulty.ToString().ToLowerInvariant()}-rates.png";

    /// <summary>Writes the run's chart as a PNG.</summary>
    public static void WriteRun(BalanceResult result, string path)
    {
        var charts = new Multiplot();
        charts.AddPlots(3);
        var money = charts.GetPlot(0);
        var levels = charts.GetPlot(1);
        var lengths = charts.GetPlot(2);
        string rate = string.Create(CultureInfo.InvariantCulture, $"{result.TapsPerSecond:0.#} taps/s");
        money.Title($"{result.Difficulty}, {rate}: {result.Wins} won, {result.Losses} lost");
        PlotMoney(money, result);
        PlotLevels(levels, result);
        PlotLengths(lengths, result);
        // Ties the three horizontal axes together, so a fight's marker, its dashed line and its
        // bar stand at the same place across the panels.
        charts.SharedAxes.ShareX([money, levels, lengths]);
        charts.SavePng(path, Width, PanelHeight * 3);
    }

    /// <summary>Writes one chart comparing the runs (one per rate): fights won over time, and the fights' lengths.</summary>
    public static void WriteRates(IReadOnlyList<BalanceResult> results, string path)
    {
        var charts = new Multiplot();
        charts.AddPlots(2);
        var wins = charts.GetPlot(0);
        var lengths = charts.GetPlot(1);
        // An empty list has no first run to name the difficulty; the loop below is then skipped
        // and a chart titled "no runs" is still saved.
        wins.Title(results.Count > 0 ? $"{results[0].Difficulty}: the rates compared" : "no runs");
        wins.YLabel("fights won");
        lengths.YLabel("fight length (s)");
        lengths.XLabel("minutes of play");
        // Passed by reference through all runs, so the legend explains the loss square once for
        // the whole chart and not once per run.
        bool lossNamed = false;
        for (int i = 0; i < results.Count; i++)
        {
            var result = results[i];
            var colour = RateColours[i % RateColours.Length];
            string label = string.Create(CultureInfo.InvariantCulture, $"{result.TapsPerSecond:0.#} taps/s ({result.Wins} won, {result.Losses} lost)");
            AddWinsOverTime(wins, result, colour, label, ref lossNamed);
            AddLengths(lengths, result, colour);
        }

        wins.ShowLegend(Alignment.UpperLeft);
        charts.SharedAxes.ShareX([wins, lengths]);
        charts.SavePng(path, Width, PanelHeight * 2);
    }

    // Money before each fight carries the fight's marker; the upgrade levels' dashed lines mark the same moments.
    private static void PlotMoney(Plot plot, BalanceResult result)
    {
        // Sample times are in seconds: a sample at 90 lands at 1.5 on the axis.
        double[] minutes = result.Samples.Select(s => s.Time / 60.0).ToArray();
        var line = plot.Add.ScatterLine(minutes, result.Samples.Select(s => (double)s.Money).ToArray());
        line.Color = Color.FromHex("#C9A227");
        line.LineWidth = 2;
        line.LegendText = "money";
        // Names already in the legend. Add answers false for a repeated name, so only the first
        // marker of each kind gets legend text; ten plain wins give one "won" entry.
        var named = new HashSet<string>();
        foreach (var row in result.Rows)
        {
            var marker = AddFightMarker(plot, row, row.FightAt / 60.0, row.MoneyBefore);
            // Outcome and boss flag combine into at most four names, such as "won" and "lost
            // (boss)".
            string name = (row.Outcome == BalanceOutcome.Win ? "won" : "lost") + (row.Boss ? " (boss)" : string.Empty);
            if (named.Add(name))
            {
                marker.LegendText = name;
            }
        }

        plot.YLabel("money");
        plot.ShowLegend(Alignment.UpperLeft);
    }

    /// <summary>
    /// Draws the three level lines from the samples, then one dashed line per fight at its start.
    /// The losses' lines are more opaque (0.7 against 0.35), so they stand out among the wins.
    /// </summary>
    private static void PlotLevels(Plot plot, BalanceResult result)
    {
        double[] minutes = result.Samples.Select(s => s.Time / 60.0).ToArray();
        AddLevel(plot, minutes, result.Samples.Select(s => s.Power), "POWER", Color.FromHex("#D62839"));
        AddLevel(plot, minutes, result.Samples.Select(s => s.Stamina), "STAMINA", Color.FromHex("#1F77B4"));
        AddLevel(plot, minutes, result.Samples.Select(s => s.Income), "INCOME", Color.FromHex("#2E9E44"));
        foreach (var row in result.Rows)
        {
            var mark = plot.Add.VerticalLine(row.FightAt / 60.0, 1, row.Outcome == BalanceOutcome.Win ? Won.WithAlpha(0.35) : Lost.WithAlpha(0.7));
            mark.LinePattern = LinePattern.Dashed;
        }

        plot.YLabel("upgrade level");
        plot.ShowLegend(Alignment.UpperLeft);
    }

    /// <summary>
    /// One bar per fight, placed at the fight's start and as high as its length in seconds. The
    /// bar's width is in axis units, so 0.12 covers 7.2 seconds of play; the zero bottom margin
    /// lets the bars stand on the axis.
    /// </summary>
    private static void PlotLengths(Plot plot, BalanceResult result)
    {
        foreach (var row in result.Rows)
        {
            var bar = plot.Add.Bar(row.FightAt / 60.0, row.FightSeconds);
            bar.Color = row.Outcome == BalanceOutcome.Win ? Won : Lost;
            bar.Bars[0].Size = 0.12;
            bar.Bars[0].LineWidth = 0;
        }

        plot.YLabel("fight length (s)");
        plot.XLabel("minutes of play");
        plot.Axes.Margins(bottom: 0);
    }

    private static void AddLevel(Plot plot, double[] minutes, IEnumerable<int> levels, string name, Color colour)
    {
        var line = plot.Add.ScatterLine(minutes, levels.Select(l => (double)l).ToArray());
        line.Color = colour;
        line.LineWidth = 2;
        line.LegendText = name;
        // Levels are whole numbers, so the line runs flat and then jumps; a sloped line would
        // suggest levels in between.
        line.ConnectStyle = ConnectStyle.StepHorizontal;
    }

    /// <summary>
    /// A boss fight differs by shape and size (diamond, 16) and the outcome by colour alone, so the
    /// two can be read independently. The marker is returned so that the caller can decide whether
    /// it gets legend text.
    /// </summary>
    private static ScottPlot.Plottables.Marker AddFightMarker(Plot plot, BalanceRow row, double x, double y)
    {
        var colour = row.Outcome == BalanceOutcome.Win ? Won : Lost;
        var marker = plot.Add.Marker(x, y, row.Boss ? MarkerShape.FilledDiamond : MarkerShape.FilledCircle, row.Boss ? 16 : 10, colour);
        marker.MarkerLineColor = Colors.Black;
        return marker;
    }

    /// <summary>
    /// Builds a running count of wins, with one point at each fight's end. A win, a loss and a win
    /// give the counts 0, 1, 1, 2, the first being the starting point at minute 0.
    /// </summary>
    private static void AddWinsOverTime(Plot plot, BalanceResult result, Color colour, string label, ref bool lossNamed)
    {
        var minutes = new List<double> { 0 };
        var wins = new List<double> { 0 };
        int won = 0;
        foreach (var row in result.Rows)
        {
            // The count changes when a fight ends, not when it starts: one starting at 60 s and
            // lasting 30 s is plotted at 1.5 minutes.
            double end = (row.FightAt + row.FightSeconds) / 60.0;
            if (row.Outcome == BalanceOutcome.Win)
            {
                won++;
            }
            else
            {
                // A loss leaves the count as it is, so its square sits on the run's own line at
                // the current height.
                var lost = plot.Add.Marker(end, won, MarkerShape.FilledSquare, 9, Lost);
                if (!lossNamed)
                {
                    lost.LegendText = "a lost fight";
                    lossNamed = true;
                }
            }

            minutes.Add(end);
            wins.Add(won);
        }

        var line = plot.Add.ScatterLine(minutes.ToArray(), wins.ToArray());
        line.Color = colour;
        line.LineWidth = 2;
        line.ConnectStyle = ConnectStyle.StepHorizontal;
        line.LegendText = label;
    }

    /// <summary>
    /// Points rather than bars, since several runs share this panel. They need no legend text: the
    /// colour matches the run's line in the panel above.
    /// </summary>
    private static void AddLengths(Plot plot, BalanceResult result, Color colour)
    {
        double[] at = result.Rows.Select(r => r.FightAt / 60.0).ToArray();
        double[] length = result.Rows.Select(r => (double)r.FightSeconds).ToArray();
        var points = plot.Add.ScatterPoints(at, length);
        points.Color = colour;
        points.MarkerSize = 8;
    }
}
