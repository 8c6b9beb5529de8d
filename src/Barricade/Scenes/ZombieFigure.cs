using Barricade.Scenes.Art;
using System.Numerics;
using Barricade.Animation;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Scenes;

/// <summary>
/// The zombie's moving pictures: the body, the head and two legs hanging from the hips, all on
/// the zombie's own object, each placed by its own offset and turn (so a pose moves pictures,
/// never the object that carries the collider), and the pose that moves them.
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

    /// <summary>Adds the pose to <paramref name="root"/>; its pictures come with <see cref="AddPictures"/>.</summary>
    public static ZombiePose AddPose(GameObject root) => root.AddComponent(new ZombiePose());

    /// <summary>
    /// Adds the body, the head (in front of it) and two legs (a boss's own unless
    /// <paramref name="type"/> is the ordinary zombie's) to <paramref name="root"/> and hands them
    /// to <paramref name="pose"/>; returns the head.
    /// </summary>
    public static SpriteRenderer AddPictures(GameObject root, string type, Sprite body, Sprite head, ZombiePose pose)
    {
        var ordinary = type == ZombieTemplates.OrdinaryType;
        var bodyLook = Picture(root, BodyLocal, body, BattleLayout.ZombieSortingOrder);
        var headLook = Picture(root, BattleLayout.ZombieHeadLocal, head, BattleLayout.ZombieSortingOrder + 1);
        var left = Picture(root, LeftHipLocal, ordinary ? AnimationSprites.ZombieLegLeft : AnimationSprites.BossLegLeft, LegSortingOrder);
        var right = Picture(root, RightHipLocal, ordinary ? AnimationSprites.ZombieLegRight : AnimationSprites.BossLegRight, LegSortingOrder);
        pose.SetPictures(bodyLook, headLook, left, right);
        return headLook;
    }

    private static SpriteRenderer Picture(GameObject root, Vector3 local, Sprite look, int order)
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.offset = new Vector2(local.X, local.Y);
        renderer.sprite = look;
        renderer.sortingOrder = order;
        return renderer;
    }
}
