/*
 * Plays one round of the game through taps: boot, guest start, the first battle, the results, an
 * upgrade in the lobby and a second battle. It uses one FlowWorld and one save store throughout,
 * so each stage of the test depends on what the previous one earned or saved. Managers are read
 * again after a scene change, because the new scene brings its own.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Content.Menu;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Tests.I18n;

namespace Brindlemark.Game.Tests.Scenes;

public sealed class GameLoopTests
{
    [Fact]
    public void A_player_boots_starts_as_a_guest_clears_stage_1_1_spends_the_rewards_in_the_lobby_and_fights_the_next_battle_with_them()
    {
        var world = FlowWorld.Start();
        TutorialsLeftOut.Apply();
        world.Reach(MenuScene.SceneName);
        world.Tap("guestStart");
        world.Reach(LobbyScene.SceneName);
        var stages = LobbyStageDataManager.instance!;
        Assert.Equal(0, stages.currentSelectedStageNo);

        world.Tap("startButton");
        world.Reach(InGameScene.SceneName);

        // The lobby's managers went with it; only its selection stays for the battle.
        Assert.Null(LobbyHeroManager.instance);
        Assert.Null(LobbyShopiingManager.instance);
        Assert.Null(ScreenButtonManager.instance);
        Assert.Null(LobbyTranslator.instance);
        Assert.Same(stages, LobbyStageDataManager.instance);
        var battle = DungeonSystemManager.instance!;
        Assert.Equal(160, battle.nowHp);
        // Waves are ended directly instead of fought, until the battle reports its end and the
        // results take over.
        while (!battle.isDie)
        {
            battle.WaveEnd();
        }

        var results = StageResultManager.instance!;
        Assert.True(world.FramesUntil(() => results.isStageEndOutable > 1.6f, 15f) >= 0, "The clear screen never let the player leave.");
        world.host.Tap(new Vector2(300f, 600f));
        world.Reach(LobbyScene.SceneName);

        var heroes = LobbyHeroManager.instance!;
        stages = LobbyStageDataManager.instance!;
        Assert.Equal(0, stages.currentSelectedStageNo);
        Assert.True(stages.stageButtonList[2].thisButton.isPressable, "STAGE 1-2 opens after the first clear.");
        Assert.False(stages.stageButtonList[3].thisButton.isPressable);
        // A level 7 clear pays 42 and 7, and the first-clear bonus doubles both.
        Assert.Equal(("84", "14"), (heroes.redStoneViewer.text, heroes.blueStoneViewer.text));

        world.Tap(ScreenButtonManager.instance!.pageTabMarks[LobbySceneContext.HeroPage].transform.parent!.gameObject);
        // Tap aims at the place where an element is drawn, so the page needs time to come to rest
        // before its button is tapped.
        world.Seconds(1.2f);
        world.Tap("hpUpgradeButton");
        // The upgrade costs 22 of the 84 red stones and leaves the hit point level, the fourth
        // field, at 3. The next battle therefore starts with 201 hit points instead of 160.
        Assert.Equal("62|14|0|3|0|0", world.store.LoadString(SaveKeys.goldSaveData));
        Assert.Equal("62", heroes.redStoneViewer.text);

        world.Tap(ScreenButtonManager.instance!.pageTabMarks[LobbySceneContext.StagePage].transform.parent!.gameObject);
        world.Seconds(1.2f);
        world.Tap("startButton");
        world.Reach(InGameScene.SceneName);
        Assert.Equal(201, DungeonSystemManager.instance!.nowHp);
        Assert.Equal(0, world.store.LoadInt(SaveKeys.stageNo));
    }
}
