/*
 * Paints the hero pictures and registers them in a table keyed by sprite id, with number 0 as the
 * locked placeholder. Groups and Kinds are parallel lists: Register pairs them by number and
 * stores a delegate that passes the group on to the painter. A painter layers its own gear around
 * Body and Head, so what it draws before them shows behind the figure and what it draws after them
 * lies in front. QuestionMark is public because the concealed enemy uses it too.
 */
using System.Numerics;
using Brindlemark.Game.Content;
using static Brindlemark.Desktop.Art.Palette;

namespace Brindlemark.Desktop.Art;

/// <summary>
/// The twelve heroes and the locked placeholder: one round-headed figure in a robe of the hero's colour
/// group, the group's mark on the chest, told apart by headgear and what they carry.
/// </summary>
public static class HeroArt
{
    // Colour groups of heroes 1 to 12, as the hero catalogue gives them.
    private static readonly int[] Groups = [0, 1, 3, 4, 2, 1, 3, 2, 2, 4, 1, 3, 4];

    /// <summary>
    /// Runs parallel to Groups, 13 entries in both, with the placeholder at 0. Number 7, for
    /// example, is Swordman in group 2. Insert or move entries in both lists together.
    /// </summary>
    private static readonly Action<ArtPen, int>[] Kinds =
    [
        Locked, Solider, Sorcerer, Shaman, Warrior, Priest, Witch, Swordman, Rogue, Archer, Paladin, Wizard, Assassin,
    ];

    public static void Register(Dictionary<string, Action<ArtPen>> painters)
    {
        for (var no = 0; no < SpriteIds.HeroKinds; no++)
        {
            // The delegate runs long after the loop, so it captures these per-pass copies. A for
            // loop has one shared counter, and a delegate that captured it would find the value it
            // had when the loop ended.
            var paint = Kinds[no];
            var group = Groups[no];
            painters[SpriteIds.Hero(no)] = pen => paint(pen, group);
        }
    }

    /// <summary>
    /// Draws the shadow, robe, hem, hands and chest mark. The hands are centred 22 units out and
    /// reach about 31 with their rims, so a shaft drawn earlier at x 31 looks held.
    /// </summary>
    private static void Body(ArtPen pen, int group, uint robe)
    {
        pen.FlatEllipse(0f, 44f, 30f, 5f, Ink, 0.22f);
        pen.Shape([new Vector2(-25f, 42f), new Vector2(-17f, 8f), new Vector2(17f, 8f), new Vector2(25f, 42f)], robe);
        pen.FlatBox(0f, 38f, 46f, 6f, 2f, Dark(group));
        pen.Circle(-22f, 27f, 6f, Skin);
        pen.Circle(22f, 27f, 6f, Skin);
        Marks.Draw(pen, group, 0f, 24f, 6f, White);
    }

    /// <summary>
    /// The face is placed relative to y, so painters can lower the whole head to make room for a
    /// hat. At the default -10 the chin reaches y 11 and covers the robe's top edge at y 8.
    /// </summary>
    private static void Head(ArtPen pen, float y = -10f)
    {
        pen.Circle(0f, y, 21f, Skin);
        pen.FlatCircle(-12f, y + 8f, 4f, Blush, 0.55f);
        pen.FlatCircle(12f, y + 8f, 4f, Blush, 0.55f);
        pen.Eyes(0f, y + 2f, 8f, 3.4f);
    }

    // The upper half of an ellipse: helmets, hoods, caps.
    private static void Dome(ArtPen pen, float x, float y, float rx, float ry, uint fill)
    {
        // The angle goes from 180 to 360 degrees in steps of 15, which is the upper half because y
        // points down. The soldier's helmet therefore runs from (-23, -15) over (0, -33) to (23,
        // -15).
        Span<Vector2> points = stackalloc Vector2[13];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = MathF.PI + (i * MathF.PI / (points.Length - 1));
            points[i] = new Vector2(x + (MathF.Cos(angle) * rx), y + (MathF.Sin(angle) * ry));
        }

        pen.Shape(points, fill);
    }

    private static void Locked(ArtPen pen, int group)
    {
        // Repeats the shadow, robe and head outlines of Body and Head in grey, without hands or
        // face. Change those outlines there and here together, or the placeholder stops matching
        // the heroes.
        pen.FlatEllipse(0f, 44f, 30f, 5f, Ink, 0.22f);
        pen.Shape([new Vector2(-25f, 42f), new Vector2(-17f, 8f), new Vector2(17f, 8f), new Vector2(25f, 42f)], Grey);
        pen.Circle(0f, -10f, 21f, Grey);
        QuestionMark(pen, 0f, -10f, White, 1f);
        Marks.Draw(pen, group, 0f, 25f, 6f, GreyLight);
    }

    /// <summary>A question mark about (x, y), about 30 units tall.</summary>
    public static void QuestionMark(ArtPen pen, float x, float y, uint colour, float alpha)
    {
        // The hook starts at the left and turns clockwise over the top and right to the bottom.
        // Its end is written as 450, not 90, so that the sweep is 270 degrees. The stem overlaps
        // the hook's end by 1.5 units, which leaves no gap.
        pen.Arc(x, y - 8f, 4.5f, 10.5f, 180f, 450f, colour, alpha);
        pen.FlatBox(x, y + 4.5f, 6f, 7f, 1.5f, colour, alpha);
        pen.FlatCircle(x, y + 14f, 3.6f, colour, alpha);
    }

    private static void Solider(ArtPen pen, int group)
    {
        pen.Bar(31f, -28f, 31f, 42f, 4f, Wood);
        pen.Shape([new Vector2(31f, -44f), new Vector2(37f, -28f), new Vector2(25f, -28f)], Steel);
        Body(pen, group, Hue(group));
        Head(pen);
        Dome(pen, 0f, -15f, 23f, 18f, Steel);
        // This brim covers the ink along the flat base of the helmet.
        pen.Bar(-25f, -15f, 25f, -15f, 4f, SteelDark);
        pen.FlatCircle(0f, -27f, 3.5f, Gold);
    }

    private static void Sorcerer(ArtPen pen, int group)
    {
        pen.Bar(-31f, -20f, -31f, 42f, 4f, Wood);
        // The glow comes before the orb: the orb's rim reaches 11.4 units, so a faint ring out to
        // 13 is left showing.
        pen.FlatCircle(-31f, -30f, 13f, Light(group), 0.45f);
        pen.Circle(-31f, -30f, 8f, Hue(group));
        pen.FlatCircle(-33f, -33f, 3f, White);
        Body(pen, group, Hue(group));
        pen.Shape([new Vector2(-26f, 2f), new Vector2(-24f, -22f), new Vector2(2f, -47f), new Vector2(24f, -22f), new Vector2(26f, 2f)], Dark(group));
        Head(pen, -8f);
        // The face is painted over the hood, which would leave it in front. This band from 20 to
        // 25 covers the upper half of the face's rim (21 to 24.4), so that the hood seems to wrap
        // round it. Rogue does the same.
        pen.Arc(0f, -8f, 20f, 25f, 180f, 360f, Hue(group));
    }

    private static void Shaman(ArtPen pen, int group)
    {
        pen.Bar(32f, -18f, 32f, 42f, 4f, WoodDark);
        pen.Circle(32f, -24f, 7f, Hue(group));
        pen.FlatCircle(32f, -24f, 3f, GreenDark);
        Body(pen, group, Hue(group));
        // Feathers fan out behind the head.
        pen.Shape([new Vector2(-14f, -24f), new Vector2(-26f, -44f), new Vector2(-10f, -30f)], 0xE8574E);
        pen.Shape([new Vector2(-4f, -28f), new Vector2(0f, -50f), new Vector2(4f, -28f)], Green);
        pen.Shape([new Vector2(14f, -24f), new Vector2(26f, -44f), new Vector2(10f, -30f)], 0x3DB7D6);
        Head(pen);
        // The headband must follow the head, which has just covered the lower ends of the
        // feathers.
        pen.Bar(-21f, -20f, 21f, -20f, 5f, Dark(group));
        pen.FlatCircle(0f, -20f, 3f, 0xE8574E);
        pen.Line(-15f, -4f, -9f, -4f, 2.5f, 0xE8574E);
        pen.Line(9f, -4f, 15f, -4f, 2.5f, 0xE8574E);
    }

    private static void Warrior(ArtPen pen, int group)
    {
        pen.Bar(32f, -26f, 32f, 42f, 5f, Wood);
        pen.Shape([new Vector2(32f, -34f), new Vector2(46f, -40f), new Vector2(46f, -14f), new Vector2(32f, -20f)], Steel);
        Body(pen, group, Hue(group));
        Head(pen);
        // The horns' bases lie inside the helmet's outline, so the helmet has to be drawn after
        // them.
        pen.Shape([new Vector2(-20f, -20f), new Vector2(-34f, -42f), new Vector2(-14f, -27f)], 0xF1E6CC);
        pen.Shape([new Vector2(20f, -20f), new Vector2(34f, -42f), new Vector2(14f, -27f)], 0xF1E6CC);
        Dome(pen, 0f, -15f, 22f, 17f, SteelDark);
        pen.Bar(-23f, -15f, 23f, -15f, 4f, Steel);
        pen.Bar(0f, -30f, 0f, -16f, 4f, Steel);
    }

    private static void Priest(ArtPen pen, int group)
    {
        Body(pen, group, White);
        // Body was given a white robe here and put its white mark on it. The band in the group's
        // colour goes over that mark, and the mark is then drawn again on the band.
        pen.FlatBox(0f, 24f, 7f, 32f, 2f, Hue(group));
        Marks.Draw(pen, group, 0f, 24f, 6f, White);
        Head(pen, -6f);
        pen.Shape([new Vector2(-16f, -18f), new Vector2(-14f, -38f), new Vector2(0f, -49f), new Vector2(14f, -38f), new Vector2(16f, -18f)], White);
        pen.Bar(0f, -42f, 0f, -24f, 3.5f, Gold);
        pen.Bar(-6f, -34f, 6f, -34f, 3.5f, Gold);
        pen.Bar(-16f, -19f, 16f, -19f, 3f, Hue(group));
        pen.Box(24f, 24f, 15f, 19f, 2f, 0x7A4A86);
        pen.Line(24f, 18f, 24f, 30f, 2.5f, Gold);
        pen.Line(20f, 22f, 28f, 22f, 2.5f, Gold);
    }

    private static void Witch(ArtPen pen, int group)
    {
        pen.Bar(-32f, 30f, -38f, -8f, 3f, WoodDark);
        pen.Star(-39f, -14f, 9f, 4f, 5, Gold);
        Body(pen, group, Dark(group));
        Head(pen, -6f);
        pen.Shape([new Vector2(-15f, -22f), new Vector2(15f, -22f), new Vector2(10f, -40f), new Vector2(18f, -50f), new Vector2(2f, -44f)], Hue(group));
        // The brim covers the base of the hat's cone, and the ribbon that follows lies over the
        // brim's upper edge.
        pen.Ellipse(0f, -22f, 31f, 5f, Dark(group));
        pen.FlatBox(0f, -25f, 28f, 4f, 1f, Light(group));
    }

    private static void Swordman(ArtPen pen, int group)
    {
        // Blade and guard come before Body, so the robe and the hand hide their lower parts.
        pen.Bar(20f, 30f, 40f, -36f, 8f, Steel);
        pen.Line(21f, 25f, 38f, -32f, 2f, White);
        pen.Bar(13f, 14f, 31f, 20f, 5f, Gold);
        Body(pen, group, Hue(group));
        Head(pen);
        pen.Shape([new Vector2(-20f, -18f), new Vector2(-16f, -38f), new Vector2(-6f, -26f)], Hair);
        pen.Shape([new Vector2(-8f, -26f), new Vector2(2f, -42f), new Vector2(6f, -26f)], Hair);
        pen.Shape([new Vector2(4f, -26f), new Vector2(18f, -38f), new Vector2(20f, -18f)], Hair);
        // Drawn after the hair to cover the roots of the three tufts; the two ribbon ends then
        // start from its left end.
        pen.Bar(-21f, -16f, 21f, -16f, 5f, Hue(group));
        pen.Bar(-22f, -14f, -34f, -6f, 3f, Hue(group));
        pen.Bar(-22f, -14f, -32f, 0f, 3f, Dark(group));
    }

    private static void Rogue(ArtPen pen, int group)
    {
        Body(pen, group, Dark(group));
        pen.Shape([new Vector2(-27f, 4f), new Vector2(-24f, -22f), new Vector2(0f, -40f), new Vector2(24f, -22f), new Vector2(27f, 4f)], Dark(group));
        Head(pen, -8f);
        // The mask runs from y -2 to 14, past the chin at 13, so the lower face is hidden and the
        // eyes stay free.
        pen.FlatShape([new Vector2(-20f, -2f), new Vector2(20f, -2f), new Vector2(14f, 10f), new Vector2(0f, 14f), new Vector2(-14f, 10f)], Hue(group));
        pen.Arc(0f, -8f, 20f, 25f, 180f, 360f, Dark(group));
        pen.Bar(24f, 28f, 36f, 4f, 4f, Steel);
        pen.Bar(20f, 30f, 28f, 26f, 4f, WoodDark);
    }

    private static void Archer(ArtPen pen, int group)
    {
        pen.Arc(-22f, 10f, 30f, 35f, 120f, 240f, Ink);
        // Arc has no rim of its own, so the bow is an ink arc with a narrower one on top: 1.5
        // units less on both sides and one degree less at both ends.
        pen.Arc(-22f, 10f, 31.5f, 33.5f, 121f, 239f, Wood);
        pen.Line(-37f, -16f, -37f, 36f, 1.5f, White);
        Body(pen, group, GreenDark);
        pen.FlatBox(0f, 24f, 36f, 6f, 2f, Hue(group));
        // The belt has just crossed the mark that Body drew at the same spot, so the mark is
        // painted again.
        Marks.Draw(pen, group, 0f, 24f, 6f, White);
        Head(pen);
        pen.Shape([new Vector2(-23f, -14f), new Vector2(23f, -14f), new Vector2(12f, -32f), new Vector2(-12f, -33f)], Hue(group));
        pen.Shape([new Vector2(8f, -28f), new Vector2(34f, -44f), new Vector2(14f, -24f)], 0xE8574E);
    }

    private static void Paladin(ArtPen pen, int group)
    {
        Body(pen, group, Hue(group));
        pen.Ellipse(0f, -38f, 6f, 10f, Hue(group));
        // A closed helmet stands in for Head, so no face is drawn. It also covers the lower end of
        // the plume.
        pen.Circle(0f, -10f, 22f, Steel);
        pen.FlatBox(0f, -9f, 30f, 6f, 3f, Ink);
        pen.FlatBox(0f, 4f, 4f, 10f, 1f, SteelDark);
        pen.FlatEllipse(-9f, -22f, 6f, 3f, White, 0.7f);
        pen.Shape([new Vector2(-36f, 6f), new Vector2(-12f, 6f), new Vector2(-12f, 24f), new Vector2(-24f, 38f), new Vector2(-36f, 24f)], Hue(group));
        pen.FlatBox(-24f, 20f, 4f, 20f, 1f, Gold);
        pen.FlatBox(-24f, 16f, 14f, 4f, 1f, Gold);
    }

    private static void Wizard(ArtPen pen, int group)
    {
        Body(pen, group, Hue(group));
        Head(pen, -4f);
        pen.Shape([new Vector2(-15f, -2f), new Vector2(15f, -2f), new Vector2(12f, 18f), new Vector2(0f, 30f), new Vector2(-12f, 18f)], White);
        // The beard starts at y -2, the height at which Head put the eyes, and covers half of
        // them. They are drawn again two units higher.
        pen.Eyes(0f, -4f, 8f, 3.4f);
        pen.Shape([new Vector2(-22f, -14f), new Vector2(22f, -14f), new Vector2(3f, -49f)], Dark(group));
        pen.Bar(-24f, -14f, 24f, -14f, 5f, Hue(group));
        // No rim here: on stars of 5 and 3.5 units, ink 3.4 wide would outweigh the gold.
        pen.Star(-3f, -28f, 5f, 2.2f, 5, Gold, false);
        pen.Star(6f, -38f, 3.5f, 1.6f, 5, Gold, false);
    }

    private static void Assassin(ArtPen pen, int group)
    {
        // The scarf ends start inside the head's circle, which is painted later and hides where
        // they begin.
        pen.Bar(14f, -16f, 36f, -26f, 5f, Hue(group));
        pen.Bar(14f, -14f, 32f, -10f, 5f, Hue(group));
        Body(pen, group, Night);
        pen.Circle(0f, -10f, 21f, Night);
        pen.FlatBox(0f, -8f, 36f, 10f, 5f, Skin);
        pen.Eyes(0f, -8f, 8f, 3f);
        pen.Bar(-21f, -16f, 21f, -16f, 3.5f, Hue(group));
        pen.Star(-24f, 26f, 11f, 4f, 4, Steel);
        pen.FlatCircle(-24f, 26f, 2.5f, Ink);
    }
}
