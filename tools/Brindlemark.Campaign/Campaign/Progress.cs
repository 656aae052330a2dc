/*
 * Takes a snapshot of the saved progress; it does not follow later saves, so SeedCampaign reads it
 * again around each battle.
 */
using Brindlemark.Game.Progression;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Campaign.Campaign;

/// <summary>The player's progress as the store keeps it: stage statuses and the three currencies.</summary>
internal sealed record Progress(StageClearStatus[] Stages, CurrencyValues Currencies)
{
    public static Progress Read(ISaveStore store)
    {
        StageRecord.TryParse(store.LoadString(SaveKeys.stageSaveData), out var stages);
        CurrencyRecord.TryParse(store.LoadString(SaveKeys.goldSaveData), out var currencies);
        return new Progress(stages ?? [], currencies);
    }

    public bool IsUnlocked(int stage) => stage < Stages.Length && Stages[stage] != StageClearStatus.locked;

    /// <summary>
    /// Statuses above cleared count too, whereas SeedCampaign takes exactly cleared as a mission
    /// still open.
    /// </summary>
    public bool IsCleared(int stage) => stage < Stages.Length && Stages[stage] >= StageClearStatus.cleared;
}
