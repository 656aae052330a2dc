using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;

namespace Brindlemark.Game.Replays;

/// <summary>The daily run: the endless stage with the seed of the day (UTC), on a board of that day, with a high score of its own.</summary>
public static class DailyRun
{
    /// <summary>The local board of every daily run's score: its best is the daily high score.</summary>
    public const string leaderboardId = "local-daily-run";

    /// <summary>Today's board by the engine's clock.</summary>
    public static string TodaysBoard(Engine engine) => ReplayBoards.Daily(ReplayBoards.DayOf(engine.Clock.Now));

    /// <summary>
    /// Starts today's run from the lobby, as START starts the endless stage; when the lobby refuses the
    /// start (a cloud save under way), the plan goes too, so the next endless START is a plain one.
    /// </summary>
    public static void Start(Engine engine)
    {
        var stages = LobbyStageDataManager.instance;
        if (stages is null)
        {
            return;
        }

        var day = ReplayBoards.DayOf(engine.Clock.Now);
        var plan = EndlessRunPlan.Of(engine);
        plan.PlanNext(ReplayBoards.Daily(day), ReplayBoards.DailySeed(day));
        stages.StageSelectFromStageButton(LobbyStageDataManager.endlessStageNo);
        stages.OnStagesStartButtonClick();
        if (!InitializeManager.instance.isChanging)
        {
            plan.ClearNext();
        }
    }
}
