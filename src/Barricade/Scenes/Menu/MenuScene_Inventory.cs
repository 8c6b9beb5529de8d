/*
 * Builds the inventory sheet, hidden: the weapon grid, the showcase, the three equipment lines and
 * the slot chooser. BuildInventory makes the showcase first, because the grid slots and the
 * chooser refer to it and the equipment lines fill its fields. Building only wires things up: a
 * click on a grid slot goes to its InvSlot, while the showcase and chooser buttons call methods of
 * the ShowPanel component. The price tints get a delegate that reads the chosen item from
 * SaveFile.slotitems each time it is called, not while the sheet is built.
 */
using Barricade.Data;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Vocabulary;
using static Barricade.Scenes.Menu.MenuLayout;

namespace Barricade.Scenes.Menu;

public static partial class MenuScene
{
    /// <summary>Equipment slots offered by the equip panel.</summary>
    private const int EquipmentSlots = 3;

    private static GameObject BuildInventory(GameEngine e, Transform canvas, Mainmenusc menu, GameObject inventoryController, Action openChests)
    {
        var (panel, frame) = Sheet(e, canvas, menu, "InventoryPanel", Tags.InventoryPanel, "INVENTORY");
        var showcase = BuildShowcase(e, frame, inventoryController);

        for (var i = 0; i < Arsenal.Size; i++)
        {
            // Fills left to right, then down. With five columns, i = 7 gives column 2 and row 1,
            // so the plate sits at x = 40 + 2 * 170 = 380 and y = 130 + 170 = 300 in the frame.
            var col = i % Inventory.Columns;
            var row = i / Inventory.Columns;
            var rect = new UIRect(Inventory.SlotLeft + col * Inventory.SlotPitch, Inventory.SlotTop + row * Inventory.SlotPitch,
                Inventory.SlotSize, Inventory.SlotSize);
            var plate = MenuWidgets.Panel(e, "InventorySlotPlate" + i, frame, rect, Palette.Slot);
            var inset = Inventory.SlotIconInset;
            var slotObject = e.CreateObject("InventorySlot" + i, plate.transform);
            var image = slotObject.AddComponent<Image>();
            // Relative to the plate, not the frame: an inset of 15 on each side of a 150 slot
            // leaves a 120 square. The button takes the same rect, so picture and control
            // coincide.
            image.rect = new UIRect(inset, inset, Inventory.SlotSize - 2 * inset, Inventory.SlotSize - 2 * inset);
            image.preserveAspect = true;
            var button = slotObject.AddComponent<Button>();
            button.rect = image.rect;
            var slot = slotObject.AddComponent<InvSlot>();
            slot.InvController = inventoryController;
            slot.ShowPanel = showcase.gameObject;
            // The index is stored in the component, so the same click method tells the slots apart
            // and nothing captures the loop variable.
            slot.thisSlot = i;
            button.onClick.AddListener(slot.SendtoShowcase);
        }

        (showcase.slot1ico, showcase.slot1text) = SlotLine(e, frame, 0);
        (showcase.slot2ico, showcase.slot2text) = SlotLine(e, frame, 1);
        (showcase.slot3ico, showcase.slot3text) = SlotLine(e, frame, 2);

        // The chest panel is not built yet when this runs. The caller's delegate looks its
        // variable up on the click, so openChests must not be called during the build.
        MenuWidgets.Button(e, "InventoryToChestsButton", frame, MenuLayout.Sheet.ToChests, "CHESTS", Font.Heading, Palette.Action, openChests);

        // Built last under the frame, so it is drawn over the grid and the showcase, both of which
        // it overlaps.
        showcase.EquipPanel = BuildEquipChoices(e, frame, showcase);
        return panel;
    }

    /// <summary>
    /// The index counts from zero, the object names and caption from one: index 2 gives "SLOT 3" at
    /// y = 500 + 2 * 90 = 680. Icon and text start empty and are returned for the caller to store
    /// in the showcase.
    /// </summary>
    private static (Image, Text) SlotLine(GameEngine e, Transform frame, int index)
    {
        var line = e.CreateObject("EquipmentSlotLine" + (index + 1), frame);
        var holder = line.AddComponent<Image>();
        holder.rect = new UIRect(Inventory.SlotLeft, Inventory.LinesTop + index * Inventory.LinePitch, Inventory.LineWidth, Inventory.LineHeight);
        holder.color = Palette.Panel;
        MenuWidgets.Label(e, "EquipmentSlotCaption" + (index + 1), line.transform, Inventory.LineCaption, "SLOT " + (index + 1),
            Font.Body, TextAnchor.MiddleLeft, bold: true, color: Palette.Accent);
        var icon = MenuWidgets.Picture(e, "EquipmentSlotIcon" + (index + 1), line.transform, Inventory.LineIcon, null);
        var text = MenuWidgets.Label(e, "EquipmentSlotText" + (index + 1), line.transform, Inventory.LineText, "", Font.Body, TextAnchor.MiddleLeft);
        return (icon, text);
    }

    private static ShowPanel BuildShowcase(GameEngine e, Transform frame, GameObject inventoryController)
    {
        var obj = MenuWidgets.Panel(e, "Showcase", frame, Showcase.Frame, Palette.Card);
        obj.AddComponent<AudioSource>();
        var t = obj.transform;
        var nameLine = MenuWidgets.Label(e, "ShowcaseName", t, Showcase.Name, "", Font.Heading, bold: true);
        var icon = MenuWidgets.Picture(e, "ShowcaseIcon", t, Showcase.Icon, null);
        var (dmgAmount, dmgBar) = StatRow(e, t, "Damage", "DAMAGE", 0);
        var (asAmount, asBar) = StatRow(e, t, "AttackInterval", "FIRE INTERVAL", 1);
        var (ammoAmount, ammoBar) = StatRow(e, t, "Ammo", "AMMO", 2);

        // Added before the buttons below, since their click handlers are bound to methods of this
        // instance.
        var showcase = obj.AddComponent<ShowPanel>();
        showcase.InvController = inventoryController;
        showcase.itemname = nameLine.gameObject;
        showcase.itemico = icon.gameObject;
        showcase.DmgAmount = dmgAmount;
        showcase.DmgSlider = dmgBar;
        showcase.AsAmount = asAmount;
        showcase.AsSlider = asBar;
        showcase.AmmoAmount = ammoAmount;
        showcase.AmmoSlider = ammoBar;
        showcase.EquipSfx = MenuArt.EquipSfx;
        showcase.ButtonSfx = MenuArt.ButtonSfx;

        showcase.EquipButton = MenuWidgets.Button(e, "EquipButton", t, Showcase.Equip, "EQUIP", Font.Body, Palette.Play, showcase.Equip).gameObject;
        showcase.UpgradeButton = MenuWidgets.Button(e, "UpgradeButton", t, Showcase.Upgrade, "UPGRADE", Font.Body, Palette.Action,
            showcase.Upgrade, out var upgradeCaption).gameObject;
        showcase.UpgradeButtonText = upgradeCaption;
        showcase.UnlockButton = MenuWidgets.Button(e, "UnlockButton", t, Showcase.Unlock, "UNLOCK", Font.Body, Palette.Accent,
            showcase.Unlock, out var unlockCaption).gameObject;
        showcase.UnlockButtonText = unlockCaption;
        // Reading ChosenItem inside the delegate makes the price follow the selection. The "is var
        // w" part always matches and only names the item; the level test decides, and at MaxLevel
        // the price is null.
        PriceTint(showcase.UpgradeButton, () => SaveFile.slotitems[showcase.ChosenItem] is var w && w.level < WeaponRules.MaxLevel ? w.upgradeprice : null);
        PriceTint(showcase.UnlockButton, () => WeaponRules.UnlockPrice(SaveFile.slotitems[showcase.ChosenItem]));
        return showcase;
    }

    // The button's plate turns muted red while its gold price is out of reach.
    private static void PriceTint(GameObject button, Func<float?> price)
    {
        var tint = button.AddComponent<AffordableTint>();
        tint.Plate = button.GetComponent<Image>();
        tint.Price = price;
        tint.Held = AffordableTint.Gold;
    }

    private static (Text Amount, Slider Bar) StatRow(GameEngine e, Transform showcase, string name, string caption, int row)
    {
        // The layout's row rects count from the top of their row. Row 2 starts at y = 350 + 2 * 80
        // = 510, so its bar, offset by 15, lands at 525. Down returns a moved copy, which leaves
        // the shared layout rects unchanged.
        var y = Showcase.RowsTop + row * Showcase.RowPitch;
        static UIRect Down(UIRect r, float dy) => r with { y = r.y + dy };
        MenuWidgets.Label(e, "Showcase" + name + "Caption", showcase, Down(Showcase.RowCaption, y), caption, Font.Small, TextAnchor.MiddleLeft);
        var bar = MenuWidgets.Bar(e, "Showcase" + name + "Bar", showcase, Down(Showcase.RowBar, y));
        var amount = MenuWidgets.Label(e, "Showcase" + name + "Amount", showcase, Down(Showcase.RowNumber, y), "", Font.Body, TextAnchor.MiddleRight, bold: true);
        return (amount, bar);
    }

    private static GameObject BuildEquipChoices(GameEngine e, Transform frame, ShowPanel showcase)
    {
        var panel = MenuWidgets.Panel(e, "EquipPanel", frame, EquipChoices.Frame, Palette.Card);
        panel.GetComponent<Image>()!.modal = true; // keys stay on the choices while they are up
        var t = panel.transform;
        MenuWidgets.Label(e, "EquipPanelHeading", t, EquipChoices.Heading, "EQUIP INTO", Font.Heading, bold: true);
        for (var s = 1; s <= EquipmentSlots; s++)
        {
            // Each click handler needs its own copy. A handler capturing s would see the one loop
            // variable, which is 4 once the loop has ended, whichever choice was pressed.
            var slot = s;
            // Slots count from one, positions from zero: slot 3 starts at x = 40 + 2 * 280 = 600.
            var rect = new UIRect(EquipChoices.ChoiceLeft + (s - 1) * EquipChoices.ChoicePitch, EquipChoices.ChoiceTop,
                EquipChoices.ChoiceWidth, EquipChoices.ChoiceHeight);
            MenuWidgets.Button(e, "EquipSlot" + s + "Choice", t, rect, "SLOT " + s, Font.Heading, Palette.Play, () => showcase.EquipComplete(slot));
        }
        // Only hides the chooser; equipping happens in the choice buttons through EquipComplete.
        MenuWidgets.Button(e, "EquipPanelDone", t, EquipChoices.Done, "DONE", Font.Body, Palette.Neutral, () => panel.SetActive(false));
        panel.SetActive(false);
        return panel;
    }
}
