/*
 * Pins the text form of the hero, currency and stage records by parsing, formatting and editing
 * literal strings. Fields are separated by '|' and hero entries by 'c'. TryParse and Format must
 * undo each other, while WithHeroUnlocked and WithStatus take a record's text and return it with
 * single fields changed. Most expected strings are spelled out here, so a changed format fails
 * even if reader and writer change together.
 */
using Brindlemark.Game.Progression;

namespace Brindlemark.Game.Tests.Progression;

public sealed class SaveRecordCodecTests
{
    private const string HeroDefault =
        "0|10|1c1|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1c0|10|1";

    [Fact]
    public void The_default_hero_record_reads_as_hero_1_only_and_the_lobby_writer_reproduces_it()
    {
        Assert.True(HeroRecord.TryParse(HeroDefault, out List<HeroRecordEntry> entries));

        Assert.Equal(13, entries.Count);
        Assert.Equal(new HeroRecordEntry(true, 10, 1), entries[1]);
        // Where passes the position of each entry, which is the hero number, so this covers the 12
        // entries other than hero 1.
        Assert.All(entries.Where((_, heroNo) => heroNo != 1), entry => Assert.Equal(new HeroRecordEntry(false, 10, 1), entry));
        Assert.Equal(HeroDefault, HeroRecord.Format(entries));
    }

    [Fact]
    public void The_lobby_hero_writer_carries_every_field()
    {
        List<HeroRecordEntry> entries = [new(false, 10, 1), new(true, 25, 7), new(true, 10, 12)];

        string text = HeroRecord.Format(entries);

        Assert.Equal("0|10|1c1|25|7c1|10|12", text);
        Assert.True(HeroRecord.TryParse(text, out List<HeroRecordEntry> readBack));
        Assert.Equal(entries, readBack);
    }

    /// <summary>
    /// The reader accepts fewer than 13 entries, so callers can't assume that each hero number is a
    /// valid index into the list.
    /// </summary>
    [Fact]
    public void A_shorter_hero_record_is_readable()
    {
        Assert.True(HeroRecord.TryParse("0|10|1c1|10|1", out List<HeroRecordEntry> entries));
        Assert.Equal(2, entries.Count);
    }

    [Theory]
    [InlineData("2")]
    [InlineData("")]
    [InlineData("yes")]
    public void An_unlock_field_other_than_one_reads_as_locked_and_keeps_the_hero_s_levels(string unlockText)
    {
        // The tested text becomes the first field of hero 2, as in yes|35|12. The parse must still
        // succeed, or 35 and 12 would be lost with it.
        Assert.True(HeroRecord.TryParse("0|10|1c1|10|1c" + unlockText + "|35|12", out List<HeroRecordEntry> entries));

        Assert.Equal(new HeroRecordEntry(false, 35, 12), entries[2]);
    }

    [Fact]
    public void The_results_unlock_turns_only_the_leading_zero_of_that_hero_into_one()
    {
        string[] entries = HeroDefault.Split('c');
        // Values other than the default 10 and 1 reveal a writer that rebuilds the entry instead
        // of changing its first field.
        entries[5] = "0|17|4";
        string played = string.Join('c', entries);
        entries[5] = "1|17|4";
        string expected = string.Join('c', entries);

        string unlocked = HeroRecord.WithHeroUnlocked(played, 5);

        Assert.Equal(expected, unlocked);
        // Unlocking changes nothing for heroes already open (5 and 1), nor for 13, one past the
        // last entry.
        Assert.Equal(unlocked, HeroRecord.WithHeroUnlocked(unlocked, 5));
        Assert.Equal(unlocked, HeroRecord.WithHeroUnlocked(unlocked, 1));
        Assert.Equal(unlocked, HeroRecord.WithHeroUnlocked(unlocked, 13));
    }

    [Fact]
    public void The_reserved_currency_flag_survives_lobby_and_results_writes()
    {
        Assert.True(CurrencyRecord.TryParse("10|20|30|2|1|500", out CurrencyValues read));
        Assert.Equal(new CurrencyValues(10, 20, 30, 2, "1", 500), read);

        // The with expression copies the fields it doesn't name, which is how the flag, held as
        // text, gets through both writes.
        string afterLobby = CurrencyRecord.Format(read with { redStone = 4, hpLv = 3 });
        Assert.Equal("4|20|30|3|1|500", afterLobby);

        Assert.True(CurrencyRecord.TryParse(afterLobby, out CurrencyValues lobbyRead));
        string afterResults = CurrencyRecord.Format(lobbyRead with { blueStone = 21, infiniteScore = 650 });
        Assert.Equal("4|21|30|3|1|650", afterResults);
    }

    [Fact]
    public void The_stage_record_rebuilt_from_a_fresh_read_equals_the_record_read()
    {
        string played = "3|3|2|2|1|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0";

        Assert.True(StageRecord.TryParse(played, out StageClearStatus[] statuses));

        Assert.Equal(44, statuses.Length);
        Assert.Equal(
            [StageClearStatus.hardCleared, StageClearStatus.hardCleared, StageClearStatus.cleared, StageClearStatus.cleared, StageClearStatus.unlocked],
            statuses[..5]);
        Assert.Equal(played, StageRecord.Format(statuses));
    }

    [Fact]
    public void The_results_stage_writer_replaces_only_the_changed_fields()
    {
        string played = "2|1|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0";

        string afterClear = StageRecord.WithStatus(StageRecord.WithStatus(played, 1, StageClearStatus.cleared), 2, StageClearStatus.unlocked);

        // The first five characters, 2|1|0, hold stages 0 to 2, and everything after them must be
        // carried over unchanged. Stage 44 is past the end, so writing it has no effect.
        Assert.Equal("2|2|1" + played[5..], afterClear);
        Assert.Equal(afterClear, StageRecord.WithStatus(afterClear, 44, StageClearStatus.cleared));
    }
}
