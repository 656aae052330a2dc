using System.Numerics;
using Raylib_cs;

namespace Brindlemark.Desktop.Art;

/// <summary>
/// Float-precise filled shapes through rlgl, so they stay smooth under the scale and rotation a
/// picture is drawn with (raylib's own ellipse takes whole pixels).
/// </summary>
public static class Shapes
{
    private const int Segments = 40;

    public static void Ellipse(float cx, float cy, float rx, float ry, Color color)
    {
        if (rx <= 0f || ry <= 0f || color.A == 0)
        {
            return;
        }

        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < Segments; i++)
        {
            var a0 = i * MathF.Tau / Segments;
            var a1 = (i + 1) * MathF.Tau / Segments;
            Rlgl.Vertex2f(cx, cy);
            Rlgl.Vertex2f(cx + (MathF.Cos(a1) * rx), cy + (MathF.Sin(a1) * ry));
            Rlgl.Vertex2f(cx + (MathF.Cos(a0) * rx), cy + (MathF.Sin(a0) * ry));
        }

        Rlgl.End();
    }

    /// <summary>A pie slice; angles in degrees, clockwise on screen from the right.</summary>
    public static void Sector(float cx, float cy, float rx, float ry, float fromDegrees, float toDegrees, Color color)
    {
        var span = toDegrees - fromDegrees;
        if (span <= 0f || color.A == 0)
        {
            return;
        }

        var steps = Math.Max(2, (int)MathF.Ceiling(span / 360f * Segments));
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < steps; i++)
        {
            var a0 = (fromDegrees + (span * i / steps)) * MathF.PI / 180f;
            var a1 = (fromDegrees + (span * (i + 1) / steps)) * MathF.PI / 180f;
            Rlgl.Vertex2f(cx, cy);
            Rlgl.Vertex2f(cx + (MathF.Cos(a1) * rx), cy + (MathF.Sin(a1) * ry));
            Rlgl.Vertex2f(cx + (MathF.Cos(a0) * rx), cy + (MathF.Sin(a0) * ry));
        }

        Rlgl.End();
    }

    /// <summary>A convex polygon, as a fan from its first point.</summary>
    public static void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3 || color.A == 0)
        {
            return;
        }

        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < points.Length - 1; i++)
        {
            Rlgl.Vertex2f(points[0].X, points[0].Y);
            Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
            Rlgl.Vertex2f(points[i].X, points[i].Y);
        }

        Rlgl.End();
    }

    /// <summary>A thick segment with round ends.</summary>
    public static void Stroke(Vector2 from, Vector2 to, float width, Color color)
    {
        if (width <= 0f || color.A == 0)
        {
            return;
        }

        Raylib.DrawLineEx(from, to, width, color);
        Ellipse(from.X, from.Y, width * 0.5f, width * 0.5f, color);
        Ellipse(to.X, to.Y, width * 0.5f, width * 0.5f, color);
    }

    public static void RoundedBox(float x, float y, float width, float height, float radius, Color color)
    {
        if (width <= 0f || height <= 0f || color.A == 0)
        {
            return;
        }

        var shorter = Math.Min(width, height);
        var roundness = shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
        if (roundness <= 0.001f)
        {
            Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), color);
            return;
        }

        Raylib.DrawRectangleRounded(new Rectangle(x, y, width, height), roundness, 8, color);
    }

    /// <summary>A band between two radii; angles in degrees, clockwise on screen from the right.</summary>
    public static void Ring(float cx, float cy, float inner, float outer, float fromDegrees, float toDegrees, Color color)
    {
        if (outer <= inner || color.A == 0)
        {
            return;
        }

        Raylib.DrawRing(new Vector2(cx, cy), inner, outer, fromDegrees, toDegrees, Segments, color);
    }
}
