namespace Brindlemark.Game.Replays;

/// <summary>How a played run stopped.</summary>
public enum ReplayEnd
{
    /// <summary>The hit points reached zero.</summary>
    Defeat,

    /// <summary>The player gave up with the quit button.</summary>
    GaveUp,

    /// <summary>The input ran out and the grace after it passed without either end.</summary>
    OutOfTime,

    /// <summary>The replay was made by another version of the game, whose battles may differ: it was not played.</summary>
    OtherVersion,
}
