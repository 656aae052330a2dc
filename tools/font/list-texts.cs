#:project ../../src/Brindlemark.Desktop/Brindlemark.Desktop.csproj

// Prints every text the game can show (ASCII, the screens' own symbols, every translation row), one a
// line, for subset-font.sh to fit the font to; the desktop host bakes the same characters.
using Brindlemark.Desktop.Rendering;

foreach (var text in FontCharacters.AllTexts())
{
    Console.WriteLine(text);
}
