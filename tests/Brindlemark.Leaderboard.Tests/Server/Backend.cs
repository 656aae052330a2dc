namespace Brindlemark.Leaderboard.Tests.Server;

/// <summary>The databases a server can keep its boards in.</summary>
public enum Backend
{
    Sqlite,
    Postgres,
}
