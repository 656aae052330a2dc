namespace Brindlemark.Game.Services.Online;

/// <summary>
/// What the server said to one run: kept, refused for good with its reason, or to be sent again later,
/// after the wait or at the moment it named when it named one.
/// </summary>
public sealed record SubmitAnswer(SubmitOutcome outcome, string reason, TimeSpan? retryAfter = null, DateTimeOffset? retryAt = null);
