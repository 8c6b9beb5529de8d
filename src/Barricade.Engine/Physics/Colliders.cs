using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Engine.Physics;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    /// <summary>Whether two boxes overlap (touching edges count).</summary>
    public bool Overlaps(in Aabb o) => Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y;
}

/// <summary>
/// A 2D collider on its object's layer. Disabled colliders and colliders of inactive objects take
/// part in no query and no contact. A trigger reports contacts but is not solid.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Reports trigger contacts instead of solid ones.</summary>
    public bool isTrigger { get; set; }

    /// <summary>Offset of the shape's centre from the object's position, in local units.</summary>
    public Vector2 offset { get; set; }

    /// <summary>Registration number in the physics world, for stable ordering.</summary>
    internal int Id { get; set; } = -1;

    /// <summary>The object's layer.</summary>
    public int layer => gameObject.layer;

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
            var p = transform.position;
            var s = transform.lossyScale;
            return new Vector2(p.X + offset.X * s.X, p.Y + offset.Y * s.Y);
        }
    }

    /// <summary>The world box around the shape.</summary>
    public abstract Aabb Bounds { get; }

    /// <summary>Whether the shape contains a world point.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>Whether the shape touches a circle.</summary>
    public abstract bool OverlapsCircle(Vector2 center, float radius);

    /// <summary>
    /// Distance along a unit direction at which a ray from <paramref name="origin"/> enters the
    /// shape, 0 when it starts inside; false when it misses within <paramref name="maxDistance"/>.
    /// </summary>
    public abstract bool RayEntry(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal);

    /// <summary>Whether two shapes touch.</summary>
    public bool Touches(Collider2D other) => (this, other) switch
    {
        (BoxCollider2D a, BoxCollider2D b) => a.Bounds.Overlaps(b.Bounds),
        (CircleCollider2D a, _) => other.OverlapsCircle(a.WorldCenter, a.WorldRadius),
        (_, CircleCollider2D b) => OverlapsCircle(b.WorldCenter, b.WorldRadius),
        _ => Bounds.Overlaps(other.Bounds),
    };
}

/// <summary>An axis-aligned box collider; its size is scaled by the object's world scale (rotation is ignored).</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in local units.</summary>
    public Vector2 size { get; set; } = Vector2.One;

    /// <summary>Half the size in world units.</summary>
    public Vector2 WorldHalfExtents
    {
        get
        {
            var s = transform.lossyScale;
            return new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y)) / 2f;
        }
    }

    /// <inheritdoc />
    public override Aabb Bounds
    {
        get
        {
            var c = WorldCenter;
            var h = WorldHalfExtents;
            return new Aabb(c - h, c + h);
        }
    }

    /// <inheritdoc />
    public override bool OverlapPoint(Vector2 point)
    {
        var b = Bounds;
        return point.X >= b.Min.X && point.X <= b.Max.X && point.Y >= b.Min.Y && point.Y <= b.Max.Y;
    }

    /// <inheritdoc />
    public override bool OverlapsCircle(Vector2 center, float radius)
    {
        var b = Bounds;
        var closest = Vector2.Clamp(center, b.Min, b.Max);
        return Vector2.DistanceSquared(closest, center) <= radius * radius;
    }

    /// <inheritdoc />
    public override bool RayEntry(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        var b = Bounds;
        distance = 0;
        normal = Vector2.Zero;
        if (OverlapPoint(origin)) return true;
        float tMin = 0, tMax = maxDistance;
        var enterNormal = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? origin.X : origin.Y;
            var d = axis == 0 ? direction.X : direction.Y;
            var lo = axis == 0 ? b.Min.X : b.Min.Y;
            var hi = axis == 0 ? b.Max.X : b.Max.Y;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            var n = axis == 0 ? new Vector2(-1, 0) : new Vector2(0, -1);
            if (t1 > t2) { (t1, t2) = (t2, t1); n = -n; }
            if (t1 > tMin) { tMin = t1; enterNormal = n; }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        distance = tMin;
        normal = enterNormal;
        return tMin <= maxDistance;
    }
}

/// <summary>A circle collider; its radius is scaled by the larger of the object's world x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>Radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <inheritdoc />
    public override Aabb Bounds
    {
        get
        {
            var c = WorldCenter;
            var r = new Vector2(WorldRadius);
            return new Aabb(c - r, c + r);
        }
    }

    /// <inheritdoc />
    public override bool OverlapPoint(Vector2 point) => Vector2.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius;

    /// <inheritdoc />
    public override bool OverlapsCircle(Vector2 center, float r)
    {
        var sum = r + WorldRadius;
        return Vector2.DistanceSquared(center, WorldCenter) <= sum * sum;
    }

    /// <inheritdoc />
    public override bool RayEntry(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        var c = WorldCenter;
        var r = WorldRadius;
        distance = 0;
        normal = Vector2.Zero;
        var m = origin - c;
        var cc = Vector2.Dot(m, m) - r * r;
        if (cc <= 0) return true;
        var bb = Vector2.Dot(m, direction);
        if (bb > 0) return false;
        var disc = bb * bb - cc;
        if (disc < 0) return false;
        var t = -bb - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = MathF.Max(0, t);
        var p = origin + direction * distance;
        normal = Vector2.Normalize(p - c);
        return true;
    }
}

/// <summary>
/// A body marker: contacts are reported only for pairs where at least one side's collider has one
/// (on its object or a parent). Bodies are moved by setting positions; there is no force solver.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
}

/// <summary>A solid contact that began.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D own, Collider2D other)
    {
        otherCollider = own;
        collider = other;
    }

    /// <summary>The other side's collider.</summary>
    public Collider2D collider { get; }

    /// <summary>The receiving side's own collider.</summary>
    public Collider2D otherCollider { get; }

    /// <summary>The other side's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other side's transform.</summary>
    public Transform transform => collider.transform;
}

/// <summary>The result of a ray cast; false when nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, float distance, Vector2 normal)
    {
        this.collider = collider;
        this.point = point;
        this.distance = distance;
        this.normal = normal;
    }

    /// <summary>The collider hit, or null.</summary>
    public Collider2D? collider { get; }

    /// <summary>Where the ray entered the collider (the origin when it started inside).</summary>
    public Vector2 point { get; }

    /// <summary>Distance from the origin to <see cref="point"/>.</summary>
    public float distance { get; }

    /// <summary>Surface normal at the point (zero when the ray started inside).</summary>
    public Vector2 normal { get; }

    /// <summary>The hit object's transform, or null.</summary>
    public Transform? transform => collider?.transform;

    /// <summary>True when something was hit.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
