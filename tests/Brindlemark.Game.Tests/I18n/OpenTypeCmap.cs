/*
 * Walks the binary layout of a font file to collect the characters it can draw. ReadCodepoints
 * finds the cmap table through the font's table directory, goes through its Unicode subtables and
 * passes them to the reader for their format, and both readers add to one shared set. A character
 * counts only if its glyph number is not 0, the number OpenType reserves for a missing glyph.
 */
using System.Buffers.Binary;

namespace Brindlemark.Game.Tests.I18n;

/// <summary>
/// The characters an OpenType font maps to glyphs, read from its cmap table (formats 4 and 12, the two
/// that Unicode fonts carry), so font coverage can be checked without any font tooling.
/// </summary>
internal static class OpenTypeCmap
{
    public static HashSet<int> ReadCodepoints(byte[] font)
    {
        var cmap = FindTable(font, "cmap");
        var codepoints = new HashSet<int>();
        var subtableCount = U16(font, cmap + 2);
        for (var i = 0; i < subtableCount; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range.
            var isUnicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!isUnicode)
            {
                continue;
            }

            // Subtable offsets count from the start of the cmap table, whereas those in the table
            // directory count from the start of the file.
            var subtable = cmap + (int)U32(font, record + 4);
            switch (U16(font, subtable))
            {
                case 4:
                    ReadFormat4(font, subtable, codepoints);
                    break;
                case 12:
                    ReadFormat12(font, subtable, codepoints);
                    break;
            }
        }

        return codepoints;
    }

    private static int FindTable(byte[] font, string tag)
    {
        var tableCount = U16(font, 4);
        for (var i = 0; i < tableCount; i++)
        {
            // The directory follows a 12-byte header in records of 16 bytes, with the table's
            // offset 8 bytes into its record.
            var record = 12 + (i * 16);
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return (int)U32(font, record + 8);
            }
        }

        throw new InvalidDataException($"The font has no {tag} table.");
    }

    private static void ReadFormat4(byte[] font, int subtable, HashSet<int> into)
    {
        // The file stores twice the segment count.
        var segments = U16(font, subtable + 6) / 2;
        var ends = subtable + 14;
        // The extra 2 skips a padding field after the end codes. With 3 segments the arrays begin
        // at 14, 22, 28 and 34 bytes into the subtable.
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
            // 0xFFFF is the closing segment's marker and not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The delta works modulo 65536, so a negative shift is stored as a large
                    // number: 0x41 + 0xFFE4 wraps to glyph 0x25.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from the position of its own entry, not from the
                    // start of the subtable.
                    var glyphAt = rangeOffsetAt + rangeOffset + ((c - start) * 2);
                    glyph = U16(font, glyphAt);
                    // A stored 0 must stay 0, since adding the delta would make a missing glyph
                    // look present.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    into.Add(c);
                }
            }
        }
    }

    private static void ReadFormat12(byte[] font, int subtable, HashSet<int> into)
    {
        var groups = U32(font, subtable + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = subtable + 16 + (g * 12);
            var start = U32(font, group);
            var end = U32(font, group + 4);
            var firstGlyph = U32(font, group + 8);
            for (var c = start; c <= end; c++)
            {
                // Glyph numbers rise with the characters, so a group starting at glyph 0 loses its
                // first character and keeps the rest.
                if (firstGlyph + (c - start) != 0)
                {
                    into.Add((int)c);
                }
            }
        }
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at, 2));

    private static uint U32(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at, 4));
}
