/*
 * Pins down the text format of input scripts: what InputScript.Parse accepts, how it reports the
 * first line it cannot read, and that InputRecorder writes the same format. A line holds a frame
 * number, an event name and the event's values. Parsing gives an ordered list of events, compared
 * here by value, or throws an InputScriptException with the line number and the reason.
 */
using System.Numerics;
using Brindlemark.Platform.Hosting;

namespace Brindlemark.Platform.Tests.Hosting;

public sealed class InputScriptTests
{
    [Fact]
    public void Events_comments_and_blank_lines_are_read_in_order()
    {
        // The text mixes a comment line, a comment after an event and a line holding only a tab,
        // none of which yields an event. Several events may share a frame, as in 1 and 40, and
        // numbers may have an exponent: 1e2 is read as 100.
        var script = InputScript.Parse("""
            # a tap on the start button, then a drag
            0 down 300 150   # press
            	
            1 up 300 150
            1 move 0 1200
            40 key space
            40 key f1
            41 down 12.5 1e2
            42 wheel -1.5
            """);

        Assert.Equal(
            [
                InputEvent.Pointer(0, InputEventKind.Down, new Vector2(300f, 150f)),
                InputEvent.Pointer(1, InputEventKind.Up, new Vector2(300f, 150f)),
                InputEvent.Pointer(1, InputEventKind.Move, new Vector2(0f, 1200f)),
                InputEvent.KeyPress(40, "space"),
                InputEvent.KeyPress(40, "f1"),
                InputEvent.Pointer(41, InputEventKind.Down, new Vector2(12.5f, 100f)),
                InputEvent.Wheel(42, -1.5f),
            ],
            script.events);
        Assert.Equal(42, script.lastFrame);
    }

    /// <summary>
    /// Event names and key names are case-sensitive, so Down and Space are refused. Coordinates are
    /// checked against the 600 by 1200 design frame, whose edges still belong to it. In the last
    /// row each line is fine alone; only their order is wrong.
    /// </summary>
    [Theory]
    [InlineData("x down 1 2", "the frame must be a whole number of 0 or more, not \"x\"")]
    [InlineData("-3 down 1 2", "the frame must be a whole number of 0 or more, not \"-3\"")]
    [InlineData("1.5 down 1 2", "the frame must be a whole number of 0 or more, not \"1.5\"")]
    [InlineData("7", "an event (down, move, up, key or wheel) must follow the frame")]
    [InlineData("7 click 1 2", "unknown event \"click\" (expected down, move, up, key or wheel)")]
    [InlineData("7 Down 1 2", "unknown event \"Down\" (expected down, move, up, key or wheel)")]
    [InlineData("7 down 1", "down needs x and y")]
    [InlineData("7 up 1 2 3", "unexpected \"3\" after the event")]
    [InlineData("7 move one 2", "x must be a number, not \"one\"")]
    [InlineData("7 move 1 NaN", "y must be a number, not \"NaN\"")]
    [InlineData("7 move 601 2", "x 601 lies outside the design frame (0 to 600)")]
    [InlineData("7 move 1 -0.5", "y -0.5 lies outside the design frame (0 to 1200)")]
    [InlineData("7 key", "key needs a key name")]
    [InlineData("7 wheel", "wheel needs its steps")]
    [InlineData("7 wheel up", "wheel steps must be a number, not \"up\"")]
    [InlineData("7 wheel 1 2", "unexpected \"2\" after the event")]
    [InlineData("7 key Space", "key name \"Space\" must be lower-case letters and digits (space, escape, x, …)")]
    [InlineData("7 key space bar", "unexpected \"bar\" after the event")]
    [InlineData("9 key x\n5 key x", "frame 5 comes after frame 9; events must be in frame order")]
    public void The_first_bad_line_is_reported_with_its_number_and_reason(string badLines, string reason)
    {
        var text = "# header\n0 down 10 10\n\n" + badLines + "\nnonsense after it";
        var expectedLine = 3 + badLines.Split('\n').Length;

        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));

        Assert.Equal(expectedLine, error.lineNumber);
        Assert.Equal(reason, error.reason);
        Assert.Equal($"line {expectedLine}: {reason}", error.Message);
    }

    [Fact]
    public void A_recorded_run_parses_back_to_the_same_events_bit_for_bit()
    {
        // Thirds and very small values have no short exact decimal form, so they show whether the
        // recorder writes enough digits. The frames go upwards because the parser refuses a step
        // back.
        InputEvent[] fed =
        [
            InputEvent.Pointer(0, InputEventKind.Down, new Vector2(0.1f, 1199.99994f)),
            InputEvent.Pointer(3, InputEventKind.Move, new Vector2(1f / 3f, 600f)),
            InputEvent.KeyPress(3, "escape"),
            InputEvent.Wheel(5, -1f / 3f),
            InputEvent.Pointer(12, InputEventKind.Up, new Vector2(599.99f, 1e-6f)),
        ];
        using var file = new StringWriter();
        var recorder = new InputRecorder(file);
        foreach (var one in fed)
        {
            recorder.Record(one);
        }

        var replayed = InputScript.Parse(file.ToString());

        // The floats are compared exactly, without a tolerance, so any rounding on the way through
        // the text would fail here.
        Assert.Equal(fed, replayed.events);
    }
}
