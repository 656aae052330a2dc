namespace Brindlemark.Leaderboard.Api;

/// <summary>Entries of one board, in rank order.</summary>
public sealed record BoardPage(string board, IReadOnlyList<BoardLine> entries);
