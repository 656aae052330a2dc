/*
 * Checks the local leaderboard by itself, then behind the sign-in and the leaderboard button. The
 * first two tests drive LocalLeaderboard directly over an in-memory store and a fixed clock. The
 * last builds the start screen, provides the desktop services over a temporary folder, and follows
 * one reported score to its row on the screen.
 */
using Brindlemark.Game.Services;
using Brindlemark.Platform.Services;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Services;

public sealed class LeaderboardScreenTests
{
    [Fact]
    public void The_board_lists_the_best_scores_highest_first_with_the_day_each_was_first_reached()
    {
        var clock = new FixedClock(new DateTime(2021, 3, 5, 9, 0, 0));
        var board = new LocalLeaderboard(new MemorySaveStore(), clock);
        board.ReportScore(870, QMVGPS.leaderboard_infinite_mode_highscore);
        clock.Now = new DateTime(2021, 3, 7, 22, 0, 0);
        board.ReportScore(2150, QMVGPS.leaderboard_infinite_mode_highscore);
        // 870 comes in again two days later: the entry must keep 5 March and must not be listed
        // twice.
        board.ReportScore(870, QMVGPS.leaderboard_infinite_mode_highscore);
        // Scores 1 to 10 join 2150 and 870, twelve distinct scores for ten places. 10 down to 3
        // fill the eight places left, and 1 and 2 drop out.
        for (var score = 1; score <= LocalLeaderboard.listedCount; score++)
        {
            board.ReportScore(score, QMVGPS.leaderboard_infinite_mode_highscore);
        }

        var entries = board.Entries(QMVGPS.leaderboard_infinite_mode_highscore);

        Assert.Equal(LocalLeaderboard.listedCount, entries.Count);
        Assert.Equal(new LeaderboardEntry(2150, new DateTime(2021, 3, 7)), entries[0]);
        Assert.Equal(new LeaderboardEntry(870, new DateTime(2021, 3, 5)), entries[1]);
        Assert.Equal(3, entries[^1].score);
        Assert.Equal(2150, board.BestScore(QMVGPS.leaderboard_infinite_mode_highscore));
        // The last score is the latest report, not the lowest entry: the loop ended on 10 while
        // the list ends on 3.
        Assert.Equal(10, board.LastScore(QMVGPS.leaderboard_infinite_mode_highscore));
    }

    [Fact]
    public void The_high_score_of_a_player_who_never_played_the_endless_stage_is_no_entry()
    {
        var board = new LocalLeaderboard(new MemorySaveStore(), new FixedClock(new DateTime(2021, 3, 5, 9, 0, 0)));

        // As the lobby does each time it opens, with the stored high score still 0.
        board.ReportScore(0, QMVGPS.leaderboard_infinite_mode_highscore);
        board.ReportScore(0, QMVGPS.leaderboard_infinite_mode_highscore);

        Assert.Empty(board.Entries(QMVGPS.leaderboard_infinite_mode_highscore));
        Assert.Equal(0, board.BestScore(QMVGPS.leaderboard_infinite_mode_highscore));
    }

    [Fact]
    public void Signed_in_the_leaderboard_button_opens_the_board_and_its_close_button_shuts_it()
    {
        var world = new ServicesWorld();
        var folder = Path.Combine(Path.GetTempPath(), "brindlemark-board-" + Guid.NewGuid().ToString("N"));
        try
        {
            var board = (LocalLeaderboard)world.engine.Get<ILeaderboard>()!;
            var screen = world.Find("serviceScreens").GetComponent<LeaderboardScreen>()!;
            // Work run inline does not depend on a background thread's timing, so stepping one
            // frame after the tap is enough.
            world.engine.Dispatcher.runsWorkInline = true;
            // The services get the engine's own board and the screen's Show, so a score reported
            // through the manager can reach the rows checked below.
            world.engine.Provide<IGameServices>(new DesktopGameServices(new CloudFolder(folder), world.engine.Dispatcher, board) { showLeaderboard = screen.Show });
            world.gps.ReportScore(21500);
            world.Tap("signIn");
            world.Frames(1);

            world.gps.OnLeaderBoardClick();

            Assert.True(world.Find("leaderboardPanel").activeSelf);
            Assert.Equal("21,500", screen.scoreViewers[0].text);
            // One score was reported, so one row is filled, the next stays hidden and the text for
            // an empty board is off.
            Assert.True(screen.rows[0].activeSelf);
            Assert.False(screen.rows[1].activeSelf);
            Assert.False(screen.emptyViewer!.gameObject.activeSelf);
            world.Tap("leaderboardClose");
            Assert.False(world.Find("leaderboardPanel").activeSelf);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
