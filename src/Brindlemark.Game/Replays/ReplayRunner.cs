namespace Brindlemark.Game.Replays;

/// <summary>
/// Plays a replay headless with the game's own code, as fast as the logic runs, and says what the run
/// reached. The same replay reaches the same result on every machine.
/// </summary>
public static class ReplayRunner
{
    /// <summary>Plays <paramref name="replay"/> to its end; a replay of another version is not played and says so.</summary>
    public static ReplayResult Play(Replay replay)
    {
        if (!ReplayPlayback.IsPlayable(replay))
        {
            return new ReplayResult(0, 0, ReplayEnd.OtherVersion);
        }

        // Each play has an engine of its own, whose managers no other play sees: plays may run side by side.
        using var playback = ReplayPlayback.Start(replay);
        while (playback.RunFrame())
        {
        }

        return playback.result;
    }
}
