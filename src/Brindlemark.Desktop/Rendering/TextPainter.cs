using System.Numerics;
using System.Runtime.CompilerServices;
using Brindlemark.Platform.UI;
using Raylib_cs;
using Color = Brindlemark.Platform.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Draws laid-out texts glyph by glyph: colour runs, italics as a slant, bold as a doubled stroke and an
/// outline as the dark rim baked around the glyphs, each text in the face of the language it is shown
/// in. Layouts are cached per text element and die with it.
/// </summary>
public sealed class TextPainter(FontFaces faces)
{
    private const float ItalicSlant = 0.2f;

    private readonly ConditionalWeakTable<object, TextLayout> layouts = [];

    /// <summary>Whether the game's language is Japanese; texts laid out from now on take the Japanese face.</summary>
    public bool inJapanese { get; set; }

    /// <summary>The layout of <paramref name="owner"/>'s text in a box of canvas units (made on first use).</summary>
    public TextLayout LayoutFor(object owner, string source, IReadOnlyList<TextRun> runs, float fontSize, float width, float height, bool bestFit, TextAnchor alignment)
    {
        if (!layouts.TryGetValue(owner, out var layout))
        {
            layout = new TextLayout();
            layouts.Add(owner, layout);
        }

        layout.Ensure(faces, inJapanese, source, runs, fontSize, width, height, bestFit, alignment);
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

        var fonts = layout.fonts;
        var bake = fonts.Bake(pixelHeight, outline);
        var baseColor = Paint.ToRay(color.WithAlpha(alpha));
        DrawGlyphs(layout, runs, origin, scale, bake, baseColor, false);
        if (AnyBold(runs))
        {
            // The second stroke of bold glyphs goes over the first without a rim of its own.
            DrawGlyphs(layout, runs, origin, scale, outline ? fonts.Bake(pixelHeight, false) : bake, baseColor, true);
        }
    }

    /// <summary>
    /// Rasterises ahead the glyphs <see cref="Draw"/> would draw the layout with: on another thread
    /// while nothing draws, as the window opens, so that the first frame only uploads them.
    /// </summary>
    public void Prepare(TextLayout layout, IReadOnlyList<TextRun> runs, float scale, bool outline)
    {
        var pixelHeight = layout.lineHeight * scale;
        if (pixelHeight < 1f)
        {
            return;
        }

        Rasterise(layout, layout.fonts.Bake(pixelHeight, outline));
        if (outline && AnyBold(runs))
        {
            Rasterise(layout, layout.fonts.Bake(pixelHeight, false));
        }
    }

    private static void Rasterise(TextLayout layout, GlyphBake bake)
    {
        for (var i = 0; i < layout.glyphCount; i++)
        {
            bake.Rasterise(layout.glyphs[i].glyph);
        }
    }

    private static bool AnyBold(IReadOnlyList<TextRun> runs)
    {
        for (var i = 0; i < runs.Count; i++)
        {
            if (runs[i].bold)
            {
                return true;
            }
        }

        return false;
    }

    private static void DrawGlyphs(TextLayout layout, IReadOnlyList<TextRun> runs, Vector2 origin, float scale, GlyphBake bake, RayColor baseColor, bool boldStrokes)
    {
        var lineHeight = layout.lineHeight * scale;
        var k = lineHeight / bake.baseSize;
        var boldShift = boldStrokes ? Math.Max(1f, lineHeight * 0.035f) : 0f;
        for (var i = 0; i < layout.glyphCount; i++)
        {
            bake.Ensure(layout.glyphs[i].glyph);
        }

        var texture = bake.texture;
        Quads.BeginTextured(texture.Id);
        for (var i = 0; i < layout.glyphCount; i++)
        {
            ref readonly var placed = ref layout.glyphs[i];
            var run = runs[placed.run];
            if (boldStrokes && !run.bold)
            {
                continue;
            }

            var color = baseColor;
            if (run.color is { } runColor)
            {
                color = Paint.ToRay(runColor.WithAlpha(runColor.a * (baseColor.A / 255f)));
            }

            var x = origin.X + ((layout.LineLeft(placed.line) + placed.x) * scale) + boldShift;
            var y = origin.Y + ((layout.top + (placed.line * layout.lineHeight)) * scale);
            var slant = run.italic ? ItalicSlant : 0f;
            DrawGlyph(bake, texture, placed.glyph, x, y, k, lineHeight, slant, color);
        }

        Quads.End();
    }

    private static void DrawGlyph(GlyphBake bake, Texture2D texture, int glyph, float x, float y, float k, float lineHeight, float slant, RayColor color)
    {
        if (glyph >= bake.sources.Length)
        {
            return;
        }

        var source = bake.sources[glyph];
        if (source.Width <= 2 * bake.padding)
        {
            return;
        }

        var left = x + (bake.offsetsX[glyph] * k);
        var topY = y + (bake.offsetsY[glyph] * k);
        var width = source.Width * k;
        var height = source.Height * k;
        var baseline = y + (lineHeight * 0.8f);
        var slantTop = (baseline - topY) * slant;
        var slantBottom = (baseline - (topY + height)) * slant;
        var u0 = source.X / texture.Width;
        var v0 = source.Y / texture.Height;
        var u1 = (source.X + source.Width) / texture.Width;
        var v1 = (source.Y + source.Height) / texture.Height;
        Quads.SetColor(color);
        Quads.TexturedVertex(u0, v0, left + slantTop, topY);
        Quads.TexturedVertex(u0, v1, left + slantBottom, topY + height);
        Quads.TexturedVertex(u1, v1, left + width + slantBottom, topY + height);
        Quads.TexturedVertex(u1, v0, left + width + slantTop, topY);
    }
}
