using System.Globalization;
using System.Text;

namespace Brindlemark.KillCheck;

/// <summary>
/// A first battle of stage 0 won by input alone, with <c>--seed 3</c>: two Soliders hired and fielded,
/// a third on the bench, an attack upgrade after wave 2, and a tap off the clear screen.
/// </summary>
internal static class FirstClearScript
{
    public const int Seed = 3;

    public static string Text()
    {
        var script = new StringBuilder();
        Tap(script, 10, 560, 600); // the shop
        Drag(script, 40, 154, 575, 50, 120);
        Drag(script, 100, 252, 575, 150, 120);
        Drag(script, 170, 50, 120, 100, 240);
        Drag(script, 230, 150, 120, 200, 240);
        Tap(script, 300, 300, 350); // wave 1
        Tap(script, 1650, 300, 880); // the middle upgrade
        Tap(script, 1680, 560, 600);
        Drag(script, 1710, 154, 575, 250, 120);
        Drag(script, 1780, 250, 120, 300, 240);
        Tap(script, 1850, 300, 350); // wave 2
        Tap(script, 3220, 485, 880); // the right-hand upgrade
        Tap(script, 3260, 300, 350); // wave 3
        Tap(script, 5400, 300, 600); // off the clear screen
        return script.ToString();
    }

    private static void Tap(StringBuilder script, int frame, int x, int y)
    {
        Line(script, frame, "down", x, y);
        Line(script, frame + 2, "up", x, y);
    }

    private static void Drag(StringBuilder script, int frame, int fromX, int fromY, int toX, int toY)
    {
        const int steps = 30;
        Line(script, frame, "down", fromX, fromY);
        for (var i = 1; i < steps; i++)
        {
            Line(script, frame + i, "move", fromX + ((toX - fromX) * i / steps), fromY + ((toY - fromY) * i / steps));
        }

        Line(script, frame + steps, "up", toX, toY);
    }

    private static void Line(StringBuilder script, int frame, string kind, int x, int y) =>
        script.AppendLine(CultureInfo.InvariantCulture, $"{frame} {kind} {x} {y}");
}
