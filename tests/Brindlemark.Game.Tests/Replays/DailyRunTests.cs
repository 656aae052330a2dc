/*
 * Checks the daily run at two levels: how ReplayBoards turns a date into a seed and a board name,
 * and how the lobby's daily button starts an endless battle with them. The second test fixes the
 * clock, attaches a recorder, waits for the battle, ends it by damage and then compares the
 * replay, the save record and the local leaderboard.
 */
using Brindlemark.Game.Battle;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Replays;
using Brindlemark.Game.Services;
using Brindlemark.Game.Tests.Lobby;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Replays;

/// <summary>The daily run: the endless stage with the day's seed, counted on the day's board with a high score of its own.</summary>
public sealed class DailyRunTests
{
    [Fact]
    public void Every_player_gets_the_same_seed_on_a_day_and_another_the_next_day()
    {
        var day = new DateOnly(2027, 1, 3);
        var seeds = Enumerable.Range(0, 60).Select(i => ReplayBoards.DailySeed(day.AddDays(i))).ToList();

        Assert.Equal(ReplayBoards.DailySeed(new DateOnly(2027, 1, 3)), seeds[0]);
        Assert.Equal(seeds.Count, seeds.Distinct().Count());
        // InRange includes both ends, so a seed may be 0 to 2147483646 but not int.MaxValue.
        Assert.All(seeds, static seed => Assert.InRange(seed, 0, int.MaxValue - 1));
        Assert.Equal("daily-2027-01-03", ReplayBoards.Daily(day));
        Assert.Equal(day, ReplayBoards.DayOf(new DateTime(2027, 1, 3, 23, 59, 59, DateTimeKind.Utc)));
    }

    [Fact]
    public void The_daily_button_plays_the_days_seed_and_keeps_its_score_apart_from_the_endless_high_score()
    {
        var now = new DateTime(2027, 1, 3, 10, 0, 0, DateTimeKind.Utc);
        // The last field, 777, is the endless high score that the daily run must leave alone.
        var store = LobbyWorld.StoreWith(LobbyWorld.Stages((StageRecord.endlessStageNo, StageClearStatus.unlocked)), "0|0|0|1|0|777");
        var kept = new List<Replay>();
        var world = LobbyWorld.Create(store, 0, now, engine => ReplayRecorder.Attach(engine, kept.Add));
        world.Tap(world.stages.stageButtonList[0].thisButton.GetComponent<UiGraphic>()!);

        world.Tap(world.Find("dailyRunButton"));
        // The battle begins some frames after the tap. The limit of 600 keeps a run that never
        // starts from hanging the test.
        for (var frame = 0; frame < 600 && EndlessRunPlan.Of(world.engine).current is null; frame++)
        {
            world.host.RunFrame();
        }

        var battle = DungeonSystemManager.instance!;
        var today = ReplayBoards.DayOf(now);
        Assert.Equal(ReplayBoards.Daily(today), EndlessRunPlan.Of(world.engine).current!.board);
        Assert.Equal(ReplayBoards.DailySeed(today), world.engine.Random.seed);
        // The score is set by hand, and the huge damage then ends the battle, which makes the
        // recorder hand over its one replay.
        battle.infiniteScore = 50;
        battle.TakeDamage(1e9f);

        var replay = Assert.Single(kept);
        Assert.Equal(ReplayBoards.Daily(today), replay.board);
        Assert.Equal(50, replay.claimedScore);
        Assert.Equal(777, CurrencyRecord.ValuesOf(store.LoadString(SaveKeys.goldSaveData)).infiniteScore);
        Assert.Equal(50, new LocalLeaderboard(store).BestScore(DailyRun.leaderboardId));
        Assert.Equal(0, new LocalLeaderboard(store).BestScore(QMVGPS.leaderboard_infinite_mode_highscore));
    }
}
