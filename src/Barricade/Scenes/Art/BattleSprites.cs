using System.Collections.Immutable;
using System.Numerics;
using Barricade.Engine.Rendering;

namespace Barricade.Scenes.Art;

/// <summary>
/// The battle's pictures, each under the name its real picture will take. Until the art comes
/// the host draws each as a simple shape in its stand-in colour.
/// </summary>
public static class BattleSprites
{
    /// <summary>Number of character looks.</summary>
    public const int LookCount = 3;
    /// <summary>Number of wall grades (pictures indexed by grade).</summary>
    public const int WallGradeCount = 5;

    public static readonly Vector2 ZombieBodySize = new(0.7f, 1.5f);
    public static readonly Vector2 ZombieHeadSize = new(0.55f, 0.55f);
    public static readonly Vector2 WallSize = new(0.6f, 1.8f);
    public static readonly Vector2 CharacterHeadSize = new(0.8f, 0.8f);
    public static readonly Vector2 CharacterBodySize = new(1f, 1.3f);
    public static readonly Vector2 CharacterLegSize = new(0.35f, 0.9f);
    /// <summary>A leg hangs from its hip, near the top of its picture, so turning it swings the foot.</summary>
    public static readonly Vector2 CharacterLegPivot = new(0.5f, 0.9f);
    public static readonly Vector2 WeaponSize = new(0.8f, 0.3f);
    public static readonly Vector2 BulletSize = new(0.3f, 0.1f);

    public static readonly Sprite ZombieBody = new("ZombieBody", ZombieBodySize, null, Color.FromHex("#4E7A3A"));
    public static readonly Sprite BossBody = new("BossBody", ZombieBodySize, null, Color.FromHex("#6B2E2E"));

    public static readonly ImmutableArray<Sprite> ZombieHeads =
    [
        new("ZombieHead1", ZombieHeadSize, null, Color.FromHex("#7FA65A"), SpriteShape.Ellipse),
        new("ZombieHead2", ZombieHeadSize, null, Color.FromHex("#8BB36B"), SpriteShape.Ellipse),
        new("ZombieHead3", ZombieHeadSize, null, Color.FromHex("#6E9450"), SpriteShape.Ellipse),
        new("ZombieHead4", ZombieHeadSize, null, Color.FromHex("#93B36A"), SpriteShape.Ellipse),
    ];

    public static readonly ImmutableArray<Sprite> BossHeads =
    [
        new("BossHead1", ZombieHeadSize, null, Color.FromHex("#A33B3B"), SpriteShape.Ellipse),
        new("BossHead2", ZombieHeadSize, null, Color.FromHex("#8C2A4F"), SpriteShape.Ellipse),
    ];

    /// <summary>Wall pictures by grade; the level set-up uses grades 1, 2 and 4.</summary>
    public static readonly ImmutableArray<Sprite> Walls =
    [
        new("Wall0", WallSize, null, Color.FromHex("#7A5C3A")),
        new("Wall1", WallSize, null, Color.FromHex("#9C7A4E")),
        new("Wall2", WallSize, null, Color.FromHex("#8A8A8A")),
        new("Wall3", WallSize, null, Color.FromHex("#6F7C8A")),
        new("Wall4", WallSize, null, Color.FromHex("#4F5A66")),
    ];

    public static readonly ImmutableArray<Sprite> CharacterHeads = Looks("CharacterHead", CharacterHeadSize, SpriteShape.Ellipse, "#E8C39E", "#C99A6E", "#8D5A3B");
    public static readonly ImmutableArray<Sprite> CharacterBodys = Looks("CharacterBody", CharacterBodySize, SpriteShape.Rectangle, "#3A6EA5", "#A53A3A", "#3AA56E");
    public static readonly ImmutableArray<Sprite> CharacterLeftLegs = Looks("CharacterLeftLeg", CharacterLegSize, SpriteShape.Rectangle, "#2B3A55", "#552B2B", "#2B5540", CharacterLegPivot);
    public static readonly ImmutableArray<Sprite> CharacterRightLegs = Looks("CharacterRightLeg", CharacterLegSize, SpriteShape.Rectangle, "#2B3A55", "#552B2B", "#2B5540", CharacterLegPivot);

    /// <summary>The ten weapon pictures in the order of the weapon table.</summary>
    public static readonly ImmutableArray<Sprite> Weapons =
    [
        Weapon("WeaponPlock"), Weapon("WeaponOzi"), Weapon("WeaponBK-57"), Weapon("WeaponB4-3"), Weapon("WeaponUM-9"),
        Weapon("WeaponPump-It"), Weapon("WeaponHunt-It"), Weapon("WeaponBoomer"), Weapon("WeaponSU-K"), Weapon("WeaponRW58"),
    ];

    public static readonly Sprite Bullet = new("Bullet", BulletSize, null, Color.FromHex("#F2D16B"), SpriteShape.Ellipse);

    private static Sprite Weapon(string name) => new(name, WeaponSize, null, Color.FromHex("#30343B"));

    private static ImmutableArray<Sprite> Looks(string name, Vector2 size, SpriteShape shape, string look0, string look1, string look2, Vector2? pivot = null)
    {
        string[] colours = [look0, look1, look2];
        var looks = new Sprite[colours.Length];
        for (var i = 0; i < colours.Length; i++) looks[i] = new Sprite(name + i, size, pivot, Color.FromHex(colours[i]), shape);
        return [.. looks];
    }
}
