using Barricade.Scenes.Art;
using System.Collections.Immutable;
using System.Numerics;

namespace Barricade.Scenes;

/// <summary>
/// Where the battle's combatants stand and how large they are. The defence area lies between
/// x = −2.2 and 2.2 and y = −5.6 and −0.3; three walls on each side close its three rows.
/// </summary>
public static class BattleLayout
{
    // Camera: the character slides the rig; the shake jitters the camera below it.
    public static readonly Vector3 CameraRigPosition = new(0f, -2.5f, 0f);
    public static readonly Vector3 CameraLocalPosition = new(0f, 0f, -10f);
    public const float CameraSize = 5.4f;

    // Walls: two columns just outside the defence area, three rows covering it without a gap.
    public const float WallLeftX = -3.2f;
    public const float WallRightX = 3.2f;
    public const float RowUpY = -1.2f;
    public const float RowMidY = -3f;
    public const float RowDownY = -4.8f;
    public static readonly Vector2 WallColliderSize = new(0.6f, 1.8f);
    public const int WallSortingOrder = 5;

    /// <summary>Hit points of the test arena's walls: ten strikes of a zombie.</summary>
    public const float ArenaWallHitPoints = 100f;

    /// <summary>Wall hit points by grade (the level set-up uses grades 1, 2 and 4).</summary>
    public static readonly ImmutableArray<float> WallHealths = [100f, 150f, 200f, 250f, 300f];

    // Character: a figure of scale 0.6 in the middle of the defence area.
    public static readonly Vector3 CharacterStart = new(0f, -3f, 0f);
    public static readonly Vector2 CharacterColliderSize = new(1.2f, 2.6f);
    public static readonly Vector3 CharacterHeadLocal = new(0f, 1.05f, 0f);
    public static readonly Vector3 CharacterBodyLocal = new(0f, 0.1f, 0f);
    /// <summary>The hips: each leg's pivot (see <see cref="BattleSprites.CharacterLegPivot"/>), so a turn swings it from there.</summary>
    public static readonly Vector3 CharacterLeftLegLocal = new(-0.22f, -0.54f, 0f);
    public static readonly Vector3 CharacterRightLegLocal = new(0.22f, -0.54f, 0f);
    /// <summary>Muzzle and pellet points: in front of the body (local −x is the faced side at scale +0.6).</summary>
    public static readonly Vector3 MuzzleLocal = new(-1.1f, 0.35f, 0f);
    /// <summary>The weapon's placement anchor, beside the muzzle.</summary>
    public static readonly Vector3 WeaponPlaceLocal = new(-0.65f, 0.3f, 0f);
    public const int CharacterSortingOrder = 10;

    // Zombies: the strike point stands in front of the body (local −x faces the player at rest).
    public static readonly Vector2 ZombieColliderSize = new(0.7f, 1.5f);
    public static readonly Vector3 ZombieHeadLocal = new(0f, 0.95f, 0f);
    public static readonly Vector3 ZombieStrikePointLocal = new(-0.55f, 0f, 0f);
    public static readonly Vector2 ZombieStrikePointSize = new(0.3f, 0.3f);
    public static readonly Vector3 ZombieHealthBarLocal = new(0f, 1.35f, 0f);
    public static readonly Vector2 HealthBarPixels = new(100f, 12f);
    public static readonly Vector2 HealthBarWorldSize = new(0.8f, 0.1f);
    public const float BossScale = 1.35f;
    public const int ZombieSortingOrder = 8;

    // Tracers.
    public const float TracerWidth = 0.04f;

    // Projectile.
    public static readonly Vector2 ProjectileColliderSize = new(0.3f, 0.1f);

    // On-screen controls, in canvas pixels (1920×1080, y down).
    public static readonly Vector4 JoystickRect = new(80f, 680f, 320f, 320f);
    public static readonly Vector4 FireButtonRect = new(1560f, 720f, 260f, 260f);
    public static readonly Vector4 ChangeWeaponButtonRect = new(1380f, 820f, 160f, 160f);
}
