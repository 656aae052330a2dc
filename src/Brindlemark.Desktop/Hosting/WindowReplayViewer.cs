using Brindlemark.Game.Replays;

namespace Brindlemark.Desktop.Hosting;

/// <summary>The window's side of Watch: the game asks, and the window plays the replay once the frame it was asked in is over.</summary>
public sealed class WindowReplayViewer : IReplayViewer
{
    private Replay? requested;

    public bool isRequested => requested is not null;

    public void Watch(Replay replay) => requested = replay;

    public Replay? TakeRequest()
    {
        var taken = requested;
        requested = null;
        return taken;
    }
}
