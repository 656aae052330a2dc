using Brindlemark.Game.Progression;
using Brindlemark.Platform.Storage;

namespace Brindlemark.KillCheck;

/// <summary>What a restart reads of the records a first clear writes, and whether the store was damaged.</summary>
internal sealed record Progress(string stages, string heroes, string gold, bool damaged)
{
    public static Progress Read(string dataDir)
    {
        var store = new FileSaveStore(dataDir);
        return new Progress(
            store.LoadString(SaveKeys.stageSaveData),
            store.LoadString(SaveKeys.heroSaveData),
            store.LoadString(SaveKeys.goldSaveData),
            store.recoveryNotices.Count > 0);
    }

    /// <summary>
    /// A player who has been through the battle's tutorials but not yet cleared stage 0: the script
    /// plays the battle, not the tutorial pages.
    /// </summary>
    public static void SeedTutorialsSeen(string dataDir)
    {
        var store = new FileSaveStore(dataDir);
        using var batch = store.BeginBatch();
        store.Save(SaveKeys.firstStageTuto, true);
        store.Save(SaveKeys.positionTuto, true);
        batch.Commit();
    }

    /// <summary>Nothing of the clear yet: no records, or the records a new player starts with.</summary>
    public bool IsBeforeTheClear =>
        !damaged
        && (stages.Length == 0 || stages == StageRecord.defaultText)
        && (heroes.Length == 0 || heroes == HeroRecord.defaultText)
        && (gold.Length == 0 || gold == CurrencyRecord.defaultText);

    public override string ToString() =>
        $"stages {stages}, heroes {heroes}, gold {gold}, damaged {damaged}";
}
