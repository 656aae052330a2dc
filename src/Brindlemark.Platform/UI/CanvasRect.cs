/*
 * Computes a rectangle's centre and point test from its corner and size.
 */
using System.Numerics;

namespace Brindlemark.Platform.UI;

/// <summary>A rectangle in canvas units, origin bottom-left.</summary>
public readonly record struct CanvasRect(float x, float y, float width, float height)
{
    public Vector2 centre => new(x + (width * 0.5f), y + (height * 0.5f));

    /// <summary>
    /// All four edges count as inside, so neighbours sharing an edge both contain its points.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;
}
