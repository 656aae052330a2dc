/*
 * Paints the enemy pictures as layers of ArtPen calls and offers them as delegates in a table
 * keyed by sprite id. Register fills the table from Kinds by position and adds the concealed
 * figure separately; nothing is drawn until a delegate is run with a pen. Inside a painter the
 * order of calls is depth, from the shadow at the back to the face and mark in front, so joints
 * vanish under what comes later. Shadow, Badge, Blob and DomePoints hold what several painters
 * share.
 */
using System.Numerics;
using Brindlemark.Game.Content;
using static Brindlemark.Desktop.Art.Palette;

namespace Brindlemark.Desktop.Art;

/// <summary>
/// The twelve enemy kinds ("enemy/1" is catalogue row 0) and the concealed figure. Each wears its colour
/// group's mark, and its trait shows: small, wings for fliers, a healer's cross, a shield against
/// critical hits, a halo for reviving, a veil for hiding.
/// </summary>
public static class EnemyArt
{
    /// <summary>
    /// The position in this list is the catalogue row, so reordering it gives rows the wrong
    /// picture. It needs at least SpriteIds.EnemyKinds entries, or Register indexes past its end.
    /// </summary>
    private static readonly Action<ArtPen>[] Kinds =
    [
        Slime, Hopper, Beetle, Imp, Mite, Bat, Jelly, Golem, Ghost, Shellback, Wasp, Veiled,
    ];

    public static void Register(Dictionary<string, Action<ArtPen>> painters)
    {
        for (var no = 0; no < SpriteIds.EnemyKinds; no++)
        {
            painters[SpriteIds.Enemy(no)] = Kinds[no];
        }

        painters[SpriteIds.HiddenEnemy] = Hidden;
    }

    private static void Shadow(ArtPen pen, float width = 30f) => pen.FlatEllipse(0f, 44f, width, 5f, Ink, 0.22f);

    private static void Badge(ArtPen pen, int group, float x, float y, float size = 6f) => Marks.Draw(pen, group, x, y, size, White);

    private static void Blob(ArtPen pen, float x, float y, float rx, float ry, uint fill)
    {
        // Twenty points, 18 degrees apart, trace an ellipse. A positive sine is the lower half,
        // because y points down, and is flattened to 0.78 so that the body seems to sag. For Slime
        // (y 16, ry 34) the top is at -18 and the bottom at about 42.5, just above the shadow's
        // centre.
        Span<Vector2> points = stackalloc Vector2[20];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = i * MathF.Tau / points.Length;
            var squash = MathF.Sin(angle) > 0f ? 0.78f : 1f;
            points[i] = new Vector2(x + (MathF.Cos(angle) * rx), y + (MathF.Sin(angle) * ry * squash));
        }

        pen.Shape(points, fill);
    }

    private static void Slime(ArtPen pen)
    {
        Shadow(pen);
        Blob(pen, 0f, 16f, 36f, 34f, Hue(1));
        pen.FlatEllipse(-14f, -2f, 9f, 6f, Light(1), 0.9f);
        pen.Eyes(0f, 10f, 11f, 5.5f);
        // From 20 to 160 degrees the arc passes through the bottom of its circle, which makes a
        // smile.
        pen.Arc(0f, 18f, 4f, 7f, 20f, 160f, Ink);
        Badge(pen, 1, 22f, 28f);
    }

    private static void Hopper(ArtPen pen)
    {
        Shadow(pen, 24f);
        pen.Line(30f, 4f, 46f, 4f, 3f, Light(1), 0.8f);
        pen.Line(32f, 16f, 48f, 16f, 3f, Light(1), 0.8f);
        pen.Line(28f, 28f, 42f, 28f, 3f, Light(1), 0.8f);
        // The ears come before the body, whose ink and fill then cover their lower ends.
        pen.Ellipse(-10f, -24f, 6f, 18f, Hue(1));
        pen.Ellipse(10f, -26f, 6f, 18f, Hue(1));
        pen.FlatEllipse(-10f, -24f, 2.5f, 12f, Light(1));
        pen.FlatEllipse(10f, -26f, 2.5f, 12f, Light(1));
        pen.Ellipse(0f, 18f, 26f, 24f, Hue(1));
        pen.Ellipse(-16f, 40f, 9f, 5f, Dark(1));
        pen.Ellipse(16f, 40f, 9f, 5f, Dark(1));
        pen.Eyes(0f, 12f, 9f, 4.5f);
        pen.FlatCircle(0f, 20f, 2.5f, 0xF08FB0);
        Badge(pen, 1, 0f, 31f, 5f);
    }

    private static void Beetle(ArtPen pen)
    {
        Shadow(pen, 34f);
        // Side takes the values -1 and 1, so one set of coordinates draws both halves. The legs
        // start inside the body's ellipse, which is painted next and hides their inner ends.
        for (var side = -1; side <= 1; side += 2)
        {
            pen.Bar(side * 20f, 26f, side * 38f, 40f, 4f, Dark(1));
            pen.Bar(side * 24f, 14f, side * 42f, 20f, 4f, Dark(1));
        }

        pen.Ellipse(0f, 14f, 34f, 28f, Dark(1));
        pen.Shape([new Vector2(-32f, 10f), new Vector2(-26f, -6f), new Vector2(-10f, -16f), new Vector2(10f, -16f), new Vector2(26f, -6f), new Vector2(32f, 10f)], Steel);
        pen.Line(0f, -14f, 0f, 8f, 3f, SteelDark);
        pen.Line(-28f, 6f, 28f, 6f, 3f, SteelDark);
        pen.Eyes(0f, 20f, 10f, 4.5f);
        Badge(pen, 1, 0f, 34f, 5f);
    }

    private static void Imp(ArtPen pen)
    {
        Shadow(pen);
        pen.Bar(22f, 30f, 40f, 14f, 4f, Dark(2));
        pen.Shape([new Vector2(40f, 4f), new Vector2(48f, 16f), new Vector2(36f, 18f)], Dark(2));
        // The horns' base points lie within 30 units of the head's centre, so the head painted
        // afterwards hides them.
        pen.Shape([new Vector2(-20f, -8f), new Vector2(-26f, -34f), new Vector2(-8f, -16f)], 0xF1E6CC);
        pen.Shape([new Vector2(20f, -8f), new Vector2(26f, -34f), new Vector2(8f, -16f)], 0xF1E6CC);
        pen.Circle(0f, 12f, 30f, Hue(2));
        pen.FlatEllipse(-12f, -6f, 8f, 5f, Light(2), 0.85f);
        pen.Eyes(0f, 6f, 10f, 5f);
        pen.Arc(0f, 14f, 8f, 11f, 20f, 160f, Ink);
        Badge(pen, 2, 0f, 31f);
    }

    private static void Mite(ArtPen pen)
    {
        // Shadow is not used here because it sits at y 44; this smaller figure's feet end at y 30.
        pen.FlatEllipse(0f, 30f, 17f, 3.5f, Ink, 0.22f);
        for (var side = -1; side <= 1; side += 2)
        {
            pen.Bar(side * 10f, 22f, side * 20f, 30f, 2.5f, Dark(2));
            pen.Bar(side * 5f, -6f, side * 12f, -16f, 2f, Dark(2));
        }

        pen.Circle(0f, 12f, 16f, Hue(2));
        pen.Eyes(0f, 9f, 6f, 3f);
        Badge(pen, 2, 0f, 21f, 3.5f);
    }

    private static void Bat(ArtPen pen)
    {
        // The body ends at y 24, so the 20 units of air above this small, faint shadow make the
        // figure seem to fly.
        pen.FlatEllipse(0f, 44f, 18f, 3.5f, Ink, 0.18f);
        for (var side = -1; side <= 1; side += 2)
        {
            pen.Shape([new Vector2(side * 12f, -4f), new Vector2(side * 46f, -22f), new Vector2(side * 40f, 10f), new Vector2(side * 28f, 4f), new Vector2(side * 14f, 16f)], Dark(2));
        }

        pen.Shape([new Vector2(-16f, -12f), new Vector2(-12f, -30f), new Vector2(-4f, -16f)], Hue(2));
        pen.Shape([new Vector2(16f, -12f), new Vector2(12f, -30f), new Vector2(4f, -16f)], Hue(2));
        pen.Circle(0f, 4f, 20f, Hue(2));
        pen.Eyes(0f, 0f, 8f, 4f);
        // The fangs are flat because they are 4 units wide, and a rim of 3.4 on both sides would
        // swamp them.
        pen.FlatShape([new Vector2(-6f, 11f), new Vector2(-2f, 11f), new Vector2(-4f, 17f)], White);
        pen.FlatShape([new Vector2(2f, 11f), new Vector2(6f, 11f), new Vector2(4f, 17f)], White);
        Badge(pen, 2, 0f, 34f, 5f);
    }

    private static void Jelly(ArtPen pen)
    {
        Shadow(pen, 26f);
        // Five tentacles whose lower ends spread and drift right: i = -2 runs from x -20 to -19, i
        // = 2 from 20 to 25. They start at y 14, above the dome's base at 18, so the dome covers
        // their tops.
        for (var i = -2; i <= 2; i++)
        {
            pen.Bar(i * 10f, 14f, (i * 11f) + 3f, 38f, 5f, Dark(3));
        }

        pen.Shape(DomePoints(stackalloc Vector2[13], 0f, 18f, 32f, 36f), Hue(3));
        pen.FlatEllipse(-12f, -2f, 8f, 6f, Light(3), 0.9f);
        pen.Eyes(0f, 6f, 9f, 4.5f);
        HealerCross(pen, 0f, -28f);
        Badge(pen, 3, 18f, 12f, 5f);
    }

    private static void HealerCross(ArtPen pen, float x, float y)
    {
        pen.Circle(x, y, 12f, White);
        pen.FlatBox(x, y, 6f, 17f, 1.5f, Green);
        pen.FlatBox(x, y, 17f, 6f, 1.5f, Green);
    }

    private static void Golem(ArtPen pen)
    {
        Shadow(pen, 34f);
        // The legs span y 17 to 39 and the body ends at 30, so the body must follow to hide their
        // upper part.
        pen.Box(-22f, 28f, 12f, 22f, 3f, Dark(3));
        pen.Box(22f, 28f, 12f, 22f, 3f, Dark(3));
        pen.Box(0f, 4f, 50f, 52f, 8f, Hue(3));
        pen.FlatBox(0f, -18f, 40f, 6f, 3f, Light(3));
        pen.Eyes(0f, -6f, 10f, 4.5f);
        // The shield that critical hits glance off.
        pen.Shape([new Vector2(-4f, 6f), new Vector2(34f, 6f), new Vector2(34f, 26f), new Vector2(15f, 44f), new Vector2(-4f, 26f)], Steel);
        pen.Shape([new Vector2(4f, 12f), new Vector2(26f, 12f), new Vector2(26f, 24f), new Vector2(15f, 35f), new Vector2(4f, 24f)], SteelDark);
        Marks.Draw(pen, 3, 15f, 22f, 5f, White);
    }

    private static void Ghost(ArtPen pen)
    {
        pen.FlatEllipse(0f, 44f, 22f, 4f, Ink, 0.18f);
        pen.Ellipse(0f, -34f, 20f, 6f, Gold);
        pen.FlatEllipse(0f, -34f, 14f, 2.8f, 0xFFF3C4);
        pen.Circle(-18f, 30f, 9f, Light(3));
        pen.Circle(0f, 32f, 9f, Light(3));
        pen.Circle(18f, 30f, 9f, Light(3));
        pen.Shape(DomePoints(stackalloc Vector2[13], 0f, 28f, 28f, 50f), Light(3));
        // Paints out the ink along the dome's flat base at y 28, between x -25 and 25, so that the
        // robe runs into the three round folds below it without a line.
        pen.FlatBox(0f, 28f, 50f, 8f, 4f, Light(3));
        pen.Eyes(0f, 4f, 9f, 5f);
        pen.FlatEllipse(0f, 16f, 4f, 5f, Ink);
        Badge(pen, 3, 16f, 20f, 5f);
    }

    private static void Shellback(ArtPen pen)
    {
        Shadow(pen, 36f);
        pen.Ellipse(-22f, 38f, 8f, 6f, Dark(4));
        pen.Ellipse(22f, 38f, 8f, 6f, Dark(4));
        pen.Circle(-30f, 14f, 11f, Hue(4));
        pen.Eyes(-32f, 12f, 4.5f, 2.6f);
        pen.Shape(DomePoints(stackalloc Vector2[13], 6f, 34f, 34f, 44f), SteelDark);
        pen.Arc(6f, 34f, 22f, 28f, 180f, 360f, Steel);
        pen.Arc(6f, 34f, 10f, 16f, 180f, 360f, Steel);
        // As wide as the shell (2 × 34) and centred on its base, this brim covers the ink along
        // the shell's lower edge.
        pen.FlatBox(6f, 34f, 68f, 7f, 3f, Dark(4));
        Marks.Draw(pen, 4, 6f, 12f, 6f, White);
    }

    private static void Wasp(ArtPen pen)
    {
        pen.FlatEllipse(0f, 44f, 16f, 3.5f, Ink, 0.18f);
        pen.Ellipse(-22f, -18f, 18f, 11f, 0xE9FBFF);
        pen.Ellipse(22f, -18f, 18f, 11f, 0xE9FBFF);
        pen.FlatEllipse(-22f, -18f, 10f, 4f, Light(3), 0.7f);
        pen.FlatEllipse(22f, -18f, 10f, 4f, Light(3), 0.7f);
        pen.Shape([new Vector2(-6f, 30f), new Vector2(6f, 30f), new Vector2(0f, 44f)], Ink);
        pen.Ellipse(0f, 10f, 20f, 24f, Hue(4));
        // The stripes follow the body's taper: its half-width is about 18.9 at y 18 and 14.1 at y
        // 27, and the stripes' half-widths are 18 and 14.
        pen.FlatBox(0f, 18f, 36f, 5f, 2f, Ink);
        pen.FlatBox(0f, 27f, 28f, 4.5f, 2f, Ink);
        pen.Eyes(0f, 0f, 8f, 4f);
        Badge(pen, 4, 0f, -14f, 4.5f);
    }

    private static void Veiled(ArtPen pen)
    {
        Shadow(pen);
        pen.Circle(0f, 14f, 30f, Hue(4));
        pen.Eyes(0f, 12f, 10f, 4.5f);
        // The veil: a dark hood that hides the upper half.
        pen.Shape([new Vector2(-36f, 20f), new Vector2(-30f, -12f), new Vector2(-12f, -30f), new Vector2(12f, -30f), new Vector2(30f, -12f), new Vector2(36f, 20f), new Vector2(0f, 8f)], Night);
        // These glints lie on the hood, so they must come after it; the dark eyes painted earlier
        // are partly covered by it.
        pen.FlatEllipse(-10f, 2f, 4f, 2.6f, Gold);
        pen.FlatEllipse(10f, 2f, 4f, 2.6f, Gold);
        pen.Line(-24f, -8f, -8f, -24f, 2f, 0x5C5275);
        Badge(pen, 4, 0f, 32f);
    }

    private static void Hidden(ArtPen pen)
    {
        Shadow(pen);
        // No Badge is drawn on this figure, so the picture gives away neither the kind nor its
        // colour group.
        Blob(pen, 0f, 14f, 34f, 34f, Night);
        pen.FlatEllipse(-13f, 24f, 4.5f, 3f, GreyLight, 0.8f);
        pen.FlatEllipse(13f, 24f, 4.5f, 3f, GreyLight, 0.8f);
        HeroArt.QuestionMark(pen, 0f, 2f, White, 0.9f);
    }

    /// <summary>
    /// Fills the caller's buffer with the upper half of an ellipse, from its left end over the top
    /// to its right end; the closing edge of the polygon becomes the flat base. With 13 points the
    /// step is 15 degrees, and Jelly's dome runs from (-32, 18) through (0, -18) to (32, 18). At
    /// least two points are needed, since Length - 1 is the divisor. The result is the same memory
    /// as the buffer and lives no longer than it.
    /// </summary>
    private static ReadOnlySpan<Vector2> DomePoints(Span<Vector2> points, float x, float baseY, float rx, float height)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var angle = MathF.PI + (i * MathF.PI / (points.Length - 1));
            points[i] = new Vector2(x + (MathF.Cos(angle) * rx), baseY + (MathF.Sin(angle) * height));
        }

        return points;
    }
}
