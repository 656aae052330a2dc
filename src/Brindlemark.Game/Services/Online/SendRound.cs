namespace Brindlemark.Game.Services.Online;

/// <summary>How a round of sending ended: the profile it signed with, and, when runs are left, how long to wait before the next.</summary>
public sealed record SendRound(OnlineProfile? profile, TimeSpan? wait);
