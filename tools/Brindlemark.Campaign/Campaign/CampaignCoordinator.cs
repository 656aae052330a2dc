using System.Collections.Concurrent;
using Spectre.Console;

namespace Brindlemark.Campaign.Campaign;

/// <summary>Runs every seed on a thread of its own, a few at a time, with a progress bar, and gathers their battles.</summary>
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
                var lastTaken = 0;
                void TakeSeeds()
                {
                    for (var seed = Interlocked.Increment(ref lastTaken); seed <= options.Seeds; seed = Interlocked.Increment(ref lastTaken))
                    {
                        var done = RunSeed(options, seed, record =>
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
                }

                var workers = Enumerable.Range(0, Math.Min(options.Jobs, options.Seeds)).Select(_ => new Thread(TakeSeeds)).ToArray();
                foreach (var worker in workers)
                {
                    worker.Start();
                }

                foreach (var worker in workers)
                {
                    worker.Join();
                }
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

    /// <summary>Plays one seed on this thread; returns the number of stages whose climb it finished.</summary>
    private static int RunSeed(CampaignOptions options, int seed, Action<BattleRecord> onRecord, ConcurrentQueue<string> failures)
    {
        var finished = new HashSet<int>();
        try
        {
            CampaignWorker.Run(options, seed, record =>
            {
                onRecord(record);
                if (EndsStage(record, options))
                {
                    finished.Add(record.Stage);
                }
            });
        }
        catch (Exception failure)
        {
            // One seed's fault ends that seed only; the others play on and the report says so.
            failures.Enqueue($"Seed {seed} stopped: {failure}");
        }

        return finished.Count;
    }
}
