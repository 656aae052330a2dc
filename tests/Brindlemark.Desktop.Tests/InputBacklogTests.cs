/*
 * Checks how InputBacklog spreads events that arrived together over the steps that follow. A step
 * ends before a second pointer edge or a repeat of a key it already holds, and the order of
 * arrival is kept. Events go in through Add, and TakeStep appends the next step's share to the
 * caller's list for a given frame number.
 */
using Brindlemark.Desktop.Hosting;
using Brindlemark.Platform.Hosting;

namespace Brindlemark.Desktop.Tests;

public sealed class InputBacklogTests
{
    // What arrived within one displayed frame, and the steps it is handed out in ("|" between steps).
    [Theory]
    [InlineData("down 10 20; up 10 20", "down 10 20 | up 10 20")]
    [InlineData("up 10 20; down 10 20", "up 10 20 | down 10 20")]
    [InlineData("move 5 5; down 5 5; move 30 40; up 30 40; move 31 40", "move 5 5, down 5 5 | move 30 40, up 30 40 | move 31 40")]
    [InlineData("move 5 5; move 5 5; key x; down 5 5; move 5 5", "move 5 5, key x, down 5 5")]
    [InlineData("key r; key x; key r; key r", "key r, key x | key r | key r")]
    [InlineData("wheel 1; wheel 2; down 3 3; key space; wheel 1", "wheel 1, wheel 2, down 3 3 | key space, wheel 1")]
    public void Each_step_holds_one_pointer_edge_and_each_key_once_in_the_order_they_came(string arrived, string steps)
    {
        var backlog = new InputBacklog();
        // Every event gets time 0 in front to make a valid script line, and the same two
        // characters are cut off again before comparing.
        foreach (var happened in InputScript.Parse(string.Join('\n', arrived.Split("; ").Select(line => "0 " + line))).events)
        {
            backlog.Add(happened);
        }

        var handedOut = new List<string>();
        var step = new List<InputEvent>();
        // Ten frames are more than any row needs. Empty steps are skipped, so the idle frames at
        // the end leave no trace.
        for (var frame = 0; frame < 10; frame++)
        {
            step.Clear();
            backlog.TakeStep(frame, step);
            if (step.Count > 0)
            {
                handedOut.Add(string.Join(", ", step.Select(taken => taken.ToString()[2..])));
            }
        }

        Assert.Equal(steps, string.Join(" | ", handedOut));
    }

    [Fact]
    public void Nothing_more_is_handed_out_until_the_host_has_taken_the_step_of_the_last_events()
    {
        var backlog = new InputBacklog();
        backlog.Add(InputEvent.Pointer(0, InputEventKind.Down, new(1f, 1f)));
        backlog.Add(InputEvent.Pointer(0, InputEventKind.Up, new(1f, 1f)));
        var step = new List<InputEvent>();

        backlog.TakeStep(7, step);
        // The list is not cleared between calls, so a second helping for frame 7 would appear as
        // an extra Up.
        backlog.TakeStep(7, step);
        Assert.Equal([InputEventKind.Down], step.Select(taken => taken.kind));

        // A later frame number releases the next step, and the Up lands behind the Down already in
        // the list.
        backlog.TakeStep(8, step);
        Assert.Equal([InputEventKind.Down, InputEventKind.Up], step.Select(taken => taken.kind));
    }
}
