using Barricade.Engine.Core;

namespace Barricade.Engine.Physics;

/// <summary>A solid contact that began, as seen by one side of the pair.</summary>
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
