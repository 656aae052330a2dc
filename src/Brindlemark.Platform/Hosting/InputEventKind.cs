namespace Brindlemark.Platform.Hosting;

/// <summary>What one line of an input script does; the names are the words scripts use.</summary>
public enum InputEventKind
{
    Down,
    Move,
    Up,
    Key,

    /// <summary>Mouse-wheel turn; its steps (positive away from the player) are in <see cref="InputEvent.wheelSteps"/>.</summary>
    Wheel,
}
