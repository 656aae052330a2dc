/*
 * Checks what the lobby does with saved records that are damaged, impossible or sound. A bad
 * record is copied under its key with \".damaged\" added, replaced by its default text and
 * reported on the recovery notice board, while the other records stay as they are. The damage is
 * placed at different points: in the store just before the lobby reads it, in the store from the
 * beginning, or in the store file itself. The remaining tests make sure that sound records lose
 * nothing when the lobby writes them back.
 */
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Lobby;

public sealed class LobbyRecordsTests
{
    /// <summary>
    /// Each case breaks one record with a slot that is not a number; the last argument is the
    /// wording by which the notice names the lost progress.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.stageSaveData, "1|2|x", "stage progress")]
    [InlineData(SaveKeys.heroSaveData, "1|10c", "hero progress")]
    [InlineData(SaveKeys.goldSaveData, "5|5|five|1|0|0", "stones, orbs")]
    public void A_record_damaged_after_boot_is_kept_aside_reseeded_and_told_while_the_lobby_opens(string key, string damaged, string told)
    {
        // The records were sound at boot; the damage reaches the store just before the lobby reads it.
        var world = LobbyWorld.Create(beforeOpening: engine => engine.Store.Save(key, damaged));

        Assert.Equal(damaged, world.store.LoadString(key + ".damaged"));
        Assert.Contains(world.store.recoveryNotices, notice => notice.Contains(told, StringComparison.Ordinal));
        Assert.True(Board(world.engine).panel.activeSelf);

        // The same figures hold whichever record was hit, since the world starts from defaults: 44
        // stage buttons, 12 heroes and the 160 hit points of level 1.
        Assert.Equal(44, world.stages.stageButtonList.Count);
        Assert.Equal("STAGE 1-1", world.stages.stageNoViewer.text);
        Assert.Equal(12, world.heroes.lobbyHeroList.Count);
        Assert.Equal("Max Hp 160", world.heroes.hpViewer.text);
        Assert.Equal("0", world.heroes.goldOrbViewer.text);
    }

    /// <summary>
    /// Every slot here reads as a number but breaks a rule: negative red stones, negative golden
    /// orbs or blue stones, a hit-point level below 1, or a negative high score.
    /// </summary>
    [Theory]
    [InlineData("-5000|0|0|1|0|0")]
    [InlineData("0|-3|0|1|0|0")]
    [InlineData("9|0|-50|1|0|0")]
    [InlineData("9000|10|10|0|0|0")]
    [InlineData("9000|10|10|1|0|-1")]
    public void A_currency_record_holding_impossible_values_is_kept_aside_and_the_lobby_starts_it_afresh(string impossible)
    {
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(currencies: impossible));

        // The 9000 red stones of the last two cases must not survive: one impossible slot discards
        // the whole record.
        Assert.Equal(("0", "0", "0"), (world.heroes.redStoneViewer.text, world.heroes.blueStoneViewer.text, world.heroes.goldOrbViewer.text));
        Assert.Equal("Max Hp 160", world.heroes.hpViewer.text);
        Assert.Equal(impossible, world.store.LoadString(SaveKeys.goldSaveData + ".damaged"));
        Assert.Equal(CurrencyRecord.defaultText, world.store.LoadString(SaveKeys.goldSaveData));
        var board = Board(world.engine);
        Assert.True(board.panel.activeSelf);
        Assert.Contains("\"goldSaveData.damaged\"", board.message.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The currency record is kept as text. The first entry is no whole number despite its type,
    /// and the second is a sound int where text is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"type\": \"int\", \"value\": 1.5}")]
    [InlineData("{\"type\": \"int\", \"value\": 7}")]
    public void A_currency_record_that_does_not_read_in_the_store_file_costs_only_itself(string entry)
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-records").FullName;
        try
        {
            var stages = LobbyWorld.Stages((0, StageClearStatus.cleared), (1, StageClearStatus.unlocked));
            // The file is written by hand because a store's own Save could not produce such an
            // entry. The stage record beside it is sound and has to survive.
            File.WriteAllText(
                Path.Combine(folder, FileSaveStore.StoreFileName),
                "{\"version\": 1, \"values\": {\"stageSaveData\": {\"type\": \"text\", \"value\": \"" + stages + "\"}, \"goldSaveData\": " + entry + "}}");

            var world = LobbyWorld.Create(new FileSaveStore(folder));

            Assert.Equal(stages, world.store.LoadString(SaveKeys.stageSaveData));
            Assert.Equal(StageClearStatus.unlocked, world.stages.loadStatusList[1]);
            Assert.Equal(("0", "Max Hp 160"), (world.heroes.redStoneViewer.text, world.heroes.hpViewer.text));
            Assert.True(world.store.KeyExists(SaveKeys.goldSaveData + ".damaged"));
            Assert.Contains("\"goldSaveData.damaged\"", Board(world.engine).message.text, StringComparison.Ordinal);
            // Only the store file and its backup may remain, so the damaged entry is kept inside
            // the store and not in a further file.
            Assert.Equal(["store.backup.json", FileSaveStore.StoreFileName], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Raising the hit-point level costs 8 red stones and rewrites the whole record, so slots the
    /// purchase does not use, here 1 and 999, have to be carried along.
    /// </summary>
    [Fact]
    public void The_reserved_flag_and_the_high_score_survive_a_purchase()
    {
        var store = LobbyWorld.StoreWith(currencies: "8|0|0|1|1|999");
        var world = LobbyWorld.Create(store);

        world.heroes.OnHpUpgradeButtonClick();

        Assert.Equal("0|0|0|2|1|999", store.LoadString(SaveKeys.goldSaveData));
    }

    [Fact]
    public void The_stage_record_written_back_from_the_lobby_is_the_record_it_read()
    {
        // The record mixes all four statuses, including the endless stage at index 43, so a status
        // lost or shifted on the way would show.
        var stages = LobbyWorld.Stages((0, StageClearStatus.hardCleared), (1, StageClearStatus.cleared), (2, StageClearStatus.unlocked), (43, StageClearStatus.unlocked));
        var store = LobbyWorld.StoreWith(stages);
        var world = LobbyWorld.Create(store);

        world.stages.SaveStageData();

        Assert.Equal(stages, store.LoadString(SaveKeys.stageSaveData));
    }

    [Fact]
    public void A_stored_stage_number_that_points_at_nothing_playable_selects_stage_1_1()
    {
        // Stage 40 exists but is locked in the default record, so the stored choice is dropped in
        // favour of stage 0.
        var world = LobbyWorld.Create(beforeOpening: engine => engine.Store.Save(SaveKeys.stageNo, 40));

        Assert.Equal(0, world.stages.currentSelectedStageNo);
        Assert.Equal("STAGE 1-1", world.stages.stageNoViewer.text);
    }

    /// <summary>
    /// The board hangs below the engine's persistent root, not in the lobby scene, so it is looked
    /// up from there.
    /// </summary>
    private static RecoveryNoticeBoard Board(Engine engine) =>
        engine.persistentRootTransform.gameObject.GetComponentInChildren<RecoveryNoticeBoard>()!;
}
