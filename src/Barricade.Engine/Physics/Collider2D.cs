using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Engine.Physics;

/// <summary>
/// A 2D collider on its object's layer. Disabled colliders and colliders of inactive objects take
/// part in no query and no contact. A trigger reports contacts but is not solid.
/// The world shape (centre, extents, bounds) is cached and recomputed only after the collider or
/// a transform above it changed, so reading it is cheap.
/// </summary>
public abstract partial class Collider2D : Behaviour
{
    private readonly bool _isCircle;
    private Vector2 _offset;
    private bool _shapeStale = true;
    private Vector2 _center;
    private Vector2 _extents;

    // Only the engine's own shapes exist: the physics world relies on knowing each one.
    private protected Collider2D(bool isCircle) => _isCircle = isCircle;

    /// <summary>Reports trigger contacts instead of solid ones.</summary>
    public bool isTrigger { get; set; }

    /// <summary>Offset of the shape's centre from the object's position, in local units.</summary>
    public Vector2 offset
    {
        get => _offset;
        set
        {
            _offset = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The object's layer.</summary>
    public int layer => gameObject.layer;

    /// <summary>The object's tag.</summary>
    public string tag => gameObject.tag;

    /// <summary>Whether the collider's object carries the tag.</summary>
    public bool CompareTag(string value) => gameObject.tag == value;

    /// <summary>The body marker on this object or the nearest parent, or null.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Rigidbody2D>() is { } rb) return rb;
            return null;
        }
    }

    /// <summary>Whether the collider takes part in queries and contacts now.</summary>
    public bool IsLive => isActiveAndEnabled;

    /// <summary>The shape's centre in world units.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            RefreshShape();
            return _center;
        }
    }

    /// <summary>The world box around the shape.</summary>
    public Aabb Bounds
    {
        get
        {
            RefreshShape();
            return CachedBounds;
        }
    }

    /// <summary>Half the shape's world size on each axis (a circle's radius on both).</summary>
    private protected Vector2 WorldExtents
    {
        get
        {
            RefreshShape();
            return _extents;
        }
    }

    /// <summary>Whether the shape contains a world point (its edge counts).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        RefreshShape();
        return ContainsPoint(point);
    }

    /// <summary>Whether the shape touches a circle (touching edges count).</summary>
    public bool OverlapsCircle(Vector2 center, float radius)
    {
        RefreshShape();
        return TouchesCircle(center, radius);
    }

    /// <summary>
    /// Distance along a unit direction at which a ray from <paramref name="origin"/> enters the
    /// shape, 0 when it starts inside; false when it misses within <paramref name="maxDistance"/>
    /// (an entry exactly at <paramref name="maxDistance"/> counts).
    /// </summary>
    public bool RayEntry(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        RefreshShape();
        return EnterRay(origin, direction, maxDistance, out distance, out normal);
    }

    /// <summary>Whether two shapes touch (touching edges count).</summary>
    public bool Touches(Collider2D other)
    {
        RefreshShape();
        other.RefreshShape();
        return TouchesFresh(other);
    }

    /// <summary>Half the world size for the given world scale.</summary>
    private protected abstract Vector2 ComputeExtents(Vector3 lossyScale);

    /// <summary>Marks the cached world shape out of date and tells the physics world.</summary>
    private protected void MarkShapeChanged()
    {
        _shapeStale = true;
        World?.Enqueue(this);
    }

    /// <summary>Recomputes the cached world shape if it is out of date.</summary>
    internal void RefreshShape()
    {
        if (!_shapeStale) return;
        _shapeStale = false;
        var p = transform.position;
        var s = transform.lossyScale;
        _center = new Vector2(p.X + _offset.X * s.X, p.Y + _offset.Y * s.Y);
        _extents = ComputeExtents(s);
    }

    // The members below read the cache as it is; callers refresh it first.

    // Worked out from the centre and extents when asked (the same sums each time, so the same
    // box), rather than kept: the physics world keeps its own copy for its queries.
    private Aabb CachedBounds => new(_center - _extents, _center + _extents);

    internal ShapeProxy Proxy => new(CachedBounds, _center, _extents.X, _isCircle, Id);

    internal bool ContainsPoint(Vector2 point) => _isCircle
        ? Vector2.DistanceSquared(point, _center) <= _extents.X * _extents.X
        : CachedBounds.Contains(point);

    internal bool TouchesCircle(Vector2 center, float radius)
    {
        if (_isCircle)
        {
            var sum = radius + _extents.X;
            return Vector2.DistanceSquared(center, _center) <= sum * sum;
        }
        var bounds = CachedBounds;
        var closest = Vector2.Clamp(center, bounds.Min, bounds.Max);
        return Vector2.DistanceSquared(closest, center) <= radius * radius;
    }

    internal bool TouchesFresh(Collider2D other)
    {
        if (other._isCircle) return TouchesCircle(other._center, other._extents.X);
        if (_isCircle) return other.TouchesCircle(_center, _extents.X);
        return CachedBounds.Overlaps(other.CachedBounds);
    }

    internal bool EnterRay(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal) =>
        _isCircle
            ? RayShapes.EnterCircle(_center, _extents.X, origin, direction, maxDistance, out distance, out normal)
            : RayShapes.EnterBox(CachedBounds, origin, direction, maxDistance, out distance, out normal);
}
