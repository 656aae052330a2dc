/*
 * Checks what the lobby's stage panel says about a selected stage, and how newly opened stages are
 * marked in the list. The panel tests store a stage record, open a LobbyWorld, tap a stage's row
 * and read the viewers. Two tests go through a BattleWorld instead, to hold the panel's figures
 * against a battle and to follow a clear back into the lobby. The marks depend on two stored
 * records of 44 digits, the stage statuses and the stages already seen, so the order of saving and
 * opening matters.
 */
using Brindlemark.Game.Content;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Tests.Battle;

namespace Brindlemark.Game.Tests.Lobby;

public sealed class StagePanelTests
{
    /// <summary>
    /// The first and third rows show the same stage before and after its first clear: the reward
    /// falls from 84 red and 14 blue to 42 and 7, and the hit-point line becomes empty. The
    /// hard-mission row disappears only once that mission is done.
    /// </summary>
    public static TheoryData<int, StageClearStatus, int, string, string, string, string, string, string, bool> Panels => new()
    {
        // stage, status, language, waves, levels, clear title, red, blue, hit-point line, hard-mission row shown
        { 0, StageClearStatus.unlocked, 0, "Waves 3", "Enemy Lv 1 → 5", "First clear", "84", "14", "Max Hp Lv +1", true },
        { 1, StageClearStatus.cleared, 0, "Waves 4", "Enemy Lv 2 → 15", "Clear", "120", "20", "", true },
        { 0, StageClearStatus.hardCleared, 0, "Waves 3", "Enemy Lv 1 → 5", "Clear", "42", "7", "", false },
        { 0, StageClearStatus.unlocked, 1, "웨이브 3", "적 Lv 1 → 5", "첫 클리어", "84", "14", "최대 Hp Lv +1", true },
        { 0, StageClearStatus.unlocked, 2, "ウェーブ 3", "敵 Lv 1 → 5", "初クリア", "84", "14", "最大 Hp Lv +1", true },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_selected_stage_shows_its_waves_enemies_and_what_a_clear_and_its_hard_mission_pay(
        int stageNo, StageClearStatus status, int lang, string waves, string levels, string clearTitle, string red, string blue, string hp, bool hardMissionRow)
    {
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(LobbyWorld.Stages((stageNo, status))), lang);
        var stages = world.stages;

        // The endless stage sits at index 0 of the list, so stage n is found at n + 1.
        world.Tap(stages.stageButtonList[stageNo + 1].thisButton);

        Assert.Equal(waves, stages.stageWavesViewer.text);
        Assert.Equal(levels, stages.enemyLevelsViewer.text);
        Assert.Equal([SpriteIds.Enemy(stageNo)], ShownEnemyKinds(stages));
        Assert.True(stages.clearRewardRow.activeSelf);
        Assert.Equal(clearTitle, stages.clearRewardTitleViewer.text);
        Assert.Equal(red, stages.clearRedRewardViewer.text);
        Assert.Equal(blue, stages.clearBlueRewardViewer.text);
        Assert.Equal(hp, stages.clearHpRewardViewer.text);
        Assert.Equal(hardMissionRow, stages.hardMissionRewardRow.activeSelf);
        // Checked even where the row is hidden, so the orb amount has to be filled in whatever the
        // stage's status.
        Assert.Equal("35", stages.hardMissionOrbRewardViewer.text);
    }

    /// <summary>
    /// The limits are exact: a level limit of 20 waits for 2-1 and one of 30 for 2-2, while 19
    /// waits for nothing. An attack boost of 10 waits for 3-1, while 9 does not. With both waiting,
    /// the level limit is named first.
    /// </summary>
    public static TheoryData<string, int, string> UpgradeWaits => new()
    {
        // the heroes' record (Solider unlocked at the given limit and boost), language, the panel's line
        { "1|20|10", 0, "Upgrades wait for: Lv Limit STAGE 2-1 · Attack Boost STAGE 3-1" },
        { "1|30|1", 0, "Upgrades wait for: Lv Limit STAGE 2-2" },
        { "1|19|10", 1, "강화 대기: 공격 강화 스테이지 3-1" },
        { "1|20|10", 2, "強化待ち：継承限界 ステージ2-1 · 攻撃強化 ステージ3-1" },
        { "1|19|9", 0, "" },
    };

    [Theory]
    [MemberData(nameof(UpgradeWaits))]
    public void The_stage_panel_names_the_clears_the_heroes_upgrades_wait_for(string solider, int lang, string line)
    {
        // Heroes are separated by 'c' in the record. Entry 1 is replaced whole and the rest are
        // joined back unchanged.
        var heroes = HeroRecord.defaultText.Split('c');
        heroes[1] = solider;
        // Clearing only stage 0 leaves the later stages named in the rows uncleared, so the
        // upgrades are still waiting.
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(LobbyWorld.Stages((0, StageClearStatus.cleared)), heroes: string.Join('c', heroes)), lang);

        world.Tap(world.stages.stageButtonList[1].thisButton);

        Assert.Equal(line, world.stages.upgradeWaitViewer.text);
    }

    [Fact]
    public void The_endless_stage_shows_all_twelve_kinds_rising_without_a_clear_reward()
    {
        var world = LobbyWorld.Create(LobbyWorld.StoreWith(LobbyWorld.Stages((LobbyStageDataManager.endlessStageNo, StageClearStatus.unlocked))));
        var stages = world.stages;

        world.Tap(stages.stageButtonList[0].thisButton);

        Assert.Equal("Endless waves", stages.stageWavesViewer.text);
        Assert.Equal("Enemy Lv 1, rising every wave", stages.enemyLevelsViewer.text);
        // The comparison is by sequence: the icons must show kinds 0 to 11 in that order, without
        // gaps or repeats.
        Assert.Equal(Enumerable.Range(0, 12).Select(SpriteIds.Enemy), ShownEnemyKinds(stages));
        Assert.False(stages.clearRewardRow.activeSelf);
        Assert.False(stages.hardMissionRewardRow.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(17)]
    [InlineData(33)]
    public void The_panel_foretells_the_last_wave_level_and_the_stones_the_battle_then_pays(int stageNo)
    {
        var store = StageResultFixture.Store(StageResultFixture.Stages((stageNo, 2)));
        var world = BattleWorld.Create(stageNo: stageNo, store: store);
        var stage = LobbyStageDataManager.instance!.savedStageStat;
        // Stays at -1 if the battle is over before a single wave, which then fails the level check
        // below.
        var lastWaveLevel = -1;
        while (!world.dungeon.isDie)
        {
            // Read before WaveEnd, because that call moves the battle on. When the loop stops, the
            // value belongs to the last wave that was played.
            lastWaveLevel = (int)world.dungeon.currentLv;
            world.dungeon.WaveEnd();
        }

        Assert.Equal(StageLevels.AtWave(stage, stage.waveCount), lastWaveLevel);
        // The expected stones come from the stage's level at a clear, and the result screen must
        // show the same numbers with a plus sign.
        var stones = StoneReward.OfClear(StageLevels.AtClear(stage));
        Assert.Equal("+" + stones.red, StageResultFixture.Results.redRewardViewer!.text);
        Assert.Equal("+" + stones.blue, StageResultFixture.Results.blueRewardViewer!.text);
    }

    [Fact]
    public void A_first_visit_marks_nothing_and_remembers_the_open_stages()
    {
        // No seen-stages record is stored, which is what makes this a first visit. Stage 1 is open
        // but must not be marked; the lobby only writes down stages 0 and 1 as seen.
        var store = LobbyWorld.StoreWith(LobbyWorld.Stages((1, StageClearStatus.unlocked)));

        var world = LobbyWorld.Create(store);

        Assert.Empty(world.stages.newStageNos);
        Assert.All(world.stages.stageButtonList, button => Assert.False(button.newMark.activeSelf));
        Assert.Equal("11" + new string('0', 42), store.LoadString(SaveKeys.seenStages));
    }

    [Fact]
    public void A_clear_marks_the_stage_it_opened_as_new_in_the_lobby_once_and_the_clear_screen_names_the_hero()
    {
        var store = StageResultFixture.Store(StageRecord.defaultText);
        // The battle is not opened through LobbyWorld.Create, which would save this flag, so it is
        // set here to keep the tutorial from covering the lobby reached later.
        store.Save(SaveKeys.firstLobbyTuto, true);
        // Only stage 0 counts as seen, so stage 1, opened by the clear below, is the one that must
        // come up as new.
        store.Save(SaveKeys.seenStages, "1" + new string('0', 43));
        var world = BattleWorld.Create(stageNo: 0, store: store);
        StageResultFixture.ClearEveryWave(world);
        var results = StageResultFixture.Results;
        Assert.True(world.RunUntil(() => results.clickToSkip1!.activeSelf, 12f));

        Assert.Equal("+New character unlocked: Sorcerer", results.newHeroRewardObj!.GetComponentInChildren<Platform.UI.UiText>()!.text);
        Assert.Equal(SpriteIds.Hero(2), results.newHeroPortrait!.spriteId);

        world.RealSeconds(1.6f);
        // The middle of the 600 by 1200 canvas.
        world.host.Tap(new System.Numerics.Vector2(300f, 600f));
        Assert.True(world.ReachesLobby());
        world.RealSeconds(LobbyWorld.SettleSeconds);
        var stages = LobbyStageDataManager.instance!;
        Assert.Equal([1], stages.newStageNos);
        // The first three rows are the endless stage, stage 0 and stage 1, so only the third
        // carries the mark.
        Assert.Equal([false, false, true], stages.stageButtonList.Take(3).Select(button => button.newMark.activeSelf));
        Assert.Equal("11" + new string('0', 42), store.LoadString(SaveKeys.seenStages));

        // The first lobby has already stored stage 1 as seen, so a second lobby on the same store
        // finds nothing new.
        var again = LobbyWorld.Create(store);
        Assert.Empty(again.stages.newStageNos);
        Assert.False(again.stages.stageButtonList[2].newMark.activeSelf);
    }

    [Fact]
    public void The_list_scrolls_to_a_new_stage_out_of_view()
    {
        // Stages 0 to 15 are cleared and seen, and stage 16 is open but unseen, which makes it the
        // only new one.
        var store = LobbyWorld.StoreWith(LobbyWorld.Stages([.. Enumerable.Range(0, 16).Select(no => (no, StageClearStatus.cleared)), (16, StageClearStatus.unlocked)]));
        store.Save(SaveKeys.seenStages, new string('1', 16) + new string('0', 28));
        // The saved stage number points at the other end of the list, so it cannot be what brings
        // row 17 into view.
        store.Save(SaveKeys.stageNo, 0);

        var world = LobbyWorld.Create(store);

        Assert.Equal([16], world.stages.newStageNos);
        var list = world.Find("stageList").GetComponent<Platform.UI.RectTransform>()!.drawnRect;
        var row = world.stages.stageButtonList[17].GetComponent<Platform.UI.RectTransform>()!.drawnRect;
        // Both edges are compared, so a row cut off at the top or bottom of the list fails.
        Assert.True(row.y >= list.y && row.y + row.height <= list.y + list.height, $"row {row} outside the list {list}");
    }

    /// <summary>
    /// Icons switched off are left out, since they may still hold a sprite that the player does not
    /// see.
    /// </summary>
    private static IEnumerable<string?> ShownEnemyKinds(LobbyStageDataManager stages) =>
        stages.enemyKindIcons.Where(icon => icon.gameObject.activeSelf).Select(icon => icon.spriteId);
}
