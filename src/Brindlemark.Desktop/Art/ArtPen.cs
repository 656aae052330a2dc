/*
 * Turns shape calls made in a 100-unit box into calls on Shapes, with colours passed through
 * Colour so that the current tint applies. Rimmed shapes are painted twice, ink first and reaching
 * past the edge, then the fill over it; flat ones are painted once and take an alpha. The pen
 * keeps no state but tint, so call order is depth and a new tint affects later calls.
 */
using System.Numerics;
using RayColor = Raylib_cs.Color;
using Tint = Brindlemark.Platform.Rendering.Color;

namespace Brindlemark.Desktop.Art;

/// <summary>
/// Draws our flat style in a picture's own box, 100 × 100 units centred on the origin with y down:
/// filled shapes with a dark ink rim, flat shapes without one, every colour times the picture's tint.
/// </summary>
public sealed class ArtPen
{
    public const float Rim = 3.4f;
    public const uint Ink = 0x2A2238;

    public Tint tint { get; set; } = Tint.white;

    /// <summary>
    /// Splits 0xRRGGBB into channels, scales them by the tint clamped to 0..1 and truncates to
    /// bytes. Ink is (42, 34, 56); a tint of 0.5 makes it (21, 17, 28). Alpha is multiplied by
    /// tint.a before the clamp, so 0.22 under an opaque tint gives 56.
    /// </summary>
    public RayColor Colour(uint rgb, float alpha = 1f) => new(
        (byte)(((rgb >> 16) & 0xFF) * Math.Clamp(tint.r, 0f, 1f)),
        (byte)(((rgb >> 8) & 0xFF) * Math.Clamp(tint.g, 0f, 1f)),
        (byte)((rgb & 0xFF) * Math.Clamp(tint.b, 0f, 1f)),
        (byte)(255f * Math.Clamp(alpha * tint.a, 0f, 1f)));

    public void Circle(float x, float y, float r, uint fill) => Ellipse(x, y, r, r, fill);

    public void Ellipse(float x, float y, float rx, float ry, uint fill)
    {
        Shapes.Ellipse(x, y, rx + Rim, ry + Rim, Colour(Ink));
        Shapes.Ellipse(x, y, rx, ry, Colour(fill));
    }

    public void FlatCircle(float x, float y, float r, uint fill, float alpha = 1f) => Shapes.Ellipse(x, y, r, r, Colour(fill, alpha));

    public void FlatEllipse(float x, float y, float rx, float ry, uint fill, float alpha = 1f) => Shapes.Ellipse(x, y, rx, ry, Colour(fill, alpha));

    /// <summary>A box given by its centre and size, corners rounded by <paramref name="radius"/>.</summary>
    public void Box(float cx, float cy, float width, float height, float radius, uint fill)
    {
        // RoundedBox takes the top-left corner, hence the shift by half the size. Widening the
        // radius by Rim as well keeps the outline equally thick round the corners.
        Shapes.RoundedBox(cx - (width * 0.5f) - Rim, cy - (height * 0.5f) - Rim, width + (2f * Rim), height + (2f * Rim), radius + Rim, Colour(Ink));
        Shapes.RoundedBox(cx - (width * 0.5f), cy - (height * 0.5f), width, height, radius, Colour(fill));
    }

    public void FlatBox(float cx, float cy, float width, float height, float radius, uint fill, float alpha = 1f) =>
        Shapes.RoundedBox(cx - (width * 0.5f), cy - (height * 0.5f), width, height, radius, Colour(fill, alpha));

    /// <summary>A convex polygon with a rim.</summary>
    public void Shape(ReadOnlySpan<Vector2> points, uint fill)
    {
        var ink = Colour(Ink);
        for (var i = 0; i < points.Length; i++)
        {
            // The stroke is centred on the edge, so the polygon painted afterwards hides its inner
            // half and 3.4 units stay visible outside. The modulo joins the last point to the
            // first.
            Shapes.Stroke(points[i], points[(i + 1) % points.Length], 2f * Rim, ink);
        }

        Shapes.Polygon(points, Colour(fill));
    }

    public void FlatShape(ReadOnlySpan<Vector2> points, uint fill, float alpha = 1f) => Shapes.Polygon(points, Colour(fill, alpha));

    /// <summary>A thick line with round ends and a rim.</summary>
    public void Bar(float x0, float y0, float x1, float y1, float width, uint fill)
    {
        Shapes.Stroke(new Vector2(x0, y0), new Vector2(x1, y1), width + (2f * Rim), Colour(Ink));
        Shapes.Stroke(new Vector2(x0, y0), new Vector2(x1, y1), width, Colour(fill));
    }

    public void Line(float x0, float y0, float x1, float y1, float width, uint colour, float alpha = 1f) =>
        Shapes.Stroke(new Vector2(x0, y0), new Vector2(x1, y1), width, Colour(colour, alpha));

    /// <summary>A regular star of <paramref name="points"/> tips, first tip straight up.</summary>
    public void Star(float x, float y, float outer, float inner, int points, uint fill, bool rim = true)
    {
        Span<Vector2> corners = stackalloc Vector2[3];
        var ink = Colour(Ink);
        var colour = Colour(fill);
        // The ink of the whole star goes down before any fill; in a single pass one tip's ink
        // would cover its neighbour's fill. Without a rim the loop starts at the fill pass.
        for (var pass = rim ? 0 : 1; pass < 2; pass++)
        {
            var grow = pass == 0 ? Rim : 0f;
            for (var i = 0; i < points; i++)
            {
                // A star is not convex, so a tip is built from two triangles that share the
                // centre. With 5 points the first tip is at -90 degrees, the next at -18, and the
                // valleys lie 36 degrees to either side of a tip.
                var tip = (-MathF.PI / 2f) + (i * MathF.Tau / points);
                var half = MathF.PI / points;
                corners[0] = new Vector2(x, y);
                corners[1] = Polar(x, y, inner + grow, tip - half);
                corners[2] = Polar(x, y, outer + (grow * 1.6f), tip);
                Shapes.Polygon(corners, pass == 0 ? ink : colour);
                corners[1] = Polar(x, y, inner + grow, tip + half);
                Shapes.Polygon(corners, pass == 0 ? ink : colour);
            }
        }
    }

    /// <summary>A flat arc band; angles in degrees, clockwise from the right.</summary>
    public void Arc(float x, float y, float inner, float outer, float fromDegrees, float toDegrees, uint colour, float alpha = 1f) =>
        Shapes.Ring(x, y, inner, outer, fromDegrees, toDegrees, Colour(colour, alpha));

    public void Sector(float x, float y, float r, float fromDegrees, float toDegrees, uint colour, float alpha = 1f) =>
        Shapes.Sector(x, y, r, r, fromDegrees, toDegrees, Colour(colour, alpha));

    /// <summary>Two friendly eyes looking at the player.</summary>
    public void Eyes(float x, float y, float spacing, float size)
    {
        // The spacing is measured from the middle to one eye, so the eyes stand twice that far
        // apart.
        FlatEllipse(x - spacing, y, size * 0.8f, size, Ink);
        FlatEllipse(x + spacing, y, size * 0.8f, size, Ink);
        FlatCircle(x - spacing + (size * 0.25f), y - (size * 0.35f), size * 0.3f, 0xFFFFFF);
        FlatCircle(x + spacing + (size * 0.25f), y - (size * 0.35f), size * 0.3f, 0xFFFFFF);
    }

    /// <summary>
    /// With y down, growing angles turn clockwise on screen: 0 is right, -π/2 is up. This takes
    /// radians, while Arc and Sector take degrees.
    /// </summary>
    public static Vector2 Polar(float x, float y, float radius, float radians) => new(x + (MathF.Cos(radians) * radius), y + (MathF.Sin(radians) * radius));
}
