using System.Numerics;

namespace Brindlemark.Game.Content;

/// <summary>
/// Every layout number of the battle scene in one place. World: the camera at (0, 0) shows 12 × 24
/// units; the canvas is 600 × 1200 (50 canvas units a world unit), origin bottom-left.
/// </summary>
public static class InGameLayout
{
    public const float CameraHalfHeight = 12f;
    public const float CanvasUnitsPerWorldUnit = 50f;

    /// <summary>World y of the node that shifts the bridge floors: floors 0 … 10 lie at y = 8 … −2.</summary>
    public const float LinesParentY = 3f;
    public const float EntryRowY = 10f;
    public const float PlayerLineY = -3.8f;

    /// <summary>Offer cards released below this world y are hired.</summary>
    public const float HireDropY = -5f;

    /// <summary>The hero status panel lies this far below the board; the camera slides down to it.</summary>
    public const float StatusPanelOffsetY = -8f;

    public const float FrontRowY = -7.2f;
    public const float BackRowY = -9.9f;

    /// <summary>Middle of the band between the front heroes' gauges and the back heroes' heads: the row caption and the damage readout.</summary>
    public const float RowGapY = -8.5f;

    public static float LaneX(int lane) => (lane - 2) * 2f;

    public static Vector2 FrontSlot(int index) => new(LaneX(index), FrontRowY);

    /// <summary>Six back slots spread over the same width as the five lanes.</summary>
    public static Vector2 BackSlot(int index) => new(-5f + (index * 2f), BackRowY);

    /// <summary>Canvas point (600 × 1200, origin bottom-left) of a world point seen by the resting camera.</summary>
    public static Vector2 WorldToCanvas(Vector2 world) =>
        new(300f + (world.X * CanvasUnitsPerWorldUnit), 600f + (world.Y * CanvasUnitsPerWorldUnit));

    // The battle HUD, in canvas units (origin bottom-left). The top bar lies above the entry row's touch
    // band (world y 9 to 11, canvas 1050 to 1150), so pressing its buttons never previews a route.

    /// <summary>Bottom edge of the top bar (hit points, wave counter, speed switch, quit drawer).</summary>
    public const float HudTopBarBottom = 1150f;
    public const float HudTopBarHeight = 50f;

    /// <summary>Centre line of the small texts under the top bar: remaining enemies left, endless score right.</summary>
    public const float HudInfoRowY = 1137f;

    /// <summary>
    /// The build bar between the player's line and the front row: the wave-start button between waves,
    /// the lock panel during a wave. Its right end, from <see cref="HudBuildBarFreeFromX"/>, is left free
    /// for the shop's controls.
    /// </summary>
    public const float HudBuildBarBottom = 296f;
    public const float HudBuildBarTop = 404f;
    public const float HudBuildBarFreeFromX = 440f;

    /// <summary>Centre of the three-of-a-kind warning, just above the wave-start button.</summary>
    public const float HudWarningY = 448f;
}
