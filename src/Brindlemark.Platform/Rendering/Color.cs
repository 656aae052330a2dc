namespace Brindlemark.Platform.Rendering;

/// <summary>A colour with channels from 0 to 1; alpha above 1 draws as fully opaque.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static Color white => new(1f, 1f, 1f);

    public static Color black => new(0f, 0f, 0f);

    public static Color clear => new(0f, 0f, 0f, 0f);

    public static Color red => new(1f, 0f, 0f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; null when the text is not such a colour.</summary>
    public static Color? FromHex(string hex)
    {
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        if ((digits.Length != 6 && digits.Length != 8) || !uint.TryParse(digits, System.Globalization.NumberStyles.HexNumber, null, out var packed))
        {
            return null;
        }

        if (digits.Length == 6)
        {
            packed = (packed << 8) | 0xFF;
        }

        return new Color(((packed >> 24) & 0xFF) / 255f, ((packed >> 16) & 0xFF) / 255f, ((packed >> 8) & 0xFF) / 255f, (packed & 0xFF) / 255f);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };
}
