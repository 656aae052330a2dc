namespace Brindlemark.Platform.Timing;

/// <summary>Yielded from a routine: resume on the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> condition { get; } = condition;
}
