namespace Brindlemark.Platform.Services;

/// <summary>The local wall clock; the only place the game may ask for the time of day.</summary>
public interface IClock
{
    DateTime Now { get; }
}
