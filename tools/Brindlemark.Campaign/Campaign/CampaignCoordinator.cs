using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Spectre.Console;

namespace Brindlemark.Campaign.Campaign;

/// <summary>Runs every seed in a worker process of its own, a few at a time, with a progress bar, and gathers their battles.</summary>
internal static class CampaignCoordinator
{
    public static IReadOnlyList<BattleRecord> Run(CampaignOptions options)
    {
        var stages = (options.To == StageCatalogue.EndlessStage ? StageCatalogue.EndlessStage : options.To + 1) - options.From;
        var records = new ConcurrentQueue<BattleRecord>();
        var failures = new ConcurrentQueue<string>();
        AnsiConsole.Progress()
            .AutoClear(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new SpinnerColumn())
            .Start(context =>
            {
                var overall = context.AddTask($"{options.Seeds} seeds, up to {stages} stages each", maxValue: options.Seeds * stages);
                using var slots = new SemaphoreSlim(options.Jobs);
                var workers = Enumerable.Range(1, options.Seeds).Select(seed => Task.Run(() =>
                {
                    slots.Wait();
                    try
                    {
                        var done = RunWorker(options, seed, record =>
                        {
                            records.Enqueue(record);
                            if (EndsStage(record, options))
                            {
                                overall.Increment(1);
                            }
                        }, failures);

                        // Given-up stages end a climb early: the stages it never reached count as done.
                        overall.Increment(Math.Max(0, stages - done));
                    }
                    finally
                    {
                        slots.Release();
                    }
                })).ToArray();
                Task.WaitAll(workers);
            });

        foreach (var failure in failures)
        {
            AnsiConsole.MarkupLine("[red]" + Markup.Escape(failure) + "[/]");
        }

        return [.. records.OrderBy(r => r.Seed).ThenBy(r => r.Step)];
    }

    /// <summary>A battle that ends a stage's climb: its clear or its last attempt; never a replay nor an endless run.</summary>
    private static bool EndsStage(BattleRecord record, CampaignOptions options) =>
        !record.Replay && record.Stage != StageCatalogue.EndlessStage && (record.Won || record.Attempt >= 2 * options.Attempts);

    /// <summary>Plays one seed in a child process; returns the number of stages whose climb it finished.</summary>
    private static int RunWorker(CampaignOptions options, int seed, Action<BattleRecord> onRecord, ConcurrentQueue<string> failures)
    {
        var start = WorkerStart();
        foreach (var argument in new[]
        {
            "--worker", Text(seed), "--from", Text(options.From), "--to", Text(options.To), "--attempts", Text(options.Attempts), "--replays", Text(options.Replays),
            "--order", options.Order == ClimbOrder.List ? "list" : "shown",
        })
        {
            start.ArgumentList.Add(argument);
        }

        if (options.Trace)
        {
            start.ArgumentList.Add("--trace");
            start.ArgumentList.Add("--report");
            start.ArgumentList.Add(options.ReportDirectory);
        }

        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The worker did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var finished = new HashSet<int>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(CampaignWorker.LinePrefix, StringComparison.Ordinal))
            {
                continue;
            }

            var record = JsonSerializer.Deserialize<BattleRecord>(line[CampaignWorker.LinePrefix.Length..])!;
            onRecord(record);
            if (EndsStage(record, options))
            {
                finished.Add(record.Stage);
            }
        }

        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            failures.Enqueue($"Seed {seed} stopped with exit code {process.ExitCode}: {errors.Result.Trim()}");
        }

        return finished.Count;
    }

    /// <summary>This program again: its own launcher when there is one, else the runtime with its assembly.</summary>
    private static ProcessStartInfo WorkerStart()
    {
        var launcher = Environment.ProcessPath;
        var assembly = typeof(CampaignCoordinator).Assembly.Location;
        if (launcher is not null && !Path.GetFileNameWithoutExtension(launcher).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            return new ProcessStartInfo(launcher);
        }

        var start = new ProcessStartInfo(launcher ?? "dotnet");
        start.ArgumentList.Add(assembly);
        return start;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
