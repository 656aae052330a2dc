using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Replays;

/// <summary>The wall clock of a replayed run: it stands at the moment the run began, so the run reads the same day it did.</summary>
public sealed class StillClock(DateTime at) : IClock
{
    public DateTime Now { get; } = at;
}
