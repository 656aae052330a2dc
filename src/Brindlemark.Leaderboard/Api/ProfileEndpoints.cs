/*
 * Creates a profile from a small POST body, which is either empty or a JSON object holding just a
 * name. The handler settles the name first, then has ProfileSecret issue the secret, stores its
 * salt and hash, and sends the secret itself back in the 201 answer. The body's size is checked
 * while it is read, before any parsing.
 */
using System.Text.Json;
using Brindlemark.Leaderboard.Profiles;
using Brindlemark.Leaderboard.Storage;
using Brindlemark.Platform.Services;

namespace Brindlemark.Leaderboard.Api;

/// <summary>Making a profile: an id and a secret, and a name shown on the boards.</summary>
public static class ProfileEndpoints
{
    /// <summary>
    /// LeaderboardServer.Build registers a limiter under this same constant; without it, requests
    /// to the endpoint would fail.
    /// </summary>
    public const string RateLimitPolicy = "profiles";

    public const int MaxNameLength = 24;

    private const int maxBodyBytes = 1024;

    public static void Map(IEndpointRouteBuilder app) => app.MapPost("/profiles", CreateAsync).RequireRateLimiting(RateLimitPolicy);

    private static async Task<IResult> CreateAsync(HttpRequest request, ILeaderboardStore store, IClock clock, CancellationToken cancel)
    {
        var (body, refusal) = await RequestBody.ReadAsync(request, maxBodyBytes, cancel);
        if (refusal is not null)
        {
            return refusal;
        }

        var id = Guid.NewGuid().ToString("D");
        string name;
        if (body!.Length == 0)
        {
            // The id is made before the name because an empty body borrows its first eight hex
            // digits, as in "player-0f8fad5b".
            name = "player-" + id[..8];
        }
        else if (NameOf(body) is { } given)
        {
            name = given;
        }
        else
        {
            return ApiError.Refuse(
                StatusCodes.Status400BadRequest,
                "bad-name",
                $"The body is empty or {{\"name\":\"…\"}} with a name of 1 to {MaxNameLength} printable characters.");
        }

        var (secret, salt, secretHash) = ProfileSecret.Issue();
        await store.CreateProfileAsync(new StoredProfile(id, name, salt, secretHash, clock.Now.ToUniversalTime()), cancel);
        return Results.Json(new ProfileCreated(id, name, secret), statusCode: StatusCodes.Status201Created);
    }

    private static string? NameOf(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            // Counting the properties also refuses a repeated one, such as two "name" entries,
            // which the lookup alone would let through.
            if (root.ValueKind != JsonValueKind.Object || root.EnumerateObject().Count() != 1
                || !root.TryGetProperty("name", out var value) || value.ValueKind != JsonValueKind.String)
            {
                return null;
            }

            var name = value.GetString()!.Trim();
            // Length is measured after trimming and in UTF-16 units, so a character outside the
            // basic plane, such as an emoji, takes two of the 24.
            return name.Length is > 0 and <= MaxNameLength && !name.Any(char.IsControl) ? name : null;
        }
        catch (Exception bad) when (bad is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
