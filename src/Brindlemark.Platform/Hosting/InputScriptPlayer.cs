namespace Brindlemark.Platform.Hosting;

/// <summary>Hands out a script's events frame by frame, in the order they were written.</summary>
public sealed class InputScriptPlayer(InputScript script)
{
    private int next;

    /// <summary>The next event due at or before <paramref name="frame"/>; false when the frame has none left.</summary>
    public bool TryTake(int frame, out InputEvent due)
    {
        if (next < script.events.Count && script.events[next].frame <= frame)
        {
            due = script.events[next];
            next++;
            return true;
        }

        due = default;
        return false;
    }
}
