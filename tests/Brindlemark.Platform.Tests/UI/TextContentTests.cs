/*
 * Checks that TextContent gives the same text and runs whether it is written from a string or from
 * a span of characters, and that unchanged writes reuse the string.
 */
using Brindlemark.Platform.UI;

namespace Brindlemark.Platform.Tests.UI;

public sealed class TextContentTests
{
    [Fact]
    public void Text_written_from_characters_reads_back_with_its_markup_parsed()
    {
        var content = new TextContent();

        content.Set("<i>12</i> / 160".AsSpan());

        Assert.Equal("<i>12</i> / 160", content.text);
        Assert.Equal([new TextRun("12", true, false, null), new TextRun(" / 160", false, false, null)], content.runs);
    }

    [Fact]
    public void Writing_the_same_characters_again_keeps_the_string_already_made()
    {
        var content = new TextContent();
        content.Set("80 / 160".AsSpan());
        var first = content.text;

        content.Set("80 / 160".AsSpan());
        content.Set("80 / 160");

        // Same compares references, so an equal but newly built string would fail, whichever
        // overload wrote it.
        Assert.Same(first, content.text);
    }

    [Fact]
    public void The_last_write_wins_whichever_way_it_came()
    {
        var content = new TextContent();
        content.Set("first");
        content.Set("a longer text than the buffer first had room for".AsSpan());
        Assert.Equal("a longer text than the buffer first had room for", content.text);

        // The text is not read between these two writes, so the string must replace characters
        // that were never turned into a string.
        content.Set("first".AsSpan());
        content.Set("second");

        Assert.Equal("second", content.text);
    }
}
