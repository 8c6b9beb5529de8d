using System.Collections.Immutable;
using System.Numerics;
using Barricade.Engine.Rendering;

namespace Barricade.Scenes;

/// <summary>
/// Pictures that exist for the animation: zombie legs that swing from the hip and the fragments
/// a breaking wall throws. A picture the host lacks is drawn as a shape in its stand-in colour.
/// </summary>
public static class AnimationSprites
{
    /// <summary>A zombie leg from hip to sole; wider than the trouser leg so the shoe can point forward.</summary>
    public static readonly Vector2 ZombieLegSize = new(0.34f, 0.68f);
    /// <summary>
    /// Legs hang from their top end, so the hip is the point a swing turns about; the hip sits
    /// over the trouser leg, behind the centre because the toe points forward (−x).
    /// </summary>
    public static readonly Vector2 HipPivot = new(0.56f, 1f);
    /// <summary>The boss's legs are stockier, with armoured boots.</summary>
    public static readonly Vector2 BossLegSize = new(0.4f, 0.68f);
    public static readonly Vector2 BossHipPivot = new(0.55f, 1f);

    public static readonly Sprite ZombieLegLeft = new("ZombieLegLeft", ZombieLegSize, HipPivot, Color.FromHex("#3F6330"));
    public static readonly Sprite ZombieLegRight = new("ZombieLegRight", ZombieLegSize, HipPivot, Color.FromHex("#486E38"));
    public static readonly Sprite BossLegLeft = new("BossLegLeft", BossLegSize, BossHipPivot, Color.FromHex("#4F2222"));
    public static readonly Sprite BossLegRight = new("BossLegRight", BossLegSize, BossHipPivot, Color.FromHex("#5C2A2A"));

    /// <summary>Every leg picture, for the asset checks.</summary>
    public static readonly ImmutableArray<Sprite> Legs = [ZombieLegLeft, ZombieLegRight, BossLegLeft, BossLegRight];

    /// <summary>Fragments fly in front of the zombies striking the wall, behind the player's figure.</summary>
    public const int WallFragmentSortingOrder = BattleLayout.ZombieSortingOrder + 2;

    /// <summary>
    /// Fragments of a breaking wall. They are light and neutral: the effect tints each with the
    /// colour of the wall that broke, so one set serves every grade.
    /// </summary>
    public static readonly ImmutableArray<Sprite> WallFragments =
    [
        new("WallFragment1", new Vector2(0.22f, 0.16f), null, Color.FromHex("#F2EEE8")),
        new("WallFragment2", new Vector2(0.14f, 0.14f), null, Color.FromHex("#F2EEE8")),
        new("WallFragment3", new Vector2(0.3f, 0.09f), null, Color.FromHex("#F2EEE8")),
    ];
}
