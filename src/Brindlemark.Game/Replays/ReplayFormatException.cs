namespace Brindlemark.Game.Replays;

/// <summary>A replay file that breaks the format or one of its limits; nothing of it is played.</summary>
public sealed class ReplayFormatException(string reason) : FormatException(reason)
{
    public string reason { get; } = reason;
}
