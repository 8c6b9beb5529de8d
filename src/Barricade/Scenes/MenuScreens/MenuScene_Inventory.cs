/*
 * Builds the inventory sheet: a grid of weapon slots, the showcase for the chosen weapon, three
 * equipment lines and the panel that asks which slot to equip into. A press on a grid slot goes to
 * InvSlot.SendtoShowcase, and the showcase's buttons then act on its ChosenItem. The ShowPanel
 * component is the shared centre: the builders fill its fields with the labels, bars and buttons
 * they make, and it must exist before the grid, whose slots hold a reference to it.
 */
using Barricade.Data;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Scenes.Art;
using Barricade.Kit;
using Barricade.Vocabulary;
using static Barricade.Kit.Style;
using static Barricade.Scenes.MenuScreens.MenuLayout;

namespace Barricade.Scenes.MenuScreens;

public static partial class MenuScene
{
    /// <summary>Equipment slots offered by the equip panel.</summary>
    private const int EquipmentSlots = 3;

    /// <summary>
    /// Returns the hidden sheet and hands out the showcase, because Build still has to give it the
    /// purchase confirmation, which is built later.
    /// </summary>
    private static GameObject BuildInventory(GameEngine e, Transform canvas, Mainmenusc menu, GameObject inventoryController, Action openChests,
        out ShowPanel showcase)
    {
        var (panel, frame) = Sheet(e, canvas, menu, "InventoryPanel", Tags.InventoryPanel, "INVENTORY");
        showcase = BuildShowcase(e, frame, inventoryController);

        // The index i is the weapon's number in the arsenal and is stored as thisSlot, so grid
        // order is arsenal order.
        for (var i = 0; i < Arsenal.Size; i++)
        {
            // Fills row by row: with 4 columns, for example, i = 5 would land in column 1 of row
            // 1.
            var col = i % Inventory.Columns;
            var row = i / Inventory.Columns;
            var rect = new UIRect(Inventory.SlotLeft + col * Inventory.SlotPitch, Inventory.SlotTop + row * Inventory.SlotPitch,
                Inventory.SlotSize, Inventory.SlotSize);
            var plate = Widgets.Panel(e, "InventorySlotPlate" + i, frame, rect, Palette.Slot);
            var inset = Inventory.SlotIconInset;
            var slotObject = e.CreateObject("InventorySlot" + i, plate.transform);
            var image = slotObject.AddComponent<Image>();
            // Relative to the plate and shrunk by the inset on both sides, hence twice the inset
            // off the size.
            image.rect = new UIRect(inset, inset, Inventory.SlotSize - 2 * inset, Inventory.SlotSize - 2 * inset);
            image.preserveAspect = true;
            var button = slotObject.AddComponent<Button>();
            // The button has its own rectangle, so it is given the image's to make the clickable
            // area match the icon.
            button.rect = image.rect;
            var slot = slotObject.AddComponent<InvSlot>();
            slot.InvController = inventoryController;
            slot.ShowPanel = showcase.gameObject;
            slot.thisSlot = i;
            button.onClick.AddListener(slot.SendtoShowcase);
            // The first weapon slot takes the focus when the sheet opens, as Sheet sets no default
            // control itself.
            if (i == 0) panel.GetComponent<UIPanel>()!.defaultControl = button;
            SlotLock(e, plate, slotObject, slot, showcase);
        }

        (showcase.slot1ico, showcase.slot1text) = SlotLine(e, frame, 0);
        (showcase.slot2ico, showcase.slot2text) = SlotLine(e, frame, 1);
        (showcase.slot3ico, showcase.slot3text) = SlotLine(e, frame, 2);

        Widgets.Button(e, "InventoryToChestsButton", frame, MenuLayout.Sheet.ToChests, "CHESTS", Font.Heading, Palette.Action, openChests);

        // Built before the equip choices, so that they are drawn above it.
        showcase.Toast = BuildToast(e, frame, "InventoryToast", ToastLine.Inventory);
        // BuildEquipChoices returns its panel hidden; the showcase keeps the reference so that it
        // can show it.
        showcase.EquipPanel = BuildEquipChoices(e, frame, showcase);
        return panel;
    }

    /// <summary>
    /// Over a locked slot's empty icon: a lock and the unlock price, marks on the slot's control
    /// (held by it, laid over the whole plate); the slot on show gets a marked plate.
    /// </summary>
    private static void SlotLock(GameEngine e, GameObject plate, GameObject control, InvSlot slot, ShowPanel showcase)
    {
        // The lock is laid out in plate coordinates, so the full plate size is used here and not
        // the smaller icon size.
        var size = Inventory.SlotSize;
        var mark = plate.AddComponent<SlotMark>();
        mark.Slot = slot;
        mark.Showcase = showcase;
        mark.Plate = plate.GetComponent<Image>()!;
        mark.MarkedColor = Palette.Marked;
        // A clear holder, so the empty icon under it stays in sight.
        var lockObject = e.CreateObject("InventorySlotLock" + slot.thisSlot, control.transform);
        var holder = lockObject.AddComponent<Image>();
        // The parent control starts one inset inside the plate, so the negative offset moves the
        // holder back to the plate's corner.
        holder.rect = new UIRect(-Inventory.SlotIconInset, -Inventory.SlotIconInset, size, size);
        holder.color = Engine.Rendering.Color.FromHex("#00000000");
        // The lock lies over the slot's button; with raycasts off, the pointer still reaches that
        // button.
        holder.raycastTarget = false;
        // A padlock of four bars: the shackle's two posts and top, and the body.
        var c = size / 2;
        // The bars mirror each other about c: with a size of 150, c is 75, the posts span 51 to 63
        // and 87 to 99, and the body 41 to 109. The posts run from 22 to 62 downwards and overlap
        // both the top bar, which ends at 28, and the body, which begins at 50, so no gap shows.
        LockPart(e, lockObject, new UIRect(c - 24, 22, 12, 40));
        LockPart(e, lockObject, new UIRect(c + 12, 22, 12, 40));
        LockPart(e, lockObject, new UIRect(c - 24, 16, 48, 12));
        LockPart(e, lockObject, new UIRect(c - 34, 50, 68, 44));
        // Leaves 6 units free at each side and ends at 144 downwards, so a plate smaller than that
        // would let the strip stick out.
        var strip = Widgets.Panel(e, "InventorySlotPricePlate" + slot.thisSlot, lockObject.transform, new UIRect(6, 100, size - 12, 44), Palette.PricePlate);
        strip.GetComponent<Image>()!.raycastTarget = false;
        // The price strip and the bars are children of this object, so hiding it hides the whole
        // lock at once.
        mark.Lock = lockObject;
        mark.Price = Widgets.Label(e, "InventorySlotPrice" + slot.thisSlot, strip.transform, new UIRect(0, 0, size - 12, 44), "", Font.Small, bold: true,
            color: Palette.Accent);
    }

    /// <summary>
    /// Each bar is a panel of its own, so each needs its raycast target switched off to leave the
    /// click to the slot below.
    /// </summary>
    private static void LockPart(GameEngine e, GameObject parent, UIRect rect)
    {
        var image = Widgets.Panel(e, "LockPart", parent.transform, rect, Palette.Lock).GetComponent<Image>()!;
        image.raycastTarget = false;
    }

    /// <summary>
    /// Takes an index from 0 for the position, but names and captions count from 1: index 0 gives
    /// "SLOT 1". The icon and text come back empty for the showcase to fill.
    /// </summary>
    private static (Image, Text) SlotLine(GameEngine e, Transform frame, int index)
    {
        var line = e.CreateObject("EquipmentSlotLine" + (index + 1), frame);
        var holder = line.AddComponent<Image>();
        holder.rect = new UIRect(Inventory.SlotLeft, Inventory.LinesTop + index * Inventory.LinePitch, Inventory.LineWidth, Inventory.LineHeight);
        holder.color = Palette.Panel;
        Widgets.Label(e, "EquipmentSlotCaption" + (index + 1), line.transform, Inventory.LineCaption, "SLOT " + (index + 1),
            Font.Body, TextAnchor.MiddleLeft, bold: true, color: Palette.Accent);
        var icon = Widgets.Picture(e, "EquipmentSlotIcon" + (index + 1), line.transform, Inventory.LineIcon, null);
        var text = Widgets.Label(e, "EquipmentSlotText" + (index + 1), line.transform, Inventory.LineText, "", Font.Body, TextAnchor.MiddleLeft);
        return (icon, text);
    }

    /// <summary>
    /// Creates the widgets first and then the ShowPanel that refers to them; the buttons follow
    /// because their callbacks are methods of that component.
    /// </summary>
    private static ShowPanel BuildShowcase(GameEngine e, Transform frame, GameObject inventoryController)
    {
        var obj = Widgets.Panel(e, "Showcase", frame, Showcase.Frame, Palette.Card);
        obj.AddComponent<AudioSource>();
        var t = obj.transform;
        var nameLine = Widgets.Label(e, "ShowcaseName", t, Showcase.Name, "", Font.Heading, bold: true);
        var icon = Widgets.Picture(e, "ShowcaseIcon", t, Showcase.Icon, null);
        var (dmgAmount, dmgBar) = StatRow(e, t, "Damage", "DAMAGE", 0);
        var (asAmount, asBar) = StatRow(e, t, "AttackInterval", "FIRE INTERVAL", 1);
        var (ammoAmount, ammoBar) = StatRow(e, t, "Ammo", "AMMO", 2);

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

        // The showcase stores the button's game object and not the Button, as it does with the
        // upgrade and unlock buttons.
        showcase.EquipButton = Widgets.Button(e, "EquipButton", t, Showcase.Equip, "EQUIP", Font.Body, Palette.Play, showcase.Equip).gameObject;
        showcase.UpgradeButton = Widgets.Button(e, "UpgradeButton", t, Showcase.Upgrade, "UPGRADE", Font.Body, Palette.Action,
            showcase.Upgrade, out var upgradeCaption).gameObject;
        showcase.UpgradeButtonText = upgradeCaption;
        showcase.UnlockButton = Widgets.Button(e, "UnlockButton", t, Showcase.Unlock, "UNLOCK", Font.Body, Palette.Accent,
            showcase.AskToUnlock, out var unlockCaption).gameObject;
        showcase.UnlockButtonText = unlockCaption;
        // Looks up the chosen weapon at each call, so the tint follows the selection. Below
        // MaxLevel it yields the upgrade price; at MaxLevel it yields null, meaning there is no
        // price to compare. ChosenItem must be a valid index into slotitems whenever this runs.
        PriceTint(showcase.UpgradeButton, () => SaveFile.slotitems[showcase.ChosenItem] is var w && w.level < WeaponRules.MaxLevel ? w.upgradeprice : null);
        PriceTint(showcase.UnlockButton, () => WeaponRules.UnlockPrice(SaveFile.slotitems[showcase.ChosenItem]));
        return showcase;
    }

    // The button's plate turns muted red while its gold price is out of reach.
    private static void PriceTint(GameObject button, Func<float?> price)
    {
        // Only the plate is set, not a label, and the price is always held against gold.
        var tint = button.AddComponent<AffordableTint>();
        tint.Plate = button.GetComponent<Image>();
        tint.Price = price;
        tint.Held = AffordableTint.Gold;
    }

    /// <summary>
    /// Builds one caption, bar and number; the row index, from 0, only decides how far down they
    /// sit.
    /// </summary>
    private static (Text Amount, Slider Bar) StatRow(GameEngine e, Transform showcase, string name, string caption, int row)
    {
        var y = Showcase.RowsTop + row * Showcase.RowPitch;
        // The layout gives one template row, and this copies a rectangle of it moved down by dy; x
        // and the size stay as they are.
        static UIRect Down(UIRect r, float dy) => r with { y = r.y + dy };
        Widgets.Label(e, "Showcase" + name + "Caption", showcase, Down(Showcase.RowCaption, y), caption, Font.Small, TextAnchor.MiddleLeft);
        var bar = Widgets.Bar(e, "Showcase" + name + "Bar", showcase, Down(Showcase.RowBar, y));
        var amount = Widgets.Label(e, "Showcase" + name + "Amount", showcase, Down(Showcase.RowNumber, y), "", Font.Body, TextAnchor.MiddleRight, bold: true);
        return (amount, bar);
    }

    private static GameObject BuildEquipChoices(GameEngine e, Transform frame, ShowPanel showcase)
    {
        // A dim over the screen below the top bar that takes the clicks, with the choices' card on it.
        var sheet = MenuLayout.Sheet.Frame;
        var panel = Widgets.Panel(e, "EquipPanel", frame, Within(BelowTopBar, sheet), Palette.Overlay);
        // EquipChoices.Frame is relative to the sheet, so the sheet's origin is added to get
        // canvas coordinates, which Within then turns into coordinates of the dim panel. A frame
        // at x = 300 in a sheet at x = 100 lies at 400 on the canvas.
        var onCanvas = EquipChoices.Frame with { x = EquipChoices.Frame.x + sheet.x, y = EquipChoices.Frame.y + sheet.y };
        var card = Widgets.Panel(e, "EquipPanelCard", panel.transform, Within(onCanvas, BelowTopBar), Palette.Card);
        var t = card.transform;
        Widgets.Label(e, "EquipPanelHeading", t, EquipChoices.Heading, "EQUIP INTO", Font.Heading, bold: true);
        Button? first = null;
        // Runs from 1 because EquipComplete receives the slot number as the player reads it; the
        // position therefore uses s - 1.
        for (var s = 1; s <= EquipmentSlots; s++)
        {
            // A for loop has a single variable that all its lambdas would share, so without this
            // copy each choice would pass 4, the value after the loop.
            var slot = s;
            var rect = new UIRect(EquipChoices.ChoiceLeft + (s - 1) * EquipChoices.ChoicePitch, EquipChoices.ChoiceTop,
                EquipChoices.ChoiceWidth, EquipChoices.ChoiceHeight);
            var choice = Widgets.Button(e, "EquipSlot" + s + "Choice", t, rect, "SLOT " + s, Font.Heading, Palette.Play, () => showcase.EquipComplete(slot));
            first ??= choice;
        }
        // DONE only hides this panel; the inventory under it stays open.
        var done = Widgets.Button(e, "EquipPanelDone", t, EquipChoices.Done, "DONE", Font.Body, Palette.Neutral, () => panel.SetActive(false));
        // The loop runs at least once while EquipmentSlots is above zero, so first is set here;
        // Escape acts as DONE.
        Widgets.PanelOf(panel, first!, done);
        panel.SetActive(false);
        return panel;
    }
}
