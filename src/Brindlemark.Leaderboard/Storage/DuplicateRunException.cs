namespace Brindlemark.Leaderboard.Storage;

/// <summary>The same run was accepted by another submission first.</summary>
public sealed class DuplicateRunException(Exception cause) : Exception("This run was accepted already.", cause);
