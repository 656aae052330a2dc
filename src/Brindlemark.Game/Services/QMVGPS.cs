namespace Brindlemark.Game.Services;

/// <summary>Identifiers issued by the game-services console; settings of the build.</summary>
public static class QMVGPS
{
    /// <summary>The endless stage's high-score board.</summary>
    public const string leaderboard_infinite_mode_highscore = "local-endless-mode";
}
