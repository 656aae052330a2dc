using System.Numerics;
using Brindlemark.Desktop.Rendering;
using Raylib_cs;

namespace Brindlemark.Desktop.Art;

/// <summary>
/// Float-precise filled shapes, smooth under the scale and rotation a picture is drawn with. While a
/// picture is drawn, discs, round-ended strokes and rounded boxes are cut from a smoothed white disc of
/// the atlas (<see cref="discs"/>): a quad, three or nine. Otherwise, and for the other shapes, curves
/// get as many segments as their size on screen needs and edges a fading fringe of <see cref="fringe"/>
/// pixels (sprites painted into the atlas are smoothed by it instead and paint without one).
/// </summary>
public static class Shapes
{
    private const int MaxPoints = 256;

    /// <summary>The largest gap between a true curve and its segments, in pixels.</summary>
    public const float CurveTolerance = 0.2f;

    /// <summary>The gap curves are drawn with; <see cref="CurveTolerance"/> unless a coarser one is set for a while.</summary>
    public static float curveTolerance { get; set; } = CurveTolerance;

    /// <summary>Pixels per unit of the coordinates shapes are given in, for sizing segments and fringes.</summary>
    public static float pixelsPerUnit { get; set; } = 1f;

    /// <summary>Width of the edge fringe in pixels; 0 paints hard edges.</summary>
    public static float fringe { get; set; } = 1f;

    /// <summary>The atlas round shapes are cut from, while a picture is drawn; null draws them as geometry.</summary>
    public static SpriteAtlas? discs { get; set; }

    /// <summary>Segments for a whole turn of a curve of <paramref name="radius"/> units.</summary>
    private static int SegmentsFor(float radius)
    {
        var pixels = radius * pixelsPerUnit;
        if (pixels <= curveTolerance * 2f)
        {
            return 8;
        }

        var segments = (int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - (curveTolerance / pixels)));
        return Math.Clamp((segments + 3) & ~3, 8, 96);
    }

    public static void Ellipse(float cx, float cy, float rx, float ry, Color color)
    {
        if (rx <= 0f || ry <= 0f || color.A == 0)
        {
            return;
        }

        if (discs is not null && discs.TryDisc(2f * Math.Max(rx, ry) * pixelsPerUnit, out var disc))
        {
            Quads.BeginTextured(disc.texture);
            Quads.SetColor(color);
            Quads.TexturedVertex(disc.left, disc.top, cx - rx, cy - ry);
            Quads.TexturedVertex(disc.left, disc.bottom, cx - rx, cy + ry);
            Quads.TexturedVertex(disc.right, disc.bottom, cx + rx, cy + ry);
            Quads.TexturedVertex(disc.right, disc.top, cx + rx, cy - ry);
            Quads.End();
            return;
        }

        var count = SegmentsFor(Math.Max(rx, ry));
        Span<Vector2> points = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            points[i] = new Vector2(cx + (MathF.Cos(angle) * rx), cy + (MathF.Sin(angle) * ry));
        }

        FillConvex(points, color);
    }

    /// <summary>A pie slice; angles in degrees, clockwise on screen from the right.</summary>
    public static void Sector(float cx, float cy, float rx, float ry, float fromDegrees, float toDegrees, Color color)
    {
        var span = toDegrees - fromDegrees;
        if (span <= 0f || rx <= 0f || ry <= 0f || color.A == 0)
        {
            return;
        }

        var steps = Math.Max(2, (int)MathF.Ceiling(span / 360f * SegmentsFor(Math.Max(rx, ry))));
        steps = Math.Min(steps, MaxPoints - 1);
        Span<Vector2> arc = stackalloc Vector2[steps + 1];
        Span<Vector2> rim = stackalloc Vector2[steps + 1];
        Arc(arc, cx, cy, rx, ry, fromDegrees, span);
        var centre = new Vector2(cx, cy);
        Quads.BeginFlat(color);
        Feather(arc, rim, Outward(arc, centre), false, color);
        for (var i = 0; i < steps; i++)
        {
            Quads.Triangle(centre, arc[i], arc[i + 1]);
        }

        Quads.End();
    }

    /// <summary>A convex polygon.</summary>
    public static void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3 || color.A == 0)
        {
            return;
        }

        FillConvex(points, color);
    }

    /// <summary>A thick segment with round ends.</summary>
    public static void Stroke(Vector2 from, Vector2 to, float width, Color color)
    {
        if (width <= 0f || color.A == 0)
        {
            return;
        }

        var along = to - from;
        var length = along.Length();
        var half = width * 0.5f;
        if (length < 0.0001f)
        {
            Ellipse(from.X, from.Y, half, half, color);
            return;
        }

        var direction = along / length;
        var side = new Vector2(-direction.Y, direction.X) * half;
        if (discs is not null && discs.TryDisc(width * pixelsPerUnit, out var disc))
        {
            // The disc's halves for the ends and its middle column stretched between them.
            var ahead = direction * half;
            Quads.BeginTextured(disc.texture);
            Quads.SetColor(color);
            Strip(from - ahead, from, disc.left, disc.middleU, side, disc);
            Strip(from, to, disc.middleU, disc.middleU, side, disc);
            Strip(to, to + ahead, disc.middleU, disc.right, side, disc);
            Quads.End();
            return;
        }

        if (half * pixelsPerUnit < 1f)
        {
            // Ends this thin are smaller than a pixel: a plain band.
            FillConvex([from + side, to + side, to - side, from - side], color);
            return;
        }

        // Two half turns joined by the band between them.
        var capSteps = Math.Max(2, SegmentsFor(half) / 2);
        Span<Vector2> outline = stackalloc Vector2[2 * (capSteps + 1)];
        var heading = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        Arc(outline[..(capSteps + 1)], to.X, to.Y, half, half, heading - 90f, 180f);
        Arc(outline[(capSteps + 1)..], from.X, from.Y, half, half, heading + 90f, 180f);
        FillConvex(outline, color);
    }

    public static void RoundedBox(float x, float y, float width, float height, float radius, Color color)
    {
        if (width <= 0f || height <= 0f || color.A == 0)
        {
            return;
        }

        radius = Math.Clamp(radius, 0f, Math.Min(width, height) * 0.5f);
        if (radius * pixelsPerUnit >= 0.5f && discs is not null && discs.TryDisc(2f * radius * pixelsPerUnit, out var disc))
        {
            NineSlices(x, y, width, height, radius, disc, color);
            return;
        }

        if (radius * pixelsPerUnit < 0.5f)
        {
            FillConvex([new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height)], color);
            return;
        }

        var cornerSteps = Math.Max(1, SegmentsFor(radius) / 4);
        Span<Vector2> outline = stackalloc Vector2[4 * (cornerSteps + 1)];
        var corner = cornerSteps + 1;
        Arc(outline[..corner], x + width - radius, y + radius, radius, radius, 270f, 90f);
        Arc(outline[corner..(2 * corner)], x + width - radius, y + height - radius, radius, radius, 0f, 90f);
        Arc(outline[(2 * corner)..(3 * corner)], x + radius, y + height - radius, radius, radius, 90f, 90f);
        Arc(outline[(3 * corner)..], x + radius, y + radius, radius, radius, 180f, 90f);
        FillConvex(outline, color);
    }

    /// <summary>A band between two radii; angles in degrees, clockwise on screen from the right.</summary>
    public static void Ring(float cx, float cy, float inner, float outer, float fromDegrees, float toDegrees, Color color)
    {
        var span = toDegrees - fromDegrees;
        if (outer <= inner || span <= 0f || color.A == 0)
        {
            return;
        }

        inner = Math.Max(0f, inner);
        var steps = Math.Min(MaxPoints - 1, Math.Max(2, (int)MathF.Ceiling(Math.Min(span, 360f) / 360f * SegmentsFor(outer))));
        Span<Vector2> outside = stackalloc Vector2[steps + 1];
        Span<Vector2> inside = stackalloc Vector2[steps + 1];
        Span<Vector2> rim = stackalloc Vector2[steps + 1];
        Arc(outside, cx, cy, outer, outer, fromDegrees, span);
        Arc(inside, cx, cy, inner, inner, fromDegrees, span);
        var centre = new Vector2(cx, cy);
        var closed = span >= 360f;
        Quads.BeginFlat(color);
        Feather(outside, rim, Outward(outside, centre), closed, color);
        if (inner > 0f)
        {
            Feather(inside, rim, -Outward(inside, centre), closed, color);
        }

        for (var i = 0; i < steps; i++)
        {
            Quads.Quad(inside[i], outside[i], outside[i + 1], inside[i + 1]);
        }

        Quads.End();
    }

    // A quad from a to b, as wide as side twice, its texture running from u0 to u1 along it.
    private static void Strip(Vector2 a, Vector2 b, float u0, float u1, Vector2 side, in AtlasArea disc)
    {
        var a0 = a + side;
        var a1 = a - side;
        var b0 = b + side;
        var b1 = b - side;
        Quads.TexturedVertex(u0, disc.top, a0.X, a0.Y);
        Quads.TexturedVertex(u0, disc.bottom, a1.X, a1.Y);
        Quads.TexturedVertex(u1, disc.bottom, b1.X, b1.Y);
        Quads.TexturedVertex(u1, disc.top, b0.X, b0.Y);
    }

    // The disc's quarters for the corners, its middle row and column for the sides and its centre inside.
    private static void NineSlices(float x, float y, float width, float height, float radius, in AtlasArea disc, Color color)
    {
        Span<float> xs = [x, x + radius, x + width - radius, x + width];
        Span<float> ys = [y, y + radius, y + height - radius, y + height];
        Span<float> us = [disc.left, disc.middleU, disc.middleU, disc.right];
        Span<float> vs = [disc.top, disc.middleV, disc.middleV, disc.bottom];
        Quads.BeginTextured(disc.texture);
        Quads.SetColor(color);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                Quads.TexturedVertex(us[column], vs[row], xs[column], ys[row]);
                Quads.TexturedVertex(us[column], vs[row + 1], xs[column], ys[row + 1]);
                Quads.TexturedVertex(us[column + 1], vs[row + 1], xs[column + 1], ys[row + 1]);
                Quads.TexturedVertex(us[column + 1], vs[row], xs[column + 1], ys[row]);
            }
        }

        Quads.End();
    }

    /// <summary>Points along an elliptic arc from <paramref name="fromDegrees"/> over <paramref name="spanDegrees"/>, ends included.</summary>
    private static void Arc(Span<Vector2> into, float cx, float cy, float rx, float ry, float fromDegrees, float spanDegrees)
    {
        var steps = into.Length - 1;
        for (var i = 0; i <= steps; i++)
        {
            var angle = (fromDegrees + (spanDegrees * i / steps)) * MathF.PI / 180f;
            into[i] = new Vector2(cx + (MathF.Cos(angle) * rx), cy + (MathF.Sin(angle) * ry));
        }
    }

    // The side of an arc (of three points or more) that faces away from its centre.
    private static float Outward(ReadOnlySpan<Vector2> arc, Vector2 centre)
    {
        var middle = arc.Length / 2;
        var tangent = arc[middle + 1] - arc[middle - 1];
        return Cross(tangent, arc[middle] - centre) >= 0f ? -1f : 1f;
    }

    private static void FillConvex(ReadOnlySpan<Vector2> outline, Color color)
    {
        var count = outline.Length;
        Span<Vector2> points = stackalloc Vector2[count];
        Span<Vector2> rim = stackalloc Vector2[count];
        outline.CopyTo(points);
        Quads.BeginFlat(color);
        Feather(points, rim, SignedArea(outline) >= 0f ? 1f : -1f, true, color);
        var i = 1;
        for (; i + 2 < count; i += 2)
        {
            Quads.Quad(points[0], points[i], points[i + 1], points[i + 2]);
        }

        if (i + 1 < count)
        {
            Quads.Triangle(points[0], points[i], points[i + 1]);
        }

        Quads.End();
    }

    /// <summary>
    /// Draws a strip across the edge <paramref name="path"/> that fades from the colour to nothing over
    /// the fringe width, half inside and half outside, and moves the path in by half the fringe, so the
    /// solid part and the strip together cover what the shape covers. <paramref name="side"/> is the
    /// outward side (+1: the right of the direction of travel, with x right and y up); <paramref name="rim"/>
    /// is room for the strip's outer edge.
    /// </summary>
    private static void Feather(Span<Vector2> path, Span<Vector2> rim, float side, bool closed, Color color)
    {
        var width = fringe / pixelsPerUnit;
        if (width <= 0f || path.Length < 2)
        {
            return;
        }

        var count = path.Length;
        for (var i = 0; i < count; i++)
        {
            var previous = closed ? path[(i - 1 + count) % count] : path[Math.Max(0, i - 1)];
            var next = closed ? path[(i + 1) % count] : path[Math.Min(count - 1, i + 1)];
            var tangent = next - previous;
            var length = tangent.Length();
            var half = length < 1e-6f ? Vector2.Zero : new Vector2(tangent.Y, -tangent.X) / length * (width * side * 0.5f);
            rim[i] = path[i] + half;
            path[i] -= half;
        }

        var edges = closed ? count : count - 1;
        for (var i = 0; i < edges; i++)
        {
            var j = (i + 1) % count;
            Quads.SetColor(color);
            Quads.Vertex(path[i]);
            Quads.Vertex(path[j]);
            Quads.SetClear();
            Quads.Vertex(rim[j]);
            Quads.Vertex(rim[i]);
        }

        Quads.SetColor(color);
    }

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            area += Cross(points[i], points[(i + 1) % points.Length]);
        }

        return area;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
