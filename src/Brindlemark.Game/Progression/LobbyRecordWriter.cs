using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Progression;

/// <summary>The lobby's writes that belong to one purchase, made as one.</summary>
public static class LobbyRecordWriter
{
    /// <summary>A hero upgrade: the stones it cost and the hero's new level, both or neither.</summary>
    public static void SaveHeroesAndCurrencies(ISaveStore store, string heroSaveData, string goldSaveData)
    {
        using SaveBatch batch = store.BeginBatch();
        store.Save(SaveKeys.heroSaveData, heroSaveData);
        store.Save(SaveKeys.goldSaveData, goldSaveData);
        batch.Commit();
    }
}
