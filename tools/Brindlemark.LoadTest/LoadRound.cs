/*
 * Measures one round of submissions against an in-process leaderboard server. Server start and
 * profile creation come first and stay outside the timed part. The clients then run concurrently,
 * sharing one HttpClient, the latency list and the busy counter. Their combined wall time and the
 * collected latencies become the LoadResult.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Brindlemark.Leaderboard;
using Brindlemark.Leaderboard.Profiles;

namespace Brindlemark.LoadTest;

/// <summary>
/// Starts a server on a free loopback port and has each client, with a profile of its own, send its
/// share of the runs one after another, timing each from request to answer. A busy answer is sent again
/// after the wait it asks for, and counted.
/// </summary>
public static class LoadRound
{
    public static async Task<LoadResult> RunAsync(LeaderboardOptions options, IReadOnlyList<byte[]> runs, int clients)
    {
        await using var app = LeaderboardServer.Build(options);
        await LeaderboardServer.StartAsync(app);
        // The address is read only after StartAsync, because the caller passes port 0 and the real
        // port exists once the server listens.
        using var http = new HttpClient { BaseAddress = new Uri(LeaderboardServer.Address(app)), Timeout = TimeSpan.FromMinutes(5) };
        List<(string id, string secret)> profiles = [];
        for (var client = 0; client < clients; client++)
        {
            using var created = await http.PostAsync("/profiles", null);
            created.EnsureSuccessStatusCode();
            var body = await created.Content.ReadFromJsonAsync<JsonElement>();
            profiles.Add((body.GetProperty("id").GetString()!, body.GetProperty("secret").GetString()!));
        }

        var latencies = new List<double>();
        var busy = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(async client =>
        {
            // Striding by the client count gives each run to exactly one client without a shared
            // queue: with 100 runs and 8 clients, client 3 sends 3, 11, ... 99.
            for (var run = client; run < runs.Count; run += clients)
            {
                while (true)
                {
                    // Restarts on every attempt, so a recorded latency leaves out earlier busy
                    // answers and their waits, though the round's elapsed time includes them.
                    var sent = Stopwatch.StartNew();
                    // Built anew per attempt, since HttpClient refuses to send the same request
                    // message twice.
                    using var request = new HttpRequestMessage(HttpMethod.Post, "/runs") { Content = new ByteArrayContent(runs[run]) };
                    request.Headers.Add(ProfileAuthentication.IdHeader, profiles[client].id);
                    request.Headers.Add(ProfileAuthentication.SecretHeader, profiles[client].secret);
                    using var answer = await http.SendAsync(request);
                    if (answer.StatusCode == HttpStatusCode.ServiceUnavailable)
                    {
                        Interlocked.Increment(ref busy);
                        // Delta is null when the header is absent or holds a date; one second is
                        // used then.
                        await Task.Delay(answer.Headers.RetryAfter?.Delta ?? TimeSpan.FromSeconds(1));
                        continue;
                    }

                    if (answer.StatusCode != HttpStatusCode.Created)
                    {
                        // Fails the whole round, but WhenAll rethrows only after the other clients
                        // have finished.
                        throw new InvalidOperationException($"Run {run} was answered {(int)answer.StatusCode}: {await answer.Content.ReadAsStringAsync()}");
                    }

                    lock (latencies)
                    {
                        latencies.Add(sent.Elapsed.TotalMilliseconds);
                    }

                    break;
                }
            }
        }));
        // Read before StopAsync so that shutdown does not lower the measured rate.
        var elapsed = clock.Elapsed;
        await app.StopAsync();
        return new LoadResult(latencies.Count, busy, elapsed, latencies);
    }
}
