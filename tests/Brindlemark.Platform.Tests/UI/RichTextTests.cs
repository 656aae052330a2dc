/*
 * Checks that RichText turns markup into styled runs, and that Plain drops the tags it recognises
 * while keeping other text.
 */
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Platform.Tests.UI;

public sealed class RichTextTests
{
    [Fact]
    public void Italic_and_colour_tags_split_the_text_into_styled_runs()
    {
        // Tag names match in either case, and the newline between two tags forms an unstyled run
        // of its own; hex 80 is 128, hence 128 / 255.
        var runs = RichText.Parse("Stage clear <I> or </I>\n<color=#808080>grey</color>!");

        Assert.Equal(
            [
                new TextRun("Stage clear ", false, false, null),
                new TextRun(" or ", true, false, null),
                new TextRun("\n", false, false, null),
                new TextRun("grey", false, false, new Color(128 / 255f, 128 / 255f, 128 / 255f)),
                new TextRun("!", false, false, null),
            ],
            runs);
    }

    /// <summary>
    /// An invalid colour leaves its opening tag visible, yet the closing tag still disappears; an
    /// unclosed italic tag is dropped too.
    /// </summary>
    [Theory]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<color=#zzzzzz>x</color>", "<color=#zzzzzz>x")]
    [InlineData("50% <i>off", "50% off")]
    public void Anything_that_is_not_a_known_tag_is_shown_as_written(string source, string plain)
    {
        Assert.Equal(plain, RichText.Plain(source));
    }
}
