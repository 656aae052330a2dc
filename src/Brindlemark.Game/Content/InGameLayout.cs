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
    public const float BottomLineY = -6f;
    public const float WallX = 5.5f;
    public const float PlayerLineY = -3.8f;

    /// <summary>Offer cards released below this world y are hired.</summary>
    public const float HireDropY = -5f;

    /// <summary>The hero status panel lies this far below the board; the camera slides down to it.</summary>
    public const float StatusPanelOffsetY = -8f;

    public const float FrontRowY = -7.2f;
    public const float BackRowY = -9.6f;

    public static float LaneX(int lane) => (lane - 2) * 2f;

    public static Vector2 FrontSlot(int index) => new(LaneX(index), FrontRowY);

    /// <summary>Six back slots spread over the same width as the five lanes.</summary>
    public static Vector2 BackSlot(int index) => new(-5f + (index * 2f), BackRowY);

    /// <summary>Canvas point (600 × 1200, origin bottom-left) of a world point seen by the resting camera.</summary>
    public static Vector2 WorldToCanvas(Vector2 world) =>
        new(300f + (world.X * CanvasUnitsPerWorldUnit), 600f + (world.Y * CanvasUnitsPerWorldUnit));
}
