/*
 * Parses the font's big-endian tables directly from the byte array, keeping no state between
 * calls. Advances locates hhea and hmtx through FindTable, then has GlyphIds turn cmap into a map
 * from codepoint to glyph id, filled by ReadFormat4 and ReadFormat12. Each requested codepoint is
 * looked up in that map, and its hmtx advance is scaled from font units. FindTable returns offsets
 * from the start of the file, while offsets inside cmap are relative to cmap or to a subtable.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Horizontal advances read from the font file itself (cmap, hhea and hmtx tables), so texts can be
/// laid out before, and without, baking any glyph pictures. Advances come out as the rasteriser
/// would report them at <see cref="LayoutSize"/> pixels, truncated to whole pixels, so layouts match
/// a bake of that size exactly.
/// </summary>
public static class FontMetrics
{
    /// <summary>
    /// Advances come out as multiples of 1/128, so changing this value shifts the width of laid-out
    /// texts.
    /// </summary>
    public const int LayoutSize = 128;

    /// <summary>Advance of each codepoint for a line height of 1; 0.5 for a codepoint the font lacks.</summary>
    public static float[] Advances(byte[] font, int[] codepoints)
    {
        var hhea = FindTable(font, "hhea");
        var ascent = (short)U16(font, hhea + 4);
        var descent = (short)U16(font, hhea + 6);
        var metricCount = U16(font, hhea + 34);
        var hmtx = FindTable(font, "hmtx");
        var glyphs = GlyphIds(font);
        // Descent is signed and usually negative, so the subtraction gives the full line height.
        // With ascent 800 and descent -200 the scale is 0.128; 555 units become 71.04, cut to 71,
        // and the result is 71/128, about 0.555.
        var scale = (float)LayoutSize / (ascent - descent);
        var advances = new float[codepoints.Length];
        for (var i = 0; i < codepoints.Length; i++)
        {
            if (!glyphs.TryGetValue(codepoints[i], out var glyph))
            {
                advances[i] = 0.5f;
                continue;
            }

            // Glyphs past the last full record share its advance: with 3 records, glyph 7 reads
            // record 2. Each record is four bytes, with the advance in the first two.
            var record = Math.Min(glyph, metricCount - 1);
            var units = U16(font, hmtx + (record * 4));
            advances[i] = (int)(units * scale) / (float)LayoutSize;
        }

        return advances;
    }

    private static Dictionary<int, int> GlyphIds(byte[] font)
    {
        var cmap = FindTable(font, "cmap");
        var found = new Dictionary<int, int>();
        var subtableCount = U16(font, cmap + 2);
        for (var i = 0; i < subtableCount; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // Only Unicode subtables pass, because the map is keyed by Unicode codepoint.
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10))
            {
                continue;
            }

            var subtable = cmap + (int)U32(font, record + 4);
            switch (U16(font, subtable))
            {
                case 4:
                    ReadFormat4(font, subtable, found);
                    break;
                case 12:
                    ReadFormat12(font, subtable, found);
                    break;
            }
        }

        return found;
    }

    private static void ReadFormat4(byte[] font, int subtable, Dictionary<int, int> into)
    {
        var segments = U16(font, subtable + 6) / 2;
        var ends = subtable + 14;
        // The extra 2 skips a padding word between the end and start arrays.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            var end = U16(font, ends + (s * 2));
            var start = U16(font, starts + (s * 2));
            var delta = U16(font, deltas + (s * 2));
            var rangeOffsetAt = rangeOffsets + (s * 2);
            var rangeOffset = U16(font, rangeOffsetAt);
            // 0xFFFF only marks the closing segment, so it is never mapped.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // Without a range offset, delta is added modulo 65536: codepoint 65 with delta
                // 65500 gives glyph 29. Otherwise the offset counts bytes from its own position in
                // the file, which is why rangeOffsetAt is the base.
                var glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : U16(font, rangeOffsetAt + rangeOffset + ((c - start) * 2));
                if (rangeOffset != 0 && glyph != 0)
                {
                    glyph = (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    // The first subtable to map a codepoint wins; later ones only fill gaps. Glyph
                    // 0 means missing and is left out, so Advances falls back to 0.5.
                    into.TryAdd(c, glyph);
                }
            }
        }
    }

    private static void ReadFormat12(byte[] font, int subtable, Dictionary<int, int> into)
    {
        var groups = U32(font, subtable + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = subtable + 16 + (int)(g * 12);
            var start = U32(font, group);
            var end = U32(font, group + 4);
            var firstGlyph = U32(font, group + 8);
            for (var c = start; c <= end; c++)
            {
                // Glyph ids run in step with the codepoints: in a group starting at 100 with first
                // glyph 40, codepoint 103 gets glyph 43.
                var glyph = (int)(firstGlyph + (c - start));
                if (glyph != 0)
                {
                    into.TryAdd((int)c, glyph);
                }
            }
        }
    }

    private static int FindTable(byte[] font, string tag)
    {
        var tableCount = U16(font, 4);
        for (var i = 0; i < tableCount; i++)
        {
            // The table directory follows a 12-byte header, in 16-byte records with the tag first
            // and the file offset at byte 8.
            var record = 12 + (i * 16);
            if (Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return (int)U32(font, record + 8);
            }
        }

        throw new InvalidDataException($"The font has no {tag} table.");
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at, 2));

    private static uint U32(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at, 4));
}
