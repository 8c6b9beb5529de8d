using System.Numerics;

namespace Barricade.Engine.Physics;

/// <summary>An axis-aligned box collider; its size is scaled by the object's world scale (rotation is ignored).</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Creates a 1 × 1 box.</summary>
    public BoxCollider2D() : base(isCircle: false) { }

    /// <summary>Width and height in local units.</summary>
    public Vector2 size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Half the size in world units.</summary>
    public Vector2 WorldHalfExtents => WorldExtents;

    /// <inheritdoc />
    private protected override Vector2 ComputeExtents(Vector3 s) =>
        new Vector2(MathF.Abs(_size.X * s.X), MathF.Abs(_size.Y * s.Y)) / 2f;
}
