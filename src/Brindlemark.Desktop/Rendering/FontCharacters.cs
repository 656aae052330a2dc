using System.Text;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Services;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// The characters each face of the game's font must draw: printable ASCII and the symbols the screens
/// write themselves, with every fixed text of the translation table for the Korean face (which draws
/// all that is not Japanese) and the Japanese texts for the Japanese face. The shipped faces are subset
/// to exactly these (tools/font/subset-font.sh prints them through tools/font/list-texts.cs).
/// </summary>
public static class FontCharacters
{
    /// <summary>Marks and punctuation written by code rather than by the table (stage stars, separators, arrows).</summary>
    public const string Symbols = "☆★·…×÷−–—‘’“”•→←↑↓♥●○■□▲△◆◇✓％！？（）「」『』、。〜～ー";

    private const int Japanese = 2;

    /// <summary>Every text the game can show, in any language.</summary>
    public static IEnumerable<string> AllTexts() =>
        Shared().Concat(TranslateMaanger.AllTexts()).Concat(LobbyDebugManager.langLabels);

    /// <summary>What the game shows while its language is Japanese, bar the other languages' names on the language switch.</summary>
    public static IEnumerable<string> JapaneseTexts() => Shared().Concat(TranslateMaanger.TextsIn(Japanese));

    /// <summary>Every printable codepoint of the Korean face's texts, once, in ascending order.</summary>
    public static int[] Codepoints() => Codepoints(AllTexts());

    /// <summary>Every printable codepoint of the Japanese face's texts, once, in ascending order.</summary>
    public static int[] JapaneseCodepoints() => Codepoints(JapaneseTexts());

    private static IEnumerable<string> Shared()
    {
        var ascii = new StringBuilder();
        for (var c = ' '; c <= '~'; c++)
        {
            ascii.Append(c);
        }

        yield return ascii.ToString();
        yield return Symbols;
    }

    private static int[] Codepoints(IEnumerable<string> texts)
    {
        var found = new SortedSet<int>();
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Rune.IsControl(rune))
                {
                    found.Add(rune.Value);
                }
            }
        }

        return [.. found];
    }
}
