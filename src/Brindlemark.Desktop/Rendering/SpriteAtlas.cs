using System.Numerics;
using Brindlemark.Desktop.Art;
using Raylib_cs;
using Tint = Brindlemark.Platform.Rendering.Color;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Sprites painted once and drawn as textured quads. Each sprite id is painted, at each size it is
/// shown at (in steps of about 9 %), into a cell of one texture, with fringed edges, so the quad is as
/// smooth as the shapes were. A sprite without its cell yet is painted straight into the picture for
/// that frame and its cell painted before the next (see <see cref="PaintPending"/>), so the first
/// frame waits for no atlas. Colours are premultiplied by alpha, so a sprite fades as one piece and
/// filters without dark rims.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private const int StartSize = 1024;
    private const int MaxSize = 4096;

    /// <summary>Sprites larger than this on screen are painted straight into the picture instead.</summary>
    public const int LargestCell = 384;

    // Larger round shapes are few and cheap to draw as geometry, and their discs would crowd the atlas.
    private const int LargestDisc = 96;

    // A sprite painted straight for the one frame before its cell is there may bend its curves a
    // little more: a third of a pixel more on a curve under its fringe is not seen, and fewer vertices
    // make that frame, often the very first, quicker on a software renderer.
    private const float StandInTolerance = 0.5f;

    private const int Padding = 2;
    private const int WhiteSquare = 4;

    // Art may reach a little past its 100-unit box (rims, shadows); cells keep that much around it.
    private const float Margin = 0.12f;

    // Not a sprite id (ids have no control characters): the white disc that round shapes are cut from.
    private const string DiscId = "\0disc";
    private const int StepsPerDoubling = 8;

    private readonly SpritePainter painter;
    private RenderTexture2D atlas;
    private bool made;
    private int atlasSize = StartSize;
    private readonly Dictionary<CellKey, Rectangle> cells = [];
    private readonly HashSet<CellKey> pending = [];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public SpriteAtlas(SpritePainter painter)
    {
        this.painter = painter;
    }

    /// <summary>
    /// Draws the sprite centred at <paramref name="centre"/> (picture pixels, y down), stretched to
    /// <paramref name="size"/>, turned clockwise by <paramref name="clockwiseDegrees"/>, its colours times
    /// <paramref name="tint"/>. A cell not painted yet is asked for, and the sprite painted straight.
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
            Shapes.curveTolerance = StandInTolerance;
            PaintStraight(spriteId, centre, size, clockwiseDegrees, flipX, tint);
            Shapes.curveTolerance = Shapes.CurveTolerance;
            return;
        }

        // The quad covers the cell's margin as well, at the scale the box is shown at.
        var half = new Vector2(cell.Width * size.X / key.width, cell.Height * size.Y / key.height) * 0.5f;
        var turn = clockwiseDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        var across = new Vector2(cos, sin) * half.X;
        var down = new Vector2(-sin, cos) * half.Y;
        var u0 = cell.X / atlasSize;
        var u1 = (cell.X + cell.Width) / atlasSize;
        if (flipX)
        {
            (u0, u1) = (u1, u0);
        }

        // Render textures are stored bottom row first.
        var vTop = (atlasSize - cell.Y) / atlasSize;
        var vBottom = (atlasSize - cell.Y - cell.Height) / atlasSize;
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
        if (diameter > LargestDisc)
        {
            return false;
        }

        var step = Step(diameter);
        var key = new CellKey(DiscId, step, step);
        if (!cells.TryGetValue(key, out var cell))
        {
            pending.Add(key);
            return false;
        }

        var margin = MarginOf(step);
        disc = new AtlasArea(atlas.Texture.Id, (cell.X + margin) / atlasSize, (atlasSize - cell.Y - margin) / atlasSize, (cell.X + margin + step) / atlasSize, (atlasSize - cell.Y - margin - step) / atlasSize);
        return true;
    }

    /// <summary>
    /// Paints the cells frames asked for since the last call. Call it outside any drawing (it switches
    /// render targets). A full atlas grows, up to a limit; past it, it starts again empty and cells are
    /// painted anew as frames ask for them. True when there were cells to paint.
    /// </summary>
    public bool PaintPending()
    {
        if (pending.Count == 0)
        {
            return false;
        }

        if (!made)
        {
            atlas = ColourTarget.Load(atlasSize, atlasSize);
            Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
            Clear();
            made = true;
        }

        var queue = pending.ToList();
        pending.Clear();
        Rlgl.DisableBackfaceCulling();
        var next = 0;
        while (next < queue.Count)
        {
            Raylib.BeginTextureMode(atlas);
            Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

            // The atlas cannot be read while it is drawn on.
            Quads.UseDefaultWhite();
            for (; next < queue.Count; next++)
            {
                var key = queue[next];
                if (!Reserve(key.width + (2 * MarginOf(key.width)), key.height + (2 * MarginOf(key.height)), out var cell))
                {
                    break;
                }

                PaintCell(key, cell);
                cells[key] = cell;
            }

            Raylib.EndTextureMode();
            if (next < queue.Count)
            {
                MakeRoom();
            }
        }

        Quads.UseWhiteTexel(atlas.Texture.Id, WhiteTexel());
        return true;
    }

    public void Dispose()
    {
        if (made)
        {
            Raylib.UnloadRenderTexture(atlas);
        }
    }

    private static int MarginOf(int extent) => (int)MathF.Ceiling(extent * Margin);

    /// <summary>The cell size for an on-screen extent: the next step of 2^(1/8) at or above it.</summary>
    private static int Step(float pixels)
    {
        var step = MathF.Ceiling(MathF.Log2(MathF.Max(2f, pixels)) * StepsPerDoubling);
        return (int)MathF.Ceiling(MathF.Pow(2f, step / StepsPerDoubling) - 0.001f);
    }

    private Vector2 WhiteTexel() => new(WhiteSquare * 0.5f / atlasSize, (atlasSize - (WhiteSquare * 0.5f)) / atlasSize);

    private void PaintStraight(string spriteId, Vector2 centre, Vector2 size, float clockwiseDegrees, bool flipX, Tint tint)
    {
        Shapes.pixelsPerUnit = MathF.Max(size.X, size.Y) / 100f;
        painter.Draw(spriteId, centre, size, clockwiseDegrees, flipX, tint);
        Shapes.pixelsPerUnit = 1f;
    }

    // Clipped to its cell, so art reaching past its margin cannot spill into a neighbour.
    private void PaintCell(CellKey key, Rectangle cell)
    {
        var centre = new Vector2(cell.X + (cell.Width * 0.5f), cell.Y + (cell.Height * 0.5f));
        Raylib.BeginScissorMode((int)cell.X, (int)cell.Y, (int)cell.Width, (int)cell.Height);
        if (key.spriteId == DiscId)
        {
            Shapes.Ellipse(centre.X, centre.Y, key.width * 0.5f, key.height * 0.5f, Color.White);
        }
        else
        {
            Shapes.pixelsPerUnit = Math.Max(key.width, key.height) / 100f;
            painter.Draw(key.spriteId, centre, new Vector2(key.width, key.height), 0f, false, Tint.white);
            Shapes.pixelsPerUnit = 1f;
        }

        Raylib.EndScissorMode();
    }

    // Twice the size with every cell where it was, or, at the largest size, empty again.
    private void MakeRoom()
    {
        if (atlasSize >= MaxSize)
        {
            Clear();
            return;
        }

        var grown = ColourTarget.Load(atlasSize * 2, atlasSize * 2);
        Raylib.SetTextureFilter(grown.Texture, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(grown);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Quads.BeginTextured(atlas.Texture.Id);
        Quads.SetColor(Color.White);
        Quads.TexturedVertex(0f, 1f, 0f, 0f);
        Quads.TexturedVertex(0f, 0f, 0f, atlasSize);
        Quads.TexturedVertex(1f, 0f, atlasSize, atlasSize);
        Quads.TexturedVertex(1f, 1f, atlasSize, 0f);
        Quads.End();
        Raylib.EndTextureMode();
        Raylib.UnloadRenderTexture(atlas);
        atlas = grown;
        atlasSize *= 2;

        // The old shelves stay as they are; new cells go below them.
        shelfX = atlasSize;
    }

    private bool Reserve(int width, int height, out Rectangle cell)
    {
        if (shelfX + width + Padding > atlasSize)
        {
            shelfX = Padding;
            shelfY += shelfHeight + Padding;
            shelfHeight = 0;
        }

        if (shelfY + height + Padding > atlasSize)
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
