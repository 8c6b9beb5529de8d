using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Animation;

/// <summary>
/// What the player's and the zombies' poses share: the four pictures they move, always given body
/// first (body, head, left leg, right leg), and the figure taken from their placements at start.
/// It adds no frame callback of its own, so each pose is called back exactly as before.
/// </summary>
public abstract class FourLimbPose : Behaviour
{
    protected SpriteRenderer BodyLook { get; private set; } = null!;
    protected SpriteRenderer HeadLook { get; private set; } = null!;
    protected SpriteRenderer LeftLegLook { get; private set; } = null!;
    protected SpriteRenderer RightLegLook { get; private set; } = null!;

    /// <summary>A pose whose pictures are given later, before its start (see <see cref="SetPictures"/>).</summary>
    protected FourLimbPose() { }

    /// <summary>Poses a figure's body, head and legs.</summary>
    protected FourLimbPose(SpriteRenderer body, SpriteRenderer head, SpriteRenderer leftLeg, SpriteRenderer rightLeg) =>
        SetPictures(body, head, leftLeg, rightLeg);

    /// <summary>The body, head and legs to pose; their placements at start are the rest pose.</summary>
    public void SetPictures(SpriteRenderer body, SpriteRenderer head, SpriteRenderer leftLeg, SpriteRenderer rightLeg)
    {
        BodyLook = body;
        HeadLook = head;
        LeftLegLook = leftLeg;
        RightLegLook = rightLeg;
    }

    /// <summary>The four pictures' present placements as the rest pose of this object's figure.</summary>
    private protected FourLimbFigure TakeFigure() =>
        new(gameObject, BodyLook, HeadLook, LeftLegLook, RightLegLook);
}
