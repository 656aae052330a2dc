/*
 * Covers what happens when a battle is lost: the consolation pay, the timed failure screen, the
 * endless high score and the closing of the build phase. Most tests prepare a store, create the
 * world on it and call TakeDamage with more than the player has, which shows the result and saves
 * it in the same call. The effects are then read from the result manager and from the store. The
 * screen itself runs on real time, because losing sets the game's time scale to 0.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Scenes;
using Brindlemark.Game.Services;
using Brindlemark.Game.Tests.Scenes;
using static Brindlemark.Game.Tests.Battle.StageResultFixture;

namespace Brindlemark.Game.Tests.Battle;

public sealed class StageResultFailTests
{
    /// <summary>
    /// At level 10 the full pay is 30 red and 5 blue. In wave 2 a tenth remains, which is 3 red,
    /// and the half point of blue is shown as 0. The endless stage 43 pays three times as much, 90
    /// and 15.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "+3", "+0", "3|0|0|1|1|")]
    [InlineData(5, 5, "+30", "+5", "30|5|0|1|1|")]
    [InlineData(43, 5, "+90", "+15", "90|15|0|1|1|")]
    public void A_lost_battle_pays_a_consolation_of_the_enemy_level_a_tenth_of_it_in_the_first_three_waves(int stageNo, int wave, string red, string blue, string goldBeforeHighScore)
    {
        var store = Store(Stages((0, 2), (5, 1), (43, 1)), "0|0|0|1|1|0");
        var world = BattleWorld.Create(stageNo: stageNo, store: store);
        var dungeon = world.dungeon;
        while (dungeon.currentWave < wave)
        {
            dungeon.WaveEnd();
        }

        // Set after the loop because each WaveEnd raises the level; set earlier, the pay would no
        // longer be worked out from 10.
        dungeon.currentLv = 10f;
        dungeon.TakeDamage(100000f);

        Assert.Equal(red, Results.redRewardFailViewer!.text);
        Assert.Equal(blue, Results.blueRewardFailViewer!.text);
        // Only the start is compared, since the last field is the high score, which the endless
        // case changes as well.
        Assert.StartsWith(goldBeforeHighScore, store.LoadString("goldSaveData"));
    }

    [Fact]
    public void The_failure_screen_stops_the_battle_shows_its_lines_fades_to_black_and_leaves_by_itself()
    {
        var store = Store(Stages((0, 1)));
        var world = BattleWorld.Create(stageNo: 0, store: store);
        var results = Results;
        var battle = world.dungeon;

        battle.TakeDamage(1000f);

        Assert.Equal(0f, world.engine.Time.timeScale);
        Assert.True(results.gameOverCG!.blocksRaycasts);
        // Times counted from the hit: at 2.9 seconds the screen is opaque but has no reward lines,
        // by 3.1 the first two are there, by 4.1 the next two, at 6.1 the fade to black is under
        // way and by 7.6 the scene is changing.
        world.RealSeconds(2.9f);
        Assert.Equal(1f, results.gameOverCG.alpha);
        Assert.DoesNotContain(results.rewardFailObjects, line => line.activeSelf);
        world.RealSeconds(0.2f);
        Assert.True(results.rewardFailObjects[0].activeSelf && results.rewardFailObjects[1].activeSelf);
        Assert.False(results.rewardFailObjects[2].activeSelf);
        world.RealSeconds(1f);
        Assert.True(results.rewardFailObjects[2].activeSelf && results.rewardFailObjects[3].activeSelf);
        Assert.Equal("", results.lastScoreViewer!.text);
        world.RealSeconds(2f);
        Assert.InRange(results.GameOverFader!.color.a, 0.2f, 0.8f);
        // The battle must still be the same object in mid-fade; the scene may change only after
        // the fade.
        Assert.Same(battle, world.dungeon);

        world.RealSeconds(1.5f);

        Assert.True(InitializeManager.instance.isChanging);
        // The time scale has to be back at 1 when leaving, or the next scene would start frozen.
        Assert.Equal(1f, world.engine.Time.timeScale);
        Assert.True(world.ReachesLobby());
        Assert.Null(DungeonSystemManager.instance);
        // A loss leaves the stage record as it was.
        Assert.Equal(Stages((0, 1)), store.LoadString("stageSaveData"));
    }

    /// <summary>
    /// The stored value afterwards is the larger of the two scores. The last case has both above
    /// the int range, so a comparison cut down to int could choose the wrong one.
    /// </summary>
    [Theory]
    [InlineData(5000, 1200, "Score : 1,200", "High Score : 5,000", 5000)]
    [InlineData(5000, 6000, "Score : 6,000", "New High Score!", 6000)]
    [InlineData(5000, 12_345_678_901, "Score : 12,345,678,901", "New High Score!", 12_345_678_901)]
    [InlineData(12_345_678_901, 3_000_000_000, "Score : 3,000,000,000", "High Score : 12,345,678,901", 12_345_678_901)]
    public void The_endless_score_is_reported_every_time_and_only_a_better_one_becomes_the_high_score(long stored, long score, string scoreLine, string hiScoreLine, long storedAfter)
    {
        var store = Store(Stages((0, 2), (43, 1)), "7|3|1|4|0|" + stored);
        var world = BattleWorld.Create(stageNo: 43, store: store);
        var leaderboard = new LocalLeaderboard(store);
        world.engine.Provide<ILeaderboard>(leaderboard);
        // Gives the leaderboard the same best score as the save, so both start from one state.
        leaderboard.ReportScore(stored, QMVGPS.leaderboard_infinite_mode_highscore);
        world.dungeon.infiniteScore = score;

        world.dungeon.TakeDamage(100000f);

        Assert.Equal(scoreLine, Results.lastScoreViewer!.text);
        Assert.Equal(hiScoreLine, Results.lastHiScoreViewer!.text);
        Assert.EndsWith("|" + storedAfter, store.LoadString("goldSaveData"));
        // The last score is the one just played even when it is no record, which shows that a
        // worse run is reported too.
        Assert.Equal(score, leaderboard.LastScore(QMVGPS.leaderboard_infinite_mode_highscore));
        Assert.Equal(storedAfter, new LocalLeaderboard(store).BestScore(QMVGPS.leaderboard_infinite_mode_highscore));
    }

    [Fact]
    public void Without_a_game_services_platform_the_endless_score_is_kept_by_the_local_leaderboard()
    {
        var store = Store(Stages((0, 2), (43, 1)));
        var world = BattleWorld.Create(stageNo: 43, store: store);
        world.dungeon.infiniteScore = 870;

        world.dungeon.TakeDamage(100000f);

        // No leaderboard was provided in this test, so Get has to return the local one the game
        // falls back on.
        Assert.Equal(870, world.engine.Get<ILeaderboard>()!.BestScore(QMVGPS.leaderboard_infinite_mode_highscore));
        Assert.Equal("870", store.LoadString(LocalLeaderboard.BestKey(QMVGPS.leaderboard_infinite_mode_highscore)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(43)]
    public void When_the_last_enemy_of_a_wave_kills_the_player_nothing_of_the_build_phase_opens_behind_the_failure_screen(int stageNo)
    {
        var store = Store(Stages((0, 2), (1, 1), (43, 1)));
        var world = BattleWorld.Create(stageNo: stageNo, store: store, tutorials: true, select: selection =>
        {
            // With one hit point and one enemy in the wave, the same leak kills the player and
            // empties the board, so the loss and the wave end fall together.
            selection.savedMaxHp = 1;
            selection.savedStageStat = selection.savedStageStat with { swarmPerCount = 1 };
        });
        var tutorials = TutorialManager.instance!;
        world.RealSeconds(5f);
        // Not each of these stages opens a tutorial at the start. An open one is closed first, so
        // that the later check sees just what the wave end would open.
        if (tutorials.tutorialMotherPanel!.activeSelf)
        {
            world.Tap(SceneSearch.Element(tutorials.tutorialMotherPanel, "tutorialClose"));
        }

        var battle = world.dungeon;
        world.PressKey("space");
        Assert.True(world.RunUntil(() => battle.isDie, 60f));
        world.RealSeconds(2f);
        // Both keys work in the build phase, one for the shop and one for hiring. After the loss
        // they must do nothing, which the empty bench below confirms for the hire.
        world.PressKey(BattleKeyboard.shopKey);
        world.PressKey("1");

        // The wave itself is settled (the next wave is planned), only unseen.
        Assert.Equal(2, battle.currentWave);
        Assert.False(tutorials.tutorialMotherPanel.activeSelf);
        Assert.False(battle.startBox!.activeSelf);
        Assert.False(battle.upgradeBox!.activeSelf);
        Assert.True(battle.lockPanel!.activeSelf);
        Assert.False(HeroManager.instance!.backSlotHeroes.Exists(hero => hero is not null));
        Assert.Equal(0f, world.engine.Time.timeScale);
    }
}
