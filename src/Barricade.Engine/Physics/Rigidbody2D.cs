using Barricade.Engine.Core;

namespace Barricade.Engine.Physics;

/// <summary>
/// A body marker: contacts are reported only for pairs where at least one side's collider has one
/// (on its object or a parent). Bodies are moved by setting positions; there is no force solver.
/// Colliders that share one body never report contacts with each other.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    /// <summary>Position in the physics world's list of bodies; -1 when not in it.</summary>
    internal int BodyIndex { get; set; } = -1;
}
