/*
 * Translates raylib key codes into names by looking them up in a table built once, when the class
 * is initialised. Build lists the special keys by hand and fills in letters, digits and function
 * keys by counting through the enum. A key outside the table gives null, which callers must
 * handle.
 */
using Raylib_cs;

namespace Brindlemark.Desktop.Hosting;

/// <summary>raylib keys by the lower-case names the engine and input scripts use ("space", "escape", "x").</summary>
public static class KeyNames
{
    private static readonly Dictionary<KeyboardKey, string> names = Build();

    public static string? NameOf(KeyboardKey key) => names.TryGetValue(key, out var name) ? name : null;

    private static Dictionary<KeyboardKey, string> Build()
    {
        var table = new Dictionary<KeyboardKey, string>
        {
            [KeyboardKey.Space] = "space",
            [KeyboardKey.Escape] = "escape",
            [KeyboardKey.Enter] = "enter",
            [KeyboardKey.Tab] = "tab",
            [KeyboardKey.Backspace] = "backspace",
            [KeyboardKey.Left] = "left",
            [KeyboardKey.Right] = "right",
            [KeyboardKey.Up] = "up",
            [KeyboardKey.Down] = "down",
        };
        // Relies on A to Z having consecutive values: C lies 2 past A, and 'a' + 2 gives "c".
        for (var letter = KeyboardKey.A; letter <= KeyboardKey.Z; letter++)
        {
            table[letter] = ((char)('a' + (letter - KeyboardKey.A))).ToString();
        }

        // Covers the digit row only; keypad digits are separate raylib keys and stay unnamed.
        for (var digit = KeyboardKey.Zero; digit <= KeyboardKey.Nine; digit++)
        {
            table[digit] = ((char)('0' + (digit - KeyboardKey.Zero))).ToString();
        }

        for (var function = KeyboardKey.F1; function <= KeyboardKey.F12; function++)
        {
            // The offset starts at 0, hence the + 1: F12 is 11 past F1 and gives "f12".
            table[function] = "f" + (function - KeyboardKey.F1 + 1);
        }

        return table;
    }
}
