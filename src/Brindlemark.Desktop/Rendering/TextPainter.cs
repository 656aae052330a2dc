using System.Numerics;
using System.Runtime.CompilerServices;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using Raylib_cs;
using Color = Brindlemark.Platform.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Draws laid-out texts glyph by glyph: colour runs, italics as a slant, bold as a doubled stroke and an
/// outline as a dark rim. Layouts are cached per text element and die with it.
/// </summary>
public sealed class TextPainter(FontSet fonts)
{
    private const float ItalicSlant = 0.2f;
    private static readonly RayColor OutlineInk = Paint.Hex(0x1A1426);

    private readonly ConditionalWeakTable<object, TextLayout> layouts = [];

    public FontSet fonts { get; } = fonts;

    /// <summary>The layout of <paramref name="owner"/>'s text in a box of canvas units (made on first use).</summary>
    public TextLayout LayoutFor(object owner, string source, IReadOnlyList<TextRun> runs, float fontSize, float width, float height, bool bestFit, TextAnchor alignment)
    {
        if (!layouts.TryGetValue(owner, out var layout))
        {
            layout = new TextLayout();
            layouts.Add(owner, layout);
        }

        layout.Ensure(fonts, source, runs, fontSize, width, height, bestFit, alignment);
        return layout;
    }

    /// <summary>
    /// Draws a layout whose box has its top-left at <paramref name="origin"/> (picture pixels), with
    /// <paramref name="scale"/> pixels per layout unit.
    /// </summary>
    public void Draw(TextLayout layout, IReadOnlyList<TextRun> runs, Vector2 origin, float scale, Color color, float alpha, bool outline)
    {
        var pixelHeight = layout.lineHeight * scale;
        if (pixelHeight < 1f || alpha <= 0f)
        {
            return;
        }

        var bake = fonts.PickBake(pixelHeight);
        var baked = fonts.Glyphs(bake);
        var texture = fonts.Bake(bake).Texture;
        var k = pixelHeight / baked.baseSize;
        if (outline)
        {
            var rim = Math.Max(1f, pixelHeight * 0.06f);
            var ink = Paint.WithAlpha(OutlineInk, alpha * alpha);
            for (var d = 0; d < 8; d++)
            {
                var angle = d * MathF.PI / 4f;
                var offset = new Vector2(MathF.Cos(angle) * rim, MathF.Sin(angle) * rim);
                DrawGlyphs(layout, runs, origin + offset, scale, k, baked, texture, ink, true);
            }
        }

        DrawGlyphs(layout, runs, origin, scale, k, baked, texture, Paint.ToRay(color.WithAlpha(alpha)), false);
    }

    private static void DrawGlyphs(TextLayout layout, IReadOnlyList<TextRun> runs, Vector2 origin, float scale, float k, BakedGlyphs baked, Texture2D texture, RayColor baseColor, bool isRim)
    {
        var lineHeight = layout.lineHeight * scale;
        for (var i = 0; i < layout.glyphCount; i++)
        {
            ref readonly var placed = ref layout.glyphs[i];
            var run = runs[placed.run];
            var color = baseColor;
            if (!isRim && run.color is { } runColor)
            {
                color = Paint.ToRay(runColor.WithAlpha(runColor.a * (baseColor.A / 255f)));
            }

            var x = origin.X + ((layout.LineLeft(placed.line) + placed.x) * scale);
            var y = origin.Y + ((layout.top + (placed.line * layout.lineHeight)) * scale);
            var slant = run.italic ? ItalicSlant : 0f;
            DrawGlyph(baked, texture, placed.glyph, x, y, k, lineHeight, slant, color);
            if (run.bold)
            {
                DrawGlyph(baked, texture, placed.glyph, x + Math.Max(1f, lineHeight * 0.035f), y, k, lineHeight, slant, color);
            }
        }
    }

    private static void DrawGlyph(BakedGlyphs baked, Texture2D texture, int glyph, float x, float y, float k, float lineHeight, float slant, RayColor color)
    {
        if (glyph >= baked.sources.Length)
        {
            return;
        }

        var source = baked.sources[glyph];
        if (source.Width <= 2 * baked.padding)
        {
            return;
        }

        var left = x + (baked.offsetsX[glyph] * k);
        var topY = y + (baked.offsetsY[glyph] * k);
        var width = source.Width * k;
        var height = source.Height * k;
        var baseline = y + (lineHeight * 0.8f);
        var slantTop = (baseline - topY) * slant;
        var slantBottom = (baseline - (topY + height)) * slant;
        var u0 = source.X / texture.Width;
        var v0 = source.Y / texture.Height;
        var u1 = (source.X + source.Width) / texture.Width;
        var v1 = (source.Y + source.Height) / texture.Height;

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(left + slantTop, topY);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(left + slantBottom, topY + height);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(left + width + slantBottom, topY + height);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(left + width + slantTop, topY);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
