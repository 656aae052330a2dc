namespace Brindlemark.Platform.Tests;

/// <summary>
/// Tests that attach the game log: its sink is the process's, so while one of them listens no other test
/// may run and write lines of its own into what it reads.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameLogCapture
{
    public const string Name = "the game log";
}
