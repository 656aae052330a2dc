/*
 * Guards the shipped font against texts it cannot draw. The cmap reader yields the set of covered
 * code points, and the characters of the translation table, the language labels and printable
 * ASCII are looked up in it. A second test checks the reader itself, since a reader that reported
 * too much would make the coverage test pass wrongly.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Services;

namespace Brindlemark.Game.Tests.I18n;

public sealed class FontCoverageTests
{
    [Fact]
    public void The_shipped_font_has_a_glyph_for_every_character_of_every_text()
    {
        var covered = OpenTypeCmap.ReadCodepoints(File.ReadAllBytes(ShippedFontPath()));
        var missing = new SortedDictionary<int, string>();
        foreach (var text in TranslateMaanger.AllTexts().Concat(LobbyDebugManager.langLabels).Append(PrintableAscii()))
        {
            foreach (var rune in text.EnumerateRunes())
            {
                // Control characters such as the line breaks inside texts need no glyph.
                if (!Rune.IsControl(rune) && !covered.Contains(rune.Value))
                {
                    // Keeps the first text in which a character was met, so the failure message
                    // lists a character once.
                    missing.TryAdd(rune.Value, text);
                }
            }
        }

        Assert.True(
            missing.Count == 0,
            "Run tools/font/subset-font.sh; the font lacks " + string.Join(", ", missing.Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' (in \"{m.Value}\")")));
    }

    [Fact]
    public void The_cmap_reader_finds_common_and_absent_characters()
    {
        var covered = OpenTypeCmap.ReadCodepoints(File.ReadAllBytes(ShippedFontPath()));

        Assert.Contains('A', covered);
        Assert.Contains('던', covered);
        Assert.Contains('ジ', covered);
        // An emoji outside the font shows that the reader does not simply accept everything.
        Assert.DoesNotContain(0x1F600, covered);
    }

    private static string PrintableAscii()
    {
        var ascii = new StringBuilder();
        for (var c = ' '; c <= '~'; c++)
        {
            ascii.Append(c);
        }

        return ascii.ToString();
    }

    // The test may run from any artifacts folder; the source file knows where the repository is.
    private static string ShippedFontPath([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", "assets", "fonts", "BrindlemarkSans.otf"));
}
