/*
 * Follows the endless score from the wave end and the kill that raise it to the places that store
 * and show it: save file, leaderboard, result screen and lobby. The long test runs on a real
 * temporary folder, so the score can be read back through a second store as after a restart. The
 * shorter ones set infiniteScore directly and check how it behaves near the top of the range. The
 * helpers at the end prepare the save, connect the desktop profile and kill a single enemy of a
 * chosen level.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Services;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;
using static Brindlemark.Game.Tests.Battle.StageResultFixture;

namespace Brindlemark.Game.Tests.Battle;

/// <summary>The endless score counts past the int range, and stops only at the top of the long range.</summary>
public sealed class EndlessScoreTests
{
    /// <summary>
    /// The last field is the stored high score, here 5000, which the run has to beat for the new
    /// record to be saved and announced.
    /// </summary>
    private const string endlessOpen = "0|0|0|1|0|5000";

    [Fact]
    public void An_endless_run_keeps_counting_past_the_int_range_and_is_stored_reported_and_shown_grouped()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-score").FullName;
        try
        {
            var world = BattleWorld.Create(stageNo: 43, store: SavedStore(folder));
            var board = UseLocalProfile(world, folder);
            var dungeon = world.dungeon;
            var scores = new List<long>();
            // Waves are ended without being started, and the score grows on its own until it
            // passes int.MaxValue. The bound of 100 waves turns a score that wraps or stalls into
            // a failed test instead of an endless loop.
            while (dungeon.infiniteScore <= int.MaxValue)
            {
                Assert.True(dungeon.currentWave < 100, "the score never left the int range");
                dungeon.WaveEnd();
                scores.Add(dungeon.infiniteScore);
            }

            // One more wave after the crossing, so the checks below also cover an addition that
            // starts from a value outside the int range.
            dungeon.WaveEnd();
            scores.Add(dungeon.infiniteScore);
            Assert.Equal(scores.Order(), scores);
            // Sorted order together with no duplicates means the score rose strictly at each wave
            // end.
            Assert.Equal(scores.Count, scores.Distinct().Count());
            var beforeKill = dungeon.infiniteScore;
            Kill(world, enemyLv: 4);
            // A kill adds the level of the enemy, here 4, with no multiplier.
            Assert.Equal(beforeKill + 4, dungeon.infiniteScore);
            var score = dungeon.infiniteScore;
            Assert.Equal(score, Grouped("SCORE : ", dungeon.scoreViewer!.text));

            // Far more than the player's hit points, so the battle is lost at once and the result
            // is written to the store.
            dungeon.TakeDamage(1e12f);

            Assert.Equal(score, Grouped("Score : ", Results.lastScoreViewer!.text));
            Assert.Equal("New High Score!", Results.lastHiScoreViewer!.text);

            Assert.EndsWith("|" + score, world.engine.Store.LoadString(SaveKeys.goldSaveData));
            Assert.Equal(score, new LocalLeaderboard(world.engine.Store).BestScore(QMVGPS.leaderboard_infinite_mode_highscore));
            // A new store on the same folder has to load from disk, so the checks on it cannot
            // pass on values held in memory by the first one.
            var reopened = new FileSaveStore(folder);
            Assert.Equal(score, CurrencyRecord.ValuesOf(reopened.LoadString(SaveKeys.goldSaveData)).infiniteScore);
            Assert.Equal(score, new LocalLeaderboard(reopened).BestScore(QMVGPS.leaderboard_infinite_mode_highscore));
            Assert.True(world.ReachesLobby());
            var stages = LobbyStageDataManager.instance!;
            world.Tap(stages.stageButtonList[0].thisButton.GetComponent<UiGraphic>()!);
            Assert.Equal(score, Grouped("HIGH SCORE : ", stages.infiniteScoreViewer.text));

            // The first press signs in to the local profile, the second opens the board.
            world.Tap(stages.viewLeaderboardButton.GetComponent<UiGraphic>()!);
            world.RealSeconds(0.1f);
            world.Tap(stages.viewLeaderboardButton.GetComponent<UiGraphic>()!);
            Assert.True(board.panel!.activeSelf);
            Assert.Equal(score, Grouped("", board.scoreViewers[0].text));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The level goes into the wave's score, and both 1e30 and infinity give a product far beyond
    /// long.MaxValue (about 9.2e18). The sum has to stop at the top rather than wrap to a negative
    /// score.
    /// </summary>
    [Theory]
    [InlineData(1e30f)]
    [InlineData(float.PositiveInfinity)]
    public void A_wave_worth_more_than_a_long_holds_leaves_the_score_at_the_top(float level)
    {
        var world = BattleWorld.Create(stageNo: 43);
        world.dungeon.infiniteScore = 12_345_678_901;
        world.dungeon.currentLv = level;

        world.dungeon.WaveEnd();

        Assert.Equal(long.MaxValue, world.dungeon.infiniteScore);
    }

    [Fact]
    public void A_kill_at_the_top_score_keeps_the_top_score()
    {
        var world = BattleWorld.Create(stageNo: 43);
        // One below the top, so adding 4 would overflow by 3. The addition in the kill path needs
        // its own limit, apart from the one at the wave end.
        world.dungeon.infiniteScore = long.MaxValue - 1;

        Kill(world, enemyLv: 4);

        Assert.Equal(long.MaxValue, world.dungeon.infiniteScore);
    }

    [Fact]
    public void A_score_past_the_int_range_is_shown_with_its_digits_grouped_in_the_battle()
    {
        var world = BattleWorld.Create(stageNo: 43);

        // The assignment alone has to refresh the viewer; neither a wave nor a frame is run before
        // the text is read.
        world.dungeon.infiniteScore = 12_345_678_901;

        Assert.Equal("SCORE : 12,345,678,901", world.dungeon.scoreViewer!.text);
    }

    /// <summary>The number behind a score text, which must group its digits in threes.</summary>
    private static long Grouped(string prefix, string text)
    {
        // At least one group of three is required, so this helper accepts "1,200" but rejects
        // "1200" and also any score under 1,000.
        Assert.Matches("^" + Regex.Escape(prefix) + @"[1-9]\d{0,2}(,\d{3})+$", text);
        return long.Parse(text[prefix.Length..].Replace(",", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);
    }

    // The desktop's own profile and leaderboard screen.
    private static LeaderboardScreen UseLocalProfile(BattleWorld world, string folder)
    {
        var engine = world.engine;
        var screen = engine.persistentRootTransform.gameObject.GetComponentInChildren<LeaderboardScreen>()!;
        // Work handed to the dispatcher runs on the spot, so the test does not depend on the
        // timing of a background thread.
        engine.Dispatcher.runsWorkInline = true;
        // The cloud folder lies inside the temporary folder and is deleted with it. Passing
        // screen.Show links the services to the returned screen, whose panel the caller then
        // expects to be open.
        engine.Provide<IGameServices>(new DesktopGameServices(new CloudFolder(Path.Combine(folder, "cloud")), engine.Dispatcher, screen.leaderboard!) { showLeaderboard = screen.Show });
        return screen;
    }

    private static FileSaveStore SavedStore(string folder)
    {
        var store = new FileSaveStore(folder);
        // The three records are written as one batch, and Commit has to be called before the batch
        // is disposed. Stage 43 gets status 1 because a locked endless stage could not be chosen
        // in the lobby.
        using (var batch = store.BeginBatch())
        {
            store.Save(SaveKeys.stageSaveData, Stages((0, 2), (43, 1)));
            store.Save(SaveKeys.heroSaveData, HeroDefault);
            store.Save(SaveKeys.goldSaveData, endlessOpen);
            batch.Commit();
        }

        return store;
    }

    private static void Kill(BattleWorld world, int enemyLv)
    {
        // High enough a level that the experience of a late wave raises no level: the hero stands on no slot.
        var holder = world.engine.CreateObject("benched hero");
        holder.SetActive(false);
        var hero = holder.AddComponent<HeroScript>();
        hero.statStruct = new HeroStatStruct { lv = 20, enhanceLimit = 10 };
        // The enemy's level is what the kill is worth, and the damage is large enough for a single
        // hit. The hero is passed along as the one who gets the experience.
        var enemy = world.spawner.MakeEnemy(3, enemyLv, 0);

        enemy.TakeDamage(hero, 1e9f, false);
    }
}
