/*
 * Checks that UiText.SetText formats interpolated values of several types, and rejects a text that
 * overflows its buffer.
 */
using Brindlemark.Platform.UI;

namespace Brindlemark.Platform.Tests.UI;

public sealed class TextInterpolationTests
{
    [Fact]
    public void An_interpolated_text_is_written_with_its_formats_and_a_text_too_long_for_the_buffer_leaves_the_old_one()
    {
        var engine = TestEngine.Create();
        var text = engine.CreateObject("label").AddComponent<UiText>();
        int value = 12;
        float rate = 1.5f;

        text.SetText($"WAVE {value} / {rate:F2}% {"x"}{"y".AsSpan()}");
        Assert.Equal("WAVE 12 / 1.50% xy", text.text);

        // 300 nines plus "12" make 302 characters, too many for the buffer; the whole write is
        // dropped, not cut short.
        text.SetText($"{new string('9', 300)}{value}");
        Assert.Equal("WAVE 12 / 1.50% xy", text.text);
    }
}
