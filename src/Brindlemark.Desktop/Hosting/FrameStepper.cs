using Brindlemark.Platform.Hosting;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// Turns the real time between displayed frames into whole steps of the fixed-step host, so the window
/// plays a battle step for step as a headless run does, whatever its frame rate. Time left over waits
/// for the next frame; a stall longer than <see cref="MaxStepsPerFrame"/> steps is dropped, slowing the
/// game for that moment instead of freezing the window while it catches up.
/// </summary>
public sealed class FrameStepper(HeadlessHost host, int? stepLimit, bool firstStepTaken = false)
{
    public const int MaxStepsPerFrame = 10;

    // A frame a little short of a step still takes it, so the jitter of a 60 Hz display does not
    // alternate between none and two; what it borrows is paid back by the next frames.
    private const double Tolerance = HeadlessHost.FixedStep / 8.0;

    // The first displayed frame shows the first step, taken then unless it was taken already.
    private double banked = firstStepTaken ? 0.0 : HeadlessHost.FixedStep;

    public bool finished => host.quitRequested || (stepLimit is { } limit && host.frame >= limit);

    /// <summary>Runs the steps that <paramref name="elapsedSeconds"/> of real time call for; returns how many ran.</summary>
    public int Advance(double elapsedSeconds)
    {
        banked += Math.Max(0.0, elapsedSeconds);
        var due = (int)((banked + Tolerance) / HeadlessHost.FixedStep);
        if (due > MaxStepsPerFrame)
        {
            due = MaxStepsPerFrame;
            banked = 0.0;
        }
        else
        {
            banked -= due * (double)HeadlessHost.FixedStep;
        }

        var ran = 0;
        while (ran < due && !finished && host.RunFrame())
        {
            ran++;
        }

        return ran;
    }
}
