using System.Numerics;
using Brindlemark.Game.Content;
using static Brindlemark.Desktop.Art.Palette;

namespace Brindlemark.Desktop.Art;

/// <summary>The boot screen's crest and the pieces of the scene-change overlay: the split seal and the loading ring.</summary>
public static class SceneFlowArt
{
    private const uint Plate = 0x2E2548;
    private const uint Lane = 0x9C8FC6;

    public static void Register(Dictionary<string, Action<ArtPen>> painters)
    {
        painters[SpriteIds.SealTop] = pen => SealHalf(pen, true);
        painters[SpriteIds.SealBottom] = pen => SealHalf(pen, false);
        painters[SpriteIds.LoadingSign] = LoadingRing;
        painters[SpriteIds.Crest] = Crest;
    }

    /// <summary>
    /// Half of a round seal whose centre lies on the box's bottom edge (upper half) or top edge (lower
    /// half), so the two halves meet on the overlay's seam: gold rim, dark plate, half of a five-pip die.
    /// </summary>
    private static void SealHalf(ArtPen pen, bool upper)
    {
        var cy = upper ? 50f : -50f;
        var from = upper ? 180f : 0f;
        var to = from + 180f;
        var sign = upper ? -1f : 1f;
        pen.Sector(0f, cy, 48f + ArtPen.Rim, from, to, Ink);
        pen.Sector(0f, cy, 48f, from, to, Gold);
        pen.Arc(0f, cy, 40f, 44f, from, to, GoldDark);
        pen.Sector(0f, cy, 38f, from, to, Plate);
        pen.Arc(0f, cy, 33f, 35f, from + 15f, to - 15f, Lane, 0.5f);

        // The die's half: a white block standing on the seam with its pips; the middle pip is halved too.
        // Corners cut by hand: the block turns with the overlay, and a polygon turns exactly with it.
        var edge = cy + (sign * 22f);
        var cut = cy + (sign * 18f);
        ReadOnlySpan<Vector2> block =
        [
            new(-20f, cy), new(-20f, cut), new(-16f, edge), new(16f, edge), new(20f, cut), new(20f, cy),
        ];
        pen.FlatShape(block, White);
        pen.FlatCircle(-10f, cy + (sign * 10f), 4.5f, Ink);
        pen.FlatCircle(10f, cy + (sign * 10f), 4.5f, Ink);
        pen.Sector(0f, cy, 5f, from, to, 0xE0474C);
    }

    private static void LoadingRing(ArtPen pen)
    {
        const int dots = 10;
        for (var i = 0; i < dots; i++)
        {
            var angle = (-MathF.PI / 2f) + (i * MathF.Tau / dots);
            var at = ArtPen.Polar(0f, 0f, 40f, angle);
            var fade = 1f - (i / (float)dots);
            pen.FlatCircle(at.X, at.Y, 4f + (3.5f * fade), i == 0 ? Gold : White, 0.25f + (0.75f * fade));
        }
    }

    /// <summary>A round plate with a small ladder board and a die in front of it.</summary>
    private static void Crest(ArtPen pen)
    {
        pen.FlatCircle(0f, 5f, 47f, Ink, 0.35f);
        pen.Circle(0f, 0f, 46f, Gold);
        pen.FlatCircle(0f, 0f, 40f, Plate);
        pen.Arc(0f, 0f, 36f, 38f, 0f, 360f, GoldDark);

        for (var lane = -1; lane <= 1; lane++)
        {
            pen.Line(lane * 16f, -26f, lane * 16f, 22f, 3.5f, Lane);
        }

        pen.Line(-16f, -12f, 0f, -12f, 3.5f, Lane);
        pen.Line(0f, 2f, 16f, 2f, 3.5f, Lane);
        pen.Line(-16f, 14f, 0f, 14f, 3.5f, Lane);
        pen.FlatCircle(0f, -27f, 5f, 0x9E6FE0);

        pen.Box(14f, 18f, 26f, 26f, 6f, White);
        pen.FlatCircle(7f, 11f, 3f, Ink);
        pen.FlatCircle(21f, 25f, 3f, Ink);
        pen.FlatCircle(14f, 18f, 3.2f, 0xE0474C);
        pen.FlatCircle(21f, 11f, 3f, Ink);
        pen.FlatCircle(7f, 25f, 3f, Ink);
    }
}
