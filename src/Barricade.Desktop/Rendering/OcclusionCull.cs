using Microsoft.Xna.Framework;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// Finds the world quads that one quad drawn later paints over entirely with its opaque part:
/// leaving them out changes no pixel. Walks the quads from front to back, keeping the opaque
/// parts met so far in a grid of window cells; a quad is hidden when the opaque part of a later
/// quad holds all four of its corners. Each cell keeps a bounded number of parts, which only
/// means some hidden quads are still drawn. Its buffers are kept from frame to frame.
/// </summary>
internal sealed class OcclusionCull
{
    private const int CellPixels = 32;
    private const int PartsPerCell = 64;
    /// <summary>How far inside an opaque part a hidden quad's corners must be, well beyond the rasteriser's rounding.</summary>
    private const float Margin = 1f / 16f;

    private readonly List<Part> _parts = new();
    private bool[] _hidden = [];
    private int[] _cellParts = [];
    private int[] _cellCounts = [];
    private int _columns, _rows;

    /// <summary>Whether the quad at this place in the order is painted over (valid after <see cref="Find"/>).</summary>
    public bool IsHidden(int index) => _hidden[index];

    /// <summary>How many quads the last <see cref="Find"/> found hidden.</summary>
    public int HiddenCount { get; private set; }

    public void Find(IReadOnlyList<WorldQuad> quads, Rectangle window)
    {
        Prepare(quads.Count, window);
        for (var i = quads.Count - 1; i >= 0; i--)
        {
            var q = quads[i];
            var corners = new QuadCorners(q.Position, q.Rotation, q.Origin, q.Scale, q.Source.Width, q.Source.Height);
            if (Covered(corners))
            {
                _hidden[i] = true;
                HiddenCount++;
                continue;
            }
            if (q.HidesBehind) Add(new QuadCorners(q.Position, q.Rotation, q.OpaqueOrigin, q.Scale, q.Opaque.Width, q.Opaque.Height));
        }
    }

    private bool Covered(in QuadCorners quad)
    {
        var (minX, maxX, minY, maxY) = (quad.MinX, quad.MaxX, quad.MinY, quad.MaxY);
        var cx = (minX + maxX) / 2f;
        var cy = (minY + maxY) / 2f;
        if (!Cell(cx, cy, out var cell)) return false;
        var start = cell * PartsPerCell;
        for (var k = 0; k < _cellCounts[cell]; k++)
        {
            var part = _parts[_cellParts[start + k]];
            if (part.MinX <= minX && part.MaxX >= maxX && part.MinY <= minY && part.MaxY >= maxY
                && part.Corners.Contains(quad, Margin)) return true;
        }
        return false;
    }

    private void Add(in QuadCorners corners)
    {
        var index = _parts.Count;
        var part = new Part(corners, corners.MinX, corners.MaxX, corners.MinY, corners.MaxY);
        _parts.Add(part);
        var c0 = Math.Max(0, (int)MathF.Floor(part.MinX / CellPixels));
        var c1 = Math.Min(_columns - 1, (int)MathF.Floor(part.MaxX / CellPixels));
        var r0 = Math.Max(0, (int)MathF.Floor(part.MinY / CellPixels));
        var r1 = Math.Min(_rows - 1, (int)MathF.Floor(part.MaxY / CellPixels));
        for (var r = r0; r <= r1; r++)
        for (var c = c0; c <= c1; c++)
        {
            var cell = r * _columns + c;
            if (_cellCounts[cell] == PartsPerCell) continue;
            _cellParts[cell * PartsPerCell + _cellCounts[cell]++] = index;
        }
    }

    private bool Cell(float x, float y, out int cell)
    {
        cell = 0;
        if (!(x >= 0f && y >= 0f)) return false; // also false for NaN
        var c = (int)(x / CellPixels);
        var r = (int)(y / CellPixels);
        if (c >= _columns || r >= _rows) return false;
        cell = r * _columns + c;
        return true;
    }

    private void Prepare(int count, Rectangle window)
    {
        if (_hidden.Length < count) _hidden = new bool[Math.Max(count, _hidden.Length * 2)];
        else Array.Clear(_hidden, 0, count);
        HiddenCount = 0;
        _parts.Clear();
        _columns = Math.Max(1, (window.Right + CellPixels - 1) / CellPixels);
        _rows = Math.Max(1, (window.Bottom + CellPixels - 1) / CellPixels);
        var cells = _columns * _rows;
        if (_cellCounts.Length < cells)
        {
            _cellCounts = new int[cells];
            _cellParts = new int[cells * PartsPerCell];
        }
        else Array.Clear(_cellCounts, 0, cells);
    }

    /// <summary>An opaque part and its bounding box, worked out once.</summary>
    private readonly record struct Part(QuadCorners Corners, float MinX, float MaxX, float MinY, float MaxY);
}
