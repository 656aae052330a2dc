/*
 * Drives the stage page of the lobby: the list of stage buttons, the panel describing the
 * selection, START and the scrolling of the list. Each test builds a world from chosen records,
 * taps or drags, and reads the texts and objects shown. The list and the stage numbers are offset:
 * button 0 is the endless stage, number 43, and button n from 1 on is stage n - 1. START passes
 * the selection to the battle through saved fields and the store, which the lobby reads when it
 * opens again after the battle.
 */
using System.Numerics;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Lobby;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Lobby;

public sealed class LobbyStagePageTests
{
    [Fact]
    public void A_fresh_lobby_lists_the_endless_stage_first_and_locked_and_selects_stage_1_1()
    {
        var world = LobbyWorld.Create();
        var stages = world.stages;

        // 43 ordinary stages and the endless one, which is listed first although its number is the
        // last.
        Assert.Equal(44, stages.stageButtonList.Count);
        var endless = stages.stageButtonList[0];
        Assert.Equal("UNLIMITED", endless.stageTitleViewer.text);
        Assert.True(endless.lockObj.activeSelf);
        Assert.False(endless.thisButton.interactable);
        Assert.Equal("STAGE 1-1", stages.stageButtonList[1].stageTitleViewer.text);
        Assert.True(stages.stageButtonList[1].thisButton.interactable);
        // Skips the endless stage, checked above, and STAGE 1-1, the only one open in a fresh
        // record.
        Assert.All(stages.stageButtonList.Skip(2), button => Assert.True(button.lockObj.activeSelf));
        Assert.Equal("STAGE FIANL", stages.stageButtonList[43].stageTitleViewer.text);

        Assert.Equal("STAGE 1-1", stages.stageNoViewer.text);
        Assert.Equal("(Hard mission is locked.)", stages.hardMissionTagViewer.text);
        Assert.Equal("", stages.hardMissionDetailViewer.text);
        Assert.False(stages.hardMissionOrbImage.activeSelf);
        // Without an orb image beside it, the hard mission tag has to stand in the middle of the
        // panel.
        var panelCentre = world.Find("selectionPanel").GetComponent<RectTransform>()!.sizeDelta.X / 2f;
        Assert.Equal(panelCentre, stages.hardMissionTagViewer.GetComponent<RectTransform>()!.anchoredPosition.X);
        Assert.False(stages.viewLeaderboardButton.activeSelf);
        Assert.True(stages.stageButtonList[1].selectedMark.activeSelf);
        Assert.True(stages.shoppingForBlueStoneLock.activeSelf);
        Assert.Equal("Max Hp 160", world.heroes.hpSummaryViewer!.text);
    }

    [Fact]
    public void Cleared_and_hard_cleared_stages_show_their_marks_on_the_button_and_in_the_panel()
    {
        // Stages 0, 1 and 2 take one status each: hard cleared shows a filled star, cleared a
        // hollow one and unlocked none.
        var store = LobbyWorld.StoreWith(LobbyWorld.Stages(
            (0, StageClearStatus.hardCleared), (1, StageClearStatus.cleared), (2, StageClearStatus.unlocked)));
        var world = LobbyWorld.Create(store);
        var stages = world.stages;

        Assert.Equal("STAGE 1-1★", stages.stageButtonList[1].stageTitleViewer.text);
        Assert.Equal("STAGE 1-2☆", stages.stageButtonList[2].stageTitleViewer.text);
        Assert.Equal("STAGE 1-3", stages.stageButtonList[3].stageTitleViewer.text);

        // Button 2 is stage 1: cleared, but with its hard mission still open, so the mission's
        // text and its orb are shown.
        world.Tap(stages.stageButtonList[2].thisButton);
        Assert.Equal("STAGE 1-2 (cleared)", stages.stageNoViewer.text);
        Assert.Equal("Hard mission", stages.hardMissionTagViewer.text);
        Assert.Equal(stages.stageDictList[1].hardMissionDetail, stages.hardMissionDetailViewer.text);
        Assert.NotEqual("", stages.hardMissionDetailViewer.text);
        Assert.True(stages.hardMissionOrbImage.activeSelf);
        var panelCentre = world.Find("selectionPanel").GetComponent<RectTransform>()!.sizeDelta.X / 2f;
        // The tag moves left of the middle when the orb image is shown along with it.
        Assert.True(stages.hardMissionTagViewer.GetComponent<RectTransform>()!.anchoredPosition.X < panelCentre);

        // The hard mission of stage 0 is done, so the orb is no longer offered, and the selection
        // mark has to leave the button chosen before.
        world.Tap(stages.stageButtonList[1].thisButton);
        Assert.Equal("STAGE 1-1 (cleared)", stages.stageNoViewer.text);
        Assert.Equal("Hard mission (cleared)", stages.hardMissionTagViewer.text);
        Assert.False(stages.hardMissionOrbImage.activeSelf);
        Assert.True(stages.stageButtonList[1].selectedMark.activeSelf);
        Assert.False(stages.stageButtonList[2].selectedMark.activeSelf);
    }

    [Fact]
    public void The_endless_stage_shows_the_high_score_and_the_leaderboard_instead_of_a_hard_mission()
    {
        // The endless stage is open, and the last currency slot holds the high score of 4321.
        var store = LobbyWorld.StoreWith(LobbyWorld.Stages((43, StageClearStatus.unlocked)), currencies: "0|0|0|1|0|4321");
        var world = LobbyWorld.Create(store);
        var stages = world.stages;

        world.Tap(stages.stageButtonList[0].thisButton);

        Assert.Equal("UNLIMITED", stages.stageNoViewer.text);
        // The endless stage has no hard mission, so the tag is emptied and the score and
        // leaderboard button appear in the panel.
        Assert.Equal("", stages.hardMissionTagViewer.text);
        Assert.Equal("HIGH SCORE : 4,321", stages.infiniteScoreViewer.text);
        Assert.True(stages.infiniteScoreViewer.gameObject.activeSelf);
        Assert.True(stages.viewLeaderboardButton.activeSelf);

        world.Tap(stages.viewLeaderboardButton);
        Assert.Equal(1, world.services.leaderboardsShown);
    }

    [Fact]
    public void An_unknown_language_keeps_the_lobby_s_own_texts_in_English_with_their_numbers()
    {
        var store = LobbyWorld.StoreWith(LobbyWorld.Stages((43, StageClearStatus.unlocked)), currencies: "0|0|0|1|0|4321");
        // No texts exist for language 7. The fallback must still fill in the numbers, not just
        // show the English wording.
        var world = LobbyWorld.Create(store, lang: 7);

        world.Tap(world.stages.stageButtonList[0].thisButton);

        Assert.Equal("HIGH SCORE : 4,321", world.stages.infiniteScoreViewer.text);
        Assert.EndsWith(" 10 / Exp bonus + 0%", world.heroes.lvLimitDetailViewer.text);
    }

    [Fact]
    public void START_carries_the_selection_into_the_battle_the_lobby_after_it_preselects_it_and_a_restart_does_not()
    {
        // Two stages are playable and the hit-point level is 2, so both the chosen stage and the
        // 178 hit points differ from the defaults.
        var store = LobbyWorld.StoreWith(LobbyWorld.Stages((0, StageClearStatus.cleared), (1, StageClearStatus.unlocked)), currencies: "0|0|0|2|0|0");
        var world = LobbyWorld.Create(store);
        var stages = world.stages;
        world.Tap(stages.stageButtonList[2].thisButton);

        world.Tap(StartButton(world));
        world.RealSeconds(4f);

        // Button 2 carries stage number 1. The number is also stored, which is how the next lobby
        // can preselect it.
        Assert.Equal(1, stages.savedStageNo);
        Assert.Equal("STAGE 1-2", stages.savedStageStat.stageBrief);
        Assert.Equal(178, stages.savedMaxHp);
        Assert.Equal(1, store.LoadInt(SaveKeys.stageNo));
        Assert.Equal(InGameScene.SceneName, world.engine.Scenes.activeSceneName);

        InitializeManager.instance.ChangeScene(InitializeManager.SceneCode.Lobby);
        world.RealSeconds(4f);
        Assert.Equal(LobbyScene.SceneName, world.engine.Scenes.activeSceneName);
        // Reads world.stages again, since the local variable was taken from the lobby before the
        // battle.
        Assert.Equal("STAGE 1-2", world.stages.stageNoViewer.text);

        // A new start of the program goes back to STAGE 1-1 even though STAGE 1-2 was the last one
        // played.
        var restarted = world.Reopen(world.clock.Now);
        Assert.Equal("STAGE 1-1 (cleared)", restarted.stages.stageNoViewer.text);
    }

    [Fact]
    public void START_does_nothing_from_another_page_or_while_a_cloud_save_runs()
    {
        var world = LobbyWorld.Create();
        var cloud = Brindlemark.Game.Services.GpsManager.instance!;

        // The first press meets a running cloud save on the stage page. The flag is lowered before
        // the second press, so there only the wrong page can hold START back.
        cloud.isSaveProcessing = true;
        world.stages.OnStagesStartButtonClick();
        cloud.isSaveProcessing = false;
        world.screens.OnScreenButtonClick(1);
        world.stages.OnStagesStartButtonClick();
        world.RealSeconds(0.5f);

        Assert.Equal(LobbyScene.SceneName, world.engine.Scenes.activeSceneName);
        Assert.Equal(0, world.store.LoadInt(SaveKeys.stageNo));
    }

    [Fact]
    public void The_list_scrolls_by_drag_and_by_wheel_within_its_ends_and_a_drag_selects_nothing()
    {
        var store = LobbyWorld.StoreWith(LobbyWorld.Stages((0, StageClearStatus.cleared), (1, StageClearStatus.unlocked)));
        var world = LobbyWorld.Create(store);
        var scroller = world.stages.stageButtonScroller!;
        // The list's centre is given relative to the page, so the page's bottom edge is added to
        // get a point on the canvas.
        var centre = LobbyStagePage.ListCentre + new Vector2(0f, LobbyLook.PageBottom);
        Assert.Equal(0f, scroller.offset);
        // Rows outside the visible part are switched off; button 20 is too far down to show at
        // offset 0.
        Assert.False(world.stages.stageButtonList[20].gameObject.activeSelf);

        // The drag starts on STAGE 1-2's button: the list moves with the finger and nothing is selected.
        var secondStage = world.stages.stageButtonList[2].GetComponent<UiGraphic>()!.rectTransform.drawnRect.centre;
        // The drag goes 300 units up in 10 steps, and the list follows one to one. Letting go over
        // the list must not count as a tap on the button where it began.
        world.host.Drag(secondStage, secondStage + new Vector2(0f, 300f), 10);
        Assert.Equal(300f, scroller.offset, 0.01f);
        Assert.Equal("STAGE 1-1 (cleared)", world.stages.stageNoViewer.text);

        world.host.PointerMove(centre);
        // Turning the wheel by -2 moves the list two rows further, on top of the 300 units from
        // the drag.
        world.host.TurnWheel(-2f);
        world.host.RunFrame();
        Assert.Equal(300f + (2f * LobbyStagePage.RowSpacing), scroller.offset, 0.01f);

        // Far more than the list's length, so the offset must stop at its maximum, with the last
        // stage in view and the first row switched off.
        world.host.TurnWheel(-100f);
        world.host.RunFrame();
        Assert.Equal(scroller.maxOffset, scroller.offset);
        Assert.True(world.stages.stageButtonList[43].gameObject.activeSelf);
        Assert.False(world.stages.stageButtonList[0].gameObject.activeSelf);

        world.host.TurnWheel(100f);
        world.host.RunFrame();
        Assert.Equal(0f, scroller.offset);
    }

    [Fact]
    public void The_hit_point_note_opens_and_closes()
    {
        var world = LobbyWorld.Create();

        world.stages.HpDetailOnOff();
        Assert.True(world.stages.hpDetail.activeSelf);
        // The note is opened by a method call but closed by a tap on the note itself, so it has to
        // accept presses while it is shown.
        world.Tap(world.stages.hpDetail);
        Assert.False(world.stages.hpDetail.activeSelf);
    }

    private static UiButton StartButton(LobbyWorld world) => world.Find("startButton").GetComponent<UiButton>()!;
}
