using System.Text.Json;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Services.Online;

/// <summary>
/// This player's profile on the leaderboard server. The secret signs every submission, so it lives in a
/// file of its own that only the owner may read, never in the store or the log.
/// </summary>
public sealed record OnlineProfile(string id, string secret)
{
    public const string FileName = "leaderboard-profile.json";

    private const int maxFileBytes = 4096;

    /// <summary>The profile kept in <paramref name="dataFolder"/>; null when none is, or it does not read.</summary>
    public static OnlineProfile? Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        using var document = JsonDocument.Parse(BoundedFile.ReadRegularFileAtMost(path, maxFileBytes));
        var root = document.RootElement;
        return root.TryGetProperty("id", out var id) && root.TryGetProperty("secret", out var secret)
            && id.GetString() is { Length: > 0 } idText && secret.GetString() is { Length: > 0 } secretText
                ? new OnlineProfile(idText, secretText)
                : null;
    }

    /// <summary>Writes the profile whole, readable by its owner alone from the first byte on.</summary>
    public void Save(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        var temporary = path + ".tmp";
        // A left-over file would keep whatever permissions it had.
        File.Delete(temporary);
        var owner = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            owner.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(temporary, owner))
        {
            using (var json = new Utf8JsonWriter(stream))
            {
                json.WriteStartObject();
                json.WriteString("id", id);
                json.WriteString("secret", secret);
                json.WriteEndObject();
            }

            stream.Flush(true);
        }

        File.Move(temporary, path, true);
    }

    // The secret stays out of anything that prints a profile.
    public override string ToString() => $"profile {id}";
}
