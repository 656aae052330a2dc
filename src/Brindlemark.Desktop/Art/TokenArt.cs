/*
 * Fills the painter table with a drawing action for each dice face and colour group, plus the
 * bridge and the glow. SpritePainter calls Register from its constructor and later runs the stored
 * action by sprite id. The actions draw around 0,0 in a 100 by 100 box, y down, which
 * SpritePainter scales to the wanted size.
 */
using Brindlemark.Game.Content;

namespace Brindlemark.Desktop.Art;

/// <summary>Dice faces, the colour-group marks, the board's bridge plank and the soft glow.</summary>
public static class TokenArt
{
    /// <summary>
    /// Row n - 1 holds face n as cells of a 3 by 3 grid, numbered 0 to 8 row by row from the top
    /// left.
    /// </summary>
    private static readonly int[][] Pips =
    [
        [4],
        [0, 8],
        [0, 4, 8],
        [0, 2, 6, 8],
        [0, 2, 4, 6, 8],
        [0, 2, 3, 5, 6, 8],
    ];

    public static void Register(Dictionary<string, Action<ArtPen>> painters)
    {
        for (var face = 1; face <= SpriteIds.DiceFaces; face++)
        {
            var pips = Pips[face - 1];
            painters[SpriteIds.Dice(face)] = pen => Die(pen, pips);
        }

        for (var group = 1; group <= SpriteIds.ColourGroups; group++)
        {
            // The lambdas share the loop variable, so without this copy each mark would be drawn
            // with the value left after the loop.
            var g = group;
            painters[SpriteIds.ColourMark(group)] = pen => Mark(pen, g);
        }

        painters[SpriteIds.Bridge] = Bridge;
        painters[SpriteIds.Glow] = Glow;
    }

    private static void Die(ArtPen pen, int[] pips)
    {
        pen.FlatBox(0f, 6f, 84f, 84f, 18f, Palette.Ink, 0.25f);
        pen.Box(0f, 0f, 80f, 80f, 17f, Palette.White);
        pen.FlatBox(0f, 30f, 72f, 12f, 6f, 0xE7DED3);
        var single = pips.Length == 1;
        foreach (var pip in pips)
        {
            // Cell 5 is column 2, row 1, so x = 22 and y = 0.
            var x = ((pip % 3) - 1) * 22f;
            var y = ((pip / 3) - 1) * 22f;
            if (single)
            {
                pen.FlatCircle(x, y, 12f, 0xE0474C);
                pen.FlatCircle(x - 3f, y - 3f, 4f, 0xF58A8A);
            }
            else
            {
                pen.FlatCircle(x, y, 8.5f, Palette.Ink);
            }
        }
    }

    private static void Mark(ArtPen pen, int group)
    {
        Marks.Draw(pen, group, 0f, 2f, 36f, Palette.Hue(group));
        Marks.Draw(pen, group, -6f, -5f, 10f, Palette.Light(group));
    }

    private static void Bridge(ArtPen pen)
    {
        pen.Box(0f, 0f, 94f, 34f, 6f, Palette.Wood);
        for (var i = -2; i <= 2; i++)
        {
            pen.Line(i * 18f, -14f, i * 18f, 14f, 2.5f, Palette.WoodDark);
        }

        pen.FlatBox(0f, -11f, 90f, 5f, 2f, 0xC8946A);
        pen.Bar(-44f, -20f, -44f, 20f, 5f, Palette.WoodDark);
        pen.Bar(44f, -20f, 44f, 20f, 5f, Palette.WoodDark);
    }

    private static void Glow(ArtPen pen)
    {
        // Radii shrink from 48 to 9.5, so all eight faint discs overlap at the centre and one
        // reaches the rim.
        for (var ring = 0; ring < 8; ring++)
        {
            pen.FlatCircle(0f, 0f, 48f - (ring * 5.5f), Palette.White, 0.12f);
        }
    }
}
