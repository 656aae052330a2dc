using System.Numerics;

namespace Brindlemark.Game.Scenes;

/// <summary>
/// Tells a drag from a click. A finger wobbles, so on touch only a press held past the hold time
/// drags; a mouse is steady, so a press that travels a few pixels drags at once.
/// </summary>
public struct PressGesture
{
    /// <summary>About six pixels of a window of ordinary size, in world units.</summary>
    public const float dragDistance = 0.15f;

    private Vector2 pressedAt;
    private bool travelled;

    public void Begin(Vector2 worldPoint)
    {
        pressedAt = worldPoint;
        travelled = false;
    }

    /// <summary>
    /// True once the press was held longer than <paramref name="holdTime"/> or, with a mouse, moved far
    /// enough; and from then on.
    /// </summary>
    public bool IsDrag(Vector2 worldPoint, float heldSeconds, float holdTime, bool isTouch)
    {
        travelled |= !isTouch && Vector2.Distance(worldPoint, pressedAt) > dragDistance;
        return travelled || heldSeconds > holdTime;
    }
}
