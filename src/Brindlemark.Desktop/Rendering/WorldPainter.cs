/*
 * Paints one world renderer per call: Draw picks the method by the renderer's type, and that
 * method turns world positions and sizes into picture units through the projection it is handed.
 * Sprites and texts go on to the two injected painters, while lines and trails are issued directly
 * as shapes and quads. Prepare and Draw both get a text's layout from Layout, so they ask for it
 * with the same arguments as long as the text has not changed. A renderer type without a case
 * draws nothing.
 */
using System.Numerics;
using Brindlemark.Desktop.Art;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using Color = Brindlemark.Platform.Rendering.Color;

namespace Brindlemark.Desktop.Rendering;

/// <summary>Draws the world's renderers as one camera sees them.</summary>
public sealed class WorldPainter(SpriteAtlas sprites, TextPainter texts)
{
    public void Draw(WorldRenderer renderer, in PictureProjection projection)
    {
        switch (renderer)
        {
            case SpriteRenderer sprite:
                DrawSprite(sprite, projection);
                break;
            case WorldText text:
                DrawText(text, projection);
                break;
            case LineRenderer line:
                DrawLine(line, projection);
                break;
            case TrailRenderer trail:
                DrawTrail(trail, projection);
                break;
            case ParticleEffect effect:
                ParticlePainter.Draw(effect, projection.ToPicture(effect.transform.position), projection.unit, effect.color.a);
                break;
        }
    }

    /// <summary>Lays out a world text and rasterises its glyphs ahead of its first frame (see <see cref="TextPainter.Prepare"/>).</summary>
    public void Prepare(WorldRenderer renderer, in PictureProjection projection)
    {
        if (renderer is WorldText text)
        {
            texts.Prepare(Layout(text), text.runs, projection.unit, text.outline);
        }
    }

    private void DrawSprite(SpriteRenderer sprite, in PictureProjection projection)
    {
        var transform = sprite.transform;
        var scale = transform.lossyScale;
        // Still signed here: a negative scale or scaleX leaves a negative width, which the flip
        // below reads before the sign is dropped.
        var size = new Vector2(sprite.size.X * scale.X * projection.scaleX, sprite.size.Y * scale.Y * projection.unit);
        // Two mirrorings cancel out: flipX with a scale.X of -1 and a positive scaleX gives false.
        var flip = sprite.flipX ^ (size.X < 0f);
        // The world turns anticlockwise with y up; the picture has y down, so the turn is clockwise there.
        sprites.Draw(sprite.spriteId, projection.ToPicture(transform.position), new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)), -transform.localRotationZ, flip, sprite.color);
    }

    private void DrawText(WorldText text, in PictureProjection projection) =>
        texts.Draw(Layout(text), text.runs, projection.ToPicture(text.transform.position), projection.unit, text.color, text.color.a, text.outline);

    private TextLayout Layout(WorldText text) =>
        texts.LayoutFor(text, text.text, text.runs, text.fontSize * MathF.Abs(text.transform.lossyScale.Y), float.PositiveInfinity, 0f, false, TextAnchor.MiddleCenter);

    private static void DrawLine(LineRenderer line, in PictureProjection projection)
    {
        var color = Paint.ToRay(line.color);
        // Thin lines are held at one picture unit: width 0.01 at unit 50 would give 0.5.
        Shapes.Stroke(projection.ToPicture(line.start), projection.ToPicture(line.end), Math.Max(1f, line.width * projection.unit), color);
    }

    // A strip that narrows and fades towards its oldest point.
    private static void DrawTrail(TrailRenderer trail, in PictureProjection projection)
    {
        var count = trail.pointCount;
        // One point makes no segment, and count - 1 divides the fades below, so it must not be
        // zero.
        if (count < 2)
        {
            return;
        }

        var halfWidth = trail.width * projection.unit * 0.5f;
        Quads.BeginFlat(Paint.ToRay(trail.color));
        for (var i = 1; i < count; i++)
        {
            var a = projection.ToPicture(trail.GetPoint(i - 1));
            var b = projection.ToPicture(trail.GetPoint(i));
            var along = b - a;
            // Points less than 0.01 picture units apart give no usable direction; normalising a
            // zero vector yields NaN corners.
            if (along.LengthSquared() < 0.0001f)
            {
                continue;
            }

            var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
            // Point 0 has fade 0 and the last point 1. With five points the first segment runs
            // from 0 to 0.25, and neighbouring segments share the value at their joint.
            var fadeA = (float)(i - 1) / (count - 1);
            var fadeB = (float)i / (count - 1);
            var a0 = a + (side * halfWidth * fadeA);
            var a1 = a - (side * halfWidth * fadeA);
            var b0 = b + (side * halfWidth * fadeB);
            var b1 = b - (side * halfWidth * fadeB);
            // The corners go round the outline; swapping two would cross the quad.
            Vertex(a0, trail.color, fadeA);
            Vertex(b0, trail.color, fadeB);
            Vertex(b1, trail.color, fadeB);
            Vertex(a1, trail.color, fadeA);
        }

        Quads.End();
    }

    private static void Vertex(Vector2 at, Color color, float fade)
    {
        Quads.SetColor(Paint.ToRay(color.WithAlpha(color.a * fade)));
        Quads.Vertex(at);
    }
}
