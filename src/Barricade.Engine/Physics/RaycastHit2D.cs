using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Engine.Physics;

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
