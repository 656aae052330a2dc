namespace Brindlemark.Platform.Services;

/// <summary>The answer of a saved-game operation; only <see cref="Success"/> means it worked.</summary>
public enum SavedGameStatus
{
    Success = 1,
    TimeoutError = -1,
    InternalError = -2,
    AuthenticationError = -3,
    BadInputError = -4,
}
