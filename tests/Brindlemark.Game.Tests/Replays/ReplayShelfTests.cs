/*
 * Checks ReplayShelf on real files in a temporary folder. xUnit creates the class anew for each
 * test, so each has its own folder, which Dispose deletes with its contents.
 */
using Brindlemark.Game.Replays;

namespace Brindlemark.Game.Tests.Replays;

/// <summary>The replays folder keeps, per board, the ten best runs and the ten latest, each file whole.</summary>
public sealed class ReplayShelfTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindlemark-replays").FullName;

    [Fact]
    public void A_board_keeps_its_ten_best_and_its_ten_latest_runs_and_no_other()
    {
        var shelf = new ReplayShelf(folder);
        var start = new DateTime(2027, 1, 3, 0, 0, 0, DateTimeKind.Utc);

        // Scores rise, fall and repeat, so the best and the latest overlap only in part.
        long[] scores = [500, 40, 900, 40, 7, 650, 900, 3, 120, 88, 1000, 2, 5, 300, 41, 1, 0, 6, 9, 10, 11, 12, 13, 14, 15];
        for (var i = 0; i < scores.Length; i++)
        {
            Assert.True(shelf.Keep(ReplayFileTests.Sample() with { claimedScore = scores[i], date = start.AddMinutes(i) }));
        }

        // This run keeps the sample's score of 12,345,678,901, so it would lead the endless list
        // if the boards were mixed.
        shelf.Keep(ReplayFileTests.Sample() with { board = ReplayBoards.Daily(new DateOnly(2027, 1, 3)), seed = ReplayBoards.DailySeed(new DateOnly(2027, 1, 3)), date = start });

        var runs = scores.Select((score, i) => (score, date: start.AddMinutes(i))).ToList();
        // Ties go to the earlier run. Two runs scored 40 and only one fits as tenth best, so the
        // one from minute 1 stays and the one from minute 3 goes. The ten best all lie in the
        // first 15 runs and the ten latest are the last ten, so 20 of the 25 remain.
        var best = runs.OrderByDescending(static r => r.score).ThenBy(static r => r.date).Take(ReplayShelf.keptBest);
        var latest = runs.OrderByDescending(static r => r.date).Take(ReplayShelf.keptLatest);
        var expected = best.Union(latest).OrderBy(static r => r.date).ToList();
        var kept = shelf.Latest(ReplayBoards.Endless).Select(static s => (s.replay.claimedScore, s.replay.date)).OrderBy(static r => r.date).ToList();
        Assert.Equal(expected, kept);
        Assert.Equal([1000, 900, 900, 650, 500, 300, 120, 88, 41, 40], shelf.Best(ReplayBoards.Endless).Take(10).Select(static s => s.replay.claimedScore));
        Assert.Single(shelf.Best(ReplayBoards.Daily(new DateOnly(2027, 1, 3))));
        // A leftover .tmp file would mean that a write was not finished or not tidied up.
        Assert.DoesNotContain(Directory.EnumerateFiles(folder), static path => path.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_runs_begun_in_one_second_are_both_kept_and_a_file_that_does_not_read_is_left_alone()
    {
        var shelf = new ReplayShelf(folder);
        // Both runs carry the sample's date, so the second must not replace the first file.
        shelf.Keep(ReplayFileTests.Sample() with { claimedScore = 1 });
        shelf.Keep(ReplayFileTests.Sample() with { claimedScore = 2 });
        // The name follows the endless board's pattern but the JSON breaks off, so the shelf must
        // leave it out of its list without deleting it.
        var damaged = Path.Combine(folder, "endless.20270103T100000Z-9.json");
        File.WriteAllText(damaged, "{\"format\":");

        Assert.Equal([2L, 1L], shelf.Best(ReplayBoards.Endless).Select(static s => s.replay.claimedScore));
        Assert.True(File.Exists(damaged));
    }

    public void Dispose() => Directory.Delete(folder, true);
}
