/*
 * Sprites and clips that never vary are shared static fields, while the weapon icons, chest and
 * look pictures are made anew on each call. Two colour tables set how many there are: WeaponIcons
 * walks one, and the four body-part methods pass through Look, which walks the other. Adding a
 * table row therefore adds a picture without touching the methods. AdManager holds a build
 * function that makes the advert object when the template is run.
 */
using System.Collections.Immutable;
using System.Numerics;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Ads;
using Barricade.Vocabulary;

namespace Barricade.Scenes.Art;

/// <summary>The menu's pictures, sounds and the advert manager template, by name with stand-in shapes.</summary>
internal static class MenuArt
{
    /// <summary>Size of the icon pictures, in pixels of the source art.</summary>
    private static readonly Vector2 IconSize = new(256, 160);
    /// <summary>
    /// Static fields initialise in the order they are written, so the sizes must stay above the
    /// sprites that use them. Moved below, BadgeSize would still be zero when Gold is built.
    /// </summary>
    private static readonly Vector2 BadgeSize = new(64, 64);
    private static readonly Vector2 ChestSize = new(200, 200);
    private static readonly Vector2 HeadSize = new(100, 100);
    private static readonly Vector2 BodySize = new(140, 150);
    private static readonly Vector2 LegSize = new(55, 100);

    /// <summary>Stand-in colour of each weapon's icon, by code 1 to 10.</summary>
    private static readonly ImmutableArray<string> WeaponColors =
    [
        "#9AA4B1", "#5DA9E9", "#6CBF5B", "#4F9D69", "#3FC1C9",
        "#D98E3A", "#B0793A", "#C9C9C9", "#A85D3A", "#7A7FD1",
    ];

    /// <summary>Skin, shirt and trousers of the three looks.</summary>
    private static readonly ImmutableArray<(string Skin, string Shirt, string Trousers)> LookColors =
    [
        ("#E6B98F", "#3A6EA5", "#3B3F4A"),
        ("#C98E62", "#A53A3A", "#2E3B2E"),
        ("#8A5A3C", "#E0A030", "#1E1E24"),
    ];

    public static readonly Sprite Gold = new("icon_gold", BadgeSize, standInColor: Color.FromHex("#F2C230"), shape: SpriteShape.Ellipse);
    public static readonly Sprite Ruby = new("icon_ruby", BadgeSize, standInColor: Color.FromHex("#D8314B"), shape: SpriteShape.Ellipse);
    public static readonly Sprite RepairKit = new("icon_repairkit", BadgeSize, standInColor: Color.FromHex("#8C8C8C"));
    public static readonly Sprite HealthKit = new("icon_healthkit", BadgeSize, standInColor: Color.FromHex("#E04A3A"));

    public static readonly AudioClip ButtonSfx = new("ui_click");
    public static readonly AudioClip ApplySfx = new("ui_apply");
    public static readonly AudioClip EquipSfx = new("ui_equip");

    /// <summary>Index 0 the empty icon, index k the icon of the weapon with code k.</summary>
    public static List<Sprite> WeaponIcons()
    {
        var icons = new List<Sprite> { new("weapon_icon_empty", IconSize, standInColor: Color.FromHex("#00000000")) };
        // Codes start at 1 and the table at 0: code 1 takes WeaponColors[0] and is named
        // weapon_icon_1. Ten colours plus the empty icon give eleven entries.
        for (var code = 1; code <= WeaponColors.Length; code++)
            icons.Add(new Sprite("weapon_icon_" + code, IconSize, standInColor: Color.FromHex(WeaponColors[code - 1])));
        return icons;
    }

    /// <summary>
    /// Invariant lower-casing keeps the picture name the same under any system language, so "Gold"
    /// gives chest_gold everywhere. A null kind throws.
    /// </summary>
    public static Sprite Chest(string kind, string color) =>
        new("chest_" + kind.ToLowerInvariant(), ChestSize, standInColor: Color.FromHex(color));

    /// <summary>
    /// The four methods walk the same table in the same order, so one index picks matching parts of
    /// one look.
    /// </summary>
    public static Sprite[] Heads() => Look("head", HeadSize, l => l.Skin, SpriteShape.Ellipse);
    public static Sprite[] Bodies() => Look("body", BodySize, l => l.Shirt, SpriteShape.Rectangle);
    public static Sprite[] LeftLegs() => Look("leg_left", LegSize, l => l.Trousers, SpriteShape.Rectangle);
    public static Sprite[] RightLegs() => Look("leg_right", LegSize, l => l.Trousers, SpriteShape.Rectangle);

    /// <summary>
    /// Looks are numbered from 0, unlike weapons: part "head" for the second row gives look1_head
    /// in #C98E62.
    /// </summary>
    private static Sprite[] Look(string part, Vector2 size, Func<(string Skin, string Shirt, string Trousers), string> color, SpriteShape shape) =>
        LookColors.Select((l, i) => new Sprite("look" + i + "_" + part, size, standInColor: Color.FromHex(color(l)), shape: shape)).ToArray();

    /// <summary>The advert manager: one object tagged "AdManager" carrying <see cref="AdManage"/>.</summary>
    public static readonly Template AdManager = new("AdManager", e =>
    {
        var obj = e.CreateObject("AdManager");
        obj.tag = Tags.AdManager;
        obj.AddComponent<AdManage>();
        return obj;
    });
}
