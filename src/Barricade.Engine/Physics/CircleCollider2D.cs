using System.Numerics;

namespace Barricade.Engine.Physics;

/// <summary>A circle collider; its radius is scaled by the larger of the object's world x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Creates a circle of radius 0.5.</summary>
    public CircleCollider2D() : base(isCircle: true) { }

    /// <summary>Radius in local units.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Radius in world units.</summary>
    public float WorldRadius => WorldExtents.X;

    /// <inheritdoc />
    private protected override Vector2 ComputeExtents(Vector3 s) =>
        new(MathF.Abs(_radius) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
}
