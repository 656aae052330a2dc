/*
 * Checks where TextLayout breaks lines and which face it picks. The line tests go through Lines,
 * which measures one text to get a box width, lays out another in that width and writes the breaks
 * as "/". The face tests call Ensure and compare the layout's fonts with the two faces. xUnit
 * makes a new instance for each case, so each loads its own faces from the fonts folder beside the
 * test assembly and disposes them afterwards.
 */
using System.Text;
using Brindlemark.Desktop.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Desktop.Tests;

public sealed class TextLayoutTests : IDisposable
{
    private const float FontSize = 20f;

    private readonly FontFaces faces = new(Path.Combine(AppContext.BaseDirectory, "fonts"));

    public void Dispose() => faces.Dispose();

    // Each text in a box exactly as wide as its second column; "/" marks where the lines break. With
    // nowhere to break, a character that must not start a line stays past the edge ("ショッ", "Open.").
    [Theory]
    [InlineData("みましょう。", "みまし", "みま/しょ/う。")]
    [InlineData("キャラクター", "キャラクタ", "キャラク/ター")]
    [InlineData("ショップ", "ショ", "ショッ/プ")]
    [InlineData("できます。", "できます", "できま/す。")]
    [InlineData("ですね。」", "ですね", "です/ね。」")]
    [InlineData("ステージ・クリア", "ステージ", "ステー/ジ・クリ/ア")]
    [InlineData("「飛行」タイプ", "「飛", "「飛/行」/タイ/プ")]
    [InlineData("の「飛行」", "の「", "の/「飛/行」")]
    [InlineData("敵に（最大）", "敵に（", "敵に/（最/大）")]
    [InlineData("Tap to open.", "Tap to open", "Tap to/open.")]
    [InlineData("Open.", "Open", "Open.")]
    [InlineData("abcdef", "abc", "abc/def")]
    public void Japanese_lines_break_by_the_rules_of_Japanese_typesetting(string text, string fitting, string expected)
    {
        // In "みましょう。" three characters fit, but "ょ" must not start a line, so "し" moves down with
        // it: "みま". From there "しょう" would fit, but "。" must not start a line either, so "う" moves
        // down too: "しょ", then "う。".
        Assert.Equal(expected, Lines(text, fitting, inJapanese: true));
    }

    [Theory]
    [InlineData("강화효과 선택.", "강화효과 선택", "강화효과/선택.")]
    [InlineData("Select a Power up.", "Select a Pow", "Select a/Power up.")]
    public void Other_languages_break_at_blanks(string text, string fitting, string expected)
    {
        Assert.Equal(expected, Lines(text, fitting, inJapanese: false));
    }

    /// <summary>
    /// The face is chosen for the whole text: the Hangul in the last case sends its Japanese
    /// characters to the Korean face as well.
    /// </summary>
    [Theory]
    [InlineData("選択", true, true)]
    [InlineData("START 1-1", true, true)]
    [InlineData("選択", false, false)]
    [InlineData("<i>Eng</i>/한국어/日本語", true, false)]
    public void Texts_shown_in_Japanese_take_the_Japanese_face_when_it_has_all_their_characters(string text, bool inJapanese, bool japaneseFace)
    {
        var layout = new TextLayout();

        layout.Ensure(faces, inJapanese, text, Runs(text), FontSize, float.PositiveInfinity, FontSize, false, TextAnchor.UpperLeft);

        Assert.Same(japaneseFace ? faces.japanese : faces.korean, layout.fonts);
    }

    [Fact]
    public void The_same_text_is_laid_out_again_in_the_other_face_when_the_language_changes()
    {
        const string score = "1234";
        var layout = new TextLayout();
        layout.Ensure(faces, false, score, Runs(score), FontSize, float.PositiveInfinity, FontSize, false, TextAnchor.UpperLeft);

        // Only the language flag differs from the first call, so a layout kept because text, size
        // and width match would fail here.
        layout.Ensure(faces, true, score, Runs(score), FontSize, float.PositiveInfinity, FontSize, false, TextAnchor.UpperLeft);

        Assert.Same(faces.japanese, layout.fonts);
        // Glyph numbers belong to one face, so swapping the face without looking the glyphs up
        // again would draw the wrong shapes.
        Assert.Equal(faces.japanese.GlyphIndex('1'), layout.glyphs[0].glyph);
    }

    private static TextRun[] Runs(string text) => [new TextRun(text, false, false, null)];

    /// <summary>
    /// Relies on one glyph per rune, in text order and with blanks included; otherwise the glyph
    /// index would drift away from the text.
    /// </summary>
    private string Lines(string text, string fitting, bool inJapanese)
    {
        var layout = new TextLayout();
        // Unlimited width keeps the measured text on one line, so its last glyph marks the right
        // edge.
        layout.Ensure(faces, inJapanese, fitting, Runs(fitting), FontSize, float.PositiveInfinity, FontSize, false, TextAnchor.UpperLeft);
        // The right edge is the last glyph's start plus its advance, which is scaled by the font
        // size to match x.
        var width = layout.glyphs[layout.glyphCount - 1].x + (layout.fonts.Advance(layout.glyphs[layout.glyphCount - 1].glyph) * FontSize);

        layout.Ensure(faces, inJapanese, text, Runs(text), FontSize, width, 10 * FontSize, false, TextAnchor.UpperLeft);

        var lines = new StringBuilder();
        var glyph = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (glyph > 0 && layout.glyphs[glyph].line != layout.glyphs[glyph - 1].line)
            {
                lines.Append('/');
            }

            lines.Append(rune.ToString());
            glyph++;
        }

        // A blank at a break stays at the end of its line, so "Tap to /open." becomes "Tap
        // to/open." before it is compared.
        return lines.ToString().Replace(" /", "/", StringComparison.Ordinal);
    }
}
