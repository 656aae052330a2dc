/*
 * Checks the save a campaign gets when it begins at stage 16: Prepare writes it to the store, and
 * progress and heroes are then read back from there.
 */
using Brindlemark.Campaign.Campaign;
using Brindlemark.Game.Progression;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Tests;

public sealed class StartingSaveTests
{
    [Fact]
    public void Starting_at_2_1_counts_chapter_1_as_cleared_once_with_its_unlocks_and_pay()
    {
        var store = new MemorySaveStore();
        StartingSave.Prepare(store, 16);
        var progress = Progress.Read(store);

        Assert.All(Enumerable.Range(0, 16), stage => Assert.True(progress.IsCleared(stage)));
        // 16 and 24 are the first stages of chapters 2 and 3, and 43 is the endless stage.
        Assert.True(progress.IsUnlocked(16) && progress.IsUnlocked(24) && progress.IsUnlocked(43));
        Assert.False(progress.IsCleared(16));
        Assert.Equal(17, progress.Currencies.hpLv);

        // 1-1 ends at level 7: 2 × 42 red stones; every kind is open after 1-11.
        Assert.True(progress.Currencies.redStone > 84);
        HeroRecord.TryParse(store.LoadString(SaveKeys.heroSaveData), out var heroes);
        // Entry 0 is skipped, as the kinds are numbered from 1.
        Assert.All(heroes.Skip(1), hero => Assert.True(hero.isUnlock));
    }
}
