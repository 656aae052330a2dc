using Brindlemark.Campaign.Lobby;

namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// Which open stage the player plays next. In list order, the first open stage not yet cleared nor given
/// up. In shown order, a stage with plain attempts left comes before one that needs replays, and among
/// those the one that looks easiest: by the last wave's enemy level where the stage page shows it;
/// else by the first wave's level that an earlier battle there showed, an unplayed stage being taken for
/// as hard as the hardest first wave already cleared (so new stages are tried before known hard ones).
/// </summary>
internal static class ClimbChoice
{
    public static StageListing? Next(
        ClimbOrder order,
        IReadOnlyList<StageListing> listings,
        IReadOnlyDictionary<int, StageTries> tries,
        StageMemory memory,
        int attempts)
    {
        var candidates = listings
            .Where(l => l.IsOpen && !l.Cleared && l.Stage != StageCatalogue.EndlessStage && !TriesOf(tries, l.Stage).IsGivenUp(attempts))
            .ToList();
        if (order == ClimbOrder.List)
        {
            return candidates.MinBy(l => l.Stage);
        }

        var hardestCleared = listings
            .Where(l => l.Cleared && l.Stage != StageCatalogue.EndlessStage)
            .Select(l => memory.FirstWaveLevel(l.Stage) ?? 0)
            .DefaultIfEmpty(0)
            .Max();
        return candidates
            .OrderBy(l => TriesOf(tries, l.Stage).HasPlainAttemptLeft(attempts) ? 0 : 1)
            .ThenBy(l => l.LastLevel ?? memory.FirstWaveLevel(l.Stage) ?? hardestCleared)
            .ThenBy(l => l.Stage)
            .FirstOrDefault();
    }

    /// <summary>
    /// Whether the endless stage is played after clearing <paramref name="stage"/>: the last stage of a
    /// chapter, where the next stage in the list starts another chapter, and the last stage of all.
    /// </summary>
    public static bool EndsChapter(IReadOnlyList<StageListing> listings, int stage)
    {
        var ordered = listings.Where(l => l.Stage != StageCatalogue.EndlessStage).OrderBy(l => l.Stage).ToList();
        var index = ordered.FindIndex(l => l.Stage == stage);
        return index >= 0 && (index == ordered.Count - 1 || ordered[index + 1].Chapter != ordered[index].Chapter);
    }

    private static StageTries TriesOf(IReadOnlyDictionary<int, StageTries> tries, int stage) => tries.GetValueOrDefault(stage, StageTries.None);
}
