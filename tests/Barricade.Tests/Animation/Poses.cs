using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Tests.Animation;

/// <summary>Readings of posed pictures, as a viewer would judge them.</summary>
internal static class Poses
{
    /// <summary>The turn of a part about z in its parent's space, in degrees (−180 to 180).</summary>
    public static float Degrees(Transform t)
    {
        var q = t.localRotation;
        return 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }

    /// <summary>Everything a pose may change on a picture: placement, turn, stretch and colour.</summary>
    public static (Vector3 Position, Quaternion Rotation, Vector3 Scale, Color Color) Look(SpriteRenderer r) =>
        (r.transform.localPosition, r.transform.localRotation, r.transform.localScale, r.color);

    /// <summary>The zombie's body, head and legs, found by name below its object.</summary>
    public static (SpriteRenderer Body, SpriteRenderer Head, SpriteRenderer LeftLeg, SpriteRenderer RightLeg) ZombieParts(Behaviour zombie)
    {
        SpriteRenderer Part(string name) => zombie.transform.Find(name)!.gameObject.GetComponent<SpriteRenderer>()!;
        return (Part("Body"), Part("Head"), Part("LegLeft"), Part("LegRight"));
    }

    /// <summary>Where a part is placed in its figure's space, and its turn about z in degrees.</summary>
    public static (Vector2 Position, float Degrees) Placement(SpriteRenderer r)
    {
        var p = r.transform.localPosition;
        return (new Vector2(p.X, p.Y), Degrees(r.transform));
    }
}
