using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// The language the player's system speaks, for the very first start: Korean (1) and Japanese (2)
/// systems start in their language, every other one in English (0).
/// </summary>
internal static partial class SystemLanguage
{
    // The order the C library reads them for messages: the first one set decides.
    private static readonly string[] localeVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public static int Detect()
    {
        if (OperatingSystem.IsWindows())
        {
            return FromWindowsLanguageId(GetUserDefaultUILanguage());
        }

        var fromEnvironment = FromLocaleNames(localeVariables.Select(Environment.GetEnvironmentVariable));
        if (fromEnvironment is { } code || !OperatingSystem.IsMacOS())
        {
            return fromEnvironment ?? 0;
        }

        // An app opened from the Finder has no LANG: the system's own list of languages says it.
        return FromLocaleNames([FirstAppleLanguage()]) ?? 0;
    }

    /// <summary>
    /// The game's language for the first locale name that is set ("ko_KR.UTF-8", "ja:en", "en_GB"), or null
    /// when none is; "C" and "POSIX" say nothing of a language and count as English.
    /// </summary>
    public static int? FromLocaleNames(IEnumerable<string?> names)
    {
        foreach (var name in names)
        {
            if (string.IsNullOrWhiteSpace(name))
            {
                continue;
            }

            // LANGUAGE may list several, best first.
            var first = name.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? "";
            var language = first.Split(['_', '.', '@', '-'])[0].ToLowerInvariant();
            return language switch
            {
                "ko" => 1,
                "ja" => 2,
                _ => 0,
            };
        }

        return null;
    }

    /// <summary>The game's language for a Windows language id (its low ten bits name the language).</summary>
    public static int FromWindowsLanguageId(int languageId) => (languageId & 0x3FF) switch
    {
        0x12 => 1,
        0x11 => 2,
        _ => 0,
    };

    private static string? FirstAppleLanguage()
    {
        try
        {
            var start = new ProcessStartInfo("/usr/bin/defaults") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in new[] { "read", "-g", "AppleLanguages" })
            {
                start.ArgumentList.Add(argument);
            }

            using var defaults = Process.Start(start);
            if (defaults is null)
            {
                return null;
            }

            var output = defaults.StandardOutput.ReadToEndAsync();
            if (!defaults.WaitForExit(TimeSpan.FromSeconds(2)))
            {
                defaults.Kill();
                return null;
            }

            // "(\n    \"ko-KR\",\n    \"en-US\"\n)": the first quoted name is the one preferred.
            var parts = output.Result.Split('"');
            return parts.Length > 1 ? parts[1] : null;
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();
}
