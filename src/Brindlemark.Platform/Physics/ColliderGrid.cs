using System.Numerics;

namespace Brindlemark.Platform.Physics;

/// <summary>
/// Hit boxes filed under the square cells they cover, so that a short cast looks only at the boxes
/// near it. Boxes too large to file, or whose place is not a number, are kept aside for every query.
/// </summary>
internal sealed class ColliderGrid
{
    public const float CellSize = 2f;

    /// <summary>A box covering more cells than this is kept aside rather than filed in each of them.</summary>
    public const int MaxCellsPerBox = 16;

    // Far-away places share the outermost cells, which keeps the cell numbers in range.
    private const float CellLimit = 1 << 20;

    private readonly Dictionary<long, List<BoxCollider2D>> cells = [];

    public List<BoxCollider2D> aside { get; } = [];

    /// <summary>The cells from <paramref name="min"/> to <paramref name="max"/>; false when a corner is not a finite number.</summary>
    public static bool TryRange(Vector2 min, Vector2 max, out CellRange range)
    {
        if (!float.IsFinite(min.X) || !float.IsFinite(min.Y) || !float.IsFinite(max.X) || !float.IsFinite(max.Y))
        {
            range = CellRange.None;
            return false;
        }

        range = new CellRange(CellOf(min.X), CellOf(min.Y), CellOf(max.X), CellOf(max.Y));
        return true;
    }

    public List<BoxCollider2D>? At(int x, int y) => cells.TryGetValue(Key(x, y), out var boxes) ? boxes : null;

    /// <summary>
    /// Files <paramref name="box"/> by its measured bounds, moving it only when its cells changed.
    /// <paramref name="boxCount"/> is how many boxes there are in all.
    /// </summary>
    public void File(BoxCollider2D box, int boxCount)
    {
        var filable = TryRange(box.measuredMin, box.measuredMax, out var range) && range.count <= MaxCellsPerBox;
        if (!filable)
        {
            range = CellRange.None;
        }

        if (filable == !box.isAside && range == box.cells)
        {
            return;
        }

        Remove(box);
        if (!filable)
        {
            aside.Add(box);
            box.isAside = true;
            return;
        }

        for (var y = range.minY; y <= range.maxY; y++)
        {
            for (var x = range.minX; x <= range.maxX; x++)
            {
                var key = Key(x, y);
                if (!cells.TryGetValue(key, out var boxes))
                {
                    boxes = [];
                    cells.Add(key, boxes);
                }

                // A cell that fills up gets room for every box at once: crowds and parked pools
                // moving about then never grow it, only more boxes being made can.
                if (boxes.Count == boxes.Capacity)
                {
                    boxes.EnsureCapacity(boxCount);
                }

                boxes.Add(box);
            }
        }

        box.cells = range;
    }

    public void Remove(BoxCollider2D box)
    {
        if (box.isAside)
        {
            aside.Remove(box);
            box.isAside = false;
        }

        var range = box.cells;
        for (var y = range.minY; y <= range.maxY; y++)
        {
            for (var x = range.minX; x <= range.maxX; x++)
            {
                At(x, y)?.Remove(box);
            }
        }

        box.cells = CellRange.None;
    }

    private static int CellOf(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -CellLimit, CellLimit);

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
