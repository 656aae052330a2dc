namespace Brindlemark.Platform.Timing;

/// <summary>Yielded from a routine: resume once this much game time has passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
