using System.Text;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Services;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// The characters the game can show: printable ASCII, every fixed text of the translation table and
/// the symbols the screens write themselves. The shipped font is subset to exactly these
/// (tools/font/subset-font.sh prints them through tools/font/list-texts.cs).
/// </summary>
public static class FontCharacters
{
    /// <summary>Marks and punctuation written by code rather than by the table (stage stars, separators, arrows).</summary>
    public const string Symbols = "☆★·…×÷−–—‘’“”•→←↑↓♥●○■□▲△◆◇✓％！？（）「」『』、。〜～ー";

    public static IEnumerable<string> AllTexts()
    {
        var ascii = new StringBuilder();
        for (var c = ' '; c <= '~'; c++)
        {
            ascii.Append(c);
        }

        yield return ascii.ToString();
        yield return Symbols;
        foreach (var text in TranslateMaanger.AllTexts())
        {
            yield return text;
        }

        foreach (var label in LobbyDebugManager.langLabels)
        {
            yield return label;
        }
    }

    /// <summary>Every printable codepoint of <see cref="AllTexts"/>, once, in ascending order.</summary>
    public static int[] Codepoints()
    {
        var found = new SortedSet<int>();
        foreach (var text in AllTexts())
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
