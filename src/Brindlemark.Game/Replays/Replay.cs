namespace Brindlemark.Game.Replays;

/// <summary>
/// One endless or daily run, kept so that it can be played again: the game's version, the board it
/// counts for, the seed of the battle's random source, when it started (UTC), the score and wave it
/// claims to have reached, whether adverts ran (the between-wave heal is offered only then), what the
/// battle read from the store as it began, and the input from the battle's first frame on, as
/// input-script text.
/// </summary>
public sealed record Replay(
    string gameVersion,
    string board,
    int seed,
    DateTime date,
    long claimedScore,
    int waves,
    bool adverts,
    ReplayStart start,
    string input);
