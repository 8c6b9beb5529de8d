using System.Numerics;
using Barricade.Animation;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Scenes;

/// <summary>
/// The zombie's moving pictures: the body on a child of its own (so a pose never moves the
/// object that carries the collider), two legs hanging from the hips, and the pose that moves
/// them with the head.
/// </summary>
public static class ZombieFigure
{
    public static readonly Vector3 BodyLocal = Vector3.Zero;
    // The hips sit under the shirt's hem, where the body picture's seat covers the legs' tops;
    // the soles land on the collider's bottom edge. The left leg is the far one (drawn first,
    // darker), a little behind; the right is the near one, a little forward (−x faces the target).
    public static readonly Vector3 LeftHipLocal = new(0.09f, -0.09f, 0f);
    public static readonly Vector3 RightHipLocal = new(-0.06f, -0.09f, 0f);
    /// <summary>Legs are drawn just behind the body.</summary>
    public const int LegSortingOrder = BattleLayout.ZombieSortingOrder - 1;

    /// <summary>Adds the body picture on a child of <paramref name="root"/>.</summary>
    public static SpriteRenderer AddBody(GameEngine engine, GameObject root, Sprite look) =>
        Picture(engine, root, "Body", BodyLocal, look, BattleLayout.ZombieSortingOrder);

    /// <summary>Adds the two legs (a boss's own unless <paramref name="type"/> is the ordinary zombie's) and the pose.</summary>
    public static ZombiePose AddLegsAndPose(GameEngine engine, GameObject root, string type, SpriteRenderer body, SpriteRenderer head)
    {
        var ordinary = type == ZombieTemplates.OrdinaryType;
        var left = Picture(engine, root, "LegLeft", LeftHipLocal,
            ordinary ? AnimationSprites.ZombieLegLeft : AnimationSprites.BossLegLeft, LegSortingOrder);
        var right = Picture(engine, root, "LegRight", RightHipLocal,
            ordinary ? AnimationSprites.ZombieLegRight : AnimationSprites.BossLegRight, LegSortingOrder);
        return root.AddComponent(new ZombiePose(body, head, left, right));
    }

    private static SpriteRenderer Picture(GameEngine engine, GameObject root, string name, Vector3 local, Sprite look, int order)
    {
        var obj = engine.CreateObject(name, root.transform);
        obj.layer = root.layer;
        obj.transform.localPosition = local;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = look;
        renderer.sortingOrder = order;
        return renderer;
    }
}
