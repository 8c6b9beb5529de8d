using System.Numerics;

namespace Barricade.Engine.Physics;

/// <summary>
/// The last answer of one caller's <see cref="Physics2D.OverlapCircle(Vector2, float, int, ref OverlapCircleCache)"/>,
/// kept by the caller (a zombie asks the same question frame after frame while it strikes a wall).
/// It is reused only for the same circle and mask while no collider on a searched layer moved,
/// appeared, went, changed layer or was switched on or off, so it always equals a fresh answer.
/// </summary>
public struct OverlapCircleCache
{
    internal Vector2 Point;
    internal float Radius;
    internal int Mask;
    internal long Version;
    internal Collider2D? Answer;
    internal bool Held;

    /// <summary>Forgets the kept answer; the next query asks the world again.</summary>
    public void Clear() => this = default;
}
