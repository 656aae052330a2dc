using System.Numerics;
using Raylib_cs;
using Tint = Brindlemark.Platform.Rendering.Color;

namespace Brindlemark.Desktop.Art;

/// <summary>
/// Paints a picture by its sprite id into a box of the picture being drawn. Every picture is our own
/// code, drawn in the same flat style; an unknown id gets a grey placeholder instead of an error.
/// </summary>
public sealed class SpritePainter
{
    private readonly Dictionary<string, Action<ArtPen>> painters = new(StringComparer.Ordinal);
    private readonly ArtPen pen = new();

    public SpritePainter()
    {
        HeroArt.Register(painters);
        EnemyArt.Register(painters);
        ProjectileArt.Register(painters);
        TokenArt.Register(painters);
        IconArt.Register(painters);
        SceneFlowArt.Register(painters);
    }

    public bool Knows(string spriteId) => painters.ContainsKey(spriteId);

    public IEnumerable<string> knownIds => painters.Keys;

    /// <summary>
    /// Draws the picture centred at <paramref name="centre"/> (picture pixels, y down), stretched to
    /// <paramref name="size"/>, turned clockwise by <paramref name="clockwiseDegrees"/>.
    /// </summary>
    public void Draw(string spriteId, Vector2 centre, Vector2 size, float clockwiseDegrees, bool flipX, Tint tint)
    {
        if (size.X == 0f || size.Y == 0f || tint.a <= 0f)
        {
            return;
        }

        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        if (clockwiseDegrees != 0f)
        {
            Rlgl.Rotatef(clockwiseDegrees, 0f, 0f, 1f);
        }

        Rlgl.Scalef(size.X / 100f * (flipX ? -1f : 1f), size.Y / 100f, 1f);
        pen.tint = tint;
        if (painters.TryGetValue(spriteId, out var paint))
        {
            paint(pen);
        }
        else
        {
            Placeholder(pen);
        }

        Rlgl.PopMatrix();
    }

    private static void Placeholder(ArtPen pen)
    {
        pen.FlatBox(0f, 0f, 92f, 92f, 14f, 0x8A8798);
        pen.FlatBox(0f, 0f, 80f, 80f, 9f, 0xB9B6C6);
        pen.Line(-26f, -26f, 26f, 26f, 7f, 0x8A8798);
        pen.Line(26f, -26f, -26f, 26f, 7f, 0x8A8798);
    }
}
