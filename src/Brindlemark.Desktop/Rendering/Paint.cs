/*
 * Converts float colours and packed 0xRRGGBB numbers to raylib's byte colours, leaving alpha
 * straight because Quads premultiplies it on sending.
 */
using Brindlemark.Platform.Rendering;
using RayColor = Raylib_cs.Color;

namespace Brindlemark.Desktop.Rendering;

/// <summary>Colour arithmetic between the engine's colours and raylib's.</summary>
public static class Paint
{
    /// <summary>
    /// Adding 0.5 before the truncating cast rounds to nearest: 0.5 becomes 128.
    /// </summary>
    public static RayColor ToRay(Color color) => new(
        (byte)(Math.Clamp(color.r, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.g, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.b, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.a, 0f, 1f) * 255f + 0.5f));

    public static RayColor Hex(uint rgb, float alpha = 1f) => new(
        (byte)((rgb >> 16) & 0xFF),
        (byte)((rgb >> 8) & 0xFF),
        (byte)(rgb & 0xFF),
        (byte)(Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f));

    /// <summary>
    /// Scales the existing alpha instead of replacing it: 200 at 0.5 gives 100.
    /// </summary>
    public static RayColor WithAlpha(RayColor color, float alpha) => new(color.R, color.G, color.B, (byte)(color.A * Math.Clamp(alpha, 0f, 1f)));
}
