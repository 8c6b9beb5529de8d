using System.Numerics;
using System.Runtime.InteropServices;

namespace Barricade.Engine.Physics;

public sealed partial class Physics2D
{
    private readonly List<RaycastHit2D> _hits = new();

    /// <summary>
    /// The first collider a ray meets within <paramref name="distance"/> (an entry exactly at the
    /// distance counts), or no hit. A ray starting inside a collider hits it at distance 0. Ties in
    /// distance go to the collider created first.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        Sync();
        if (!TryRay(origin, direction, distance, out var dir)) return default;
        var walk = new RayWalk(this, origin, dir, distance, layerMask, firstOnly: true);
        walk.Run();
        return walk.Best is { } c ? new RaycastHit2D(c, origin + dir * walk.BestDistance, walk.BestDistance, walk.BestNormal) : default;
    }

    /// <summary>Every collider a ray meets within <paramref name="distance"/>, nearest first (ties: created first).</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        CollectRay(origin, direction, distance, layerMask);
        var all = _hits.ToArray();
        _hits.Clear();
        return all;
    }

    /// <summary>Fills <paramref name="results"/> with the nearest hits first; returns how many were written.</summary>
    public int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectRay(origin, direction, distance, layerMask);
        var n = Math.Min(results.Length, _hits.Count);
        CollectionsMarshal.AsSpan(_hits)[..n].CopyTo(results);
        _hits.Clear();
        return n;
    }

    private void CollectRay(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        Sync();
        _hits.Clear();
        if (!TryRay(origin, direction, distance, out var dir)) return;
        new RayWalk(this, origin, dir, distance, layerMask, firstOnly: false).Run();
        CollectionsMarshal.AsSpan(_hits).Sort(NearestFirst);
    }

    private static bool TryRay(Vector2 origin, Vector2 direction, float distance, out Vector2 unit)
    {
        unit = default;
        if (!(distance >= 0f) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y)) return false;
        var length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length)) return false;
        unit = direction / length;
        return true;
    }

    // A cached delegate: sorting a span with a comparer object would allocate on every sort.
    private static readonly Comparison<RaycastHit2D> NearestFirst = static (a, b) =>
        a.distance != b.distance ? a.distance.CompareTo(b.distance) : a.collider!.Id.CompareTo(b.collider!.Id);
}
