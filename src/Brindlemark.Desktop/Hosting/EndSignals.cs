using System.Runtime.InteropServices;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Makes SIGTERM, SIGINT and SIGHUP (a log-out, Ctrl+C, a closed terminal) end the run as the game's own
/// quit does: the frame loop stops at its next frame, and the window's place and the saves asked for are
/// kept before the program ends. A second signal while the run ends is left to the system, which ends
/// the process at once.
/// </summary>
public sealed class EndSignals : IDisposable
{
    // Never disposed: a signal may still be on its way as the registrations go, and a source without
    // a timer holds nothing to free.
    private readonly CancellationTokenSource ending = new();
    private readonly PosixSignalRegistration[] registrations;

    public EndSignals()
    {
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];
    }

    /// <summary>Cancelled by the first of the signals.</summary>
    public CancellationToken endRequested => ending.Token;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (ending.IsCancellationRequested)
        {
            return;
        }

        context.Cancel = true;
        ending.Cancel();
    }
}
