using Brindlemark.Platform;

namespace Brindlemark.Game.Replays;

/// <summary>
/// How this engine's next endless battle is seeded and which board it counts for, the run under way and
/// how the last one ended. The lobby's daily start and the replays set the next run; an endless START
/// leaves it as it is after every battle: the endless board, with a seed drawn when the battle begins.
/// </summary>
public sealed class EndlessRunPlan
{
    private string nextBoard = ReplayBoards.Endless;
    private int? nextSeed;

    /// <summary>The run under way, or the last one; null before the first endless battle.</summary>
    public EndlessRun? current { get; private set; }

    /// <summary>How the current run ended; null while it goes on.</summary>
    public ReplayResult? ended { get; private set; }

    public static EndlessRunPlan Of(Engine engine)
    {
        if (engine.Get<EndlessRunPlan>() is { } plan)
        {
            return plan;
        }

        EndlessRunPlan made = new();
        engine.Provide(made);
        return made;
    }

    /// <summary>The next endless battle counts for <paramref name="board"/> and plays <paramref name="seed"/>.</summary>
    public void PlanNext(string board, int seed)
    {
        nextBoard = board;
        nextSeed = seed;
    }

    /// <summary>The next endless battle is a plain endless run again.</summary>
    public void ClearNext()
    {
        nextBoard = ReplayBoards.Endless;
        nextSeed = null;
    }

    /// <summary>The next run begins: its plan is used up, so the one after it is a plain endless run again.</summary>
    public EndlessRun Begin(Engine engine)
    {
        // Drawn from the source the battle is about to be seeded with, so a run started with --seed repeats.
        var seed = nextSeed ?? engine.Random.Range(0, int.MaxValue);
        current = new EndlessRun(nextBoard, seed, ReplayBoards.UtcOf(engine.Clock.Now));
        ended = null;
        ClearNext();
        return current;
    }

    public void End(ReplayResult result) => ended ??= result;
}
