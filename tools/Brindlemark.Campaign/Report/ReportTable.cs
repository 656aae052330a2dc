/*
 * Turns a campaign report into text twice over: Write prints it to the console, Markdown returns
 * it as a string that ReportWriter saves. Both take the same Headline and the same header arrays,
 * and both build rows with StageCells, ChapterCells and EndlessCells, so the two outputs agree in
 * their figures. Only the last step differs, Table for the console and AppendTable for Markdown.
 * Numbers are formatted with the invariant culture, so the text doesn't change with the machine's
 * settings.
 */
using System.Globalization;
using System.Text;
using Spectre.Console;

namespace Brindlemark.Campaign.Report;

/// <summary>The report's tables, on the console and as Markdown: the headline, the stages, the chapters and the endless runs.</summary>
internal static class ReportTable
{
    /// <summary>
    /// Headers and cells are matched by position alone: a column added, moved or removed here needs
    /// the same change in StageCells.
    /// </summary>
    private static readonly string[] stageHeaders =
    [
        "stage", "seeds", "won (plain)", "won (replays too)", "1st try", "attempts to win", "replays", "missions", "losses", "in wave 1",
        "hp left mean", "hp left least", "gold at last wave", "red +", "blue +", "orbs +", "red held", "blue held", "orbs held", "hp lv",
        "kinds fielded in wins",
    ];

    /// <summary>
    /// Must keep the order and number of the cells in ChapterCells.
    /// </summary>
    private static readonly string[] chapterHeaders =
    [
        "chapter", "attempts", "losses", "in wave 1", "losses by wave (1, 2, …)", "hp left mean", "hp left least", "front-slot share by kind",
    ];

    private static readonly string[] endlessHeaders = ["after", "seed", "waves reached", "score"];

    public static void Write(CampaignReport report)
    {
        // A redirected console has no width of its own; a narrow default would wrap every cell.
        if (Console.IsOutputRedirected)
        {
            AnsiConsole.Profile.Width = 260;
        }

        // WriteLine prints plain text, so the headline needs no markup escaping, unlike the table
        // cells.
        AnsiConsole.WriteLine(Headline(report));
        AnsiConsole.Write(Table(stageHeaders, report.Stages.Select(StageCells)));
        AnsiConsole.Write(Table(chapterHeaders, report.Chapters.Select(ChapterCells)));
        AnsiConsole.Write(Table(endlessHeaders, report.Endless.Select(EndlessCells)));
    }

    public static string Markdown(CampaignReport report)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"# Campaign report: {report.Seeds} seeds, stages {report.From} to {report.To}, {report.Order} order");
        text.AppendLine();
        text.AppendLine(Headline(report));
        text.AppendLine();
        // The 25 % is written out here and follows StageSummary.WallBelow only if it is changed by
        // hand, as does the quarter named in the headline.
        text.AppendLine("Won (plain): share of the seeds that reached the stage and won it within the plain attempts, before any replay for it; a wall is below 25 %. "
            + "Won (replays too): won at all, with the attempts after replays. Hit points left: % of the maximum, on wins. Gold at last wave: shown as the last wave started.");
        text.AppendLine();
        AppendTable(text, stageHeaders, report.Stages.Select(StageCells));
        text.AppendLine();
        text.AppendLine("## Chapters");
        text.AppendLine();
        AppendTable(text, chapterHeaders, report.Chapters.Select(ChapterCells));
        text.AppendLine();
        text.AppendLine("## Endless runs");
        text.AppendLine();
        AppendTable(text, endlessHeaders, report.Endless.Select(EndlessCells));
        return text.ToString();
    }

    /// <summary>
    /// Sums the report up in three lines: overall win rates with the battle counts, the walls, and
    /// the losses.
    /// </summary>
    private static string Headline(CampaignReport report)
    {
        // IsWall was decided on the unrounded rate, so a stage won by 24.6 % is listed although it
        // prints as 25%.
        var walls = report.Stages.Where(s => s.IsWall).Select(s => $"{s.Name} ({Percent(s.PlainWinRate)})").ToList();
        var reached = report.Stages.Sum(s => s.SeedsReaching);
        // A rate times its seeds gives back the number of winning seeds, so stages weigh in by how
        // many seeds reached them. With 0.9 of 10 seeds and 0.5 of 2, that is 10 wins of 12, or
        // 83%, where the mean of the two rates would be 70%.
        var plain = report.Stages.Sum(s => s.PlainWinRate * s.SeedsReaching);
        var any = report.Stages.Sum(s => s.WinRate * s.SeedsReaching);
        // The checks for 0 keep an empty report from dividing by zero. The cast makes the replay
        // share a fractional division.
        return string.Create(CultureInfo.InvariantCulture, $"""
            Stages won within the plain attempts: {Percent(reached == 0 ? 0 : plain / reached)} of {reached} stage-reaches ({Percent(reached == 0 ? 0 : any / reached)} with replays). Battles: {report.BattleCount}, of which replays {report.ReplayCount} ({Percent(report.BattleCount == 0 ? 0 : (double)report.ReplayCount / report.BattleCount)}).
            Walls (won plain by fewer than a quarter of the seeds): {(walls.Count == 0 ? "none" : string.Join(", ", walls))}.
            Losses of attempts: {report.LossesByWave.Sum()}, {Percent(report.WaveOneLossShare)} of them in wave 1.
            """);
    }

    private static Table Table(string[] headers, IEnumerable<string[]> rows)
    {
        var table = new Table().Border(TableBorder.Rounded);
        foreach (var header in headers)
        {
            table.AddColumn(new TableColumn(header).RightAligned());
        }

        foreach (var row in rows)
        {
            // AddRow reads its strings as markup, so a square bracket in a stage name would be
            // taken for a style tag unless escaped. The headers are not escaped and must stay free
            // of such brackets.
            table.AddRow(row.Select(Markup.Escape).ToArray());
        }

        return table;
    }

    private static void AppendTable(StringBuilder text, string[] headers, IEnumerable<string[]> rows)
    {
        text.AppendLine("| " + string.Join(" | ", headers) + " |");
        // The row of dashes is what makes Markdown read the lines as a table; it needs one group
        // per header, so three headers give |---|---|---|.
        text.AppendLine("|" + string.Concat(Enumerable.Repeat("---|", headers.Length)));
        foreach (var row in rows)
        {
            text.AppendLine("| " + string.Join(" | ", row) + " |");
        }
    }

    /// <summary>
    /// Builds one row in the order of stageHeaders. A dash marks a figure that has nothing behind
    /// it, such as hit points left without a win, so that it isn't read as a measured 0. The check
    /// on Losses also protects the index, since LossesByWave is empty when nothing was lost. Hit
    /// points are already percentages and are divided by 100 because Percent multiplies again.
    /// </summary>
    private static string[] StageCells(StageSummary stage)
    {
        return
        [
            stage.IsWall ? stage.Name + " (wall)" : stage.Name,
            Whole(stage.SeedsReaching),
            Percent(stage.PlainWinRate),
            Percent(stage.WinRate),
            Percent(stage.FirstTryWinRate),
            stage.HasWins ? stage.MeanAttemptsToWin.ToString("F2", CultureInfo.InvariantCulture) : "-",
            stage.MeanReplays == 0 ? "-" : stage.MeanReplays.ToString("F1", CultureInfo.InvariantCulture),
            stage.MissionsFulfilled == 0 ? "-" : Whole(stage.MissionsFulfilled),
            Whole(stage.Losses),
            stage.Losses == 0 ? "-" : Whole(stage.LossesByWave[0]),
            stage.HasWins ? Percent(stage.MeanHpLeftPercentOnWin / 100) : "-",
            stage.HasWins ? Percent(stage.LeastHpLeftPercentOnWin / 100) : "-",
            stage.MeanGoldAtLastWave is { } gold ? Whole(gold) : "-",
            Whole(stage.MeanRedEarned),
            Whole(stage.MeanBlueEarned),
            Whole(stage.MeanOrbsEarned),
            Whole(stage.MeanRedHeld),
            Whole(stage.MeanBlueHeld),
            Whole(stage.MeanOrbsHeld),
            stage.MeanHpLevel.ToString("F1", CultureInfo.InvariantCulture),
            string.Join(",", stage.KindsFieldedInWins),
        ];
    }

    /// <summary>
    /// Builds one row in the order of chapterHeaders. Losses of 6, 2 and 4 give a total of 12, 50%
    /// in wave 1 and the list "6 2 4". The length check avoids both the missing first element and a
    /// division by zero.
    /// </summary>
    private static string[] ChapterCells(ChapterSummary chapter) =>
    [
        chapter.Chapter,
        Whole(chapter.Attempts),
        Whole(chapter.LossesByWave.Sum()),
        chapter.LossesByWave.Length == 0 ? "-" : Percent((double)chapter.LossesByWave[0] / chapter.LossesByWave.Sum()),
        string.Join(" ", chapter.LossesByWave),
        Percent(chapter.MeanHpLeftPercentOnWin / 100),
        Percent(chapter.LeastHpLeftPercentOnWin / 100),
        string.Join(", ", chapter.FrontSlotShare.Select(p => $"{p.Key} {Percent(p.Value)}")),
    ];

    /// <summary>
    /// Only the score gets thousands separators: 1234567 prints as 1,234,567.
    /// </summary>
    private static string[] EndlessCells(EndlessRun run) =>
        [run.After, Whole(run.Seed), Whole(run.WaveReached), run.Score.ToString("N0", CultureInfo.InvariantCulture)];

    /// <summary>
    /// Expects a fraction, not a percentage: 0.62 gives 62%.
    /// </summary>
    private static string Percent(double rate) => (rate * 100).ToString("F0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Takes counts as well as means. Math.Round sends halves to the even neighbour, so 2.5 gives 2
    /// and 3.5 gives 4.
    /// </summary>
    private static string Whole(double value) => Math.Round(value).ToString("F0", CultureInfo.InvariantCulture);
}
