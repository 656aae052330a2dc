/*
 * Checks that a stage record that cannot be read is reported to the player and that a sound store
 * stays quiet. The notice board sits under the persistent root, so it is looked up there and not
 * among the battle's own objects.
 */
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Scenes;

public sealed class RecoveryNoticeTests
{
    [Fact]
    public void A_damaged_record_is_told_to_the_player_over_the_battle_until_they_close_the_notice()
    {
        var store = new MemorySaveStore();
        // The record has to be in the store before the world is created, since the notice is
        // already open when Create returns.
        store.Save(SaveKeys.stageSaveData, "1|2|x");

        var world = BattleWorld.Create(store: store);
        var board = world.engine.persistentRootTransform.gameObject.GetComponentInChildren<RecoveryNoticeBoard>()!;

        Assert.True(board.panel.activeInHierarchy);
        Assert.Contains("stageSaveData.damaged", board.message.text);
        // The damaged text is kept unchanged under a key of its own.
        Assert.Equal("1|2|x", store.LoadString("stageSaveData.damaged"));

        var ok = board.panel.GetComponentInChildren<UiButton>()!;
        world.Tap(ok.GetComponent<UiImage>()!);

        Assert.False(board.panel.activeInHierarchy);
        Assert.NotNull(world.dungeon);
    }

    [Fact]
    public void A_sound_store_shows_no_notice()
    {
        var world = BattleWorld.Create();

        var board = world.engine.persistentRootTransform.gameObject.GetComponentInChildren<RecoveryNoticeBoard>()!;

        Assert.False(board.panel.activeInHierarchy);
    }
}
