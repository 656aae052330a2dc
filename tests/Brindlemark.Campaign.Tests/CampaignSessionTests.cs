using Brindlemark.Campaign.Campaign;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Tests;

public sealed class CampaignSessionTests
{
    [Fact]
    public void The_bot_starts_in_the_lobby_wins_the_first_stage_and_spends_what_it_paid()
    {
        var store = new MemorySaveStore();
        StartingSave.Prepare(store, 0);
        var session = new CampaignSession(store, 1, null);

        var outcome = session.Play(0);
        Assert.True(outcome.Won);
        Assert.Equal(3, outcome.WaveReached);
        Assert.Contains(1, outcome.KindsFielded);

        var paid = Progress.Read(store);
        Assert.True(paid.IsCleared(0) && paid.IsUnlocked(1));
        // Checked before Spend, which lowers the same stored amount.
        Assert.Equal(84, paid.Currencies.redStone);

        // The first clear pays 84 red and 14 blue stones: a level limit (40), hit-point levels and an attack boost (21 needs more).
        var spent = session.Spend([1]);
        Assert.Contains("hit-point levels", spent, StringComparison.Ordinal);
        Assert.True(Progress.Read(store).Currencies.redStone < 84);
    }

    [Fact]
    public void The_stage_page_is_read_as_it_shows_titles_locks_and_marks()
    {
        var store = new MemorySaveStore();
        StartingSave.Prepare(store, 16);
        var session = new CampaignSession(store, 1, null);

        var page = session.ReadStages([]);

        Assert.Equal(44, page.Count);
        Assert.Equal(("1-16", true, false), (page[15].ShortTitle, page[15].Cleared, page[15].Locked));
        Assert.Equal(("2-1", false, false), (page[16].ShortTitle, page[16].Cleared, page[16].Locked));
        Assert.Equal(("3-1", false), (page[24].ShortTitle, page[24].Locked));
        Assert.True(page[17].Locked && page[33].Locked);
        Assert.Equal(("2", "FIANL"), (page[16].Chapter, page[42].Chapter));

        // The panel's enemy levels and clear pay, for the open stages; 2-1's first clear pays double.
        Assert.True(page[16].FirstLevel < page[16].LastLevel && page[24].LastLevel > page[16].LastLevel);
        Assert.True(page[16].ClearRed > page[15].ClearRed);
        Assert.Null(page[17].LastLevel);
    }
}
