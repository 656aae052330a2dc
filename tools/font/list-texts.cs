#:project ../../src/Brindlemark.Game/Brindlemark.Game.csproj

// Prints every fixed text of the game, one a line, for subset-font.sh to fit the font to.
using Brindlemark.Game.I18n;

foreach (var text in TranslateMaanger.AllTexts())
{
    Console.WriteLine(text);
}
