using System.Globalization;
using System.Net;
using System.Text.Json;

namespace Brindlemark.Game.Services.Online;

/// <summary>
/// The leaderboard server's API, called off the frame loop: each call waits a few seconds at most, and a
/// server that is away or broken answers like one that asks to be called again later.
/// </summary>
public sealed class LeaderboardClient(Uri address) : IDisposable
{
    public const string IdHeader = "X-Profile-Id";
    public const string SecretHeader = "X-Profile-Secret";

    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(4);

    // With its slash, a server under a path keeps that path for every call.
    private readonly HttpClient http = new() { BaseAddress = address.AbsolutePath.EndsWith('/') ? address : new Uri(address.AbsoluteUri + "/"), Timeout = timeout };

    public Uri address { get; } = address;

    /// <summary>A new profile; throws <see cref="HttpRequestException"/> when the server is away or does not make one.</summary>
    public OnlineProfile CreateProfile()
    {
        using var answer = Send(new HttpRequestMessage(HttpMethod.Post, "profiles"));
        if (answer.StatusCode != HttpStatusCode.Created)
        {
            throw new HttpRequestException($"The leaderboard made no profile: {(int)answer.StatusCode} {Reason(answer)}");
        }

        using var body = JsonDocument.Parse(answer.Content.ReadAsStream());
        return new OnlineProfile(body.RootElement.GetProperty("id").GetString()!, body.RootElement.GetProperty("secret").GetString()!);
    }

    public SubmitAnswer Submit(OnlineProfile profile, byte[] replay)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, "runs") { Content = new ByteArrayContent(replay) };
        request.Headers.ExpectContinue = true;
        request.Headers.Add(IdHeader, profile.id);
        request.Headers.Add(SecretHeader, profile.secret);
        HttpResponseMessage answer;
        try
        {
            answer = Send(request);
        }
        catch (Exception away) when (away is HttpRequestException or TaskCanceledException)
        {
            return new SubmitAnswer(SubmitOutcome.Later, away.Message);
        }

        using (answer)
        {
            var status = (int)answer.StatusCode;
            return status switch
            {
                >= 200 and < 300 => new SubmitAnswer(SubmitOutcome.Accepted, string.Empty),
                429 or >= 500 => new SubmitAnswer(SubmitOutcome.Later, $"{status} {Reason(answer)}", answer.Headers.RetryAfter?.Delta, answer.Headers.RetryAfter?.Date),
                _ => new SubmitAnswer(SubmitOutcome.Refused, Reason(answer)),
            };
        }
    }

    /// <summary>The board's best <paramref name="count"/> entries.</summary>
    public IReadOnlyList<OnlineEntry> Top(string board, int count) =>
        Board($"boards/{Uri.EscapeDataString(board)}/top?n={count.ToString(CultureInfo.InvariantCulture)}") ?? [];

    /// <summary>The entries around the profile's; empty when it has none on the board.</summary>
    public IReadOnlyList<OnlineEntry> Around(string board, string profileId, int reach) =>
        Board($"boards/{Uri.EscapeDataString(board)}/around/{Uri.EscapeDataString(profileId)}?n={reach.ToString(CultureInfo.InvariantCulture)}") ?? [];

    public void Dispose() => http.Dispose();

    private IReadOnlyList<OnlineEntry>? Board(string path)
    {
        using var answer = Send(new HttpRequestMessage(HttpMethod.Get, path));
        if (answer.StatusCode == HttpStatusCode.NotFound)
        {
            return null;
        }

        if (!answer.IsSuccessStatusCode)
        {
            throw new HttpRequestException($"The leaderboard did not show {path}: {(int)answer.StatusCode} {Reason(answer)}");
        }

        using var body = JsonDocument.Parse(answer.Content.ReadAsStream());
        return [.. body.RootElement.GetProperty("entries").EnumerateArray().Select(static line => new OnlineEntry(
            line.GetProperty("rank").GetInt32(),
            line.GetProperty("profile").GetString()!,
            line.GetProperty("name").GetString()!,
            long.Parse(line.GetProperty("score").GetString()!, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            line.GetProperty("waves").GetInt32()))];
    }

    private HttpResponseMessage Send(HttpRequestMessage request)
    {
        using (request)
        {
            return http.Send(request, HttpCompletionOption.ResponseContentRead);
        }
    }

    /// <summary>The server's sentence from its refusal body, else the status's own name.</summary>
    private static string Reason(HttpResponseMessage answer)
    {
        var named = answer.ReasonPhrase ?? answer.StatusCode.ToString();
        try
        {
            using var body = JsonDocument.Parse(answer.Content.ReadAsStream());
            return body.RootElement.ValueKind == JsonValueKind.Object && body.RootElement.TryGetProperty("message", out var message)
                && message.ValueKind == JsonValueKind.String
                    ? message.GetString()!
                    : named;
        }
        catch (JsonException)
        {
            return named;
        }
    }
}
