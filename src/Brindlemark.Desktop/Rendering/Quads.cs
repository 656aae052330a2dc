using System.Numerics;
using Raylib_cs;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Every vertex of a frame goes out through here, as quads of one texture: flat shapes sample a white
/// texel of the sprite atlas, so shapes and sprites share one draw call. Colours are premultiplied by
/// their alpha, the way the picture blends. Counts the vertices it sends.
/// </summary>
public static class Quads
{
    private static uint flatTexture;
    private static Vector2 whiteTexel;

    /// <summary>Vertices sent since the last <see cref="ResetCount"/>.</summary>
    public static long vertexCount { get; private set; }

    public static void ResetCount() => vertexCount = 0;

    /// <summary>Flat shapes sample <paramref name="texture"/> at <paramref name="texel"/>, which must be white.</summary>
    public static void UseWhiteTexel(uint texture, Vector2 texel)
    {
        flatTexture = texture;
        whiteTexel = texel;
    }

    /// <summary>Flat shapes sample raylib's own white texture, for drawing while the atlas itself is drawn on.</summary>
    public static void UseDefaultWhite() => UseWhiteTexel(Rlgl.GetTextureIdDefault(), new Vector2(0.5f, 0.5f));

    /// <summary>Starts flat quads in <paramref name="color"/> (straight alpha); end with <see cref="End"/>.</summary>
    public static void BeginFlat(Color color)
    {
        if (flatTexture == 0)
        {
            UseDefaultWhite();
        }

        Rlgl.SetTexture(flatTexture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f(whiteTexel.X, whiteTexel.Y);
        SetColor(color);
    }

    public static void BeginTextured(uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    public static void End() => Rlgl.End();

    /// <summary>The colour of the vertices that follow (straight alpha).</summary>
    public static void SetColor(Color color)
    {
        var a = color.A;
        Rlgl.Color4ub((byte)((color.R * a) / 255), (byte)((color.G * a) / 255), (byte)((color.B * a) / 255), a);
    }

    /// <summary>Alpha only, for fading fringes: premultiplied transparent is all zeros.</summary>
    public static void SetClear() => Rlgl.Color4ub(0, 0, 0, 0);

    public static void Vertex(Vector2 at)
    {
        Rlgl.Vertex2f(at.X, at.Y);
        vertexCount++;
    }

    public static void Vertex(float x, float y)
    {
        Rlgl.Vertex2f(x, y);
        vertexCount++;
    }

    public static void TexturedVertex(float u, float v, float x, float y)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
        vertexCount++;
    }

    /// <summary>A flat triangle as a quad whose last corner repeats, so it stays in the same draw call.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(c);
    }

    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(d);
    }
}
