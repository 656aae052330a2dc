using Brindlemark.Game.Progression;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// The save of a player who cleared every stage listed before the first one played, each once: the unlocks,
/// the hero unlocks, the hit-point levels and the doubled first-clear red and blue stones those clears
/// give. Lets <c>--from</c> start mid-campaign without playing what comes before.
/// </summary>
internal static class StartingSave
{
    public static void Prepare(ISaveStore store, int firstStage)
    {
        SaveRecords.SeedAndRepair(store);
        var stages = store.LoadString(SaveKeys.stageSaveData);
        var heroes = store.LoadString(SaveKeys.heroSaveData);
        var currencyText = store.LoadString(SaveKeys.goldSaveData);
        CurrencyRecord.TryParse(currencyText, out var currencies);
        foreach (var stage in Enumerable.Range(0, firstStage))
        {
            stages = StageRecord.WithClear(stages, stage, false).text;
            heroes = HeroRecord.WithClear(heroes, stage);
            currencies = currencies.Paid(StoneReward.OfClear(StageCatalogue.LevelAtClear(stage)).Doubled(), hpLevels: 1);
        }

        store.Save(SaveKeys.stageSaveData, stages);
        store.Save(SaveKeys.heroSaveData, heroes);
        store.Save(SaveKeys.goldSaveData, CurrencyRecord.WithValues(currencyText, currencies));
    }
}
