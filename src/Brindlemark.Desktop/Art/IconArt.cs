/*
 * Paints the interface icons and registers them in a table keyed by sprite id; a painter runs when
 * its delegate is called with a pen. Simple icons are stacks of pen shapes. Where several pieces
 * must read as one outline, the code either lays the ink for all of them before any fill, or
 * repaints a piece flat to remove ink that cuts across it. Direct calls to Shapes take their
 * colours from pen.Colour, so the picture's tint still applies to them.
 */
using System.Numerics;
using Brindlemark.Game.Content;
using static Brindlemark.Desktop.Art.Palette;

namespace Brindlemark.Desktop.Art;

/// <summary>The interface icons: currencies, stats, controls and marks, drawn bold enough for small buttons.</summary>
public static class IconArt
{
    private const uint Heart = 0xEC4F5E;
    private const uint Ruby = 0xE8434F;
    private const uint Sapphire = 0x3D8BF0;

    public static void Register(Dictionary<string, Action<ArtPen>> painters)
    {
        painters[SpriteIds.Coin] = Coin;
        painters[SpriteIds.Heart] = HeartIcon;
        painters[SpriteIds.RedStone] = RedStone;
        painters[SpriteIds.BlueStone] = BlueStone;
        painters[SpriteIds.GoldenOrb] = GoldenOrb;
        painters[SpriteIds.Lock] = Lock;
        // The centre is 4 units low because a star with one tip up is taller above its centre than
        // below: 44 against 44 × cos 36° ≈ 35.6. Shifted, the fill runs from -40 to 39.6.
        painters[SpriteIds.Star] = pen => pen.Star(0f, 4f, 44f, 19f, 5, Gold);
        painters[SpriteIds.StarEmpty] = StarEmpty;
        // Angles turn clockwise on screen because y points down: π is left, -π/2 is up and π/2 is
        // down.
        painters[SpriteIds.ArrowLeft] = pen => Arrow(pen, MathF.PI);
        painters[SpriteIds.ArrowRight] = pen => Arrow(pen, 0f);
        painters[SpriteIds.ArrowUp] = pen => Arrow(pen, -MathF.PI / 2f);
        painters[SpriteIds.ArrowDown] = pen => Arrow(pen, MathF.PI / 2f);
        painters[SpriteIds.Gear] = Gear;
        painters[SpriteIds.Sword] = Sword;
        painters[SpriteIds.Speed] = Speed;
        painters[SpriteIds.Critical] = Critical;
        painters[SpriteIds.Stamina] = Bolt;
        painters[SpriteIds.Refresh] = Refresh;
        painters[SpriteIds.Close] = Close;
        painters[SpriteIds.Check] = Check;
        painters[SpriteIds.Pause] = Pause;
        painters[SpriteIds.DoubleSpeed] = DoubleSpeed;
        painters[SpriteIds.Trophy] = Trophy;
        painters[SpriteIds.Cloud] = Cloud;
        painters[SpriteIds.Video] = Video;
        painters[SpriteIds.Book] = Book;
        painters[SpriteIds.Skull] = Skull;
        painters[SpriteIds.Flag] = Flag;
        painters[SpriteIds.LevelUp] = LevelUp;
        painters[SpriteIds.Infinity] = Infinity;
        painters[SpriteIds.Crown] = Crown;
        painters[SpriteIds.Exchange] = Exchange;
    }

    private static void Coin(ArtPen pen)
    {
        // A darker disc set 6 units lower reaches y 48, while the coin's rim ends at 43.4. The
        // crescent left below gives the coin its thickness.
        pen.FlatCircle(0f, 6f, 42f, GoldDark);
        pen.Circle(0f, 0f, 40f, Gold);
        pen.Arc(0f, 0f, 28f, 32f, 0f, 360f, GoldDark);
        pen.Star(0f, 1f, 17f, 7f, 5, 0xFBE08A, false);
        pen.Arc(0f, 0f, 34f, 37f, 200f, 250f, White, 0.8f);
    }

    private static void HeartIcon(ArtPen pen)
    {
        // The heart is two discs and a triangle. Their ink goes down together before any fill;
        // drawn as separate rimmed shapes, the later ones would leave dark lines across the
        // earlier ones.
        var ink = pen.Colour(Ink);
        Shapes.Ellipse(-18f, -10f, 23f + ArtPen.Rim, 23f + ArtPen.Rim, ink);
        Shapes.Ellipse(18f, -10f, 23f + ArtPen.Rim, 23f + ArtPen.Rim, ink);
        Shapes.Polygon([new Vector2(-40f, -2f), new Vector2(40f, -2f), new Vector2(0f, 44f)], ink);
        pen.FlatCircle(-18f, -10f, 23f, Heart);
        pen.FlatCircle(18f, -10f, 23f, Heart);
        pen.FlatShape([new Vector2(-38f, -4f), new Vector2(38f, -4f), new Vector2(0f, 39f)], Heart);
        pen.FlatEllipse(-22f, -16f, 8f, 6f, 0xF7A3AC);
    }

    private static void RedStone(ArtPen pen)
    {
        Span<Vector2> rim = stackalloc Vector2[8];
        for (var i = 0; i < rim.Length; i++)
        {
            // The offset of 22.5 degrees turns the octagon so that it has a flat edge on top
            // instead of a corner. The first point is at about (37, 17.3).
            rim[i] = ArtPen.Polar(0f, 2f, 40f, (i * MathF.Tau / 8f) + (MathF.PI / 8f));
        }

        pen.Shape(rim, Ruby);
        pen.FlatShape([new Vector2(-18f, -14f), new Vector2(18f, -14f), new Vector2(24f, 4f), new Vector2(0f, 26f), new Vector2(-24f, 4f)], 0xF26B74);
        pen.FlatShape([new Vector2(-14f, -10f), new Vector2(4f, -10f), new Vector2(-8f, 4f)], 0xFBC4C8);
    }

    private static void BlueStone(ArtPen pen)
    {
        pen.Shape([new Vector2(0f, -46f), new Vector2(28f, -10f), new Vector2(0f, 46f), new Vector2(-28f, -10f)], Sapphire);
        // Two facets meet the body at (0, -2) and recolour the right half, lighter above and
        // darker below; the left half keeps the base colour.
        pen.FlatShape([new Vector2(0f, -46f), new Vector2(28f, -10f), new Vector2(0f, -2f)], 0x7AB3F7);
        pen.FlatShape([new Vector2(0f, -2f), new Vector2(28f, -10f), new Vector2(0f, 46f)], 0x2A66C4);
        pen.FlatShape([new Vector2(-10f, -26f), new Vector2(-4f, -34f), new Vector2(-6f, -12f)], White, 0.85f);
    }

    private static void GoldenOrb(ArtPen pen)
    {
        pen.FlatCircle(0f, 0f, 47f, Gold, 0.25f);
        pen.Circle(0f, 0f, 36f, Gold);
        // The shading is 10 units off centre with a radius of 26, so it just touches the orb's
        // edge at 36 and does not spill onto the rim.
        pen.FlatCircle(6f, 8f, 26f, GoldDark, 0.35f);
        pen.Star(0f, 0f, 15f, 6f, 4, White, false);
        pen.FlatCircle(-14f, -16f, 7f, 0xFFF6D8);
    }

    private static void Lock(ArtPen pen)
    {
        pen.Arc(0f, -8f, 17f, 28f, 180f, 360f, Ink);
        pen.Arc(0f, -8f, 20f, 25f, 180f, 360f, Steel);
        // The arc's steel band runs from 20 to 25, so its middle is at 22.5 and a bar 5 wide
        // continues it. The legs end at y 4, below the top of the body at -5, which is drawn next
        // and hides their ends.
        pen.Bar(-22.5f, -8f, -22.5f, 4f, 5f, Steel);
        pen.Bar(22.5f, -8f, 22.5f, 4f, 5f, Steel);
        pen.Box(0f, 18f, 64f, 46f, 8f, Gold);
        pen.FlatCircle(0f, 13f, 7f, Ink);
        pen.FlatShape([new Vector2(-4f, 14f), new Vector2(4f, 14f), new Vector2(6f, 30f), new Vector2(-6f, 30f)], Ink);
        pen.FlatBox(0f, 0f, 56f, 5f, 2f, 0xFBE08A);
    }

    private static void StarEmpty(ArtPen pen)
    {
        // The same outer star as the full icon, so the two line up when one replaces the other.
        // The dark star laid on top leaves a gold border.
        pen.Star(0f, 4f, 44f, 19f, 5, Gold);
        pen.Star(0f, 5f, 30f, 12f, 5, 0x514A68, false);
    }

    // A bold arrow drawn pointing along the given angle (0 is right).
    private static void Arrow(ArtPen pen, float angle)
    {
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        // Rotates a point of the right-pointing arrow about the origin. For π/2 the tip (42, 0)
        // becomes (0, 42), which is down on screen.
        Vector2 Turn(float x, float y) => new((x * cos) - (y * sin), (x * sin) + (y * cos));
        var head = Turn(6f, 0f);
        var ink = pen.Colour(Ink);
        var tip = Turn(42f, 0f);
        var wingA = Turn(2f, -32f);
        var wingB = Turn(2f, 32f);
        // The ink of shaft and head is laid in full before the white, so no line shows where they
        // join. The shaft ends at 6 and the head's base is at 2, so they overlap and leave no gap.
        Shapes.Stroke(Turn(-36f, 0f), head, 28f + (2f * ArtPen.Rim), ink);
        // With a radius of 0 Polar returns the tip unchanged.
        Shapes.Polygon([ArtPen.Polar(tip.X, tip.Y, 0f, 0f), wingA, wingB], ink);
        Shapes.Stroke(tip, wingA, 2f * ArtPen.Rim, ink);
        Shapes.Stroke(wingA, wingB, 2f * ArtPen.Rim, ink);
        Shapes.Stroke(wingB, tip, 2f * ArtPen.Rim, ink);
        var fill = pen.Colour(White);
        Shapes.Stroke(Turn(-36f, 0f), head, 28f, fill);
        Shapes.Polygon([tip, wingA, wingB], fill);
    }

    private static void Gear(ArtPen pen)
    {
        Span<Vector2> tooth = stackalloc Vector2[4];
        var ink = pen.Colour(Ink);
        var steel = pen.Colour(SteelDark);
        // Pass 0 lays ink teeth and an ink disc, pass 1 the steel teeth, so that the teeth cross
        // the disc's outline without a line at their roots.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.Tau / 8f;
                var grow = pass == 0 ? ArtPen.Rim : 0f;
                // Eight teeth, 45 degrees apart, are wedges that narrow from 0.3 radians either
                // side at the root to 0.2 at the end. The roots start at radius 28, inside the
                // disc of 34 that covers them later. For the ink pass the outer end grows by 3.4
                // units and by 0.034 radians on both sides.
                tooth[0] = ArtPen.Polar(0f, 0f, 28f, a - 0.3f);
                tooth[1] = ArtPen.Polar(0f, 0f, 44f + grow, a - 0.2f - (grow * 0.01f));
                tooth[2] = ArtPen.Polar(0f, 0f, 44f + grow, a + 0.2f + (grow * 0.01f));
                tooth[3] = ArtPen.Polar(0f, 0f, 28f, a + 0.3f);
                Shapes.Polygon(tooth, pass == 0 ? ink : steel);
            }

            if (pass == 0)
            {
                Shapes.Ellipse(0f, 0f, 34f + ArtPen.Rim, 34f + ArtPen.Rim, ink);
            }
        }

        pen.FlatCircle(0f, 0f, 34f, SteelDark);
        pen.FlatCircle(0f, 0f, 28f, Steel);
        pen.Circle(0f, 0f, 11f, 0x514A68);
    }

    private static void Sword(ArtPen pen)
    {
        pen.Shape([new Vector2(30f, -42f), new Vector2(40f, -40f), new Vector2(-4f, 10f), new Vector2(-12f, 2f)], Steel);
        pen.FlatShape([new Vector2(34f, -40f), new Vector2(38f, -39f), new Vector2(-4f, 6f), new Vector2(-7f, 4f)], White);
        // The guard covers the blade's lower end, the grip then crosses the guard, and the pommel
        // closes the grip, so this order matters.
        pen.Bar(-24f, -2f, 2f, 24f, 8f, Gold);
        pen.Bar(-8f, 12f, -30f, 34f, 8f, Wood);
        pen.Circle(-32f, 36f, 6f, Gold);
    }

    private static void Chevron(ArtPen pen, float x, uint fill)
    {
        pen.Bar(x - 14f, -26f, x + 10f, 0f, 11f, fill);
        pen.Bar(x + 10f, 0f, x - 14f, 26f, 11f, fill);
        // The second bar's rim cuts across the first where they meet. Repainting the first without
        // a rim clears that ink and makes one bent stroke; Close and Check use the same trick.
        pen.Line(x - 14f, -26f, x + 10f, 0f, 11f, fill);
    }

    private static void Speed(ArtPen pen)
    {
        Chevron(pen, -12f, Green);
        Chevron(pen, 16f, Green);
    }

    private static void Critical(ArtPen pen)
    {
        pen.Star(0f, 0f, 46f, 22f, 8, 0xF58A3A);
        pen.Star(0f, 0f, 28f, 13f, 8, 0xFFD35A, false);
        // A short bar and a dot form an exclamation mark on the burst.
        pen.FlatBox(0f, -4f, 7f, 18f, 2f, Ink);
        pen.FlatCircle(0f, 12f, 4f, Ink);
    }

    private static void Bolt(ArtPen pen)
    {
        pen.Shape([new Vector2(10f, -46f), new Vector2(-26f, 6f), new Vector2(2f, 6f)], Gold);
        pen.Shape([new Vector2(-4f, 46f), new Vector2(26f, -8f), new Vector2(-2f, -8f)], Gold);
        // The bolt is two rimmed triangles that overlap in the middle. This flat patch and the
        // next one paint over the ink left inside, so a single outline remains.
        pen.FlatShape([new Vector2(6f, -38f), new Vector2(-20f, 3f), new Vector2(4f, 4f), new Vector2(-2f, 38f), new Vector2(20f, -5f), new Vector2(0f, -6f)], Gold);
        pen.FlatShape([new Vector2(-24f, 4f), new Vector2(24f, -6f), new Vector2(0f, 8f)], Gold);
    }

    private static void Refresh(ArtPen pen)
    {
        pen.Arc(0f, 0f, 20f, 38f, 40f, 330f, Ink);
        // The green band is 3.5 units narrower on both sides and 4 degrees shorter at both ends,
        // so the ink below it becomes the outline.
        pen.Arc(0f, 0f, 23.5f, 34.5f, 44f, 326f, Green);
        // The arrowhead is placed at the arc's 40 degree end, on radius 29, the middle of the band
        // from 20 to 38. Polar takes radians, hence the conversion; the point is about (22.2,
        // 18.6).
        var tip = ArtPen.Polar(0f, 0f, 29f, 40f * MathF.PI / 180f);
        pen.Shape([new Vector2(tip.X + 16f, tip.Y - 14f), new Vector2(tip.X + 14f, tip.Y + 14f), new Vector2(tip.X - 14f, tip.Y + 2f)], Green);
    }

    private static void Close(ArtPen pen)
    {
        pen.Bar(-28f, -28f, 28f, 28f, 16f, 0xE8574E);
        pen.Bar(28f, -28f, -28f, 28f, 16f, 0xE8574E);
        // Lays the first diagonal again without a rim, so the second one's ink does not cut
        // through the crossing.
        pen.Line(-28f, -28f, 28f, 28f, 16f, 0xE8574E);
    }

    private static void Check(ArtPen pen)
    {
        pen.Bar(-30f, 2f, -8f, 26f, 16f, Green);
        pen.Bar(-8f, 26f, 32f, -26f, 16f, Green);
        pen.Line(-30f, 2f, -8f, 26f, 16f, Green);
    }

    private static void Pause(ArtPen pen)
    {
        pen.Box(-16f, 0f, 20f, 72f, 6f, White);
        pen.Box(16f, 0f, 20f, 72f, 6f, White);
    }

    private static void DoubleSpeed(ArtPen pen)
    {
        pen.Shape([new Vector2(-40f, -30f), new Vector2(2f, 0f), new Vector2(-40f, 30f)], White);
        // The second triangle starts at x -2 and the first ends at 2, so the second one's rim
        // overlaps the first one's tip and keeps them apart to the eye.
        pen.Shape([new Vector2(-2f, -30f), new Vector2(40f, 0f), new Vector2(-2f, 30f)], White);
    }

    private static void Infinity(ArtPen pen)
    {
        pen.Arc(-20f, 0f, 9f, 27f, 0f, 360f, Ink);
        pen.Arc(20f, 0f, 9f, 27f, 0f, 360f, Ink);
        // Both ink rings are already down, so the coloured rings meet without a line between them.
        // They reach 3.5 units past the middle, and the right ring lies on top there.
        pen.Arc(-20f, 0f, 12.5f, 23.5f, 0f, 360f, 0x9E6FE0);
        pen.Arc(20f, 0f, 12.5f, 23.5f, 0f, 360f, 0x34C5DF);
        pen.Arc(-20f, 0f, 15f, 18f, 200f, 250f, White, 0.7f);
        pen.Arc(20f, 0f, 15f, 18f, 200f, 250f, White, 0.7f);
    }

    private static void Crown(ArtPen pen)
    {
        pen.Shape([new Vector2(-38f, 24f), new Vector2(38f, 24f), new Vector2(42f, -22f), new Vector2(18f, 0f), new Vector2(0f, -32f), new Vector2(-18f, 0f), new Vector2(-42f, -22f)], Gold);
        // The band covers the lower edge of the crown's points, at y 24, and the jewels follow so
        // that they lie in front.
        pen.Box(0f, 30f, 80f, 14f, 4f, GoldDark);
        pen.Circle(0f, 8f, 7f, Ruby);
        pen.Circle(-24f, 12f, 5f, Sapphire);
        pen.Circle(24f, 12f, 5f, Sapphire);
        pen.FlatCircle(0f, -34f, 5f, 0xFFF3C4);
        pen.FlatCircle(-42f, -24f, 4f, 0xFFF3C4);
        pen.FlatCircle(42f, -24f, 4f, 0xFFF3C4);
    }

    private static void Exchange(ArtPen pen)
    {
        pen.Arc(0f, 0f, 22f, 38f, 200f, 340f, Ink);
        pen.Arc(0f, 0f, 25.5f, 34.5f, 204f, 336f, Gold);
        pen.Arc(0f, 0f, 22f, 38f, 20f, 160f, Ink);
        pen.Arc(0f, 0f, 25.5f, 34.5f, 24f, 156f, 0x34C5DF);
        // The arrowheads sit at the clockwise ends of the arcs, 340 and 160 degrees, on radius 30,
        // the middle of the band. The offsets of the second are those of the first negated, so the
        // icon looks the same after a half turn; change both together.
        var top = ArtPen.Polar(0f, 0f, 30f, 340f * MathF.PI / 180f);
        pen.Shape([new Vector2(top.X - 2f, top.Y - 16f), new Vector2(top.X + 14f, top.Y + 6f), new Vector2(top.X - 12f, top.Y + 10f)], Gold);
        var bottom = ArtPen.Polar(0f, 0f, 30f, 160f * MathF.PI / 180f);
        pen.Shape([new Vector2(bottom.X + 2f, bottom.Y + 16f), new Vector2(bottom.X - 14f, bottom.Y - 6f), new Vector2(bottom.X + 12f, bottom.Y - 10f)], 0x34C5DF);
    }

    private static void Trophy(ArtPen pen)
    {
        pen.Arc(-26f, -18f, 8f, 16f, 90f, 270f, Ink);
        pen.Arc(-26f, -18f, 10.5f, 13.5f, 92f, 268f, Gold);
        // The right half of the ring starts at -90 rather than 270, so that the angles rise
        // through 0 to 90. The handles come before the cup, whose rim then overlaps where they
        // join.
        pen.Arc(26f, -18f, 8f, 16f, -90f, 90f, Ink);
        pen.Arc(26f, -18f, 10.5f, 13.5f, -88f, 88f, Gold);
        pen.Box(0f, 36f, 44f, 10f, 3f, GoldDark);
        pen.Bar(0f, 6f, 0f, 30f, 8f, Gold);
        pen.Shape([new Vector2(-28f, -36f), new Vector2(28f, -36f), new Vector2(22f, -6f), new Vector2(8f, 8f), new Vector2(-8f, 8f), new Vector2(-22f, -6f)], Gold);
        pen.Star(0f, -16f, 11f, 4.5f, 5, 0xFFF3C4, false);
    }

    private static void Cloud(ArtPen pen)
    {
        var ink = pen.Colour(Ink);
        Shapes.Ellipse(-20f, 8f, 20f + ArtPen.Rim, 20f + ArtPen.Rim, ink);
        Shapes.Ellipse(6f, -6f, 26f + ArtPen.Rim, 26f + ArtPen.Rim, ink);
        Shapes.Ellipse(28f, 10f, 16f + ArtPen.Rim, 16f + ArtPen.Rim, ink);
        // RoundedBox takes a corner, while the FlatBox below takes a centre. Both describe the
        // same body: a centre of (2, 18) and a size of 84 × 20 put the corner at (-40, 8), and the
        // ink extends it by Rim on all sides.
        Shapes.RoundedBox(-40f - ArtPen.Rim, 8f - ArtPen.Rim, 84f + (2f * ArtPen.Rim), 20f + (2f * ArtPen.Rim), 10f, ink);
        pen.FlatCircle(-20f, 8f, 20f, 0xEAF4FF);
        pen.FlatCircle(6f, -6f, 26f, 0xEAF4FF);
        pen.FlatCircle(28f, 10f, 16f, 0xEAF4FF);
        pen.FlatBox(2f, 18f, 84f, 20f, 10f, 0xEAF4FF);
        pen.Arc(6f, -6f, 18f, 21f, 200f, 260f, White);
    }

    private static void Video(ArtPen pen)
    {
        pen.Box(0f, 0f, 86f, 62f, 12f, 0xE8574E);
        pen.Shape([new Vector2(-12f, -17f), new Vector2(20f, 0f), new Vector2(-12f, 17f)], White);
    }

    private static void Book(ArtPen pen)
    {
        pen.Shape([new Vector2(-44f, -30f), new Vector2(-2f, -24f), new Vector2(-2f, 36f), new Vector2(-44f, 30f)], White);
        pen.Shape([new Vector2(2f, -24f), new Vector2(44f, -30f), new Vector2(44f, 30f), new Vector2(2f, 36f)], White);
        pen.Bar(0f, -26f, 0f, 38f, 6f, 0x7A4A86);
        for (var i = 0; i < 3; i++)
        {
            // The lines of text drop 3 units over 22, close to the page edge's 6 over 42, so they
            // look printed on the slanted page; the right page mirrors them.
            pen.Line(-34f, -12f + (i * 12f), -12f, -9f + (i * 12f), 3f, GreyLight);
            pen.Line(12f, -9f + (i * 12f), 34f, -12f + (i * 12f), 3f, GreyLight);
        }
    }

    private static void Skull(ArtPen pen)
    {
        pen.Box(0f, 26f, 38f, 22f, 6f, White);
        pen.Circle(0f, -6f, 36f, White);
        // The cranium's lower rim runs across the jaw drawn before it. This slightly smaller flat
        // box wipes that ink away and leaves the jaw's own outline; eyes, nose and teeth must come
        // after it.
        pen.FlatBox(0f, 26f, 34f, 18f, 5f, White);
        pen.FlatEllipse(-14f, -2f, 10f, 11f, Ink);
        pen.FlatEllipse(14f, -2f, 10f, 11f, Ink);
        pen.FlatShape([new Vector2(0f, 10f), new Vector2(5f, 20f), new Vector2(-5f, 20f)], Ink);
        pen.Line(-8f, 30f, -8f, 36f, 3f, Ink);
        pen.Line(8f, 30f, 8f, 36f, 3f, Ink);
        pen.Line(0f, 30f, 0f, 36f, 3f, Ink);
    }

    private static void Flag(ArtPen pen)
    {
        pen.Bar(-26f, -42f, -26f, 44f, 6f, WoodDark);
        pen.Shape([new Vector2(-22f, -40f), new Vector2(36f, -22f), new Vector2(-22f, -2f)], 0xE8574E);
        // A lighter flat strip inside the cloth serves as its highlight, and the knob comes last
        // to cover the top of the pole.
        pen.FlatShape([new Vector2(-22f, -36f), new Vector2(20f, -24f), new Vector2(-22f, -20f)], 0xF28A80);
        pen.Circle(-26f, -44f, 5f, Gold);
    }

    private static void LevelUp(ArtPen pen)
    {
        // The white arrow stays as a border: the green shaft runs along the same line, from (0,
        // 36) to (0, -6), but is 20 wide instead of 28, which leaves 4 units of white on both
        // sides. If the proportions in Arrow change, these numbers must follow.
        Arrow(pen, -MathF.PI / 2f);
        var fill = pen.Colour(Green);
        Shapes.Stroke(new Vector2(0f, 36f), new Vector2(0f, -6f), 20f, fill);
        Shapes.Polygon([new Vector2(0f, -36f), new Vector2(25f, -2f), new Vector2(-25f, -2f)], fill);
        pen.Star(30f, 30f, 13f, 5.5f, 5, Gold);
    }
}
