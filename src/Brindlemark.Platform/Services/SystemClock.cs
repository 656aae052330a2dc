namespace Brindlemark.Platform.Services;

/// <summary>The clock seam: the one place that reads the system clock.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
