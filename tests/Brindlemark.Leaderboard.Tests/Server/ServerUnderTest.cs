/*
 * Hosts the leaderboard application in the test process over a database of its own, and wraps the
 * requests that tests repeat. StartAsync creates the database, lets the caller adjust the options
 * taken from it, and starts the application before constructing the instance. The instance helpers
 * pass this server's client to static ones, which work with any client. ReadAsync turns a pending
 * response into a status and JSON.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Brindlemark.Leaderboard.Profiles;
using Microsoft.AspNetCore.Builder;

namespace Brindlemark.Leaderboard.Tests.Server;

/// <summary>A leaderboard server started in this process on a free loopback port, and a client for it.</summary>
public sealed class ServerUnderTest : IAsyncDisposable
{
    private readonly WebApplication app;

    private ServerUnderTest(WebApplication app, TestDatabase database)
    {
        this.app = app;
        this.database = database;
        // The options ask for port 0, so the address can be read only from an application that has
        // started.
        client = new HttpClient { BaseAddress = new Uri(LeaderboardServer.Address(app)) };
    }

    public TestDatabase database { get; }

    public HttpClient client { get; }

    /// <summary>
    /// The adjust function returns the options to use, as in options with { profilesPerMinute = 2
    /// }. The database object keeps its own path and connection string, so a change to those would
    /// not reach it.
    /// </summary>
    public static async Task<ServerUnderTest> StartAsync(Backend backend, Func<LeaderboardOptions, LeaderboardOptions>? adjust = null)
    {
        var database = await TestDatabase.CreateAsync(backend);
        var options = database.Options();
        var app = LeaderboardServer.Build(adjust is null ? options : adjust(options));
        await LeaderboardServer.StartAsync(app);
        return new ServerUnderTest(app, database);
    }

    public Task<TestProfile> CreateProfileAsync(string? name = null) => CreateProfileAsync(client, name);

    public static async Task<TestProfile> CreateProfileAsync(HttpClient client, string? name = null)
    {
        // Without a name no body is sent, and the server makes one up.
        using var answer = await client.PostAsync("/profiles", name is null ? null : JsonContent.Create(new { name }));
        // A refusal fails the test here, so a test that expects one must post for itself.
        Assert.Equal(HttpStatusCode.Created, answer.StatusCode);
        var created = await answer.Content.ReadFromJsonAsync<JsonElement>();
        return new TestProfile(created.GetProperty("id").GetString()!, created.GetProperty("secret").GetString()!);
    }

    public Task<HttpResponseMessage> SubmitAsync(TestProfile profile, byte[] replay) => SubmitAsync(client, profile, replay);

    /// <summary>
    /// The status is not checked and the response belongs to the caller; passing the task to
    /// ReadAsync also disposes it.
    /// </summary>
    public static Task<HttpResponseMessage> SubmitAsync(HttpClient client, TestProfile profile, byte[] replay, CancellationToken cancel = default)
    {
        // As a client should: a body the server refuses (too large, not signed in, too many) is then never sent.
        var request = new HttpRequestMessage(HttpMethod.Post, "/runs") { Content = new ByteArrayContent(replay) };
        request.Headers.ExpectContinue = true;
        request.Headers.Add(ProfileAuthentication.IdHeader, profile.id);
        request.Headers.Add(ProfileAuthentication.SecretHeader, profile.secret);
        return client.SendAsync(request, cancel);
    }

    /// <summary>The answer's status and body, read as JSON (an empty object when the body is none).</summary>
    public static async Task<(HttpStatusCode status, JsonElement body)> ReadAsync(Task<HttpResponseMessage> sending)
    {
        using var answer = await sending;
        var text = await answer.Content.ReadAsStringAsync();
        // The clone does not depend on the parsed document, so callers may keep it. Text that is
        // neither empty nor JSON throws here.
        return (answer.StatusCode, JsonDocument.Parse(text.Length == 0 ? "{}" : text).RootElement.Clone());
    }

    public async ValueTask DisposeAsync()
    {
        // The application must stop before its database is dropped and its folder deleted.
        client.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        await database.DisposeAsync();
    }
}
