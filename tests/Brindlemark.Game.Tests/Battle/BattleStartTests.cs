/*
 * Checks what a battle takes from the save store and from the start call. The first two tests
 * write a currency record before `BattleWorld.Create`, because the hit points are read while the
 * battle starts. The last one skips that helper and drives `GameBootstrap` directly, so it can
 * vary the scene name.
 */
using Brindlemark.Game.Content;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Battle;

public sealed class BattleStartTests
{
    [Theory]
    [InlineData(1, 160)]
    [InlineData(2, 178)]
    [InlineData(3, 201)]
    [InlineData(10, 466)]
    public void The_battle_starts_with_the_hit_points_of_the_stored_hit_point_level(int hpLv, int hp)
    {
        var store = new MemorySaveStore();
        // The fourth field is the hit point level: 2 gives 178. The same text is compared at the
        // end, so starting a battle must not rewrite a readable record.
        store.Save(SaveKeys.goldSaveData, $"12|3|0|{hpLv}|0|0");

        var world = BattleWorld.Create(store: store);

        Assert.Equal(hp, LobbyStageDataManager.instance!.savedMaxHp);
        Assert.Equal($"{hp} / {hp}", world.dungeon.hpTextViewer!.text);
        Assert.Equal($"12|3|0|{hpLv}|0|0", store.LoadString(SaveKeys.goldSaveData));
    }

    [Fact]
    public void A_damaged_currency_record_is_reset_before_the_battle_reads_it()
    {
        var store = new MemorySaveStore();
        // "lots" is no number, so the whole record falls back to the default text, level 1 gives
        // 160, and one recovery notice is left.
        store.Save(SaveKeys.goldSaveData, "12|3|0|lots|0|0");

        var world = BattleWorld.Create(store: store);

        Assert.Equal(160, world.dungeon.nowHp);
        Assert.Equal(CurrencyRecord.defaultText, store.LoadString(SaveKeys.goldSaveData));
        Assert.Single(store.recoveryNotices);
    }

    [Theory]
    [InlineData("ingame", 0, 20)]
    [InlineData("00.InGame", 43, 50)]
    [InlineData(null, 12, 80)]
    public void Both_scene_names_and_no_name_start_the_chosen_stage(string? sceneName, int stageNo, int startGold)
    {
        var engine = TestWorld.NewEngine(seed: 3);
        GameBootstrap.RegisterScenes(engine);

        GameBootstrap.Start(engine, sceneName, stageNo, 0);
        engine.Step(1f / 60f);

        Assert.Equal(InGameScene.SceneName, engine.Scenes.activeSceneName);
        Assert.Equal(stageNo, LobbyStageDataManager.instance!.savedStageStat.stageNo);
        Assert.Equal(new BattleDescription(1, 160, startGold, false), GameBootstrap.DescribeBattle(engine));
    }
}
