using Brindlemark.Campaign.Campaign;
using Brindlemark.Game.Progression;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Tests;

public sealed class LobbySpendingTests
{
    /// <summary>
    /// A player who cleared chapter 1 once, whose five favourites stand at the boost lock of 10 (3-1 not
    /// cleared) and the level-limit lock of 20 (2-1 not cleared), holding stones that would buy plenty.
    /// </summary>
    private static MemorySaveStore LockedFavourites(int red, int blue)
    {
        var store = new MemorySaveStore();
        StartingSave.Prepare(store, 16);
        HeroRecord.TryParse(store.LoadString(SaveKeys.heroSaveData), out var heroes);
        for (var kind = 1; kind <= 5; kind++)
        {
            heroes[kind] = heroes[kind] with { enhanceLimit = 20, skillLv = 10 };
        }

        store.Save(SaveKeys.heroSaveData, HeroRecord.Format(heroes));
        var currencies = Progress.Read(store).Currencies with { redStone = red, blueStone = blue };
        store.Save(SaveKeys.goldSaveData, CurrencyRecord.Format(currencies));
        return store;
    }

    private static List<HeroRecordEntry> Heroes(ISaveStore store)
    {
        HeroRecord.TryParse(store.LoadString(SaveKeys.heroSaveData), out var heroes);
        return heroes;
    }

    [Fact]
    public void Locked_favourites_leave_the_stones_to_the_next_kinds_fielded_first()
    {
        var store = LockedFavourites(red: 300, blue: 100);
        var session = new CampaignSession(store, 1, null);

        session.Spend([1, 2, 3, 4, 5, 9]);

        var heroes = Heroes(store);
        Assert.All(Enumerable.Range(1, 5), kind => Assert.Equal((20, 10), (heroes[kind].enhanceLimit, heroes[kind].skillLv)));

        // Archer, fielded next, is raised first; the kinds never fielded take the rest: four boosts of 21 or 22.
        Assert.True(heroes[9].skillLv > 1 && heroes[9].enhanceLimit > 10);
        Assert.True(heroes[6].skillLv > 1 && heroes[6].enhanceLimit > 10);
        Assert.Equal(4, heroes.Skip(6).Sum(h => h.skillLv - 1));
        var left = Progress.Read(store).Currencies;
        Assert.True(left.blueStone < 21, $"{left.blueStone} blue stones kept, one boost costs 21");
        Assert.True(left.redStone < 58, $"{left.redStone} red stones kept, the next level limit costs 58");
    }
}
