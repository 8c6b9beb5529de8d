using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Animation;

/// <summary>
/// The four posed pictures of a figure (body, head, two legs) and the hips the legs swing from,
/// taken from the builder's placements as the rest pose. Shared by the player's and the zombies' poses.
/// </summary>
internal sealed class FourLimbFigure
{
    /// <summary>Takes the four pictures' present placements as the rest pose of <paramref name="figure"/>.</summary>
    public FourLimbFigure(GameObject figure, SpriteRenderer body, SpriteRenderer head, SpriteRenderer leftLeg, SpriteRenderer rightLeg)
    {
        Body = new PosedPart(body, figure);
        Head = new PosedPart(head, figure);
        LeftLeg = new PosedPart(leftLeg, figure);
        RightLeg = new PosedPart(rightLeg, figure);
        LeftHip = LeftLeg.TopEnd;
        RightHip = RightLeg.TopEnd;
    }

    public PosedPart Body;
    public PosedPart Head;
    public PosedPart LeftLeg;
    public PosedPart RightLeg;

    /// <summary>Where the left leg hangs from.</summary>
    public readonly Vector2 LeftHip;

    /// <summary>Where the right leg hangs from.</summary>
    public readonly Vector2 RightHip;

    /// <summary>The point between the soles at the lower one's height: what a fall turns about.</summary>
    public Vector2 Feet
    {
        get
        {
            var left = LeftLeg.BottomEnd;
            var right = RightLeg.BottomEnd;
            return new Vector2(0.5f * (left.X + right.X), MathF.Min(left.Y, right.Y));
        }
    }

    /// <summary>Where a leg's rest position goes when the leg swings by <paramref name="degrees"/> about its hip.</summary>
    public static Vector2 Swung(Vector2 legRest, Vector2 hip, float degrees) =>
        PoseMath.Turn(legRest, hip, degrees * PoseMath.DegreesToRadians);
}
