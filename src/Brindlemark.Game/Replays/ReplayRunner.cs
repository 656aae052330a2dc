namespace Brindlemark.Game.Replays;

/// <summary>
/// Plays a replay headless with the game's own code, as fast as the logic runs, and says what the run
/// reached. The same replay reaches the same result on every machine.
/// </summary>
public static class ReplayRunner
{
    // The managers' shared instances are still one per process: two plays at once would meet there.
    private static readonly Lock oneAtATime = new();

    /// <summary>Plays <paramref name="replay"/> to its end; a replay of another version is not played and says so.</summary>
    public static ReplayResult Play(Replay replay)
    {
        if (!ReplayPlayback.IsPlayable(replay))
        {
            return new ReplayResult(0, 0, ReplayEnd.OtherVersion);
        }

        lock (oneAtATime)
        {
            using var playback = ReplayPlayback.Start(replay);
            while (playback.RunFrame())
            {
            }

            return playback.result;
        }
    }
}
