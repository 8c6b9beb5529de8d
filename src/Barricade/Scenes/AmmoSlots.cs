using Barricade.Battle;
using Barricade.Controls;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Kit;
using Barricade.Settings;
using Barricade.Vocabulary;
using Barricade.Weapons;

namespace Barricade.Scenes;

/// <summary>
/// A card with a row for each equipped slot: its number, weapon and ammunition (the slot in hand
/// live, the others as the weapon remembers them, so one weapon in two slots shows two counts;
/// "Infinite" in wave mode). A slot at 0 is marked empty; when the slot in hand runs dry the card
/// names the key that changes weapon, and when every slot is dry it says so. Firing without
/// ammunition does nothing, so this is the only answer the player gets.
/// </summary>
public sealed class AmmoSlots : Behaviour
{
    /// <summary>Below the lowest lane, between the walls card and the change-weapon button; it grows upward.</summary>
    public const float CardLeft = 880f;
    public const float CardWidth = 480f;
    public const float CardBottom = 1014f;
    public const float RowTop = 8f;
    public const float RowPitch = 44f;
    public const float CardPadding = 8f;
    /// <summary>The notice's own plate just above the card: it appears when the ammunition runs out.</summary>
    public static readonly UIRect NoticePlateRect = new(0, -54, CardWidth, 46);
    public static readonly UIRect HighlightRect = new(8, 0, 464, 40);
    // The cells lie within their row's plate.
    public static readonly UIRect NumberRect = new(12, 0, 30, 40);
    public static readonly UIRect NameRect = new(50, 0, 180, 40);
    public static readonly UIRect AmmoRect = new(232, 0, 130, 40);
    public static readonly UIRect MarkRect = new(362, 0, 96, 40);
    public static readonly UIRect NoticeRect = new(12, 0, CardWidth - 24, 46);
    public const float FontSize = 26f;
    public const float MarkFontSize = 24f;
    public const int SlotCount = 3;
    public const string EmptyMark = "Empty";
    public const string Infinite = "Infinite";
    public const string AllEmpty = "Out of ammunition";
    public static readonly Color InHandPlate = Color.FromHex("#3B4A63");
    public static readonly Color EmptyColor = Color.FromHex("#FF7A66");
    public static readonly Color NoticePlateColor = new(0.32f, 0.07f, 0.05f, 0.92f);

    /// <summary>One slot's line on the card.</summary>
    public sealed record Row(int Slot, GameObject Root, Image Highlight, Text Name, Text Ammo, Text Mark);

    public Weapon Weapon = null!;
    public GameController Controller = null!;
    public BindingTable Bindings = new();
    public Image Card = null!;
    /// <summary>Rows for slots 1, 2 and 3; a slot with nothing equipped has its row hidden.</summary>
    public Row[] Rows = [];
    public Text Notice = null!;

    private readonly (int Ammo, bool InHand)[] _shown = [(-1, false), (-1, false), (-1, false)];
    private (InputDevice Device, int Version) _promptFor = (InputDevice.Pointer, -1);
    private string _changeKey = "";
    private string? _notice;

    /// <summary>Builds the card on the HUD canvas; the rows are laid out at start, when the slots are known.</summary>
    public static AmmoSlots Build(GameEngine engine, GameObject hud, GameController controller, Weapon weapon, BindingTable bindings)
    {
        var card = BattleHud.Backing(engine, hud, "AmmoSlotsCard", new UIRect(CardLeft, CardBottom - 150, CardWidth, 150));
        var slots = card.AddComponent<AmmoSlots>();
        slots.Weapon = weapon;
        slots.Controller = controller;
        slots.Bindings = bindings;
        slots.Card = card.GetComponent<Image>()!;
        slots.Rows = new Row[SlotCount];
        for (var i = 0; i < slots.Rows.Length; i++)
        {
            var slot = i + 1;
            var root = engine.CreateObject("AmmoSlot" + slot, card.transform);
            var plate = root.AddComponent<Image>();
            plate.rect = HighlightRect;
            plate.color = InHandPlate;
            plate.raycastTarget = false;
            var number = Cell(engine, root, "AmmoSlotNumber" + slot, NumberRect, GameText.Number(slot), FontSize);
            number.bold = true;
            var name = Cell(engine, root, "AmmoSlotName" + slot, NameRect, "", FontSize);
            var ammo = Cell(engine, root, "AmmoSlotAmmo" + slot, AmmoRect, "", FontSize);
            ammo.bold = true;
            var mark = Cell(engine, root, "AmmoSlotMark" + slot, MarkRect, EmptyMark, MarkFontSize);
            mark.bold = true;
            mark.color = EmptyColor;
            slots.Rows[i] = new Row(slot, root, plate, name, ammo, mark);
        }
        var noticePlate = BattleHud.Backing(engine, card, "AmmoNoticePlate", NoticePlateRect);
        noticePlate.GetComponent<Image>()!.color = NoticePlateColor;
        slots.Notice = Widgets.Label(engine, "AmmoNotice", noticePlate.transform, NoticeRect, "", MarkFontSize, TextAnchor.MiddleCenter, color: Color.white, outline: true);
        slots.Notice.bold = true;
        slots.Notice.color = EmptyColor;
        noticePlate.SetActive(false);
        return slots;
    }

    /// <summary>Shows a row for each equipped slot, top to bottom, and sizes the card to them.</summary>
    public override void Start()
    {
        var y = RowTop;
        foreach (var row in Rows)
        {
            var record = SlotRecord(row.Slot);
            row.Root.SetActive(record is not null);
            if (record is null) continue;
            row.Name.text = record.name;
            row.Highlight.rect = HighlightRect with { y = y };
            y += RowPitch;
        }
        var height = y + CardPadding - (RowPitch - HighlightRect.height);
        Card.rect = new UIRect(CardLeft, CardBottom - height, CardWidth, height);
    }

    /// <inheritdoc />
    public override void Update()
    {
        var wave = SaveFile.GameMode == LevelKinds.WaveMode;
        var inHandEmpty = false;
        var anyLeft = false;
        for (var i = 0; i < Rows.Length; i++)
        {
            var row = Rows[i];
            if (!row.Root.activeSelf) continue;
            var inHand = row.Slot == Weapon.CurrentSlot;
            var ammo = wave ? int.MaxValue : inHand ? Weapon.CurrentAmmo : Remembered(row.Slot);
            if (ammo > 0) anyLeft = true;
            else if (inHand) inHandEmpty = true;
            // New texts only on a change: the battle frame makes no garbage.
            if (_shown[i] == (ammo, inHand)) continue;
            _shown[i] = (ammo, inHand);
            row.Ammo.text = wave ? Infinite : GameText.Number(Math.Max(0, ammo));
            row.Ammo.color = ammo > 0 ? Color.white : EmptyColor;
            row.Mark.gameObject.SetActive(ammo <= 0);
            row.Highlight.enabled = inHand;
        }
        // Over once the level is done: nothing is left to fire at.
        SetNotice(Controller.isLevelDone ? null : !anyLeft ? AllEmpty : inHandEmpty ? ChangeAdvice() : null);
    }

    /// <summary>"Empty: E changes weapon", with the change key of the device used last.</summary>
    private string ChangeAdvice()
    {
        var device = Engine.Input.LastButtonDevice;
        if (_promptFor != (device, Bindings.Version))
        {
            _promptFor = (device, Bindings.Version);
            _changeKey = EmptyMark + ": " + ControlPrompts.For(device, Bindings).Change + " changes weapon";
        }
        return _changeKey;
    }

    private void SetNotice(string? text)
    {
        if (ReferenceEquals(text, _notice)) return;
        _notice = text;
        Notice.text = text ?? "";
        Notice.transform.parent!.gameObject.SetActive(text is not null);
    }

    private int Remembered(int slot) => slot switch
    {
        1 => Weapon.slot1currentammo,
        2 => Weapon.slot2currentammo,
        _ => Weapon.slot3currentammo,
    };

    private static CustomWeapon? SlotRecord(int slot) => slot switch
    {
        1 => SaveFile.Slot1,
        2 => SaveFile.Slot2,
        _ => SaveFile.Slot3,
    };

    private static Text Cell(GameEngine engine, GameObject parent, string name, UIRect rect, string text, float size)
    {
        var cell = Widgets.Label(engine, name, parent.transform, rect, text, size, TextAnchor.MiddleLeft, color: Color.white, outline: true);
        cell.outline = false;
        return cell;
    }
}
