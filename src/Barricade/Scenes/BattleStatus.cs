using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Kit;
using Barricade.Scenes.Art;
using Barricade.Scenes.MenuScreens;
using Barricade.Vocabulary;
using Barricade.Weapons;

namespace Barricade.Scenes;

/// <summary>
/// The battle screen's weapon and wall lines: the icon and name of the weapon in hand beside the
/// ammunition, and a bar with the hit points left for each of the six walls (the card shown only
/// while the level has walls).
/// </summary>
public sealed class BattleStatus : Behaviour
{
    public static readonly UIRect WeaponBackingRect = new(20, 180, 420, 90);
    public static readonly UIRect WeaponIconRect = new(30, 10, 110, 70);
    public static readonly UIRect WeaponNameRect = new(150, 10, 260, 70);
    // Below the lowest lane, beside the joystick: a card in the lanes would hide the zombies walking in.
    public static readonly UIRect WallsBackingRect = new(440, 824, 420, 190);
    public static readonly UIRect WallsHeadingRect = new(20, 6, 380, 40);
    public const float WallRowTop = 52f;
    public const float WallRowPitch = 44f;
    public const float WallColumnPitch = 200f;
    public static readonly UIRect WallBarRect = new(20, 10, 100, 22);
    public static readonly UIRect WallNumberRect = new(126, 0, 74, 40);
    public const float FontSize = 28f;
    public const float SmallFontSize = 24f;
    public static readonly Color WallBarColor = Color.FromHex("#D9A441");

    public Weapon Weapon = null!;
    public Wall[] Walls = [];
    public Image WeaponIcon = null!;
    public Text WeaponName = null!;
    public Slider[] WallBars = [];
    public Text[] WallNumbers = [];
    public GameObject WallsCard = null!;

    private readonly List<Sprite> _icons = MenuArt.WeaponIcons();
    private int[] _shown = [];

    /// <summary>Builds the lines on the HUD canvas; the battle set-up gives the weapon and walls.</summary>
    public static BattleStatus Build(GameEngine engine, GameObject hud)
    {
        var status = hud.AddComponent<BattleStatus>();
        var weapon = BattleHud.Backing(engine, hud, "WeaponBacking", WeaponBackingRect);
        status.WeaponIcon = engine.CreateObject("WeaponIcon", weapon.transform).AddComponent<Image>();
        status.WeaponIcon.rect = WeaponIconRect;
        status.WeaponIcon.preserveAspect = true;
        status.WeaponName = Widgets.Label(engine, "WeaponName", weapon.transform, WeaponNameRect, "", FontSize, TextAnchor.MiddleLeft, color: Color.white, outline: true);
        status.WeaponName.outline = false;

        var walls = BattleHud.Backing(engine, hud, "WallsBacking", WallsBackingRect);
        status.WallsCard = walls;
        var heading = Widgets.Label(engine, "WallsHeading", walls.transform, WallsHeadingRect, "Walls: left / right", SmallFontSize, TextAnchor.MiddleLeft, color: Color.white, outline: true);
        heading.outline = false;
        status.WallBars = new Slider[WallBuilder.Places.Length];
        status.WallNumbers = new Text[WallBuilder.Places.Length];
        for (var i = 0; i < WallBuilder.Places.Length; i++)
        {
            // Left walls in the first column, right in the second, top row first, as on the field.
            var (x, y) = (i / 3 * WallColumnPitch, WallRowTop + i % 3 * WallRowPitch);
            var bar = engine.CreateObject("WallBar" + i, walls.transform).AddComponent<Slider>();
            bar.rect = WallBarRect with { x = WallBarRect.x + x, y = WallBarRect.y + y };
            bar.fillColor = WallBarColor;
            status.WallBars[i] = bar;
            var number = Widgets.Label(engine, "WallNumber" + i, walls.transform, WallNumberRect with { x = WallNumberRect.x + x, y = WallNumberRect.y + y }, "", SmallFontSize, TextAnchor.MiddleLeft, color: Color.white, outline: true);
            number.outline = false;
            status.WallNumbers[i] = number;
        }
        return status;
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (Weapon is not null && SlotRecord(Weapon.CurrentSlot) is { } record)
        {
            WeaponName.text = record.name;
            WeaponIcon.sprite = record.code >= 0 && record.code < _icons.Count ? _icons[record.code] : _icons[0];
        }
        ShowWallsCard();
        if (_shown.Length != WallBars.Length) _shown = Enumerable.Repeat(-1, WallBars.Length).ToArray();
        for (var i = 0; i < Walls.Length && i < WallBars.Length; i++)
        {
            var wall = Walls[i];
            var left = MathF.Max(0f, wall.HPLeft);
            WallBars[i].maxValue = MathF.Max(1f, wall.HP);
            WallBars[i].value = left;
            // A new text only when the number changes: the battle frame makes no garbage.
            var whole = (int)MathF.Round(left, MidpointRounding.ToEven);
            if (whole == _shown[i]) continue;
            _shown[i] = whole;
            WallNumbers[i].text = GameText.Number(whole);
        }
    }

    // A level without walls (the walk to the safe zone) has them all switched off: no card then.
    private void ShowWallsCard()
    {
        var any = false;
        foreach (var wall in Walls) any |= wall.gameObject.activeSelf;
        if (WallsCard.activeSelf != any) WallsCard.SetActive(any);
    }

    private static CustomWeapon? SlotRecord(int slot) => slot switch
    {
        1 => SaveFile.Slot1,
        2 => SaveFile.Slot2,
        3 => SaveFile.Slot3,
        _ => null,
    };
}
