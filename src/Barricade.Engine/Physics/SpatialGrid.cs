using System.Numerics;

namespace Barricade.Engine.Physics;

/// <summary>
/// A uniform hash grid of square cells. Cells hold the colliders' numbers in the physics world's
/// list (<see cref="Collider2D.RegistryIndex"/>), kept apart by the layer the collider had when
/// placed (<see cref="Collider2D.GridLayer"/>; a layer change places it again). A collider sits in every cell its bounds cover, padded by
/// a hair so that shapes touching a cell edge are found from either side. Colliders covering more
/// than <see cref="MaxCellsPerCollider"/> cells, or lying beyond the cell indices (huge
/// coordinates), sit in a short list that every query checks instead. Empty cells go back to a
/// pool, so moving colliders reach a steady state with no allocation.
/// </summary>
internal sealed class SpatialGrid
{
    /// <summary>Colliders covering more cells than this go to the oversized list.</summary>
    public const int MaxCellsPerCollider = 64;

    // Cell indices stay well inside int so that ranges, counts and steps never overflow.
    private const double IndexLimit = 1 << 29;

    private readonly Dictionary<CellKey, GridCell> _cells = new();
    private readonly Stack<GridCell> _pool = new();
    private readonly List<Collider2D> _oversized = new();
    private float _cellSize;
    private double _inverseCellSize;
    private CellRange _occupied;
    private bool _hasOccupied;
    private bool _occupiedMayShrink;

    public SpatialGrid(float cellSize) => SetCellSize(cellSize);

    /// <summary>Side of one cell in world units.</summary>
    public float CellSize => _cellSize;

    /// <summary>Colliders kept outside the cells.</summary>
    public List<Collider2D> Oversized => _oversized;

    /// <summary>Changes the cell size; the caller places every collider again.</summary>
    public void SetCellSize(float cellSize)
    {
        _cellSize = cellSize;
        _inverseCellSize = 1.0 / cellSize;
    }

    /// <summary>The colliders in a cell, or null when it is empty.</summary>
    public GridCell? Cell(int x, int y) => _cells.TryGetValue(new CellKey(x, y), out var list) ? list : null;

    /// <summary>The cell holding a coordinate; false beyond the cell indices or for NaN.</summary>
    public bool TryIndex(double v, out int index)
    {
        var cell = Math.Floor(v * _inverseCellSize);
        if (!(Math.Abs(cell) < IndexLimit))
        {
            index = 0;
            return false;
        }
        index = (int)cell;
        return true;
    }

    /// <summary>The cells a world box covers; false when any edge lies beyond the cell indices.</summary>
    public bool TryRange(in Aabb box, out CellRange range, double pad = 0)
    {
        range = default;
        if (!TryIndex(box.Min.X - pad, out var x0) || !TryIndex(box.Min.Y - pad, out var y0)) return false;
        if (!TryIndex(box.Max.X + pad, out var x1) || !TryIndex(box.Max.Y + pad, out var y1)) return false;
        range = new CellRange(x0, y0, x1, y1);
        return true;
    }

    /// <summary>
    /// The cells that may hold something, a range around every occupied cell (may be larger than
    /// needed after removals until <see cref="TightenOccupied"/>); false when the cells are empty.
    /// </summary>
    public bool TryOccupied(out CellRange range)
    {
        if (_occupiedMayShrink) TightenOccupied();
        range = _occupied;
        return _hasOccupied;
    }

    /// <summary>Puts a collider where its current (fresh) bounds say.</summary>
    public void Place(Collider2D c)
    {
        var bounds = c.Bounds;
        var next = GridPlacement.None;
        var range = default(CellRange);
        if (IsUsable(bounds))
        {
            next = TryRange(bounds, out range, Padding(bounds)) && range.Count <= MaxCellsPerCollider
                ? GridPlacement.Cells
                : GridPlacement.Oversized;
        }
        // The layer is read only when the collider's layer changed or it is filed anew: reading it
        // reaches the object, which a moving crowd's re-filing would otherwise touch for nothing.
        if (next == c.Placement && (next != GridPlacement.Cells || (range == c.Cells && !c.LayerChanged))) return;
        c.LayerChanged = false;
        Remove(c);
        if (next == GridPlacement.Cells) AddToCells(c, range, c.layer);
        else if (next == GridPlacement.Oversized) AddToOversized(c);
    }

    /// <summary>Takes a collider out of the grid.</summary>
    public void Remove(Collider2D c)
    {
        if (c.Placement == GridPlacement.Cells)
        {
            var r = c.Cells;
            for (var y = r.MinY; y <= r.MaxY; y++)
                for (var x = r.MinX; x <= r.MaxX; x++)
                    RemoveFromCell(new CellKey(x, y), c.GridLayer, c.RegistryIndex);
        }
        else if (c.Placement == GridPlacement.Oversized)
        {
            var last = _oversized[^1];
            _oversized[c.OversizedIndex] = last;
            last.OversizedIndex = c.OversizedIndex;
            _oversized.RemoveAt(_oversized.Count - 1);
            c.OversizedIndex = -1;
        }
        c.Placement = GridPlacement.None;
    }

    /// <summary>The collider's number in the world's list changed from <paramref name="oldIndex"/>.</summary>
    public void Renumber(Collider2D c, int oldIndex)
    {
        if (c.Placement != GridPlacement.Cells) return;
        var r = c.Cells;
        for (var y = r.MinY; y <= r.MaxY; y++)
            for (var x = r.MinX; x <= r.MaxX; x++)
                _cells[new CellKey(x, y)].Renumber(c.GridLayer, oldIndex, c.RegistryIndex);
    }

    /// <summary>Empties the grid; the caller sets every collider's placement to none.</summary>
    public void Clear()
    {
        foreach (var cell in _cells.Values)
        {
            cell.Clear();
            _pool.Push(cell);
        }
        _cells.Clear();
        foreach (var c in _oversized)
        {
            c.Placement = GridPlacement.None;
            c.OversizedIndex = -1;
        }
        _oversized.Clear();
        _hasOccupied = false;
        _occupiedMayShrink = false;
    }

    private void AddToCells(Collider2D c, in CellRange r, int layer)
    {
        for (var y = r.MinY; y <= r.MaxY; y++)
            for (var x = r.MinX; x <= r.MaxX; x++)
            {
                var key = new CellKey(x, y);
                if (!_cells.TryGetValue(key, out var cell))
                {
                    cell = _pool.Count > 0 ? _pool.Pop() : new GridCell();
                    _cells.Add(key, cell);
                }
                cell.Add(layer, c.RegistryIndex);
            }
        c.Cells = r;
        c.GridLayer = layer;
        c.Placement = GridPlacement.Cells;
        _occupied = _hasOccupied ? _occupied.Union(r) : r;
        _hasOccupied = true;
    }

    private void AddToOversized(Collider2D c)
    {
        c.OversizedIndex = _oversized.Count;
        _oversized.Add(c);
        c.Placement = GridPlacement.Oversized;
    }

    private void RemoveFromCell(CellKey key, int layer, int index)
    {
        if (!_cells.TryGetValue(key, out var cell)) return;
        if (!cell.Remove(layer, index) || !cell.IsEmpty) return;
        _cells.Remove(key);
        _pool.Push(cell);
        _occupiedMayShrink = true;
    }

    private void TightenOccupied()
    {
        _occupiedMayShrink = false;
        _hasOccupied = false;
        foreach (var key in _cells.Keys)
        {
            var cell = new CellRange(key.X, key.Y, key.X, key.Y);
            _occupied = _hasOccupied ? _occupied.Union(cell) : cell;
            _hasOccupied = true;
        }
    }

    private static bool IsUsable(in Aabb b) =>
        float.IsFinite(b.Min.X) && float.IsFinite(b.Min.Y) && float.IsFinite(b.Max.X) && float.IsFinite(b.Max.Y);

    // A hair wider than float rounding at the box's coordinates and at the cell size.
    private double Padding(in Aabb b)
    {
        var magnitude = Math.Max(Math.Max(Math.Abs(b.Min.X), Math.Abs(b.Max.X)), Math.Max(Math.Abs(b.Min.Y), Math.Abs(b.Max.Y)));
        return Math.Max(magnitude * 1e-6, _cellSize * 1e-4);
    }

    /// <summary>The world box of a cell range.</summary>
    public Aabb WorldBox(in CellRange r) => new(
        new Vector2(r.MinX * _cellSize, r.MinY * _cellSize),
        new Vector2((r.MaxX + 1f) * _cellSize, (r.MaxY + 1f) * _cellSize));
}
