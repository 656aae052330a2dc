using System.Numerics;
using Brindlemark.Desktop.Art;
using Raylib_cs;
using Tint = Brindlemark.Platform.Rendering.Color;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Sprites painted once and drawn as textured quads. Each sprite id is painted, at each size it is
/// shown at (in steps of about 9 %), into a cell of one texture the first time a frame asks for it:
/// at twice the size and halved, which smooths its edges as the whole picture once was. A frame that
/// asked for cells not yet painted is drawn again once they are (see <see cref="PaintPending"/>).
/// Colours are premultiplied by alpha, so a sprite fades as one piece and filters without dark rims.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    public const int Size = 2048;

    /// <summary>Sprites larger than this on screen are painted straight into the picture instead.</summary>
    public const int LargestCell = 384;

    private const int Padding = 2;
    private const int WhiteSquare = 4;

    // Art may reach a little past its 100-unit box (rims, shadows); cells keep that much around it.
    private const float Margin = 0.12f;

    // Not a sprite id (ids have no control characters): the white disc that round shapes are cut from.
    private const string DiscId = "\0disc";
    private const int StepsPerDoubling = 8;
    private const int ScratchSize = 1024;

    private readonly SpritePainter painter;
    private readonly RenderTexture2D atlas;
    private readonly RenderTexture2D scratch;
    private readonly Dictionary<CellKey, Rectangle> cells = [];
    private readonly HashSet<CellKey> pending = [];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public SpriteAtlas(SpritePainter painter)
    {
        this.painter = painter;
        atlas = Raylib.LoadRenderTexture(Size, Size);
        scratch = Raylib.LoadRenderTexture(ScratchSize, ScratchSize);
        Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(scratch.Texture, TextureFilter.Bilinear);
        Clear();
    }

    public bool hasPending => pending.Count > 0;

    /// <summary>Cells painted so far.</summary>
    public int cellCount => cells.Count;

    /// <summary>
    /// Draws the sprite centred at <paramref name="centre"/> (picture pixels, y down), stretched to
    /// <paramref name="size"/>, turned clockwise by <paramref name="clockwiseDegrees"/>, its colours times
    /// <paramref name="tint"/>. A cell not painted yet is asked for and left out of this drawing.
    /// </summary>
    public void Draw(string spriteId, Vector2 centre, Vector2 size, float clockwiseDegrees, bool flipX, Tint tint)
    {
        if (size.X <= 0f || size.Y <= 0f || tint.a <= 0f)
        {
            return;
        }

        if (size.X > LargestCell || size.Y > LargestCell)
        {
            PaintStraight(spriteId, centre, size, clockwiseDegrees, flipX, tint);
            return;
        }

        var key = new CellKey(spriteId, Step(size.X), Step(size.Y));
        if (!cells.TryGetValue(key, out var cell))
        {
            pending.Add(key);
            return;
        }

        // The quad covers the cell's margin as well, at the scale the box is shown at.
        var half = new Vector2(cell.Width * size.X / key.width, cell.Height * size.Y / key.height) * 0.5f;
        var turn = clockwiseDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        var across = new Vector2(cos, sin) * half.X;
        var down = new Vector2(-sin, cos) * half.Y;
        var u0 = cell.X / Size;
        var u1 = (cell.X + cell.Width) / Size;
        if (flipX)
        {
            (u0, u1) = (u1, u0);
        }

        // Render textures are stored bottom row first.
        var vTop = (Size - cell.Y) / Size;
        var vBottom = (Size - cell.Y - cell.Height) / Size;
        var topLeft = centre - across - down;
        var topRight = centre + across - down;
        var bottomRight = centre + across + down;
        var bottomLeft = centre - across + down;
        Quads.BeginTextured(atlas.Texture.Id);
        Quads.SetColor(Paint.ToRay(tint));
        Quads.TexturedVertex(u0, vTop, topLeft.X, topLeft.Y);
        Quads.TexturedVertex(u0, vBottom, bottomLeft.X, bottomLeft.Y);
        Quads.TexturedVertex(u1, vBottom, bottomRight.X, bottomRight.Y);
        Quads.TexturedVertex(u1, vTop, topRight.X, topRight.Y);
        Quads.End();
    }

    /// <summary>
    /// Where a white disc at least <paramref name="diameter"/> pixels across lies in the atlas, for round
    /// shapes to be cut from; false, and asked for, when it is not painted yet or would be too large.
    /// </summary>
    public bool TryDisc(float diameter, out AtlasArea disc)
    {
        disc = default;
        if (diameter > LargestCell)
        {
            return false;
        }

        var size = Step(diameter);
        var key = new CellKey(DiscId, size, size);
        if (!cells.TryGetValue(key, out var cell))
        {
            pending.Add(key);
            return false;
        }

        var margin = MarginOf(size);
        disc = new AtlasArea(atlas.Texture.Id, (cell.X + margin) / Size, (Size - cell.Y - margin) / Size, (cell.X + margin + size) / Size, (Size - cell.Y - margin - size) / Size);
        return true;
    }

    /// <summary>
    /// Paints the cells frames asked for since the last call. Call it outside any drawing (it switches
    /// render targets); when the atlas is full it starts again empty, and cells are painted anew as asked.
    /// </summary>
    public void PaintPending()
    {
        if (pending.Count == 0)
        {
            return;
        }

        Rlgl.DisableBackfaceCulling();
        foreach (var key in pending)
        {
            var cellWidth = key.width + (2 * MarginOf(key.width));
            var cellHeight = key.height + (2 * MarginOf(key.height));
            if (!Reserve(cellWidth, cellHeight, out var cell))
            {
                Clear();
                if (!Reserve(cellWidth, cellHeight, out cell))
                {
                    continue;
                }
            }

            PaintCell(key, cell);
            cells[key] = cell;
        }

        pending.Clear();
        Quads.UseWhiteTexel(atlas.Texture.Id, WhiteTexel());
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(atlas);
        Raylib.UnloadRenderTexture(scratch);
    }

    private static int MarginOf(int extent) => (int)MathF.Ceiling(extent * Margin);

    /// <summary>The cell size for an on-screen extent: the next step of 2^(1/8) at or above it.</summary>
    private static int Step(float pixels)
    {
        var step = MathF.Ceiling(MathF.Log2(MathF.Max(2f, pixels)) * StepsPerDoubling);
        return (int)MathF.Ceiling(MathF.Pow(2f, step / StepsPerDoubling) - 0.001f);
    }

    private static Vector2 WhiteTexel() => new(WhiteSquare * 0.5f / Size, (Size - (WhiteSquare * 0.5f)) / Size);

    private void PaintStraight(string spriteId, Vector2 centre, Vector2 size, float clockwiseDegrees, bool flipX, Tint tint)
    {
        Shapes.pixelsPerUnit = MathF.Max(size.X, size.Y) / 100f;
        painter.Draw(spriteId, centre, size, clockwiseDegrees, flipX, tint);
        Shapes.pixelsPerUnit = 1f;
    }

    private void PaintCell(CellKey key, Rectangle cell)
    {
        // Twice the size in the scratch texture, without fringes: halving it smooths the edges.
        var width = 2f * cell.Width;
        var height = 2f * cell.Height;
        Raylib.BeginTextureMode(scratch);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Shapes.pixelsPerUnit = 2f * Math.Max(key.width, key.height) / 100f;
        Shapes.fringe = 0f;
        if (key.spriteId == DiscId)
        {
            // Drawn in the scratch texture's own pixels.
            Shapes.pixelsPerUnit = 1f;
            Shapes.Ellipse(width * 0.5f, height * 0.5f, key.width, key.height, Color.White);
        }
        else
        {
            painter.Draw(key.spriteId, new Vector2(width * 0.5f, height * 0.5f), new Vector2(2f * key.width, 2f * key.height), 0f, false, Tint.white);
        }

        Shapes.pixelsPerUnit = 1f;
        Shapes.fringe = 1f;
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(atlas);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Quads.BeginTextured(scratch.Texture.Id);
        Quads.SetColor(Color.White);
        var vTop = 1f;
        var vBottom = (ScratchSize - height) / ScratchSize;
        var u1 = width / ScratchSize;
        Quads.TexturedVertex(0f, vTop, cell.X, cell.Y);
        Quads.TexturedVertex(0f, vBottom, cell.X, cell.Y + cell.Height);
        Quads.TexturedVertex(u1, vBottom, cell.X + cell.Width, cell.Y + cell.Height);
        Quads.TexturedVertex(u1, vTop, cell.X + cell.Width, cell.Y);
        Quads.End();
        Raylib.EndTextureMode();
    }

    private bool Reserve(int width, int height, out Rectangle cell)
    {
        if (shelfX + width + Padding > Size)
        {
            shelfX = Padding;
            shelfY += shelfHeight + Padding;
            shelfHeight = 0;
        }

        if (shelfY + height + Padding > Size)
        {
            cell = default;
            return false;
        }

        cell = new Rectangle(shelfX, shelfY, width, height);
        shelfX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    private void Clear()
    {
        cells.Clear();
        Raylib.BeginTextureMode(atlas);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.DrawRectangle(0, 0, WhiteSquare, WhiteSquare, Color.White);
        Raylib.EndTextureMode();
        shelfX = WhiteSquare + Padding;
        shelfY = 0;
        shelfHeight = WhiteSquare;
        Quads.UseDefaultWhite();
    }

    private readonly record struct CellKey(string spriteId, int width, int height);
}
