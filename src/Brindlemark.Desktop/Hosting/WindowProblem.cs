namespace Brindlemark.Desktop.Hosting;

/// <summary>Why the window cannot open, and what the player can do about it, in the player's words.</summary>
public sealed record WindowProblem(string what, string whatToDo)
{
    public override string ToString() => what + Environment.NewLine + whatToDo;
}
