/*
 * Puts the server together from its options and starts it. Build registers the clock, store,
 * verification pool, sign-in and rate limits, then lays the middleware in order and maps the
 * endpoints. StartAsync must follow, since it creates the tables before the server listens, and
 * Address can be asked only after that. The store and the pool are single instances shared by all
 * requests.
 */
using System.Globalization;
using System.Security.Claims;
using System.Threading.RateLimiting;
using Brindlemark.Game.Replays;
using Brindlemark.Leaderboard.Api;
using Brindlemark.Leaderboard.Profiles;
using Brindlemark.Leaderboard.Storage;
using Brindlemark.Leaderboard.Verification;
using Brindlemark.Platform.Services;
using Microsoft.AspNetCore.Diagnostics;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Brindlemark.Leaderboard;

/// <summary>The leaderboard server: its services, limits and endpoints, ready to start.</summary>
public static class LeaderboardServer
{
    private static readonly TimeSpan limitWindow = TimeSpan.FromMinutes(1);
    /// <summary>
    /// The window must be a whole multiple of this, because PerMinute divides the two and cuts off
    /// any remainder: 60 seconds by 10 gives 6 segments.
    /// </summary>
    private static readonly TimeSpan limitSegment = TimeSpan.FromSeconds(10);

    public static WebApplication Build(LeaderboardOptions options)
    {
        // The arguments are left empty because LeaderboardOptions handles the command line, and
        // the host should not read it as configuration as well.
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(options.host, options.port);
            // The same constant limits the body in RunEndpoints, so the largest replay allowed
            // there also gets past Kestrel.
            kestrel.Limits.MaxRequestBodySize = ReplayFile.MaxBytes;
            kestrel.AddServerHeader = false;
        });

        // A line a request is too many for a server under load; warnings and failures stay.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // Supplies the UrlEncoder that ProfileAuthentication's constructor asks for; the core
        // authentication services do not register one.
        builder.Services.AddWebEncoders();
        builder.Services.AddSingleton<IClock, Brindlemark.Platform.Services.SystemClock>();
        // The choice of store is made when it is first asked for, which StartAsync does before any
        // request arrives.
        builder.Services.AddSingleton<ILeaderboardStore>(_ =>
            options.postgres is { } connection ? new PostgresLeaderboardStore(connection) : new SqliteLeaderboardStore(options.dataFile));
        builder.Services.AddSingleton(_ => new VerificationPool(options.workers, options.queueLength));
        // The core alone: the full set would keep data-protection keys on disk, which nothing here uses.
        builder.Services.AddAuthenticationCore(authentication =>
            authentication.AddScheme<ProfileAuthentication>(ProfileAuthentication.SchemeName, null));
        builder.Services.AddAuthorization();
        builder.Services.AddRateLimiter(limits =>
        {
            // Counts by profile, so players behind one address do not use up each other's permits.
            limits.AddPolicy(RunEndpoints.RateLimitPolicy, context => PerMinute(
                context.User.FindFirstValue(ClaimTypes.NameIdentifier) ?? string.Empty, options.submissionsPerMinute));
            // The caller has no profile yet, so the address is counted instead; connections
            // without one share a single allowance.
            limits.AddPolicy(ProfileEndpoints.RateLimitPolicy, context => PerMinute(
                context.Connection.RemoteIpAddress?.ToString() ?? string.Empty, options.profilesPerMinute));
            limits.OnRejected = async (rejected, cancel) =>
            {
                var response = rejected.HttpContext.Response;
                // A sliding window frees permits segment by segment.
                var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var given) ? given : limitSegment;
                // The header takes whole seconds, so the wait is rounded up, 3.2 to 4, and is at
                // least 1, so that a client does not come back too early.
                response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);

                // Replaces the limiter's default status of 503, and has to be set before the body
                // starts the response.
                response.StatusCode = StatusCodes.Status429TooManyRequests;
                await response.WriteAsJsonAsync(new ApiError("too-many", "Too many requests from this profile or address in the last minute; wait and send again."), cancel);
            };
        });

        var app = builder.Build();
        // Registered first so that it wraps the middleware and endpoints below and catches what
        // they throw.
        app.UseExceptionHandler(failed => failed.Run(async context =>
        {
            // The failure is logged by the handler; the client learns only that it happened.
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            var failure = context.Features.Get<IExceptionHandlerFeature>()?.Error;
            await context.Response.WriteAsJsonAsync(new ApiError("internal", $"The server failed ({failure?.GetType().Name ?? "unknown"}); it is logged."));
        }));
        // Runs only for error statuses that have no body yet, such as a path that matches no
        // route; refusals written as ApiError pass through unchanged.
        app.UseStatusCodePages(async pages =>
        {
            var response = pages.HttpContext.Response;
            await response.WriteAsJsonAsync(new ApiError("no-such-call", $"The server has no {pages.HttpContext.Request.Method} {pages.HttpContext.Request.Path}."));
        });
        // The order matters: the submission limit counts by the signed-in user, so sign-in and
        // authorization must run before the limiter. A submission refused with 401 therefore uses
        // up no permit.
        app.UseAuthentication();
        app.UseAuthorization();
        app.UseRateLimiter();

        app.MapGet("/health", () => Results.Ok(new { status = "ok", gameVersion = GameVersion.text }));
        ProfileEndpoints.Map(app);
        RunEndpoints.Map(app);
        BoardEndpoints.Map(app);

        return app;
    }

    /// <summary>Creates the tables and starts listening.</summary>
    public static async Task StartAsync(WebApplication app, CancellationToken cancel = default)
    {
        // The tables come first, so that no request can reach a store without them.
        await app.Services.GetRequiredService<ILeaderboardStore>().CreateSchemaAsync(cancel);
        await app.StartAsync(cancel);
    }

    /// <summary>The address a started server listens on, with the port it was given when asked for port 0.</summary>
    public static string Address(WebApplication app) =>
        app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();

    /// <summary>
    /// Each key gets a limiter of its own. Permits come back when the segment they were spent in
    /// leaves the window: ten runs sent within one segment block the profile for about a minute.
    /// With no queue, a request over the limit is refused at once instead of waiting.
    /// </summary>
    private static RateLimitPartition<string> PerMinute(string key, int permits) =>
        RateLimitPartition.GetSlidingWindowLimiter(key, _ => new SlidingWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = limitWindow,
            SegmentsPerWindow = (int)(limitWindow / limitSegment),
            QueueLimit = 0,
        });
}
