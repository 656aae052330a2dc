/*
 * Renders the stage summaries twice from the same cells: Write prints a Spectre.Console table, and
 * Markdown returns the text that ReportWriter saves. Cells formats one stage into strings, and
 * each caller then adds the wall mark to the first cell in its own way. Numbers use the invariant
 * culture, so the output does not change with the machine's locale.
 */
using System.Globalization;
using System.Text;
using Spectre.Console;

namespace Brindlemark.Campaign.Report;

/// <summary>The per-stage table, on the console and as Markdown.</summary>
internal static class ReportTable
{
    /// <summary>
    /// The order and number of these headers must match what Cells returns, since the two are
    /// paired by position only.
    /// </summary>
    private static readonly string[] headers =
    [
        "stage", "seeds", "won", "1st try", "attempts", "replays", "missions", "wave on defeat", "max wave", "hp left", "red +", "blue +", "orbs +",
        "red held", "blue held", "orbs held", "hp lv", "kinds fielded in wins",
    ];

    public static void Write(CampaignReport report)
    {
        // A redirected console has no width of its own; a narrow default would wrap every cell.
        if (Console.IsOutputRedirected)
        {
            AnsiConsole.Profile.Width = 240;
        }

        var table = new Table().Border(TableBorder.Rounded);
        foreach (var header in headers)
        {
            table.AddColumn(new TableColumn(header).RightAligned());
        }

        foreach (var stage in report.Stages)
        {
            // Escaping comes before the wall mark is added: the cell's own brackets must print as
            // text, while the [red] tags must still work as markup.
            var cells = Cells(stage).Select(Markup.Escape).ToArray();
            if (stage.IsWall)
            {
                cells[0] = "[red]" + cells[0] + " (wall)[/]";
            }

            table.AddRow(cells);
        }

        AnsiConsole.Write(table);
        AnsiConsole.MarkupLine("Kinds fielded in some winning party: " + string.Join(", ", report.KindsFieldedInWins));
    }

    public static string Markdown(CampaignReport report)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"# Campaign report: {report.Seeds} seeds, stages {report.From} to {report.To}, {report.Attempts} attempts, up to {report.Replays} replays after each lost attempt");
        text.AppendLine();
        text.AppendLine("| " + string.Join(" | ", headers) + " |");
        // Markdown needs one separator per column, so the count is taken from the headers.
        text.AppendLine("|" + string.Concat(Enumerable.Repeat("---|", headers.Length)));
        foreach (var stage in report.Stages)
        {
            var cells = Cells(stage);
            if (stage.IsWall)
            {
                cells[0] += " (wall)";
            }

            text.AppendLine("| " + string.Join(" | ", cells) + " |");
        }

        text.AppendLine();
        text.AppendLine("Kinds fielded in some winning party: " + string.Join(", ", report.KindsFieldedInWins));
        return text.ToString();
    }

    /// <summary>
    /// A dash stands for a figure that has no meaning for the step, such as attempts to win when no
    /// seed won, so that a stored 0 is not read as a result. The last column lists every kind
    /// fielded for an endless step, but only those from won battles for the others.
    /// </summary>
    private static string[] Cells(StageSummary stage) =>
    [
        stage.Name,
        Whole(stage.SeedsPlaying),
        stage.IsEndless ? "-" : Percent(stage.WinRate),
        stage.IsEndless ? "-" : Percent(stage.FirstTryWinRate),
        stage.SeedsWinning == 0 ? "-" : stage.MeanAttemptsToWin.ToString("F2", CultureInfo.InvariantCulture),
        stage.MeanReplays == 0 ? "-" : stage.MeanReplays.ToString("F1", CultureInfo.InvariantCulture),
        stage.MissionsFulfilled == 0 ? "-" : Whole(stage.MissionsFulfilled),
        stage.MeanWaveOnDefeat == 0 ? "-" : stage.MeanWaveOnDefeat.ToString("F1", CultureInfo.InvariantCulture),
        Whole(stage.MostWavesReached),
        stage.SeedsWinning == 0 ? "-" : stage.MeanHpLeftPercentOnWin.ToString("F0", CultureInfo.InvariantCulture) + "%",
        Whole(stage.MeanRedEarned),
        Whole(stage.MeanBlueEarned),
        Whole(stage.MeanOrbsEarned),
        Whole(stage.MeanRedHeld),
        Whole(stage.MeanBlueHeld),
        Whole(stage.MeanOrbsHeld),
        stage.MeanHpLevel.ToString("F1", CultureInfo.InvariantCulture),
        string.Join(",", stage.IsEndless ? stage.KindsFielded : stage.KindsFieldedInWins),
    ];

    /// <summary>
    /// Takes a fraction, not a percentage: 0.25 gives "25%".
    /// </summary>
    private static string Percent(double rate) => (rate * 100).ToString("F0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Math.Round sends halves to the even neighbour, so 2.5 gives "2" and 3.5 gives "4".
    /// </summary>
    private static string Whole(double value) => Math.Round(value).ToString("F0", CultureInfo.InvariantCulture);
}
