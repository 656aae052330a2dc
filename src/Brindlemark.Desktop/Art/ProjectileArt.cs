/*
 * Paints hero projectiles from layered vector shapes around the origin, with negative y towards
 * the tip. Register files one painter per hero under its sprite id, and a painter runs only when
 * its entry is later called with a pen. Later shapes cover earlier ones, so each painter goes from
 * halo or trail to body to highlights, and reordering its calls changes the picture.
 */
using System.Numerics;
using Brindlemark.Game.Content;
using static Brindlemark.Desktop.Art.Palette;

namespace Brindlemark.Desktop.Art;

/// <summary>The shots of heroes 1 to 12, pointing up, in the colour of their hero's group.</summary>
public static class ProjectileArt
{
    /// <summary>
    /// Position is meaning here: hero n uses entry n - 1, so inserting or reordering painters
    /// changes which hero gets which shot.
    /// </summary>
    private static readonly Action<ArtPen>[] Kinds =
    [
        Pellet, Orb, SpiritFlame, Axe, HolyLight, Hex, Crescent, Dagger, Arrow, Hammer, IceShard, Shuriken,
    ];

    public static void Register(Dictionary<string, Action<ArtPen>> painters)
    {
        // Heroes count from 1 and the array from 0. ProjectileKinds must not exceed the length of
        // Kinds, or the lookup throws; an id already in the dictionary is overwritten.
        for (var hero = 1; hero <= SpriteIds.ProjectileKinds; hero++)
        {
            painters[SpriteIds.Projectile(hero)] = Kinds[hero - 1];
        }
    }

    // A soft halo: faint rings of the light tone, strongest at the middle.
    private static void Glow(ArtPen pen, uint colour, float radius)
    {
        // The discs share a centre and overlap, so their faint opacities add up inwards. A radius
        // of 44 gives discs of about 44, 37.8, 31.7 and 25.5.
        for (var ring = 0; ring < 4; ring++)
        {
            pen.FlatCircle(0f, 0f, radius * (1f - (ring * 0.14f)), colour, 0.09f);
        }
    }

    private static void Pellet(ArtPen pen)
    {
        // The trail spans y 7 to 41 and the body -26 to 18, so the body, drawn second, hides the
        // join.
        pen.FlatBox(0f, 24f, 10f, 34f, 5f, Light(1), 0.45f);
        pen.Box(0f, -4f, 20f, 44f, 10f, Hue(1));
        pen.FlatBox(-3f, -10f, 5f, 24f, 2.5f, Light(1));
    }

    private static void Orb(ArtPen pen)
    {
        Glow(pen, Light(3), 44f);
        pen.FlatCircle(-14f, 30f, 5f, Light(3), 0.8f);
        pen.FlatCircle(12f, 38f, 3.5f, Light(3), 0.7f);
        pen.Circle(0f, -2f, 22f, Hue(3));
        pen.FlatCircle(-7f, -9f, 8f, Light(3));
        pen.FlatCircle(-9f, -11f, 3.5f, White);
    }

    private static void SpiritFlame(ArtPen pen)
    {
        // The triangle's base at y 2 is 20 wide each side, where the circle below is about 19.6,
        // so the two join into one teardrop.
        pen.Shape([new Vector2(0f, -44f), new Vector2(20f, 2f), new Vector2(-20f, 2f)], Hue(4));
        pen.Circle(0f, 12f, 22f, Hue(4));
        pen.FlatShape([new Vector2(0f, -22f), new Vector2(11f, 8f), new Vector2(-11f, 8f)], Light(4));
        pen.FlatCircle(0f, 16f, 11f, Light(4));
        pen.FlatCircle(0f, 20f, 5f, White);
    }

    private static void Axe(ArtPen pen)
    {
        // Two 60 degree streaks half a turn apart suggest spin.
        pen.Arc(0f, 0f, 38f, 42f, 200f, 260f, Light(2), 0.6f);
        pen.Arc(0f, 0f, 38f, 42f, 20f, 80f, Light(2), 0.6f);
        pen.Bar(-8f, 30f, 8f, -30f, 7f, Wood);
        pen.Shape([new Vector2(2f, -34f), new Vector2(30f, -40f), new Vector2(34f, -12f), new Vector2(8f, -12f)], Steel);
        pen.FlatShape([new Vector2(22f, -36f), new Vector2(30f, -37f), new Vector2(33f, -16f), new Vector2(26f, -16f)], Hue(2));
    }

    private static void HolyLight(ArtPen pen)
    {
        Glow(pen, Light(1), 46f);
        pen.Star(0f, 0f, 38f, 10f, 4, Hue(1));
        pen.Star(0f, 0f, 22f, 6f, 4, White, false);
    }

    private static void Hex(ArtPen pen)
    {
        Glow(pen, Light(3), 44f);
        Span<Vector2> corners = stackalloc Vector2[6];
        for (var i = 0; i < corners.Length; i++)
        {
            // Taking off a quarter turn puts the first corner at the top instead of the right.
            corners[i] = ArtPen.Polar(0f, 0f, 30f, (i * MathF.Tau / 6f) - (MathF.PI / 2f));
        }

        pen.Shape(corners, Dark(3));
        pen.Star(0f, 0f, 18f, 7f, 6, Light(3), false);
        pen.FlatCircle(0f, 0f, 5f, White);
    }

    private static void Crescent(ArtPen pen)
    {
        // The ink band reaches 3.5 units past the coloured one on both radii and 3 degrees past
        // each end, which leaves an outline. All three bands centre on 270 degrees, straight up.
        pen.Arc(0f, 34f, 30f, 52f, 203f, 337f, Ink);
        pen.Arc(0f, 34f, 33.5f, 48.5f, 206f, 334f, Hue(2));
        pen.Arc(0f, 34f, 42f, 46f, 218f, 322f, Light(2));
    }

    private static void Dagger(ArtPen pen)
    {
        pen.Shape([new Vector2(0f, -46f), new Vector2(10f, -12f), new Vector2(0f, 8f), new Vector2(-10f, -12f)], Steel);
        // Covers only the blade's right half, as a lit facet.
        pen.FlatShape([new Vector2(0f, -40f), new Vector2(4f, -12f), new Vector2(0f, 2f)], White);
        pen.Bar(-16f, 10f, 16f, 10f, 6f, Hue(2));
        pen.Bar(0f, 14f, 0f, 34f, 7f, Dark(2));
        pen.Circle(0f, 40f, 5f, Gold);
    }

    private static void Arrow(ArtPen pen)
    {
        pen.Bar(0f, -24f, 0f, 40f, 5f, Wood);
        pen.Shape([new Vector2(0f, -48f), new Vector2(11f, -24f), new Vector2(-11f, -24f)], Steel);
        pen.Shape([new Vector2(0f, 24f), new Vector2(12f, 34f), new Vector2(12f, 46f), new Vector2(0f, 38f)], Hue(4));
        // Mirrors the other feather in x and shares its edge from y 24 to 38.
        pen.Shape([new Vector2(0f, 24f), new Vector2(0f, 38f), new Vector2(-12f, 46f), new Vector2(-12f, 34f)], Hue(4));
    }

    private static void Hammer(ArtPen pen)
    {
        Glow(pen, Light(1), 40f);
        pen.Bar(0f, -6f, 0f, 40f, 7f, Wood);
        pen.Box(0f, -24f, 46f, 24f, 5f, Steel);
        pen.FlatBox(0f, -24f, 8f, 24f, 1f, Hue(1));
        pen.FlatBox(-12f, -30f, 14f, 5f, 2f, White);
    }

    private static void IceShard(ArtPen pen)
    {
        pen.Shape([new Vector2(0f, -48f), new Vector2(15f, 0f), new Vector2(0f, 44f), new Vector2(-15f, 0f)], Light(3));
        // Tints the right half of the shard, leaving the left in the light tone.
        pen.FlatShape([new Vector2(0f, -48f), new Vector2(15f, 0f), new Vector2(0f, 44f)], Hue(3));
        pen.FlatShape([new Vector2(-4f, -28f), new Vector2(0f, -36f), new Vector2(2f, -8f), new Vector2(-6f, 0f)], White, 0.85f);
    }

    private static void Shuriken(ArtPen pen)
    {
        pen.Arc(0f, 0f, 40f, 44f, 0f, 70f, Light(4), 0.7f);
        pen.Arc(0f, 0f, 40f, 44f, 180f, 250f, Light(4), 0.7f);
        pen.Star(0f, 0f, 36f, 11f, 4, Steel);
        // Smaller than the steel star beneath, so a steel edge stays visible around the colour.
        pen.Star(0f, 0f, 26f, 8f, 4, Hue(4), false);
        pen.Circle(0f, 0f, 6f, Ink);
    }
}
