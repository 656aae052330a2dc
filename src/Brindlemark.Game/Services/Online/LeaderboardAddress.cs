using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Services.Online;

/// <summary>The leaderboard server's address, as given once and remembered by the store for later runs.</summary>
public static class LeaderboardAddress
{
    public const string StoreKey = "leaderboardUrl";

    /// <summary>The address when it is an absolute http or https URL with a host; null otherwise.</summary>
    public static Uri? Parse(string text) =>
        Uri.TryCreate(text.Trim(), UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && address.Host.Length > 0
        && address.UserInfo.Length == 0
            ? address
            : null;

    public static void Remember(ISaveStore store, Uri address)
    {
        using var batch = store.BeginBatch();
        store.Save(StoreKey, address.AbsoluteUri);
        batch.Commit();
    }

    /// <summary>The remembered address; null when none is, or when what is kept is not one.</summary>
    public static Uri? Remembered(ISaveStore store) =>
        store.TryLoad<string>(StoreKey, out var text) ? Parse(text) : null;
}
