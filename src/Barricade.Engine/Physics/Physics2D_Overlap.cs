using System.Numerics;
using System.Runtime.InteropServices;

namespace Barricade.Engine.Physics;

public sealed partial class Physics2D
{
    private readonly List<Collider2D> _found = new();
    private int _queryStamp;

    /// <summary>
    /// A collider touching the circle (edges touching count), or null. When several touch, the one
    /// created first is returned, whatever their distances or places.
    /// </summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        Sync();
        if (!IsQueryCircle(point, radius)) return null;
        Collider2D? best = null;
        var box = CircleBox(point, radius);
        if (_grid.TryRange(box, out var range) && range.Count <= _colliders.Count)
        {
            for (var y = range.MinY; y <= range.MaxY; y++)
                for (var x = range.MinX; x <= range.MaxX; x++)
                    if (_grid.Cell(x, y) is { } cell) best = FirstTouchingInCell(cell, point, radius, layerMask, best);
            best = FirstTouching(_grid.Oversized, point, radius, layerMask, best);
        }
        else
        {
            best = FirstTouching(_colliders, point, radius, layerMask, best);
        }
        return best;
    }

    /// <summary>Every collider touching the circle, in creation order.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        CollectTouching(point, radius, layerMask);
        var all = _found.ToArray();
        _found.Clear();
        return all;
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders touching the circle, in creation order
    /// (the first ones created when there are more than the buffer holds); returns how many were written.
    /// </summary>
    public int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectTouching(point, radius, layerMask);
        var n = Math.Min(results.Length, _found.Count);
        CollectionsMarshal.AsSpan(_found)[..n].CopyTo(results);
        _found.Clear();
        return n;
    }

    private Collider2D? FirstTouchingInCell(GridCell cell, Vector2 point, float radius, int mask, Collider2D? best)
    {
        var bestId = best?.Id ?? int.MaxValue;
        // Only the lists of the layers searched: a crowd on another layer costs nothing.
        for (var layers = cell.Layers & (uint)mask; layers != 0;)
        {
            foreach (var index in cell.NextRun(ref layers))
            {
                ref readonly var shape = ref _proxies[index];
                if (shape.Id >= bestId || !shape.TouchesCircle(point, radius)) continue;
                var c = _colliders[index];
                if (!Findable(c, mask)) continue;
                best = c;
                bestId = shape.Id;
            }
        }
        return best;
    }

    private static Collider2D? FirstTouching(List<Collider2D> candidates, Vector2 point, float radius, int mask, Collider2D? best)
    {
        foreach (var c in candidates)
        {
            if (best is not null && c.Id >= best.Id) continue;
            if (c.TouchesCircle(point, radius) && Findable(c, mask)) best = c;
        }
        return best;
    }

    /// <summary>Fills <see cref="_found"/> with each touching collider once, sorted by creation.</summary>
    private void CollectTouching(Vector2 point, float radius, int mask)
    {
        Sync();
        _found.Clear();
        if (!IsQueryCircle(point, radius)) return;
        var stamp = ++_queryStamp;
        var box = CircleBox(point, radius);
        if (_grid.TryRange(box, out var range) && range.Count <= _colliders.Count)
        {
            for (var y = range.MinY; y <= range.MaxY; y++)
                for (var x = range.MinX; x <= range.MaxX; x++)
                    if (_grid.Cell(x, y) is { } cell) AddTouchingInCell(cell, point, radius, mask, stamp);
            AddTouching(_grid.Oversized, point, radius, mask, stamp);
        }
        else
        {
            AddTouching(_colliders, point, radius, mask, stamp);
        }
        CollectionsMarshal.AsSpan(_found).Sort(ByCreation);
    }

    private void AddTouchingInCell(GridCell cell, Vector2 point, float radius, int mask, int stamp)
    {
        for (var layers = cell.Layers & (uint)mask; layers != 0;)
        {
            foreach (var index in cell.NextRun(ref layers))
            {
                if (!_proxies[index].TouchesCircle(point, radius)) continue;
                var c = _colliders[index];
                if (c.QueryStamp == stamp) continue;
                c.QueryStamp = stamp;
                if (Findable(c, mask)) _found.Add(c);
            }
        }
    }

    private void AddTouching(List<Collider2D> candidates, Vector2 point, float radius, int mask, int stamp)
    {
        foreach (var c in candidates)
        {
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            if (c.TouchesCircle(point, radius) && Findable(c, mask)) _found.Add(c);
        }
    }

    private static bool IsQueryCircle(Vector2 point, float radius) =>
        radius >= 0f && float.IsFinite(radius) && float.IsFinite(point.X) && float.IsFinite(point.Y);

    private static Aabb CircleBox(Vector2 point, float radius) => new(point - new Vector2(radius), point + new Vector2(radius));

    // A cached delegate: sorting a span with a comparer object would allocate on every sort.
    private static readonly Comparison<Collider2D> ByCreation = static (a, b) => a.Id.CompareTo(b.Id);
}
