/*
 * Checks that the shipped font files hold a glyph for the characters of the texts they draw. The
 * code points come from the font's cmap table through OpenTypeCmap, the texts from the translation
 * tables, and a second test checks that reader on known characters. Fonts are found relative to
 * this source file's path as recorded at compile time, three folders up and then in assets/fonts,
 * so the source tree must still be there.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Services;

namespace Brindlemark.Game.Tests.I18n;

public sealed class FontCoverageTests
{
    private const string KoreanFace = "BrindlemarkSans.otf";
    private const string JapaneseFace = "BrindlemarkSansJP.otf";

    // The Korean face draws every text, the Japanese one what is shown while the language is Japanese.
    [Theory]
    [InlineData(KoreanFace)]
    [InlineData(JapaneseFace)]
    public void Each_shipped_face_has_a_glyph_for_every_character_of_the_texts_it_draws(string face)
    {
        var covered = OpenTypeCmap.ReadCodepoints(File.ReadAllBytes(ShippedFontPath(face)));
        // Any face other than the Japanese one is held to the full set of texts plus the language
        // labels.
        var texts = face == JapaneseFace ? TranslateMaanger.TextsIn(2) : TranslateMaanger.AllTexts().Concat(LobbyDebugManager.langLabels);
        var missing = new SortedDictionary<int, string>();
        foreach (var text in texts.Append(PrintableAscii()))
        {
            foreach (var rune in text.EnumerateRunes())
            {
                // Control characters such as line breaks need no glyph. Going by runes keeps a
                // character stored as a surrogate pair whole.
                if (!Rune.IsControl(rune) && !covered.Contains(rune.Value))
                {
                    // Keeps the first text that needs the character, as an example for the failure
                    // message.
                    missing.TryAdd(rune.Value, text);
                }
            }
        }

        Assert.True(
            missing.Count == 0,
            $"Run tools/font/subset-font.sh; {face} lacks " + string.Join(", ", missing.Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' (in \"{m.Value}\")")));
    }

    [Fact]
    public void The_cmap_reader_finds_common_and_absent_characters()
    {
        var covered = OpenTypeCmap.ReadCodepoints(File.ReadAllBytes(ShippedFontPath(KoreanFace)));

        Assert.Contains('A', covered);
        Assert.Contains('던', covered);
        Assert.Contains('ジ', covered);
        // Without an absent character, a reader that reported everything as covered would pass
        // both tests.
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
    private static string ShippedFontPath(string face, [CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", "assets", "fonts", face));
}
