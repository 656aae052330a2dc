using System.Numerics;
using Brindlemark.Game.Content;
using Raylib_cs;
using Tint = Brindlemark.Platform.Rendering.Color;

namespace Brindlemark.Desktop.Art;

/// <summary>
/// The game's icon: a hero of the roster, sword raised, and a five-pip die on a purple plate with a
/// gold rim, painted with the game's own pictures so that it looks like the game.
/// </summary>
public static class GameIconArt
{
    private const uint Plate = 0x5B4A9A;
    private const uint PlateLight = 0x7A66C2;

    /// <summary>Paints the icon into the square from (0, 0) to (<paramref name="side"/>, <paramref name="side"/>), y down.</summary>
    public static void Paint(SpritePainter sprites, float side)
    {
        var unit = side / 100f;
        Rlgl.PushMatrix();
        Rlgl.Translatef(side / 2f, side / 2f, 0f);
        Rlgl.Scalef(unit, unit, 1f);
        var pen = new ArtPen();
        pen.FlatBox(0f, 0f, 98f, 98f, 24f, ArtPen.Ink);
        pen.FlatBox(0f, 0f, 92f, 92f, 21f, Palette.Gold);
        pen.FlatBox(0f, 0f, 84f, 84f, 17f, Plate);
        pen.FlatBox(0f, -20f, 76f, 36f, 14f, PlateLight, 0.55f);
        Rlgl.PopMatrix();

        sprites.Draw(SpriteIds.Hero(7), new Vector2(0.44f * side, 0.47f * side), new Vector2(0.8f * side), 0f, false, Tint.white);
        sprites.Draw(SpriteIds.Dice(5), new Vector2(0.7f * side, 0.7f * side), new Vector2(0.38f * side), 12f, false, Tint.white);
    }
}
