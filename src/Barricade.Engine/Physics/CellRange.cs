namespace Barricade.Engine.Physics;

/// <summary>Where the grid keeps a collider.</summary>
internal enum GridPlacement
{
    /// <summary>Not in the grid (not registered yet, or a shape with no usable position).</summary>
    None,
    /// <summary>In every cell its bounds cover.</summary>
    Cells,
    /// <summary>In the short list checked by every query: it covers too many cells, or lies beyond the cell indices.</summary>
    Oversized,
}

/// <summary>An inclusive rectangle of grid cells.</summary>
internal readonly record struct CellRange(int MinX, int MinY, int MaxX, int MaxY)
{
    /// <summary>Number of cells covered.</summary>
    public long Count => ((long)MaxX - MinX + 1) * ((long)MaxY - MinY + 1);

    /// <summary>Whether the cell lies inside.</summary>
    public bool Contains(int x, int y) => x >= MinX && x <= MaxX && y >= MinY && y <= MaxY;

    /// <summary>The smallest range holding both.</summary>
    public CellRange Union(in CellRange o) =>
        new(Math.Min(MinX, o.MinX), Math.Min(MinY, o.MinY), Math.Max(MaxX, o.MaxX), Math.Max(MaxY, o.MaxY));
}
