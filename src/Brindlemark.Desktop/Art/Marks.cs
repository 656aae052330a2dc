using System.Numerics;

namespace Brindlemark.Desktop.Art;

/// <summary>
/// The shape of each colour group (1 circle, 2 triangle, 3 square, 4 diamond), so the groups can be
/// told apart without their colours.
/// </summary>
public static class Marks
{
    /// <summary>The group's shape centred at (x, y), <paramref name="size"/> from centre to edge.</summary>
    public static void Draw(ArtPen pen, int group, float x, float y, float size, uint fill)
    {
        switch (group)
        {
            case 2:
                pen.Shape([new Vector2(x, y - (size * 1.15f)), new Vector2(x + (size * 1.1f), y + (size * 0.8f)), new Vector2(x - (size * 1.1f), y + (size * 0.8f))], fill);
                break;
            case 3:
                pen.Box(x, y, size * 1.7f, size * 1.7f, size * 0.2f, fill);
                break;
            case 4:
                pen.Shape([new Vector2(x, y - (size * 1.2f)), new Vector2(x + (size * 1.05f), y), new Vector2(x, y + (size * 1.2f)), new Vector2(x - (size * 1.05f), y)], fill);
                break;
            default:
                pen.Circle(x, y, size, fill);
                break;
        }
    }
}
