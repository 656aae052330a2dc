namespace Brindlemark.Platform.Services;

/// <summary>Remembers a quit request; the host ends its loop when it sees one.</summary>
public sealed class HostApplication : IApplication
{
    public bool quitRequested { get; private set; }

    public void Quit() => quitRequested = true;
}
