using Brindlemark.Game.Content;
using Brindlemark.Game.Progression;
using Brindlemark.Platform;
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
        if (firstStage == 0)
        {
            return;
        }

        var catalogue = Catalogue();
        StageRecord.TryParse(store.LoadString(SaveKeys.stageSaveData), out var stages);
        HeroRecord.TryParse(store.LoadString(SaveKeys.heroSaveData), out var heroes);
        CurrencyRecord.TryParse(store.LoadString(SaveKeys.goldSaveData), out var currencies);
        for (var stage = 0; stage < Math.Min(firstStage, CampaignPlan.EndlessStage); stage++)
        {
            stages[stage] = StageClearStatus.cleared;
            foreach (var opened in OpenedBy(stage))
            {
                if (stages[opened] == StageClearStatus.locked)
                {
                    stages[opened] = StageClearStatus.unlocked;
                }
            }

            if (stage + 2 < heroes.Count)
            {
                heroes[stage + 2] = heroes[stage + 2] with { isUnlock = true };
            }

            var record = catalogue[stage];
            var level = record.startLv + (record.waveCount * MathF.Max((float)(record.finalLv - record.startLv) / record.waveCount, 1f));
            currencies = currencies with
            {
                redStone = currencies.redStone + (2 * (int)(level * 6f)),
                blueStone = currencies.blueStone + (2 * (int)level),
                hpLv = currencies.hpLv + 1,
            };
        }

        if (stages[20] >= StageClearStatus.cleared && stages[28] >= StageClearStatus.cleared && stages[33] == StageClearStatus.locked)
        {
            stages[33] = StageClearStatus.unlocked;
        }

        store.Save(SaveKeys.stageSaveData, StageRecord.Format(stages));
        store.Save(SaveKeys.heroSaveData, HeroRecord.Format(heroes));
        store.Save(SaveKeys.goldSaveData, CurrencyRecord.Format(currencies));
    }

    private static IEnumerable<int> OpenedBy(int stage)
    {
        if (stage == CampaignPlan.EndlessOpensAfter)
        {
            yield return CampaignPlan.EndlessStage;
        }

        if (stage == 15)
        {
            yield return 16;
            yield return 24;
            yield return CampaignPlan.EndlessStage;
        }
        else if (stage is not (23 or 32 or 42))
        {
            yield return stage + 1;
        }
    }

    /// <summary>The stage catalogue as the lobby builds it, from a throwaway engine.</summary>
    private static List<StageStatStruct> Catalogue()
    {
        var engine = new Engine(new MemorySaveStore(), 0);
        return [.. GameBootstrap.SelectStage(engine, 0, 0).stageDictList];
    }
}
