using System.Text;
using Brindlemark.Platform.UI;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// The font's two faces: the Japanese one, whose kanji take Japanese forms, for texts shown while the
/// language is Japanese, and the Korean one for everything else, Japanese texts with a character the
/// Japanese face lacks included (the language switch names the languages in their own scripts).
/// </summary>
public sealed class FontFaces : IDisposable
{
    public const string KoreanFileName = "BrindlemarkSans.otf";
    public const string JapaneseFileName = "BrindlemarkSansJP.otf";

    /// <summary>Reads both faces from <paramref name="folder"/>; throws <see cref="IOException"/> or <see cref="InvalidDataException"/> when it cannot.</summary>
    public FontFaces(string folder)
    {
        // Reading a face bakes nothing, so one that fails leaves nothing to dispose of.
        korean = new FontSet(Path.Combine(folder, KoreanFileName), FontCharacters.Codepoints());
        japanese = new FontSet(Path.Combine(folder, JapaneseFileName), FontCharacters.JapaneseCodepoints());
    }

    public FontSet korean { get; }

    public FontSet japanese { get; }

    /// <summary>The face to lay <paramref name="runs"/> out in.</summary>
    public FontSet For(IReadOnlyList<TextRun> runs, bool inJapanese)
    {
        if (!inJapanese)
        {
            return korean;
        }

        for (var r = 0; r < runs.Count; r++)
        {
            foreach (var rune in runs[r].text.EnumerateRunes())
            {
                if (!Rune.IsControl(rune) && !japanese.Has(rune.Value))
                {
                    return korean;
                }
            }
        }

        return japanese;
    }

    public void Dispose()
    {
        korean.Dispose();
        japanese.Dispose();
    }
}
