using System.Globalization;
using System.Numerics;

namespace Brindlemark.Platform.Hosting;

/// <summary>
/// One input event of a run: a pointer event at a point of the 600 × 1200 design frame (origin
/// bottom-left), or a key press by its lower-case name, fed to the engine before the step of
/// <see cref="frame"/> (frames count from 0, the first frame a host runs). A wheel turn keeps its
/// steps in the place of the y coordinate, since it happens wherever the pointer already is.
/// </summary>
public readonly record struct InputEvent(int frame, InputEventKind kind, Vector2 position, string key)
{
    public static InputEvent Pointer(int frame, InputEventKind kind, Vector2 designPoint) => new(frame, kind, designPoint, string.Empty);

    public static InputEvent KeyPress(int frame, string keyName) => new(frame, InputEventKind.Key, Vector2.Zero, keyName);

    public static InputEvent Wheel(int frame, float steps) => new(frame, InputEventKind.Wheel, new Vector2(0f, steps), string.Empty);

    /// <summary>Steps of a wheel turn; 0 for every other event.</summary>
    public float wheelSteps => kind == InputEventKind.Wheel ? position.Y : 0f;

    public static string KindWord(InputEventKind kind) => kind switch
    {
        InputEventKind.Down => "down",
        InputEventKind.Move => "move",
        InputEventKind.Up => "up",
        InputEventKind.Wheel => "wheel",
        _ => "key",
    };

    /// <summary>Writes the event as a script line, without allocating; floats keep every bit so a replay is exact.</summary>
    public void WriteTo(TextWriter writer)
    {
        Span<char> number = stackalloc char[32];
        frame.TryFormat(number, out var written, default, CultureInfo.InvariantCulture);
        writer.Write(number[..written]);
        writer.Write(' ');
        writer.Write(KindWord(kind));
        writer.Write(' ');
        if (kind == InputEventKind.Key)
        {
            writer.Write(key);
        }
        else if (kind == InputEventKind.Wheel)
        {
            wheelSteps.TryFormat(number, out written, "R", CultureInfo.InvariantCulture);
            writer.Write(number[..written]);
        }
        else
        {
            position.X.TryFormat(number, out written, "R", CultureInfo.InvariantCulture);
            writer.Write(number[..written]);
            writer.Write(' ');
            position.Y.TryFormat(number, out written, "R", CultureInfo.InvariantCulture);
            writer.Write(number[..written]);
        }

        writer.WriteLine();
    }

    public override string ToString()
    {
        using var line = new StringWriter(CultureInfo.InvariantCulture) { NewLine = string.Empty };
        WriteTo(line);
        return line.ToString();
    }
}
