/*
 * Guards the JSON replay format: a sound sample must survive writing and reading, and a document
 * with one break must be refused with a reason that names it. SampleDocument turns the written
 * sample into an editable object, the tests change a part of it, and AssertRefused passes the
 * bytes to TryRead and expects false, no replay and the reason. Sample is also the base for
 * replays in ReplayRunTests and ReplayShelfTests, so a change to its values reaches them too.
 */
using System.Text;
using System.Text.Json.Nodes;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Replays;
using Brindlemark.Platform.Storage;

namespace Brindlemark.Game.Tests.Replays;

/// <summary>A replay file is read back as it was written, and every break of the format or of a limit is refused with its reason.</summary>
public sealed class ReplayFileTests
{
    private static readonly DateOnly day = new(2027, 1, 3);

    /// <summary>
    /// Columns are the field, the raw JSON put in its place and a fragment of the reason. Quotes
    /// inside the JSON matter: seed must be a number, so "5" in quotes is refused, while
    /// claimedScore must be text, so a bare 123 is. The limits are probed from just outside: 33
    /// characters against 32, 3000000000 against an int's 2147483647, and frame 2160000, which is
    /// 10 × 3600 × 60, ten hours at 60 frames a second. The board daily-2027-01-04 is well formed
    /// but does not match the sample's date, 3 January.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "format", "\"other-replay\"", "the format is \"other-replay\"" },
        { "formatVersion", "2", "format version 2 is not 1" },
        { "gameVersion", "\"\"", "gameVersion must be 1 to 32" },
        { "gameVersion", "\"" + new string('9', 33) + "\"", "gameVersion must be 1 to 32" },
        { "board", "\"weekly\"", "board \"weekly\" is neither" },
        { "board", "\"daily-2027-13-01\"", "board \"daily-2027-13-01\" is neither" },
        { "board", "\"daily-2027-01-04\"", "must start on that day" },
        { "seed", "1.5", "\"seed\" must be a whole number" },
        { "seed", "3000000000", "\"seed\" must be a whole number" },
        { "seed", "\"5\"", "\"seed\" must be a whole number" },
        { "date", "\"2027-01-03T10:00:00\"", "is not a UTC time" },
        { "date", "\"2027-01-03 10:00\"", "is not a UTC time" },
        { "claimedScore", "\"-1\"", "claimedScore \"-1\" must be a whole number from 0" },
        { "claimedScore", "\"007\"", "claimedScore \"007\" must be" },
        { "claimedScore", "\"9223372036854775808\"", "claimedScore \"9223372036854775808\" must be" },
        { "claimedScore", "123", "\"claimedScore\" must be text" },
        { "waves", "0", "waves must be 1 or more" },
        { "adverts", "\"yes\"", "\"adverts\" must be true or false" },
        { "start", "[]", "\"start\" must be an object" },
        { "start", "{\"lang\":\"1\"}", "start holds the unknown key \"lang\"" },
        { "start", "{\"stageSaveData\":\"1\",\"heroSaveData\":\"1\"}", "start's \"stageSaveData\" does not read as its record" },
        { "start", "{\"positionTuto\":\"true\"}", "start's \"positionTuto\" must be true or false" },
        { "start", "{\"firstStageTuto\":1}", "start's \"firstStageTuto\" must be text or true or false" },
        { "input", "\"0 jump\"", "input line 1: unknown event \"jump\"" },
        { "input", "\"9 key x\\n3 key x\"", "input line 2: frame 3 comes after frame 9" },
        { "input", "\"2160000 key space\"", "past ten hours" },
        { "input", "7", "\"input\" must be text" },
    };

    [Fact]
    public void A_replay_reads_back_as_it_was_written()
    {
        var replay = Sample();

        var read = ReplayFile.Read(ReplayFile.Write(replay));

        // The expected side borrows the start that was read, which takes it out of this
        // comparison; its values are compared on their own in the next line.
        Assert.Equal(replay with { start = read.start }, read);
        Assert.Equal(replay.start.values, read.start.values);
        // DateTime equality ignores Kind, so a date read back as local or unspecified would pass
        // the comparison above.
        Assert.Equal(DateTimeKind.Utc, read.date.Kind);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_field_out_of_its_format_is_refused_with_its_reason(string field, string json, string reason)
    {
        var document = SampleDocument();
        // Parsing gives the node the JSON type the row asks for; assigning the string itself would
        // turn every row into text.
        document[field] = JsonNode.Parse(json);

        AssertRefused(document.ToJsonString(), reason);
    }

    [Theory]
    [InlineData("format")]
    [InlineData("claimedScore")]
    [InlineData("start")]
    [InlineData("input")]
    public void A_missing_field_is_refused(string field)
    {
        var document = SampleDocument();
        document.Remove(field);

        AssertRefused(document.ToJsonString(), $"the field \"{field}\" is missing");
    }

    [Theory]
    [InlineData("", "the replay is not a JSON document")]
    [InlineData("[1]", "the replay must be a JSON object")]
    [InlineData("{\"format\":\"brindlemark-replay\",\"format\":\"brindlemark-replay\"}", "the field \"format\" appears twice")]
    [InlineData("{\"cheat\":true}", "the replay holds the unknown field \"cheat\"")]
    public void A_file_that_is_no_replay_object_is_refused(string text, string reason) => AssertRefused(text, reason);

    [Fact]
    public void Half_a_character_is_refused()
    {
        // The escape stands for half of a surrogate pair. The file's bytes are plain ASCII and so
        // valid UTF-8, and the fault only appears once the escape is decoded.
        var text = SampleDocument().ToJsonString().Replace("\"brindlemark-replay\"", "\"\\ud800\"", StringComparison.Ordinal);

        AssertRefused(text, "not UTF-8");
    }

    [Fact]
    public void A_file_past_its_size_limit_is_refused_before_it_is_parsed()
    {
        var document = SampleDocument();
        // The input alone is as long as the whole limit, so the fields around it push the document
        // over. The reason gives that limit as 16384 KiB, which is 16,777,216 bytes.
        document["input"] = new string('#', ReplayFile.MaxBytes);

        AssertRefused(document.ToJsonString(), "larger than 16384 KiB");
    }

    [Fact]
    public void A_daily_run_must_play_the_seed_of_its_day()
    {
        // Board and seed change together because a daily board accepts only its day's seed. The
        // sample's date already lies on that day, so the first read succeeds and the seed is the
        // only fault in the second.
        var daily = Sample() with { board = ReplayBoards.Daily(day), seed = ReplayBoards.DailySeed(day) };
        Assert.Equal(daily.seed, ReplayFile.Read(ReplayFile.Write(daily)).seed);

        AssertRefused(ReplayFile.Write(daily with { seed = daily.seed + 1 }), $"plays that day's seed, {daily.seed}");
    }

    [Fact]
    public void A_start_record_holding_an_impossible_value_is_refused()
    {
        var document = SampleDocument();
        // Only the sign of the first number is wrong; the record still has its six fields, so the
        // refusal comes from the value and not from the layout.
        document["start"]![SaveKeys.goldSaveData] = "-5|0|0|1|0|0";

        AssertRefused(document.ToJsonString(), "start's \"goldSaveData\" does not read as its record");
    }

    private static void AssertRefused(string text, string reason) => AssertRefused(Encoding.UTF8.GetBytes(text), reason);

    private static void AssertRefused(byte[] bytes, string reason)
    {
        Assert.False(ReplayFile.TryRead(bytes, out var replay, out var said));
        Assert.Null(replay);
        Assert.Contains(reason, said, StringComparison.Ordinal);
    }

    /// <summary>
    /// The values are chosen to strain the format: the seed is negative, the score is too large for
    /// an int, and the input holds a comment line that must come back unchanged.
    /// </summary>
    internal static Replay Sample() => new(
        GameVersion.text,
        ReplayBoards.Endless,
        -123,
        new DateTime(2027, 1, 3, 10, 0, 0, DateTimeKind.Utc),
        12_345_678_901,
        57,
        true,
        ReplayStart.Capture(new MemorySaveStore()),
        "# a comment\n0 move 300 600\n12 down 300 150\n30 key space\n");

    /// <summary>
    /// Each call writes and parses anew, so a test can edit its document without touching
    /// another's.
    /// </summary>
    private static JsonObject SampleDocument() => JsonNode.Parse(ReplayFile.Write(Sample()))!.AsObject();
}
