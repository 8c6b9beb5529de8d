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

    /// <summary>Everything a pose may change on a picture: placement, turn, stretch (its object's and its own) and colour.</summary>
    public static (Vector3 Position, Quaternion Rotation, Vector3 Scale, Color Color, (Vector2, float, Vector2) Own) Look(SpriteRenderer r) =>
        (r.transform.localPosition, r.transform.localRotation, r.transform.localScale, r.color, (r.offset, r.angle, r.stretch));

    /// <summary>The zombie's body, head and legs: the pictures on its object, in the order they were added.</summary>
    public static (SpriteRenderer Body, SpriteRenderer Head, SpriteRenderer LeftLeg, SpriteRenderer RightLeg) ZombieParts(Behaviour zombie)
    {
        var looks = zombie.gameObject.components.OfType<SpriteRenderer>().ToArray();
        Assert.Equal(4, looks.Length);
        return (looks[0], looks[1], looks[2], looks[3]);
    }

    /// <summary>The turn of a picture in its figure's space, in degrees: its own turn, or its object's when it has one of its own.</summary>
    public static float Degrees(SpriteRenderer r, Behaviour figure) =>
        r.gameObject == figure.gameObject ? r.angle : Degrees(r.transform);

    /// <summary>Where a picture is placed in its figure's space, and its turn about z in degrees.</summary>
    public static (Vector2 Position, float Degrees) Placement(SpriteRenderer r, Behaviour figure)
    {
        if (r.gameObject == figure.gameObject) return (r.offset, r.angle);
        var p = r.transform.localPosition;
        return (new Vector2(p.X, p.Y), Degrees(r.transform));
    }
}
