/*
 * Draws a campaign report as PNG charts in a directory that must already exist; ReportWriter.Write
 * creates it before calling here. Write hands one list of the report to each drawing method, which
 * builds its own Plot, fills it, sets axes and legend and saves it, so the charts share no state
 * and their order is free. The x position is the index of an item in its list, except for waves,
 * which stand at their own number. StageTicks and Positions must therefore see the stages in the
 * same order as the values. Amounts on a log scale pass through Log before plotting, and LogAxis
 * only relabels the axis to match.
 */
using ScottPlot;

namespace Brindlemark.Campaign.Report;

/// <summary>
/// The report's pictures, each on its own labelled axes: win rates by stage, losses by wave, hit points
/// left on wins, gold at the last wave, the endless scores, front-slot shares by chapter and currencies.
/// </summary>
internal static class ReportPlots
{
    /// <summary>
    /// Size in pixels of the saved images, shared by all the charts.
    /// </summary>
    private const int width = 1400;
    private const int height = 600;

    public static void Write(CampaignReport report, string directory)
    {
        WinRates(report.Stages, Path.Combine(directory, "winrate.png"));
        LossesByWave(report.Chapters, Path.Combine(directory, "losses-by-wave.png"));
        HitPointsLeft(report.Stages, Path.Combine(directory, "hp-left.png"));
        GoldAtLastWave(report.Stages, Path.Combine(directory, "gold-last-wave.png"));
        EndlessScores(report.Endless, Path.Combine(directory, "endless-scores.png"));
        FrontSlotShares(report.Chapters, Path.Combine(directory, "front-slots.png"));
        Currencies(report.Stages, Path.Combine(directory, "currencies.png"));
    }

    /// <summary>
    /// Compares three win rates per stage: the bar is the plain rate, the dots add wins helped by
    /// replays, and the diamonds count only wins on attempt 1. The summary holds fractions, so each
    /// is multiplied by 100 to fit the percent axis.
    /// </summary>
    private static void WinRates(IReadOnlyList<StageSummary> stages, string file)
    {
        var plot = new Plot();
        var bars = stages.Select((s, i) => new Bar
        {
            Position = i,
            Value = s.PlainWinRate * 100,
            FillColor = s.IsWall ? Colors.Crimson.WithAlpha(0.8) : Colors.SteelBlue.WithAlpha(0.7),
        }).ToList();
        plot.Add.Bars(bars);
        var positions = Positions(stages.Count);
        var withReplays = plot.Add.ScatterPoints(positions, stages.Select(s => s.WinRate * 100).ToArray());
        withReplays.Color = Colors.DarkOrange;
        withReplays.MarkerSize = 9;
        withReplays.LegendText = "won at all, replays helping";
        var firstTry = plot.Add.ScatterPoints(positions, stages.Select(s => s.FirstTryWinRate * 100).ToArray());
        firstTry.Color = Colors.DarkGreen;
        firstTry.MarkerShape = MarkerShape.FilledDiamond;
        firstTry.LegendText = "won on the first attempt";
        // Drawn from the same constant that decides IsWall, 0.25 * 100 = 25, so the crimson bars
        // are the ones that end below this line. The legend text and the report's prose spell the
        // figure out and must be changed along with the constant.
        var wall = plot.Add.HorizontalLine(StageSummary.WallBelow * 100);
        wall.LinePattern = LinePattern.Dashed;
        wall.Color = Colors.Red;
        wall.LegendText = "wall: won plain by fewer than 25 %";
        // One set of bars carries two colours, so its legend entries are written by hand; their
        // colours must match those chosen for the bars above.
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "won within the plain attempts (headline)", FillColor = Colors.SteelBlue.WithAlpha(0.7) });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "the same, a wall", FillColor = Colors.Crimson.WithAlpha(0.8) });
        plot.Axes.Left.Label.Text = "% of the seeds that reached the stage";
        // The 5 points above 100 keep markers of stages that every seed won clear of the top edge.
        plot.Axes.SetLimitsY(0, 105);
        StageTicks(plot, stages);
        plot.Title("Win rate by stage: within the plain attempts, and with replays");
        plot.ShowLegend(Edge.Right);
        plot.SavePng(file, width, height);
    }

    /// <summary>
    /// Stacks the chapters' losses into one column per wave. Index 0 of LossesByWave is wave 1,
    /// hence the wave + 1 positions, and the arrays may differ in length because each ends at the
    /// latest wave its chapter lost in.
    /// </summary>
    private static void LossesByWave(IReadOnlyList<ChapterSummary> chapters, string file)
    {
        var plot = new Plot();
        // The longest array sets the number of columns; without chapters it is 0, where Max alone
        // would throw on an empty sequence.
        var waves = chapters.Select(c => c.LossesByWave.Length).DefaultIfEmpty(0).Max();
        // Running top of each wave's column. With losses of 5 and 2 in the first chapter and 3 in
        // the second, wave 1 gets bars from 0 to 5 and from 5 to 8, wave 2 one from 0 to 2, and
        // this ends as 8 and 2.
        var bottoms = new double[waves];
        var palette = new ScottPlot.Palettes.Category10();
        var bars = new List<Bar>();
        for (var c = 0; c < chapters.Count; c++)
        {
            var colour = palette.GetColor(c);
            for (var wave = 0; wave < chapters[c].LossesByWave.Length; wave++)
            {
                var count = chapters[c].LossesByWave[wave];
                // Value is the upper edge of the bar, not its height, so the count is added to the
                // base. The running top may only move on after the bar has been made.
                bars.Add(new Bar { Position = wave + 1, ValueBase = bottoms[wave], Value = bottoms[wave] + count, FillColor = colour });
                bottoms[wave] += count;
            }

            plot.Legend.ManualItems.Add(new LegendItem { LabelText = "chapter " + chapters[c].Chapter, FillColor = colour });
        }

        plot.Add.Bars(bars);
        // After the loops the tops are the column totals, so their sum is the number of losses.
        var total = bottoms.Sum();
        plot.Axes.Left.Label.Text = "lost attempts (no replays)";
        plot.Axes.Bottom.Label.Text = "wave the battle was lost in";
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            Enumerable.Range(1, waves).Select(w => new Tick(w, w.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToArray());
        // At least 1 high, so that a report without losses still has an axis with some extent.
        plot.Axes.SetLimitsY(0, Math.Max(1, bottoms.DefaultIfEmpty(0).Max() * 1.1));
        // The test for no losses also guards the index and the division: bottoms may be empty
        // then. Column totals of 8 and 2 give 80 % in wave 1 of 10 losses.
        plot.Title(total == 0 ? "Losses by wave: none" : $"Losses by wave: {bottoms[0] / total * 100:F0} % in wave 1 ({total:F0} losses)");
        plot.ShowLegend(Alignment.UpperRight);
        plot.SavePng(file, width, height);
    }

    /// <summary>
    /// A stage without wins has 0 in both summary fields, which would look like wins with no hit
    /// points left, so it is plotted as NaN instead.
    /// </summary>
    private static void HitPointsLeft(IReadOnlyList<StageSummary> stages, string file)
    {
        var plot = new Plot();
        var positions = Positions(stages.Count);
        var mean = plot.Add.Scatter(positions, stages.Select(s => s.HasWins ? s.MeanHpLeftPercentOnWin : double.NaN).ToArray());
        mean.LegendText = "mean over wins";
        mean.Color = Colors.SeaGreen;
        var least = plot.Add.Scatter(positions, stages.Select(s => s.HasWins ? s.LeastHpLeftPercentOnWin : double.NaN).ToArray());
        least.LegendText = "least of any win";
        least.Color = Colors.Crimson;
        least.LinePattern = LinePattern.Dashed;
        plot.Axes.Left.Label.Text = "hit points left on a win (% of the maximum)";
        plot.Axes.SetLimitsY(0, 105);
        StageTicks(plot, stages);
        plot.Title("Hit points left on a win");
        plot.ShowLegend(Alignment.LowerLeft);
        plot.SavePng(file, width, height);
    }

    /// <summary>
    /// A stage whose last wave no attempt reached has no mean and gets a bar of height 0, the same
    /// as one where all the gold was spent; the table tells the two apart with a dash.
    /// </summary>
    private static void GoldAtLastWave(IReadOnlyList<StageSummary> stages, string file)
    {
        var plot = new Plot();
        var bars = plot.Add.Bars(Positions(stages.Count), stages.Select(s => s.MeanGoldAtLastWave ?? 0).ToArray());
        bars.Color = Colors.DarkGoldenRod.WithAlpha(0.8);
        bars.LegendText = "gold shown as the last wave starts, mean over the attempts that got there";
        plot.Axes.Left.Label.Text = "gold unspent";
        // Leaves 15 % of headroom but never less than 10 gold: a highest mean of 200 gives a top
        // of 230, one of 5 gives 10.
        plot.Axes.SetLimitsY(0, Math.Max(10, stages.Select(s => s.MeanGoldAtLastWave ?? 0).DefaultIfEmpty(0).Max() * 1.15));
        StageTicks(plot, stages);
        plot.Title("Gold unspent at the last wave");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(file, width, height);
    }

    private static void EndlessScores(IReadOnlyList<EndlessRun> runs, string file)
    {
        var plot = new Plot();
        // Distinct keeps the order of first appearance, so the runs' order decides the columns
        // from left to right. The index in this list is the x position for points, means and ticks
        // alike.
        var checkpoints = runs.Select(r => r.After).Distinct().ToList();
        // Spreads the runs of a column sideways by seed so that equal scores don't hide each
        // other: seed 0 lands 0.105 left of the centre, seed 7 0.105 right of it. Seeds that are 8
        // apart get the same offset.
        var points = plot.Add.ScatterPoints(
            runs.Select(r => checkpoints.IndexOf(r.After) + ((r.Seed % 8) - 3.5) * 0.03).ToArray(),
            runs.Select(r => Log(r.Score)).ToArray());
        points.MarkerSize = 9;
        points.Color = Colors.MediumPurple;
        points.LegendText = "one seed's run";
        // Averages the raw scores and takes the logarithm last. Scores of 10 and 1000 give a mean
        // of 505, drawn at about 2.7; averaging the logarithms would put it at 2, which the axis
        // would label 100.
        var means = plot.Add.ScatterPoints(
            checkpoints.Select((_, i) => (double)i).ToArray(),
            checkpoints.Select(c => Log(runs.Where(r => r.After == c).Average(r => (double)r.Score))).ToArray());
        means.MarkerShape = MarkerShape.HorizontalBar;
        means.MarkerSize = 30;
        means.Color = Colors.Black;
        means.LegendText = "mean";
        LogAxis(plot, "endless score (log scale)");
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            checkpoints.Select((c, i) => new Tick(i, "after " + c)).ToArray());
        // Half a column of margin on both sides; the lower bound of 0.5 keeps the range valid when
        // there are no runs.
        plot.Axes.SetLimitsX(-0.5, Math.Max(0.5, checkpoints.Count - 0.5));
        plot.Title("Endless score per run, by the stage cleared before it");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(file, width, height);
    }

    /// <summary>
    /// Stacks each hero kind's share into one column per chapter, in the manner of LossesByWave but
    /// with the loops swapped: the kind picks the colour and the chapter the column.
    /// </summary>
    private static void FrontSlotShares(IReadOnlyList<ChapterSummary> chapters, string file)
    {
        var plot = new Plot();
        // Collects the kinds of all chapters, sorted, so that a kind has one colour and the same
        // place in the stack in every column.
        var kinds = chapters.SelectMany(c => c.FrontSlotShare.Keys).Distinct().Order().ToList();
        var palette = new ScottPlot.Palettes.Category20();
        var bottoms = new double[chapters.Count];
        var bars = new List<Bar>();
        for (var k = 0; k < kinds.Count; k++)
        {
            var colour = palette.GetColor(k);
            for (var c = 0; c < chapters.Count; c++)
            {
                // A kind missing from a chapter counts as 0 and adds a bar without height.
                var share = chapters[c].FrontSlotShare.GetValueOrDefault(kinds[k]) * 100;
                bars.Add(new Bar { Position = c, ValueBase = bottoms[c], Value = bottoms[c] + share, FillColor = colour });
                bottoms[c] += share;
            }

            plot.Legend.ManualItems.Add(new LegendItem { LabelText = kinds[k], FillColor = colour });
        }

        plot.Add.Bars(bars);
        plot.Axes.Left.Label.Text = "% of front-slot waves (a hero standing in a front slot for a wave)";
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            chapters.Select((c, i) => new Tick(i, "chapter " + c.Chapter)).ToArray());
        plot.Axes.SetLimitsY(0, 100);
        plot.Title("Front-slot share per hero kind, by chapter");
        plot.ShowLegend(Edge.Right);
        plot.SavePng(file, width, height);
    }

    private static void Currencies(IReadOnlyList<StageSummary> stages, string file)
    {
        var plot = new Plot();
        var positions = Positions(stages.Count);
        // Running total over the stages, so their order matters. Each call has its own sum, and
        // ToArray runs the query once, in order. Earnings of 10, 90 and 900 sum to 10, 100 and
        // 1000 and are plotted at 1, 2 and 3. Each stage's mean covers only the seeds that reached
        // it, so the total need not match any single seed's.
        double[] Cumulative(Func<StageSummary, double> earned)
        {
            var sum = 0.0;
            return stages.Select(s => Log(sum += earned(s))).ToArray();
        }

        double[] Held(Func<StageSummary, double> held) => stages.Select(s => Log(held(s))).ToArray();

        // Earned and held share a colour per currency; the solid line is earned, the dashed one
        // held.
        Add(plot, positions, Cumulative(s => s.MeanRedEarned), "red stones earned (summed over the stages)", Colors.Crimson, false);
        Add(plot, positions, Held(s => s.MeanRedHeld), "red stones held", Colors.Crimson, true);
        Add(plot, positions, Cumulative(s => s.MeanBlueEarned), "blue stones earned (summed over the stages)", Colors.RoyalBlue, false);
        Add(plot, positions, Held(s => s.MeanBlueHeld), "blue stones held", Colors.RoyalBlue, true);
        Add(plot, positions, Cumulative(s => s.MeanOrbsEarned), "golden orbs earned (summed over the stages)", Colors.Orange, false);
        Add(plot, positions, Held(s => s.MeanOrbsHeld), "golden orbs held", Colors.Orange, true);

        // The campaign pays a thousand times more at its end than at its start: a log scale shows both.
        LogAxis(plot, "mean per seed (log scale)");
        StageTicks(plot, stages);
        plot.Title("Currencies over the campaign (replays counted with the stage they helped)");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(file, width, height);
    }

    /// <summary>
    /// The axis itself stays linear, because the callers plot values already passed through Log.
    /// Ticks fall on whole numbers only and are labelled with the power of ten they stand for: 3
    /// reads 1,000.
    /// </summary>
    private static void LogAxis(Plot plot, string label)
    {
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = static y => Math.Pow(10, y).ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
        };
        plot.Axes.Left.Label.Text = label;
    }

    /// <summary>Log10 of an amount, with nothing (or less than one) shown at the bottom line.</summary>
    private static double Log(double amount) => Math.Log10(Math.Max(1.0, amount));

    /// <summary>
    /// Gives 0, 1, 2 and so on, the same positions StageTicks uses for the names.
    /// </summary>
    private static double[] Positions(int count) => Enumerable.Range(0, count).Select(i => (double)i).ToArray();

    private static void Add(Plot plot, double[] xs, double[] ys, string label, Color color, bool dashed)
    {
        var line = plot.Add.Scatter(xs, ys);
        line.LegendText = label;
        line.Color = color;
        line.LinePattern = dashed ? LinePattern.Dashed : LinePattern.Solid;
    }

    /// <summary>
    /// Names the stages by index. They are turned by 90 degrees so that long lists don't overlap,
    /// which is why the axis needs a minimum height.
    /// </summary>
    private static void StageTicks(Plot plot, IReadOnlyList<StageSummary> stages)
    {
        var ticks = stages.Select((s, i) => new Tick(i, s.Name)).ToArray();
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks);
        plot.Axes.Bottom.TickLabelStyle.Rotation = 90;
        plot.Axes.Bottom.TickLabelStyle.Alignment = Alignment.MiddleLeft;
        plot.Axes.Bottom.MinimumSize = 60;
        plot.Axes.Bottom.Label.Text = "stage";
    }
}
