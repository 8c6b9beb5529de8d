using System.Numerics;

namespace Barricade.Engine.Physics;

/// <summary>
/// A collider's cached world shape, copied into one contiguous array of the physics world so that
/// queries and the contact pass can reject far shapes without touching the collider objects.
/// </summary>
internal readonly struct ShapeProxy(Aabb bounds, Vector2 center, float radius, bool isCircle, int id)
{
    public Aabb Bounds { get; } = bounds;

    public Vector2 Center { get; } = center;

    /// <summary>The circle's radius (unused for boxes).</summary>
    public float Radius { get; } = radius;

    public bool IsCircle { get; } = isCircle;

    /// <summary>The collider's creation number.</summary>
    public int Id { get; } = id;

    /// <summary>The same test as <see cref="Collider2D.OverlapsCircle"/>, on the copy.</summary>
    public bool TouchesCircle(Vector2 point, float radius)
    {
        if (IsCircle)
        {
            var sum = radius + Radius;
            return Vector2.DistanceSquared(point, Center) <= sum * sum;
        }
        var closest = Vector2.Clamp(point, Bounds.Min, Bounds.Max);
        return Vector2.DistanceSquared(closest, point) <= radius * radius;
    }

    /// <summary>The same test as <see cref="Collider2D.RayEntry"/>, on the copy.</summary>
    public bool EnterRay(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal) =>
        IsCircle
            ? RayShapes.EnterCircle(Center, Radius, origin, direction, maxDistance, out distance, out normal)
            : RayShapes.EnterBox(Bounds, origin, direction, maxDistance, out distance, out normal);
}
