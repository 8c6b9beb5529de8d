/*
 * Presses the menu's buy, upgrade, unlock and kit buttons and checks the answer the player sees: a
 * toast, a lock on a slot or a tinted plate. The tests drive a `MenuHarness` seeded through the
 * static `SaveFile`, and find widgets by object name. The inventory and the chest panel each have
 * a toast of their own, so a test must look at the one belonging to the pressed control. The
 * second class covers where a toast sits and that it does not outlive its panel.
 */
using Barricade.Data;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Vocabulary;

namespace Barricade.Tests.Menu;

/// <summary>What the menu tells the player after a press: toasts for refusals and free kits, and the locked slots.</summary>
[Collection("ProcessState")]
public class FeedbackTests
{
    /// <summary>
    /// Holding exactly the price is refused, so 15000 gold fails for the Basic chest while 15000.5
    /// passes, and a paid purchase shows no toast. The Mystic row builds its text from
    /// `ChestKind.All`, so it follows that table's price.
    /// </summary>
    public static TheoryData<string, float, float, string?> Presses => new()
    {
        // what is pressed, gold, ruby, the toast (null: none)
        { "ChestBasicButton", 15000f, 0f, "Not enough gold: more than 15000 needed, you have 15000" },
        { "ChestBasicButton", 15000.5f, 0f, null },
        { "ChestMysticButton", 0f, 12.5f, "Not enough ruby: more than " + GameText.Number(ChestKind.All["Mystic"].Price) + " needed, you have 12.5" },
        { "RepairkitButton", 0f, 0f, "+1 Repair kit" },
        { "HealthkitButton", 0f, 0f, "+1 Health kit" },
        { "UpgradeButton", 500f, 0f, "Not enough gold: more than 500 needed, you have 500" },
        { "UnlockButton", 13000f, 0f, "Not enough gold: more than 13000 needed, you have 13000" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_refused_purchase_says_why_and_a_free_kit_says_what_it_gave(string control, float gold, float ruby, string? toast)
    {
        using var h = new MenuHarness().Start(() => { SaveFile.Gold = gold; SaveFile.Emerald = ruby; });
        if (control is "UpgradeButton") h.ShowWeapon(0);
        else if (control is "UnlockButton") h.ShowWeapon(1);
        else h.OpenChests();
        // Counted after the panel is open, so that only lines logged by the press itself can
        // satisfy the check below.
        var logged = h.DebugLines.Count;

        h.Click(control);
        // A purchase the player can pay for asks first; Buy then answers as the control did.
        if (h.IsActive("PurchaseConfirmPanel")) h.Click("PurchaseConfirmButton");

        var panelToast = control is "UpgradeButton" or "UnlockButton" ? "InventoryToast" : "ChestToast";
        Assert.Equal(toast, h.Component<Toast>(panelToast).Showing);
        if (toast is not null && toast.StartsWith("Not enough", StringComparison.Ordinal))
            Assert.True(h.DebugLines.Count > logged, "the refusal's log line stays");
        // The cast drops a part frame, so two more frames make sure the toast's time has fully run
        // out.
        h.Step((int)(Toast.ShowSeconds / MenuHarness.Frame) + 2);
        Assert.Null(h.Component<Toast>(panelToast).Showing);
    }

    [Fact]
    public void Locked_slots_show_a_lock_with_the_unlock_price_over_the_empty_icon_and_the_weapon_on_show_is_marked()
    {
        using var h = new MenuHarness().Start();
        h.ShowWeapon(1);
        h.Step();

        Assert.Equal("weapon_icon_empty", h.SpriteOf("InventorySlot1"));
        Assert.True(h.IsActive("InventorySlotLock1"));
        Assert.Equal(GameText.Number(WeaponRules.UnlockPrice(SaveFile.slotitems[1])!.Value), h.TextOf("InventorySlotPrice1"));
        Assert.False(h.IsActive("InventorySlotLock0"));
        // The colour of the marked plate is remembered rather than named, so the test only asks
        // that the mark differs from its neighbour and later moves to slot 0.
        var marked = h.Component<Image>("InventorySlotPlate1").color;
        Assert.NotEqual(h.Component<Image>("InventorySlotPlate0").color, marked);

        // The unlock goes straight into the save; the click on another slot is what must refresh
        // the lock and the mark.
        SaveFile.isSlotUnlocked[1] = true;
        h.Click("InventorySlot0");
        Assert.False(h.IsActive("InventorySlotLock1"));
        Assert.Equal(marked, h.Component<Image>("InventorySlotPlate0").color);
    }

    [Fact]
    public void Chest_buy_plates_turn_muted_red_while_the_chest_is_out_of_reach()
    {
        // 15000 is exactly the Basic price and therefore still out of reach; 15001 is enough.
        using var h = new MenuHarness().Start(() => SaveFile.Gold = 15000f);
        h.OpenChests();
        Assert.Equal(AffordableTint.TooDearPlate, h.Component<Image>("ChestBasicButton").color);
        SaveFile.Gold = 15001f;
        h.Step();
        Assert.NotEqual(AffordableTint.TooDearPlate, h.Component<Image>("ChestBasicButton").color);
    }
}

/// <summary>A toast sits in room its panel's controls do not use, and goes when its panel closes.</summary>
[Collection("ProcessState")]
public class ToastPlaceTests
{
    /// <summary>
    /// Each row must bring up a toast at once. The first three are refused, with 500 gold being
    /// exactly the upgrade price, and the repair kit is free, so it answers even with no gold.
    /// </summary>
    public static TheoryData<string, float, string> Refusals => new()
    {
        // what is pressed, the gold held, the toast that answers
        { "UpgradeButton", 500f, "InventoryToast" },
        { "UnlockButton", 0f, "InventoryToast" },
        { "ChestBasicButton", 0f, "ChestToast" },
        { "RepairkitButton", 0f, "ChestToast" },
    };

    /// <summary>
    /// Slot 0 is unlocked and offers the upgrade, slot 1 is locked and offers the unlock. No
    /// purchase question is answered here, so a row the player could pay for would stop at the
    /// question.
    /// </summary>
    private static void Press(MenuHarness h, string control)
    {
        if (control is "UpgradeButton") h.ShowWeapon(0);
        else if (control is "UnlockButton") h.ShowWeapon(1);
        else h.OpenChests();
        h.Click(control);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one from 0
    /// to 10 and one from 10 to 20 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(Barricade.Engine.UI.UIRect a, Barricade.Engine.UI.UIRect b) =>
        a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_toast_covers_none_of_the_controls_of_its_panel(string control, float gold, string toast)
    {
        using var h = new MenuHarness().Start(() => SaveFile.Gold = gold);
        Press(h, control);
        var plate = h.Object(toast + "Plate").GetComponent<Image>()!.CanvasRect;
        Assert.True(h.IsActive(toast + "Plate"));

        // Only active controls that the UI can reach count, so a control behind the open panel may
        // lie under the toast.
        var covered = h.Engine.Components.OfType<Selectable>()
            .Where(c => c.isActiveAndEnabled && h.Engine.UI.CanReach(c) && Overlap(c.CanvasRect, plate))
            .Select(c => c.gameObject.name).ToList();

        Assert.Empty(covered);
        // Guards the empty list above: if the panel's own control were out of reach, nothing would
        // be compared and the test would pass for the wrong reason.
        Assert.True(h.Engine.UI.CanReach(h.Component<Selectable>(control)));
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_toast_goes_when_its_panel_closes_and_is_not_back_when_it_opens_again(string control, float gold, string toast)
    {
        using var h = new MenuHarness().Start(() => SaveFile.Gold = gold);
        Press(h, control);
        Assert.NotNull(h.Component<Toast>(toast).Showing);

        h.Menu.CloseLastOpened();
        h.Step();
        Assert.False(h.IsActive(toast + "Plate"));
        // The same panel has to be opened again, since the other one has a different toast.
        if (toast == "InventoryToast") h.OpenInventory();
        else h.OpenChests();

        Assert.Null(h.Component<Toast>(toast).Showing);
    }
}
