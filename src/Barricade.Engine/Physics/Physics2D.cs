using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Engine.Physics;

/// <summary>
/// 2D queries and contacts. Every query takes a layer mask (bit n set: layer n is found) and
/// never finds disabled colliders or colliders of inactive objects. Rays that start inside a
/// collider hit it at distance 0. Ties in distance go to the collider created first.
/// </summary>
public sealed partial class Physics2D
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;

    private readonly GameEngine _engine;
    private readonly List<Collider2D> _colliders = new();
    private int _nextId;

    internal Physics2D(GameEngine engine) => _engine = engine;

    /// <summary>Colliders registered (live or not).</summary>
    public int ColliderCount => _colliders.Count;

    internal void Register(Collider2D collider)
    {
        collider.Id = _nextId++;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider2D collider)
    {
        _colliders.Remove(collider);
        ForgetContactsOf(collider);
    }

    /// <summary>The layer mask with the given layers set.</summary>
    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    private static bool InMask(Collider2D c, int mask) => (mask & (1 << c.layer)) != 0;

    /// <summary>The first collider a ray meets within <paramref name="distance"/>, or no hit.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (!TryNormalize(direction, out var dir)) return default;
        RaycastHit2D best = default;
        var bestDistance = float.PositiveInfinity;
        var bestId = int.MaxValue;
        foreach (var c in _colliders)
        {
            if (!c.IsLive || !InMask(c, layerMask)) continue;
            if (!c.RayEntry(origin, dir, distance, out var d, out var n)) continue;
            if (d < bestDistance || (d == bestDistance && c.Id < bestId))
            {
                bestDistance = d;
                bestId = c.Id;
                best = new RaycastHit2D(c, origin + dir * d, d, n);
            }
        }
        return best;
    }

    /// <summary>Every collider a ray meets within <paramref name="distance"/>, nearest first.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var buffer = new List<RaycastHit2D>();
        CollectRay(origin, direction, distance, layerMask, buffer);
        return buffer.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with the nearest hits first; returns how many were written.</summary>
    public int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        _rayScratch.Clear();
        CollectRay(origin, direction, distance, layerMask, _rayScratch);
        var n = Math.Min(results.Length, _rayScratch.Count);
        for (var i = 0; i < n; i++) results[i] = _rayScratch[i];
        return n;
    }

    private readonly List<RaycastHit2D> _rayScratch = new();

    private void CollectRay(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> into)
    {
        if (!TryNormalize(direction, out var dir)) return;
        foreach (var c in _colliders)
        {
            if (!c.IsLive || !InMask(c, layerMask)) continue;
            if (c.RayEntry(origin, dir, distance, out var d, out var n)) into.Add(new RaycastHit2D(c, origin + dir * d, d, n));
        }
        into.Sort(static (a, b) => a.distance != b.distance ? a.distance.CompareTo(b.distance) : a.collider!.Id.CompareTo(b.collider!.Id));
    }

    /// <summary>
    /// A collider touching the circle, or null. When several touch, the one created first is
    /// returned, whatever their distances.
    /// </summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        foreach (var c in _colliders)
            if (c.IsLive && InMask(c, layerMask) && c.OverlapsCircle(point, radius)) return c;
        return null;
    }

    /// <summary>Every collider touching the circle, in creation order.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var list = new List<Collider2D>();
        foreach (var c in _colliders)
            if (c.IsLive && InMask(c, layerMask) && c.OverlapsCircle(point, radius)) list.Add(c);
        return list.ToArray();
    }

    private static bool TryNormalize(Vector2 v, out Vector2 unit)
    {
        var len = v.Length();
        if (len < 1e-12f || float.IsNaN(len)) { unit = default; return false; }
        unit = v / len;
        return true;
    }
}
