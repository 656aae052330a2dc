namespace Brindlemark.Platform.Physics;

/// <summary>A rectangle of grid cells, corners included.</summary>
internal readonly record struct CellRange(int minX, int minY, int maxX, int maxY)
{
    /// <summary>No cell at all.</summary>
    public static readonly CellRange None = new(0, 0, -1, -1);

    public long count => maxX < minX || maxY < minY ? 0 : ((long)maxX - minX + 1) * ((long)maxY - minY + 1);
}
