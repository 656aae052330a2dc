/*
 * Posts bodies to /profiles on a server with its own new SQLite database, then checks the answer
 * or what reached the profiles table. The theory sends one body per server and looks only at the
 * reply. The fact makes two profiles through the server's helper, searches the stored rows for
 * their secrets, and then spends one request more than the limit allows.
 */
using System.Buffers.Text;
using System.Net;
using System.Text;
using Brindlemark.Leaderboard.Tests.Server;

namespace Brindlemark.Leaderboard.Tests;

/// <summary>Making profiles: names checked, the secret shown once and kept only as a salted hash.</summary>
public sealed class ProfileTests
{
    /// <summary>
    /// Each row gives a body, the status and the start of the name or error code expected. No body
    /// at all is accepted and a name is made up, while an empty name is refused, as is one of 25
    /// letters. The 2000 spaces must give too-large and not bad-name, so size is judged before
    /// content.
    /// </summary>
    public static TheoryData<string, HttpStatusCode, string> Bodies => new()
    {
        { "", HttpStatusCode.Created, "player-" },
        { """{"name":"  Ann  "}""", HttpStatusCode.Created, "Ann" },
        { """{"name":"안녕 プレイヤー"}""", HttpStatusCode.Created, "안녕 プレイヤー" },
        { """{"name":""}""", HttpStatusCode.BadRequest, "bad-name" },
        { """{"name":"abcdefghijklmnopqrstuvwxy"}""", HttpStatusCode.BadRequest, "bad-name" },
        { """{"name":"bell\u0007"}""", HttpStatusCode.BadRequest, "bad-name" },
        { """{"name":5}""", HttpStatusCode.BadRequest, "bad-name" },
        { """{"name":"Ann","admin":true}""", HttpStatusCode.BadRequest, "bad-name" },
        { "not json", HttpStatusCode.BadRequest, "bad-name" },
        { new string(' ', 2000), HttpStatusCode.RequestEntityTooLarge, "too-large" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task A_profile_takes_a_name_of_printable_characters_or_none(string body, HttpStatusCode status, string answer)
    {
        await using var server = await ServerUnderTest.StartAsync(Backend.Sqlite);
        var (answered, content) = await ServerUnderTest.ReadAsync(
            server.client.PostAsync("/profiles", new StringContent(body, Encoding.UTF8, "application/json")));

        Assert.Equal(status, answered);
        // A created profile is read by its name and a refusal by its error, as GetProperty throws
        // when the property is absent.
        var said = answered == HttpStatusCode.Created ? content.GetProperty("name").GetString() : content.GetProperty("error").GetString();
        Assert.StartsWith(answer, said);
    }

    [Fact]
    public async Task The_secret_is_kept_only_as_a_salted_hash_and_profiles_from_one_address_are_limited()
    {
        // The two profiles made next use up this limit, so the third post at the end is the one
        // refused.
        await using var server = await ServerUnderTest.StartAsync(Backend.Sqlite, options => options with { profilesPerMinute = 2 });
        var first = await server.CreateProfileAsync();
        var second = await server.CreateProfileAsync();

        var rows = await server.database.RowsAsync("SELECT id, name, salt, secret_hash FROM profiles ORDER BY id");
        Assert.Equal(2, rows.Count);
        // Blobs stay as they are and text becomes UTF-8 bytes, so one byte search covers every
        // column; a value of another type would fail the cast.
        var kept = rows.SelectMany(row => row).Select(value => value as byte[] ?? Encoding.UTF8.GetBytes((string)value)).ToList();
        foreach (var secret in new[] { first.secret, second.secret })
        {
            var secretBytes = Base64Url.DecodeFromChars(secret);
            Assert.Equal(32, secretBytes.Length);
            // The secret is sought as its 32 raw bytes and as the text the player got, anywhere
            // within a value, so a prefix or suffix would not hide it.
            Assert.DoesNotContain(kept, value => value.AsSpan().IndexOf(secretBytes) >= 0 || value.AsSpan().IndexOf(Encoding.UTF8.GetBytes(secret)) >= 0);
        }

        Assert.NotEqual(rows[0][2], rows[1][2]);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await server.client.PostAsync("/profiles", null)).StatusCode);
    }
}
