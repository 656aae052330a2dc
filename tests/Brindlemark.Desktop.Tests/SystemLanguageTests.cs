/*
 * Pins how the system's language becomes a stored number: 1 for Korean, 2 for Japanese, 0 for
 * other languages. The first two theories call SystemLanguage directly, with locale names or with
 * a Windows language id. The last one starts the game twice on one data folder and reads the
 * number back from its store.json.
 */
using System.Text.Json;
using Brindlemark.Desktop.Hosting;

namespace Brindlemark.Desktop.Tests;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// The arguments stand in the order they are read: the first name that is set decides, even
    /// when a later one differs. So "en_US.UTF-8" in second place beats Korean in fourth and gives
    /// 0. Null means no name was set, which differs from 0.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "ko_KR.UTF-8", 1)]
    [InlineData(null, null, null, "ja_JP.UTF-8", 2)]
    [InlineData(null, null, null, "de_DE.UTF-8", 0)]
    [InlineData(null, null, null, "C.UTF-8", 0)]
    [InlineData(null, "en_US.UTF-8", null, "ko_KR.UTF-8", 0)]
    [InlineData(null, null, "ja_JP", "en_GB", 2)]
    [InlineData("ko:en", null, null, "en_US.UTF-8", 1)]
    [InlineData("", "", "", "", null)]
    public void The_first_locale_variable_set_names_the_language(string? language, string? all, string? messages, string? lang, int? expected)
    {
        Assert.Equal(expected, SystemLanguage.FromLocaleNames([language, all, messages, lang]));
    }

    [Theory]
    [InlineData(0x0412, 1)]
    [InlineData(0x0411, 2)]
    [InlineData(0x0409, 0)]
    [InlineData(0x0804, 0)]
    public void A_windows_language_id_names_the_language(int languageId, int expected) =>
        Assert.Equal(expected, SystemLanguage.FromWindowsLanguageId(languageId));

    [Theory]
    [InlineData("ko_KR.UTF-8", 1)]
    [InlineData("ja_JP.UTF-8", 2)]
    [InlineData("fr_FR.UTF-8", 0)]
    public void The_first_start_speaks_the_systems_language_and_keeps_it_as_the_players_choice(string locale, int expected)
    {
        // On other systems the test returns here and passes without starting the game.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var folder = Directory.CreateTempSubdirectory("brindlemark-lang-").FullName;
        try
        {
            string[] args = ["--headless", "--scene", "menu", "--frames", "5", "--data-dir", folder];
            var first = GameProcess.Run(args, false, Locale(locale));
            // A later start on another system keeps what the first one chose.
            var later = GameProcess.Run(args, false, Locale("ja_JP.UTF-8"));

            // Exit codes are checked before the store is read, so a failed start reports its own
            // errors.
            Assert.True(first.exitCode == 0, first.errors);
            Assert.True(later.exitCode == 0, later.errors);
            // With "fr_FR.UTF-8" the first start stores 0; had the second start chosen afresh,
            // this would be 2.
            Assert.Equal(expected, StoredLanguage(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Sets four variables, not LANG alone: the others are read before it, so one left over from
    /// the machine running the tests could decide instead.
    /// </summary>
    private static Dictionary<string, string> Locale(string lang) => new() { ["LANG"] = lang, ["LC_ALL"] = "", ["LC_MESSAGES"] = "", ["LANGUAGE"] = "" };

    private static int StoredLanguage(string folder)
    {
        // GetProperty throws when a name is missing, so a language that was not saved fails the
        // test instead of passing for 0.
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "store.json")));
        return store.RootElement.GetProperty("values").GetProperty("lang").GetProperty("value").GetInt32();
    }
}
