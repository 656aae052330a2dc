using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Brindlemark.Game.Replays;

namespace Brindlemark.Leaderboard.Verification;

/// <summary>
/// What makes two submissions the same play: the board, seed, adverts, start and input events, but not
/// the date or the script's comments and spacing. A run is accepted once; sent again by its profile it
/// answers as before, sent by another it is refused.
/// </summary>
public static class RunKey
{
    public static byte[] Of(Replay replay)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        text.WriteLine(JsonSerializer.Serialize(replay.board));
        text.WriteLine(replay.seed.ToString(CultureInfo.InvariantCulture));
        text.WriteLine(replay.adverts ? "adverts" : "no adverts");
        foreach (var (key, value) in replay.start.values)
        {
            text.WriteLine(JsonSerializer.Serialize(key) + "=" + JsonSerializer.Serialize(value));
        }

        text.WriteLine();
        foreach (var fed in ReplayFile.ScriptOf(replay).events)
        {
            fed.WriteTo(text);
        }

        return SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
    }
}
