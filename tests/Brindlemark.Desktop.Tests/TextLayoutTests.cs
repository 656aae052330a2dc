using Brindlemark.Desktop.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Desktop.Tests;

public sealed class TextLayoutTests : IDisposable
{
    private const float FontSize = 20f;

    private readonly FontFaces faces = new(Path.Combine(AppContext.BaseDirectory, "fonts"));

    public void Dispose() => faces.Dispose();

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

        layout.Ensure(faces, true, score, Runs(score), FontSize, float.PositiveInfinity, FontSize, false, TextAnchor.UpperLeft);

        Assert.Same(faces.japanese, layout.fonts);
        Assert.Equal(faces.japanese.GlyphIndex('1'), layout.glyphs[0].glyph);
    }

    private static TextRun[] Runs(string text) => [new TextRun(text, false, false, null)];
}
