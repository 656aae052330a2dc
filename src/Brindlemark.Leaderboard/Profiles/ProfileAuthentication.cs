/*
 * Checks the id and secret headers against the stored salt and hash, and on success issues a
 * ticket carrying the profile's id and name as claims. Authorization on the submission endpoint
 * triggers it; when that fails, the challenge method writes the 401 with the reason found here.
 */
using System.Security.Claims;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using Brindlemark.Leaderboard.Api;
using Brindlemark.Leaderboard.Storage;
using Microsoft.AspNetCore.Authentication;
using Microsoft.Extensions.Options;

namespace Brindlemark.Leaderboard.Profiles;

/// <summary>
/// Signs a request in as a profile by its id and secret headers. An unknown id is checked against a
/// throwaway hash, so it takes as long to refuse as a wrong secret and the answer tells neither apart.
/// </summary>
public sealed class ProfileAuthentication(
    IOptionsMonitor<AuthenticationSchemeOptions> options, ILoggerFactory logger, UrlEncoder encoder, ILeaderboardStore store)
    : AuthenticationHandler<AuthenticationSchemeOptions>(options, logger, encoder)
{
    public const string SchemeName = "ProfileSecret";

    public const string IdHeader = "X-Profile-Id";

    public const string SecretHeader = "X-Profile-Secret";

    protected override async Task<AuthenticateResult> HandleAuthenticateAsync()
    {
        var id = Request.Headers[IdHeader].ToString();
        var secret = Request.Headers[SecretHeader].ToString();
        if (id.Length == 0 || secret.Length == 0)
        {
            return AuthenticateResult.Fail($"Send the profile's id and secret in the {IdHeader} and {SecretHeader} headers.");
        }

        var profile = Guid.TryParseExact(id, "D", out var guid) ? await store.FindProfileAsync(guid.ToString("D"), Context.RequestAborted) : null;
        // For an unknown id these random bytes stand in for the stored ones, the hash at 32 bytes,
        // so that the check below has something to work on.
        var salt = profile?.salt ?? RandomNumberGenerator.GetBytes(ProfileSecret.SaltBytes);
        var secretHash = profile?.secretHash ?? RandomNumberGenerator.GetBytes(32);
        // Matches has to stay on the left: with the null test first, an unknown id would skip the
        // hashing and be answered sooner. The null test still refuses such an id whatever the hash
        // says.
        if (!ProfileSecret.Matches(salt, secretHash, secret) || profile is null)
        {
            return AuthenticateResult.Fail("No profile has this id and secret.");
        }

        // Passing the scheme name as authentication type makes the identity count as
        // authenticated, which RequireAuthenticatedUser demands. The id claim is what RunEndpoints
        // and the submission limit read.
        var identity = new ClaimsIdentity([new Claim(ClaimTypes.NameIdentifier, profile.id), new Claim(ClaimTypes.Name, profile.name)], SchemeName);
        return AuthenticateResult.Success(new AuthenticationTicket(new ClaimsPrincipal(identity), SchemeName));
    }

    protected override async Task HandleChallengeAsync(AuthenticationProperties properties)
    {
        // Reuses the outcome already reached for this request, so the secret is not hashed a
        // second time just to word the refusal.
        var outcome = await HandleAuthenticateOnceSafeAsync();
        Response.StatusCode = StatusCodes.Status401Unauthorized;
        Response.Headers.WWWAuthenticate = SchemeName;
        await Response.WriteAsJsonAsync(new ApiError("unauthorized", outcome.Failure?.Message ?? "Sign in with a profile's id and secret."));
    }
}
