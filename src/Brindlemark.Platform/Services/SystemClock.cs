namespace Brindlemark.Platform.Services;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
