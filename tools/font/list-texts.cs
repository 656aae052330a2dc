#:project ../../src/Brindlemark.Desktop/Brindlemark.Desktop.csproj

// Writes the texts each face of the game's font must draw, one a line, for subset-font.sh to fit the
// faces to: all.txt every text the game can show (the Korean face, which draws all but Japanese),
// japanese.txt the Japanese texts with ASCII and the screens' symbols. The desktop host bakes the same.
using Brindlemark.Desktop.Rendering;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: list-texts.cs FOLDER");
    return 2;
}

File.WriteAllLines(Path.Combine(args[0], "all.txt"), FontCharacters.AllTexts());
File.WriteAllLines(Path.Combine(args[0], "japanese.txt"), FontCharacters.JapaneseTexts());
return 0;
