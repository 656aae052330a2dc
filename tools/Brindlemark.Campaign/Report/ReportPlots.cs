/*
 * Draws three PNG charts from the stage summaries with ScottPlot, one private method per chart,
 * with Write calling them in turn. Each chart places a stage at its index in the list it was
 * given, and StageTicks labels those same indexes, so data and labels agree only when both come
 * from one list. The list must already be in campaign order, since the currency chart adds up
 * earnings from left to right.
 */
using ScottPlot;

namespace Brindlemark.Campaign.Report;

/// <summary>The report's pictures: win rate and attempts by stage, currencies over the campaign, hit points left and endless waves.</summary>
internal static class ReportPlots
{
    private const int width = 1400;
    private const int height = 600;

    /// <summary>
    /// The directory must exist by now; ReportWriter creates it before calling here.
    /// </summary>
    public static void Write(CampaignReport report, string directory)
    {
        // Endless steps have no win rate worth plotting, so the first chart leaves them out. Its
        // indexes therefore run over the shorter list and may differ from those of the other two
        // charts.
        var stages = report.Stages.Where(s => !s.IsEndless).ToList();
        WinRateAndAttempts(stages, Path.Combine(directory, "winrate-attempts.png"));
        Currencies(report.Stages, Path.Combine(directory, "currencies.png"));
        HitPointsAndEndless(report.Stages, Path.Combine(directory, "hp-endless.png"));
    }

    private static void WinRateAndAttempts(List<StageSummary> stages, string file)
    {
        var plot = new Plot();
        var positions = Enumerable.Range(0, stages.Count).Select(i => (double)i).ToArray();
        var bars = plot.Add.Bars(positions, stages.Select(s => s.WinRate * 100).ToArray());
        bars.Color = Colors.SteelBlue.WithAlpha(0.7);
        bars.LegendText = "won within the attempts (%)";
        var firstTry = plot.Add.Scatter(positions, stages.Select(s => s.FirstTryWinRate * 100).ToArray());
        firstTry.LegendText = "won on the first attempt (%)";
        firstTry.Color = Colors.DarkGreen;
        // With no winning seed the summary holds 0 as the mean, which would read as a real count
        // of attempts; NaN keeps it from being plotted as one.
        var attempts = plot.Add.Scatter(positions, stages.Select(s => s.SeedsWinning == 0 ? double.NaN : s.MeanAttemptsToWin).ToArray());
        // Attempts are small numbers beside percentages, so they and the replays use the right
        // axis; on the left one they would lie flat along the bottom.
        attempts.Axes.YAxis = plot.Axes.Right;
        attempts.Color = Colors.OrangeRed;
        attempts.LegendText = "attempts to win (right axis)";
        var replays = plot.Add.Scatter(positions, stages.Select(s => s.MeanReplays).ToArray());
        replays.Axes.YAxis = plot.Axes.Right;
        replays.Color = Colors.DarkGoldenRod;
        replays.LinePattern = LinePattern.Dotted;
        replays.LegendText = "replays of cleared stages per seed (right axis)";
        // Drawn against the left axis at 0.25 * 100 = 25, the rate below which StageSummary marks
        // a wall.
        var wall = plot.Add.HorizontalLine(StageSummary.WallBelow * 100);
        wall.LinePattern = LinePattern.Dashed;
        wall.Color = Colors.Red;
        plot.Axes.Left.Label.Text = "% of seeds";
        plot.Axes.Right.Label.Text = "attempts";
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        // The right axis reaches at least 3, and otherwise half a unit above the highest mean: 4.2
        // gives 4.7, while 1.5 gives 3. The count is tested first because Max throws on an empty
        // list.
        plot.Axes.SetLimitsY(0, Math.Max(3, stages.Count == 0 ? 3 : stages.Max(s => Math.Max(s.MeanAttemptsToWin, s.MeanReplays)) + 0.5), plot.Axes.Right);
        StageTicks(plot, stages);
        plot.Title("Win rate and attempts by stage");
        plot.ShowLegend(Alignment.LowerLeft);
        plot.SavePng(file, width, height);
    }

    private static void Currencies(IReadOnlyList<StageSummary> stages, string file)
    {
        var plot = new Plot();
        var positions = Enumerable.Range(0, stages.Count).Select(i => (double)i).ToArray();
        // Returns the running total at each stage. The lambda changes sum as it goes, so the query
        // must be enumerated once and in order, which ToArray does; each call starts from its own
        // zero. Earnings of 90 and then 910 give totals of 90 and 1000, plotted as about 1.95 and
        // 3.
        double[] Cumulative(Func<StageSummary, double> earned)
        {
            var sum = 0.0;
            return stages.Select(s => Log(sum += earned(s))).ToArray();
        }

        // Held amounts are already balances, so they are plotted as they stand and not added up.
        double[] Held(Func<StageSummary, double> held) => stages.Select(s => Log(held(s))).ToArray();

        Add(plot, positions, Cumulative(s => s.MeanRedEarned), "red stones earned", Colors.Crimson, false);
        Add(plot, positions, Held(s => s.MeanRedHeld), "red stones held", Colors.Crimson, true);
        Add(plot, positions, Cumulative(s => s.MeanBlueEarned), "blue stones earned", Colors.RoyalBlue, false);
        Add(plot, positions, Held(s => s.MeanBlueHeld), "blue stones held", Colors.RoyalBlue, true);
        Add(plot, positions, Cumulative(s => s.MeanOrbsEarned), "golden orbs earned", Colors.Orange, false);
        Add(plot, positions, Held(s => s.MeanOrbsHeld), "golden orbs held", Colors.Orange, true);

        // The campaign pays a thousand times more at its end than at its start: a log scale shows both.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = static y => Math.Pow(10, y).ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
        };
        plot.Axes.Left.Label.Text = "mean per seed (log scale)";
        StageTicks(plot, stages);
        plot.Title("Currencies over the campaign");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(file, width, height);
    }

    /// <summary>Log10 of an amount, with nothing (or less than one) shown at the bottom line.</summary>
    private static double Log(double amount) => Math.Log10(Math.Max(1.0, amount));

    /// <summary>
    /// The values must already be logarithms, because the axis itself is linear and only its labels
    /// are turned back into amounts.
    /// </summary>
    private static void Add(Plot plot, double[] xs, double[] ys, string label, Color color, bool dashed)
    {
        var line = plot.Add.Scatter(xs, ys);
        line.LegendText = label;
        line.Color = color;
        line.LinePattern = dashed ? LinePattern.Dashed : LinePattern.Solid;
    }

    private static void HitPointsAndEndless(IReadOnlyList<StageSummary> stages, string file)
    {
        var plot = new Plot();
        var positions = Enumerable.Range(0, stages.Count).Select(i => (double)i).ToArray();
        // An endless step, or one that nobody won, has no hit points left on a win to show, so it
        // gets NaN but keeps its place on the axis.
        var hp = plot.Add.Scatter(positions, stages.Select(s => s.IsEndless || s.SeedsWinning == 0 ? double.NaN : s.MeanHpLeftPercentOnWin).ToArray());
        hp.LegendText = "hit points left on a win (%)";
        hp.Color = Colors.SeaGreen;
        // The index is taken before filtering, so each bar stands at its step's place in the full
        // list and above the right tick.
        var endless = stages.Select((s, i) => (s, i)).Where(p => p.s.IsEndless).ToList();
        var waves = plot.Add.Bars(endless.Select(p => (double)p.i).ToArray(), endless.Select(p => (double)p.s.MostWavesReached).ToArray());
        waves.Color = Colors.MediumPurple.WithAlpha(0.7);
        waves.LegendText = "endless: most waves reached";
        // Percentages and wave counts share this axis: 105 leaves room above 100%, and a best of
        // 130 waves raises the top to 135.
        plot.Axes.SetLimitsY(0, Math.Max(105, endless.Count == 0 ? 0 : endless.Max(p => p.s.MostWavesReached) + 5));
        StageTicks(plot, stages);
        plot.Title("Hit points left on a win, and endless waves");
        plot.ShowLegend(Alignment.LowerLeft);
        plot.SavePng(file, width, height);
    }

    private static void StageTicks(Plot plot, IReadOnlyList<StageSummary> stages)
    {
        // Endless steps are cut to "E" because their full names also carry the preceding stage and
        // would be too long here.
        var ticks = stages.Select((s, i) => new Tick(i, s.IsEndless ? "E" : s.Name)).ToArray();
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks);
        plot.Axes.Bottom.TickLabelStyle.Rotation = 90;
        plot.Axes.Bottom.TickLabelStyle.Alignment = Alignment.MiddleLeft;
        // Reserves room below the axis for the labels, which are turned upright.
        plot.Axes.Bottom.MinimumSize = 90;
    }
}
