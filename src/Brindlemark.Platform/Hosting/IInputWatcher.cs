namespace Brindlemark.Platform.Hosting;

/// <summary>
/// Told of every input event fed to the engine, before the step it is for, and whether the engine
/// takes it: while input is blocked a press, a release, a key or a wheel turn is dropped, though the
/// pointer's position still follows. An engine has at most one, provided as a service.
/// </summary>
public interface IInputWatcher
{
    void Fed(in InputEvent fed, bool isTaken);
}
