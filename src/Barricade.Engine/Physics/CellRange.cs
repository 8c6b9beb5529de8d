namespace Barricade.Engine.Physics;

/// <summary>Where the grid keeps a collider.</summary>
internal enum GridPlacement : byte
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

/// <summary>
/// A grid cell's coordinates as a dictionary key. The hash mixes both coordinates: the plain
/// hash of packed coordinates (x xor y) sends whole diagonals of cells to one bucket.
/// </summary>
internal readonly struct CellKey(int x, int y) : IEquatable<CellKey>
{
    public int X { get; } = x;

    public int Y { get; } = y;

    public bool Equals(CellKey other) => X == other.X && Y == other.Y;

    public override bool Equals(object? obj) => obj is CellKey other && Equals(other);

    public override int GetHashCode() => (int)(((uint)X * 0x9E3779B1u) ^ ((uint)Y * 0x85EBCA77u + 0x165667B1u));
}
