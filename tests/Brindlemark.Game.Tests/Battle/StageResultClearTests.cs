/*
 * Checks what a won battle writes to the save store and shows on the clear screen. Each test fills
 * a store with a chosen progress, creates a battle on it and ends the remaining waves through
 * ClearEveryWave, which calls WaveEnd until isDie is set. The records are compared straight after
 * that, while the screen's lines, pulses and exit need real time to run. In a stage record 1
 * stands for an open stage and 2 for a cleared one.
 */
using System.Numerics;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using static Brindlemark.Game.Tests.Battle.StageResultFixture;

namespace Brindlemark.Game.Tests.Battle;

public sealed class StageResultClearTests
{
    private static readonly Vector2 screenMiddle = new(300f, 600f);

    [Fact]
    public void The_first_clear_of_stage_0_writes_its_records_at_once_and_doubles_the_stones()
    {
        var store = Store(StageRecord.defaultText);
        var world = BattleWorld.Create(stageNo: 0, store: store);

        ClearEveryWave(world);

        Assert.Equal(7f, world.dungeon.currentLv);
        // Stage 0 goes from 1 to 2 and its follower, stage 1, from 0 to 1.
        Assert.Equal(Stages((0, 2), (1, 1)), store.LoadString("stageSaveData"));
        // Differs from HeroDefault in one place: the third hero entry now starts with 1 instead of
        // 0.
        Assert.Equal("0|10|1c1|10|1c1|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1", store.LoadString("heroSaveData"));
        // The stored stones are the doubled ones: 42 × 2 = 84 and 7 × 2 = 14 on top of 0 and 0,
        // while the viewers below show the single amount with the x2 note.
        Assert.Equal("84|14|0|2|0|0", store.LoadString("goldSaveData"));
        Assert.True(store.LoadBool("firstStageTuto"));
        Assert.False(store.KeyExists("secondStageTuto"));
        Assert.Equal("+42\nInitial Clear Bonus! x2", Results.redRewardViewer!.text);
        Assert.Equal("+7\nInitial Clear Bonus! x2", Results.blueRewardViewer!.text);
    }

    [Fact]
    public void The_clear_screen_shows_its_lines_one_by_one_and_a_tap_leaves_it_only_after_the_notices_have_pulsed()
    {
        var store = Store(StageRecord.defaultText);
        var world = BattleWorld.Create(stageNo: 0, store: store);
        var results = Results;
        var battle = world.dungeon;
        ClearEveryWave(world);

        Assert.True(results.fader!.blocksRaycasts);
        Assert.False(results.redRewardObj!.activeSelf);
        // From here on the test follows the screen's own order: red stones, about a second later
        // the blue ones, then the notices together with the skip hint.
        Assert.True(world.RunUntil(() => results.redRewardObj.activeSelf, 6f));
        Assert.Equal(1f, results.fader.alpha);
        Assert.Equal(6f * 50f, results.stageClearTag!.anchoredPosition.Y, 0.5f);
        Assert.False(results.blueRewardObj!.activeSelf);
        world.RealSeconds(1.05f);
        Assert.True(results.blueRewardObj.activeSelf);
        Assert.False(results.newStageRewardObj!.activeSelf);

        Assert.True(world.RunUntil(() => results.clickToSkip1!.activeSelf, 4f));
        Assert.False(results.orbRewardObj!.activeSelf);
        Assert.True(results.hardMissionFailed!.gameObject.activeSelf);
        // On this first clear the mission line is switched on but blank, so its active state alone
        // does not tell a failed mission.
        Assert.Equal("", results.hardMissionFailed.text);
        Assert.True(results.newStageRewardObj.activeSelf);
        Assert.True(results.newHeroRewardObj!.activeSelf);
        Assert.True(results.newHardMissionRewardObj!.activeSelf);
        var notice = results.newStageRewardObj.GetComponentInChildren<Platform.UI.UiText>()!;
        // The pulse is seen as a change of alpha within a tenth of a second.
        var alphaBefore = notice.color.a;
        world.RealSeconds(0.1f);
        Assert.NotEqual(alphaBefore, notice.color.a);

        // This tap falls about 1.3 seconds after the skip hint appeared (0.1 + 1.2) and must be
        // ignored; the next one, at about 1.8 seconds, is accepted.
        world.RealSeconds(1.2f);
        world.host.Tap(screenMiddle);
        world.RealSeconds(0.2f);
        Assert.False(results.isClearOut);
        Assert.Same(battle, world.dungeon);

        world.RealSeconds(0.3f);
        world.host.Tap(screenMiddle);
        world.host.RunFrame();
        Assert.True(results.isClearOut);
        Assert.True(InitializeManager.instance.isChanging);

        Assert.True(world.ReachesLobby());
        Assert.Null(DungeonSystemManager.instance);
        Assert.Equal(1f, world.engine.Time.timeScale);
        // Same amounts as right after a first clear, so leaving the screen does not pay a second
        // time.
        Assert.Equal("84|14|0|2|0|0", store.LoadString("goldSaveData"));
    }

    [Fact]
    public void The_first_clear_of_stage_15_opens_the_second_and_third_chapters_and_the_endless_stage()
    {
        // Stages 0 to 14 are cleared and 15 is open but not yet cleared, which makes this a first
        // clear.
        var store = Store(Stages([.. Range(0, 14, 2), (15, 1)]));
        var world = BattleWorld.Create(stageNo: 15, store: store);

        ClearEveryWave(world);

        // One clear opens three stages here: 16, 24 and 43 go from 0 to 1 as 15 goes to 2.
        Assert.Equal(Stages([.. Range(0, 15, 2), (16, 1), (24, 1), (43, 1)]), store.LoadString("stageSaveData"));
        // No hero is unlocked by this stage, which is why the new hero notice stays off below.
        Assert.Equal(HeroDefault, store.LoadString("heroSaveData"));
        Assert.True(world.RunUntil(() => Results.clickToSkip1!.activeSelf, 15f));
        Assert.True(Results.newStageRewardObj!.activeSelf);
        Assert.False(Results.newHeroRewardObj!.activeSelf);
        Assert.True(Results.newHardMissionRewardObj!.activeSelf);
    }

    [Fact]
    public void Clearing_stage_11_again_with_its_followers_open_shows_no_new_stage_and_a_failed_mission()
    {
        // Stage 11 is already at 2 and the stages it opens, 12 and 43, are already at 1, so the
        // clear has nothing left to change in this record.
        var stages = Stages([.. Range(0, 11, 2), (12, 1), (43, 1)]);
        var store = Store(stages);
        var world = BattleWorld.Create(stageNo: 11, store: store);
        // A stage that was cleared before offers its hard mission, which this clear then misses.
        Assert.True(Missions.hardMissionPanel!.activeSelf);

        ClearEveryWave(world);

        Assert.Equal(stages, store.LoadString("stageSaveData"));
        Assert.True(world.RunUntil(() => Results.clickToSkip1!.activeSelf, 15f));
        Assert.False(Results.newStageRewardObj!.activeSelf);
        Assert.False(Results.newHeroRewardObj!.activeSelf);
        Assert.False(Results.newHardMissionRewardObj!.activeSelf);
        Assert.Equal("Hard Mission Failed", Results.hardMissionFailed!.text);
        Assert.StartsWith("+", Results.redRewardViewer!.text);
        // The doubling belongs to the first clear, so a repeat still pays but carries no bonus
        // note.
        Assert.DoesNotContain("Bonus", Results.redRewardViewer.text);
    }

    [Fact]
    public void The_clear_rewrites_only_the_currency_fields_it_changed_and_keeps_the_others_as_read()
    {
        // Leading zeros mark the fields: a field that is parsed and written back would lose them.
        var store = Store(StageRecord.defaultText, gold: "007|0|05|1|0|0012");
        var world = BattleWorld.Create(stageNo: 0, store: store);

        ClearEveryWave(world);

        // 7 + 84 = 91, 0 + 14 = 14, and the fourth field goes from 1 to 2; 05 and 0012 come back
        // character for character.
        Assert.Equal("91|14|05|2|0|0012", store.LoadString("goldSaveData"));
    }

    [Fact]
    public void A_currency_record_damaged_during_the_battle_is_kept_aside_and_the_clear_still_pays()
    {
        var store = Store(StageRecord.defaultText);
        var world = BattleWorld.Create(stageNo: 0, store: store);
        // Written after the battle has been created, so the bad field is first met when the result
        // is saved.
        store.Save("goldSaveData", "84|14|lots|2|0|0");

        ClearEveryWave(world);
        world.RealSeconds(1f);

        // The pay is not added to the damaged record's 84 and 14, which would give 168 and 28; the
        // unreadable field comes back as 0.
        Assert.Equal("84|14|0|2|0|0", store.LoadString("goldSaveData"));
        Assert.Equal("84|14|lots|2|0|0", store.LoadString("goldSaveData.damaged"));
        Assert.Contains(store.recoveryNotices, notice => notice.Contains("goldSaveData.damaged", StringComparison.Ordinal));
        Assert.Equal(Stages((0, 2), (1, 1)), store.LoadString("stageSaveData"));
    }
}
