namespace Brindlemark.Game.Services;

/// <summary>
/// What the lobby asks of the game-services platform (sign-in, cloud saved games, the leaderboard
/// screen). The host provides one through <c>engine.Provide</c>; without one, a cloud save fails at once.
/// </summary>
public interface IGameServices
{
    /// <summary>A cloud operation or a rewarded video is under way; no stage may start meanwhile.</summary>
    bool isSaveProcessing { get; }

    /// <summary>Starts a cloud save; the answer reaches the lobby later, on the game thread, through <c>ScreenButtonManager.OnCloudSaveResult</c>.</summary>
    void TrySaveMetaData();

    /// <summary>Shows the platform's leaderboard screen (or asks the player to sign in first).</summary>
    void OnLeaderBoardClick();
}
