using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Platform;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Campaign;

/// <summary>The stages as the lobby lists them, and which stages a first clear opens.</summary>
internal static class StageCatalogue
{
    public const int EndlessStage = 43;

    private static readonly Lazy<List<StageStatStruct>> stages = new(() =>
    {
        // The catalogue's hard-mission texts need the translator and the hero names.
        var engine = new Engine(new MemorySaveStore(), 0);
        var keeper = engine.CreateObject("catalogue");
        keeper.AddComponent<TranslateMaanger>();
        keeper.AddComponent<HeroDictionaryManager>();
        var catalogue = keeper.AddComponent<LobbyStageDataManager>();
        catalogue.InitializeStageDict();
        return [.. catalogue.stageDictList];
    });

    public static IReadOnlyList<StageStatStruct> Stages => stages.Value;

    /// <summary>Enemy level after the last wave: what a clear's red and blue stones are reckoned from.</summary>
    public static float LevelAtClear(int stage)
    {
        var record = Stages[stage];
        return record.startLv + (record.waveCount * MathF.Max((float)(record.finalLv - record.startLv) / record.waveCount, 1f));
    }

    /// <summary>Applies the unlocks of a first clear of <paramref name="stage"/> to the statuses, as the clear screen announces them.</summary>
    public static void Clear(StageClearStatus[] statuses, int stage)
    {
        statuses[stage] = StageClearStatus.cleared;
        foreach (var opened in OpenedBy(stage))
        {
            if (statuses[opened] == StageClearStatus.locked)
            {
                statuses[opened] = StageClearStatus.unlocked;
            }
        }

        if (statuses[20] >= StageClearStatus.unlocked && statuses[28] >= StageClearStatus.unlocked && statuses[33] == StageClearStatus.locked)
        {
            statuses[33] = StageClearStatus.unlocked;
        }
    }

    private static IEnumerable<int> OpenedBy(int stage)
    {
        switch (stage)
        {
            case 11:
                yield return 12;
                yield return EndlessStage;
                break;
            case 15:
                yield return 16;
                yield return 24;
                yield return EndlessStage;
                break;
            case 23 or 32 or 42 or EndlessStage:
                break;
            default:
                yield return stage + 1;
                break;
        }
    }
}
