using System.Globalization;

namespace Brindlemark.Game.Settings;

/// <summary>Where the window stood and how big it was, in screen pixels, kept as "x,y,width,height".</summary>
public readonly record struct WindowPlacement(int x, int y, int width, int height)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{x},{y},{width},{height}");

    /// <summary>Reads what <see cref="ToString"/> wrote; anything else, or a size below one pixel, is no placement.</summary>
    public static WindowPlacement? Parse(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 4)
        {
            return null;
        }

        Span<int> values = stackalloc int[4];
        for (var i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
            {
                return null;
            }
        }

        return values[2] < 1 || values[3] < 1 ? null : new WindowPlacement(values[0], values[1], values[2], values[3]);
    }
}
