using Brindlemark.Campaign.Battle;
using Brindlemark.Campaign.Campaign;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Progression;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Tests;

public sealed class BoostedKindTests
{
    private const int assassin = 12;

    [Fact]
    public void The_first_build_phase_refreshes_the_offers_until_a_boosted_kind_can_be_hired()
    {
        var store = new MemorySaveStore();
        StartingSave.Prepare(store, 16);
        HeroRecord.TryParse(store.LoadString(SaveKeys.heroSaveData), out var heroes);
        heroes[assassin] = heroes[assassin] with { skillLv = 10 };
        store.Save(SaveKeys.heroSaveData, HeroRecord.Format(heroes));
        var engine = new Engine(store, 1);
        var host = new HeadlessHost(engine);
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, GameBootstrap.BattleAlias, 16, 0);
        for (var frame = 0; frame < 600 && DungeonSystemManager.instance?.startBox is not { activeSelf: true }; frame++)
        {
            host.RunFrame();
        }

        var firstOffers = ShoppingManager.instance!.shoppingOptionShownList.Select(card => card!.heroNo).ToList();
        Assert.DoesNotContain(assassin, firstOffers);

        new BattlePlayer(new BattleScreen(engine, host), null, new HashSet<int> { assassin }, new HeroKnowledge()).Play(frameLimit: 10);

        Assert.Contains(HeroManager.instance!.frontSlotHeroes, hero => hero?.statStruct.no == assassin);
    }
}
