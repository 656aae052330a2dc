namespace Brindlemark.Game.Services.Online;

/// <summary>One line of a board on the server.</summary>
public sealed record OnlineEntry(int rank, string profile, string name, long score, int waves);
