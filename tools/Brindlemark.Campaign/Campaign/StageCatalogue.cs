using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Platform;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Campaign;

/// <summary>
/// The game's stage catalogue, for preparing a save that starts mid-campaign (what the clears before it
/// paid). The bot's own play never reads it: it goes by what the stage page and its battles show.
/// </summary>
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
}
