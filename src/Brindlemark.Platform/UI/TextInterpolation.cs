using System.Globalization;
using System.Runtime.CompilerServices;

namespace Brindlemark.Platform.UI;

/// <summary>
/// Formats an interpolated text into one scratch buffer instead of a new string, for texts that change
/// every frame or with every hit. The receiver copies the characters out before the next text is
/// formatted. Numbers are written in the invariant culture; a text longer than the buffer is dropped.
/// </summary>
[InterpolatedStringHandler]
public ref struct TextInterpolation
{
    private const int capacity = 256;

    [ThreadStatic]
    private static char[]? scratch;

    private readonly char[] buffer;
    private int length;
    private bool fits;

    public TextInterpolation(int literalLength, int formattedCount)
    {
        _ = formattedCount; // the buffer is one fixed size, whatever the number of holes
        buffer = scratch ??= new char[capacity];
        fits = literalLength <= capacity;
    }

    public bool AppendLiteral(string value) => AppendFormatted(value.AsSpan());

    public bool AppendFormatted(string? value) => AppendFormatted(value.AsSpan());

    public bool AppendFormatted(ReadOnlySpan<char> value)
    {
        fits = fits && value.TryCopyTo(buffer.AsSpan(length));
        if (fits)
        {
            length += value.Length;
        }

        return fits;
    }

    /// <summary>A number, written by its own formatter: a constrained call, so nothing is boxed.</summary>
    public bool AppendFormatted<T>(T value, string? format = null)
        where T : ISpanFormattable
    {
        if (fits && value.TryFormat(buffer.AsSpan(length), out int written, format, CultureInfo.InvariantCulture))
        {
            length += written;
            return true;
        }

        fits = false;
        return false;
    }

    /// <summary>The formatted characters; false when they did not fit.</summary>
    public readonly bool TryGetText(out ReadOnlySpan<char> text)
    {
        text = fits ? buffer.AsSpan(0, length) : default;
        return fits;
    }
}
