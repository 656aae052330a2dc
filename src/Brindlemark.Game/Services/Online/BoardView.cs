namespace Brindlemark.Game.Services.Online;

/// <summary>A board as the server shows it to this player: its best entries and the ones around the player's.</summary>
public sealed record BoardView(string board, IReadOnlyList<OnlineEntry> top, IReadOnlyList<OnlineEntry> around);
