using Brindlemark.Game.Replays;

namespace Brindlemark.Leaderboard.Tests.Runs;

/// <summary>Ways a cheat would change a recorded run before sending it.</summary>
public static class Tampered
{
    public static Replay Score(Replay run, long by = 1) => run with { claimedScore = run.claimedScore + by };

    /// <summary>The same keys pressed, but none of the presses and drags that hired heroes.</summary>
    public static Replay InputWithoutDrags(Replay run) => run with
    {
        input = string.Join('\n', run.input.Split('\n').Where(line => !line.Contains(" down ") && !line.Contains(" move ") && !line.Contains(" up "))),
    };

    public static Replay Version(Replay run, string version) => run with { gameVersion = version };
}
