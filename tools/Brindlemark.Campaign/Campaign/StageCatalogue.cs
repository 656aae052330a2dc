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
        StageRecord.TryParse(StageRecord.WithClear(StageRecord.Format(statuses), stage, false).text, out var cleared);
        cleared.CopyTo(statuses, 0);
    }
}
