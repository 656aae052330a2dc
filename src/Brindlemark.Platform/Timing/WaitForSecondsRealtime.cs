namespace Brindlemark.Platform.Timing;

/// <summary>Yielded from a routine: resume once this much real time has passed, paused or not.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}
