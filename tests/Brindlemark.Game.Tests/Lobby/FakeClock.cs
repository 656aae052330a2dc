using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Tests.Lobby;

/// <summary>A wall clock that stands still until the test moves it.</summary>
internal sealed class FakeClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;
}
