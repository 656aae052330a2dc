/*
 * Drives whole games through boot, menu, lobby and battle, and checks what a scene change does to
 * saved records, the closing overlay, time scale, input and static manager instances. FlowWorld
 * starts a game as the command line does, while BattleWorld starts one in a battle. ChangeScene
 * begins a change that later frames carry out, so tests run frames until isChanging is false. The
 * managers are reached through static instances, so starting another game in a test changes what
 * they return.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Board;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Boot;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Content.Menu;
using Brindlemark.Game.Economy;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

using static Brindlemark.Game.Scenes.InitializeManager;

namespace Brindlemark.Game.Tests.Scenes;

public sealed class SceneFlowTests
{
    [Fact]
    public void A_fresh_install_boots_into_the_start_screen_with_the_default_records_and_stage_0_chosen()
    {
        var world = FlowWorld.Start();

        Assert.Equal(BootScene.SceneName, world.scene);
        // The boot wait ends between 3.4 and 3.6 seconds: no change is under way at the first
        // check, and one is at the second.
        world.Seconds(3.4f);
        Assert.False(world.boot.isChanging);
        world.Seconds(0.2f);
        Assert.True(world.boot.isChanging);
        world.FinishChange();

        Assert.Equal(MenuScene.SceneName, world.scene);
        Assert.Equal(StageRecord.defaultText, world.store.LoadString(SaveKeys.stageSaveData));
        Assert.Equal(HeroRecord.defaultText, world.store.LoadString(SaveKeys.heroSaveData));
        Assert.Equal(CurrencyRecord.defaultText, world.store.LoadString(SaveKeys.goldSaveData));
        Assert.Equal(0, world.store.LoadInt(SaveKeys.stageNo));
        // On a first start the boot manager holds the same default texts that it wrote to the
        // store.
        Assert.Equal(
            (StageRecord.defaultText, HeroRecord.defaultText, CurrencyRecord.defaultText),
            (world.boot.stageSaveData, world.boot.heroSaveData, world.boot.goldSaveData));
        // Absent records are an ordinary first start rather than a damaged store, so no recovery
        // may be reported.
        Assert.Empty(world.store.recoveryNotices);
    }

    [Fact]
    public void A_later_start_keeps_the_records_and_forgets_the_stage_chosen_last()
    {
        var store = new MemorySaveStore();
        // Three leading values and 41 zeros make a record of 44 fields that differs from the
        // default, so a reset would show.
        var stages = "2|2|1|" + string.Join("|", Enumerable.Repeat("0", 41));
        const string heroes = "0|10|1c1|12|2c1|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1";
        const string gold = "84|14|35|3|1|90";
        store.Save(SaveKeys.stageSaveData, stages);
        store.Save(SaveKeys.heroSaveData, heroes);
        store.Save(SaveKeys.goldSaveData, gold);
        store.Save(SaveKeys.stageNo, 2);

        var world = FlowWorld.Start(store);

        // Stage 2 was saved above, and starting the game has already put it back to 0 while the
        // three records stay as they were.
        Assert.Equal(0, store.LoadInt(SaveKeys.stageNo));
        Assert.Equal((stages, heroes, gold), (store.LoadString(SaveKeys.stageSaveData), store.LoadString(SaveKeys.heroSaveData), store.LoadString(SaveKeys.goldSaveData)));
        Assert.Equal(("", "", ""), (world.boot.stageSaveData, world.boot.heroSaveData, world.boot.goldSaveData));
    }

    [Fact]
    public void The_overlay_closes_loads_behind_itself_turns_and_opens_back_to_rest()
    {
        var world = FlowWorld.Start(scene: GameBootstrap.LobbyAlias);
        var boot = world.boot;
        var top = boot.locker[0];
        var bottom = boot.locker[1];
        // The rest positions are read before the change moves the panels, and each later phase is
        // measured against them.
        var topRest = top.anchoredPosition;
        var bottomRest = bottom.anchoredPosition;
        Assert.False(boot.lockerParent!.activeSelf);
        // Kept to tell by identity when the lobby has been replaced, since the old and new scenes
        // are of the same kind.
        var firstLobby = LobbyStageDataManager.instance;

        boot.ChangeScene(SceneCode.Lobby);
        world.host.RunFrame();
        Assert.True(boot.lockerParent.activeSelf);
        Assert.True(top.anchoredPosition.Y > topRest.Y + 100f, "The upper panel closes from above.");
        Assert.True(bottom.anchoredPosition.Y < bottomRest.Y - 100f, "The lower panel closes from below.");

        // FramesUntil gives 0 when the condition already holds and -1 on a timeout, so a result
        // above 0 means the tag appeared in a later frame.
        Assert.True(world.FramesUntil(() => boot.loadingTag!.activeSelf) > 0);
        Assert.Equal((topRest, bottomRest), (top.anchoredPosition, bottom.anchoredPosition));
        // With the panels shut and the loading tag up, the old lobby is still in place; the new
        // one has arrived by the time the tag goes.
        Assert.Same(firstLobby, LobbyStageDataManager.instance);

        Assert.True(world.FramesUntil(() => !boot.loadingTag!.activeSelf) > 0);
        Assert.NotSame(firstLobby, LobbyStageDataManager.instance);
        // The parent has been turned over by the time loading ends. It has to be back at 0 when
        // the change finishes, or the next change would start upside down.
        Assert.Equal(180f, boot.lockerParent.transform.localRotationZ);
        world.host.RunFrame();

        // Turned over, the upper panel now leaves towards the bottom and the lower one towards the top.
        Assert.True(top.anchoredPosition.Y < -topRest.Y, "The upper panel opens downwards.");
        Assert.True(bottom.anchoredPosition.Y > -bottomRest.Y, "The lower panel opens upwards.");

        world.FinishChange();
        Assert.False(boot.lockerParent.activeSelf);
        Assert.False(boot.loadingTag!.activeSelf);
        Assert.Equal(0f, boot.lockerParent.transform.localRotationZ);
        Assert.Equal((topRest, bottomRest), (top.anchoredPosition, bottom.anchoredPosition));
        Assert.Equal(0f, top.transform.localRotationZ);
        // Input is blocked during a change, so a block left behind here would make the new scene
        // deaf to the player.
        Assert.False(world.engine.Input.isBlocked);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0f)]
    public void A_change_asked_for_at_double_speed_or_paused_runs_at_normal_speed(float timeScale)
    {
        var world = FlowWorld.Start(scene: GameBootstrap.LobbyAlias);
        world.boot.ChangeScene(SceneCode.Lobby);
        // An undisturbed change supplies the frame count that the second one must match, so no
        // duration is written into the test.
        var normalFrames = world.FinishChange();

        world.engine.Time.timeScale = timeScale;
        world.boot.ChangeScene(SceneCode.Lobby);

        // The scale is back at 1 as soon as the change is requested, before any frame has run.
        Assert.Equal(1f, world.engine.Time.timeScale);
        Assert.Equal(normalFrames, world.FinishChange());
    }

    [Fact]
    public void Taps_and_keys_during_a_change_do_nothing_and_a_second_request_is_ignored()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var dungeon = world.dungeon;
        var speedButton = dungeon.speedViewer!.transform.parent!.gameObject.GetComponent<UiImage>()!;
        var boot = InitializeManager.instance;

        // The two requests name different scenes, so the scene reached at the end tells which one
        // counted: the first, InGame.
        boot.ChangeScene(SceneCode.InGame);
        boot.ChangeScene(SceneCode.Lobby);
        world.Tap(dungeon.waveStartButton!.GetComponent<UiImage>()!);
        world.Tap(speedButton);
        world.PressKey(BattleKeyboard.waveStartKey);
        world.PressKey(BattleKeyboard.speedKey);

        // The taps and keys above went to the outgoing battle's own controls, and neither its wave
        // nor its speed may have changed.
        Assert.False(dungeon.isWaveOngoing);
        Assert.False(dungeon.isX2abled);
        Assert.True(world.RunUntil(() => !boot.isChanging, 10f));
        Assert.Equal(InGameScene.SceneName, world.engine.Scenes.activeSceneName);

        // The battle that came in answers again.
        world.PressKey(BattleKeyboard.speedKey);
        // Read through world.dungeon, because the local variable still refers to the battle that
        // was replaced.
        Assert.True(world.dungeon.isX2abled);
    }

    [Fact]
    public void The_managers_of_a_scene_that_went_are_out_of_reach_and_the_carried_ones_stay()
    {
        var world = BattleWorld.Create(stageNo: 0);
        var selection = LobbyStageDataManager.instance;

        InitializeManager.instance.ChangeScene(SceneCode.Lobby);
        Assert.True(world.RunUntil(() => !InitializeManager.instance.isChanging, 10f));

        Assert.Equal(LobbyScene.SceneName, world.engine.Scenes.activeSceneName);
        // Code in the lobby that tests an instance for null must find the battle gone, so each
        // battle manager has to give up its static reference.
        Assert.Null(DungeonSystemManager.instance);
        Assert.Null(StageResultManager.instance);
        Assert.Null(HardMissionManager.instance);
        Assert.Null(EnemyManager.instance);
        Assert.Null(LineManager.instance);
        Assert.Null(HeroManager.instance);
        Assert.Null(ProjectileManager.instance);
        Assert.Null(HeroStatusPanelScript.instance);
        Assert.Null(ShoppingManager.instance);
        Assert.Null(UpgradeManager.instance);
        Assert.Null(TextAlarmManager.instance);
        Assert.Null(BattleStatistics.instance);
        // Returning to the lobby brings a different LobbyStageDataManager, so a reference taken
        // during the battle must not be kept.
        Assert.NotSame(selection, LobbyStageDataManager.instance);
        Assert.Same(world.engine, TranslateMaanger.instance.engine);
        Assert.Same(world.engine, HeroDictionaryManager.instance.engine);
    }

    [Fact]
    public void A_new_game_leaves_nothing_of_an_earlier_one_reachable()
    {
        var earlier = BattleWorld.Create(stageNo: 0);
        Assert.NotNull(DungeonSystemManager.instance);

        // The earlier game is not shut down first, so starting a new one has to clear the static
        // instances by itself.
        var later = FlowWorld.Start(scene: GameBootstrap.LobbyAlias);

        Assert.Null(DungeonSystemManager.instance);
        Assert.Null(StageResultManager.instance);
        Assert.Null(BattleStatistics.instance);
        Assert.Same(later.engine, LobbyStageDataManager.instance!.engine);
        Assert.Same(later.engine, InitializeManager.instance.engine);
        // A carried manager is replaced along with its engine; being carried between scenes does
        // not take it into another game.
        Assert.NotSame(earlier.engine, TranslateMaanger.instance.engine);

        // Shutting down the current engine clears its instances too, even those of the lobby and
        // boot managers.
        later.engine.Shutdown();
        Assert.Null(LobbyStageDataManager.instance);
        Assert.Null(InitializeManager.instance);
    }

    [Fact]
    public void The_boot_bar_fills_over_the_boot_wait()
    {
        var world = FlowWorld.Start();
        var bar = world.engine.sceneRootTransform;
        UiImage? fill = null;
        // Looks at the direct children of the scene root and stops at the first one with a
        // BootProgressBar.
        for (var i = 0; i < bar.childCount && fill is null; i++)
        {
            fill = bar.GetChild(i).gameObject.GetComponent<BootProgressBar>()?.fill;
        }

        // Half of a 3.5 second wait; the range leaves room for the frame that FlowWorld runs on
        // starting. Two more seconds pass the end, where the bar must stand at exactly 1.
        world.Seconds(1.75f);
        Assert.InRange(fill!.fillAmount, 0.49f, 0.52f);
        world.Seconds(2f);
        Assert.Equal(1f, fill.fillAmount);
    }
}
