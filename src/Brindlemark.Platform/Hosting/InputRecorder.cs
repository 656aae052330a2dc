namespace Brindlemark.Platform.Hosting;

/// <summary>
/// Writes the events a host fed to the engine in the script format, as they happen, so that a recorded
/// run replays exactly (and a crash still leaves the events up to it).
/// </summary>
public sealed class InputRecorder
{
    private readonly TextWriter writer;

    public InputRecorder(TextWriter writer)
    {
        this.writer = writer;
        writer.WriteLine("# frame event x y (design frame 600 x 1200, origin bottom-left) | frame key name");
    }

    public void Record(in InputEvent fed)
    {
        fed.WriteTo(writer);
    }

    public void Flush() => writer.Flush();
}
