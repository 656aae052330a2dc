using Brindlemark.Game.Progression;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// The save of a player who cleared every stage before the first one played, each once: the unlocks,
/// the hero unlocks, the hit-point levels and the doubled first-clear red and blue stones those clears
/// give. Lets <c>--from</c> start mid-campaign without playing what comes before.
/// </summary>
internal static class StartingSave
{
    public static void Prepare(ISaveStore store, int firstStage)
    {
        SaveRecords.SeedAndRepair(store);
        StageRecord.TryParse(store.LoadString(SaveKeys.stageSaveData), out var stages);
        HeroRecord.TryParse(store.LoadString(SaveKeys.heroSaveData), out var heroes);
        CurrencyRecord.TryParse(store.LoadString(SaveKeys.goldSaveData), out var currencies);
        foreach (var stage in CampaignPlan.Before(firstStage))
        {
            StageCatalogue.Clear(stages, stage);
            if (stage + 2 < heroes.Count)
            {
                heroes[stage + 2] = heroes[stage + 2] with { isUnlock = true };
            }

            var level = StageCatalogue.LevelAtClear(stage);
            currencies = currencies with
            {
                redStone = currencies.redStone + (2 * (int)(level * 6f)),
                blueStone = currencies.blueStone + (2 * (int)level),
                hpLv = currencies.hpLv + 1,
            };
        }

        store.Save(SaveKeys.stageSaveData, StageRecord.Format(stages));
        store.Save(SaveKeys.heroSaveData, HeroRecord.Format(heroes));
        store.Save(SaveKeys.goldSaveData, CurrencyRecord.Format(currencies));
    }
}
