/*
 * Keeps the art's shared colours as 0xRRGGBB constants and picks a main, dark or light tone for a
 * colour group. Hue, Dark and Light all look up through Index, so an unknown group turns grey
 * instead of throwing.
 */
namespace Brindlemark.Desktop.Art;

/// <summary>The colours of our flat style, and the four colour groups (3, blue, is drawn cyan).</summary>
public static class Palette
{
    public const uint Ink = ArtPen.Ink;
    public const uint White = 0xFFF8EE;
    public const uint Skin = 0xF9D5B5;
    public const uint Blush = 0xF29C9C;
    public const uint Steel = 0xC7D0E0;
    public const uint SteelDark = 0x8591AD;
    public const uint Wood = 0xB07A4A;
    public const uint WoodDark = 0x7E5433;
    public const uint Gold = 0xF7C948;
    public const uint GoldDark = 0xC9921B;
    public const uint Green = 0x55D483;
    public const uint GreenDark = 0x2E9E5B;
    public const uint Grey = 0x8E8AA0;
    public const uint GreyLight = 0xC4C1D2;
    public const uint Night = 0x3A3350;
    public const uint Hair = 0x5A3A2A;

    /// <summary>
    /// These three tables run parallel, with the fallback in slot 0; a new group needs an entry in
    /// each and a wider range in Index.
    /// </summary>
    private static readonly uint[] Mains = [Grey, 0x9E6FE0, 0xEC5B52, 0x34C5DF, 0xF7C63A];
    private static readonly uint[] Darks = [0x66627A, 0x6B47B5, 0xB23A35, 0x1B8FAB, 0xC9921B];
    private static readonly uint[] Lights = [GreyLight, 0xCDB0F6, 0xF8A59C, 0xA6EBF5, 0xFCE696];

    /// <summary>Group 1 purple, 2 red, 3 cyan, 4 yellow; anything else grey.</summary>
    public static uint Hue(int group) => Mains[Index(group)];

    public static uint Dark(int group) => Darks[Index(group)];

    public static uint Light(int group) => Lights[Index(group)];

    /// <summary>
    /// Groups 0, 5 and -1 all give slot 0.
    /// </summary>
    private static int Index(int group) => group is >= 1 and <= 4 ? group : 0;
}
