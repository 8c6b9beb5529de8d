/*
 * Exercises the weapon inventory: upgrading, unlocking, equipping and what the showcase displays.
 * Each test seeds the static `SaveFile` in the `Start` callback, picks a weapon by its index in
 * `slotitems`, clicks, then checks the save data together with captions, icons, sounds, log lines
 * and the number of saves. Weapons are shared objects: the inventory entry and the equipment slots
 * refer to the same instance, so a change made through one shows in the other. Prices need
 * strictly more gold than they name.
 */
using Barricade.Data;
using Barricade.Menu;

namespace Barricade.Tests.Menu;

using CustomWeapon = Barricade.Data.CustomWeapon;

[Collection("ProcessState")]
public class InventoryTests
{
    /// <summary>
    /// Read from the save on every use, so it gives whatever weapon is in slot 0 at that moment,
    /// also inside a `Start` callback.
    /// </summary>
    private static CustomWeapon Plock => SaveFile.slotitems[0];

    /// <summary>
    /// The first upgrade takes 500 gold, adds 5 ammo and lifts the damage to 20 * 1.14 = 22.8,
    /// rounded to 23. So 500.5 gold leaves 0.5, while exactly 500 changes nothing.
    /// </summary>
    [Theory]
    // gold, upgraded?, gold after, level, damage, ammo, price
    [InlineData(1000f, true, 500f, 2, 23f, 45, 800f)]
    [InlineData(500.5f, true, 0.5f, 2, 23f, 45, 800f)]
    [InlineData(500f, false, 500f, 1, 20f, 40, 500f)]
    [InlineData(0f, false, 0f, 1, 20f, 40, 500f)]
    public void One_upgrade_of_the_starting_pistol_needs_more_gold_than_its_price(
        float gold, bool upgraded, float goldAfter, int level, float damage, int ammo, float price)
    {
        using var h = new MenuHarness().Start(() => SaveFile.Gold = gold);
        h.ShowWeapon(0);

        h.Click("UpgradeButton");

        Assert.Equal((goldAfter, level, damage, ammo, price), (SaveFile.Gold, Plock.level, Plock.damage, Plock.totalammo, Plock.upgradeprice));
        Assert.Equal("UPGRADE \n" + price, h.TextOf("UpgradeButtonCaption"));
        Assert.Equal($"Plock Lv.{level}\n [EQUIPPED]", h.TextOf("ShowcaseName"));
        // A refused upgrade writes a log line but does not save.
        Assert.Equal(upgraded ? 1 : 0, h.Saves.Count);
        Assert.Equal(upgraded ? 0 : 1, h.DebugLines.Count(l => l == "Not enough money to Upgrade!"));
        Assert.Equal(2, h.Played("ui_click")); // opening the inventory, then the upgrade's own click
        // The upgrade changes the weapon in place; a copy would leave the equipped slot at the old
        // level.
        Assert.Same(Plock, SaveFile.Slot1);
        Assert.Equal($"Plock Lv.{level}", h.TextOf("EquipmentSlotText1"));
    }

    [Fact]
    public void Two_upgrades_need_more_than_each_price_and_round_the_damage()
    {
        using var h = new MenuHarness().Start();
        h.ShowWeapon(0);
        h.Click("UpgradeButton");
        // Exactly the second price, so this press is refused and the level stays at 2. With 801
        // gold the next press goes through and leaves 1.
        SaveFile.Gold = 800f;
        h.Click("UpgradeButton");
        Assert.Equal(2, Plock.level);

        SaveFile.Gold = 801f;
        h.Click("UpgradeButton");

        Assert.Equal((1f, 3, 26f, 50, 1250f), (SaveFile.Gold, Plock.level, Plock.damage, Plock.totalammo, Plock.upgradeprice));
        Assert.Equal("26", h.TextOf("ShowcaseDamageAmount"));
        Assert.Equal("50", h.TextOf("ShowcaseAmmoAmount"));
        // Three presses but two saves, because the refused one in the middle does not save.
        Assert.Equal(2, h.Saves.Count);
    }

    [Theory]
    // a damage whose product with 1.14 is exactly halfway in single precision goes to the even neighbour
    [InlineData(25f, 28f)]
    [InlineData(75f, 86f)]
    public void Upgraded_damage_rounds_halves_to_even(float damage, float expected)
    {
        using var h = new MenuHarness().Start(() => Plock.damage = damage);
        h.ShowWeapon(0);
        h.Click("UpgradeButton");
        // 25 * 1.14 = 28.5 goes down to 28, and 75 * 1.14 = 85.5 goes up to 86. Rounding halves
        // upwards would give 29 in the first row.
        Assert.Equal(expected, Plock.damage);
    }

    [Theory]
    // gold, log line when pressed at level 30
    [InlineData(100000f, "Item level maxed already!")]
    [InlineData(100f, "Not enough money to Upgrade!")]
    public void A_weapon_at_level_29_upgrades_once_more_then_stops_at_30(float goldAtTop, string refusal)
    {
        using var h = new MenuHarness().Start(() =>
        {
            Plock.level = 29;
            Plock.damage = 100f;
            Plock.upgradeprice = 5000f;
            SaveFile.Gold = 10000f;
        });
        h.ShowWeapon(0);
        h.Click("UpgradeButton");
        // The last upgrade costs the 5000 set above and raises damage by less than the early ones,
        // from 100 to 104. The price still moves on to 5600, although the caption no longer shows
        // it.
        Assert.Equal((30, 104f, 45, 5600f, 5000f), (Plock.level, Plock.damage, Plock.totalammo, Plock.upgradeprice, SaveFile.Gold));
        Assert.Equal("MAX LEVEL", h.TextOf("UpgradeButtonCaption"));

        SaveFile.Gold = goldAtTop;
        h.Click("UpgradeButton");

        // Gold is checked before the level: 100 gold against a price of 5600 gives the money
        // message even at level 30, and the level message appears only when the gold would be
        // enough.
        Assert.Equal(refusal, h.DebugLines[^1]);
        Assert.Equal((30, 104f, goldAtTop), (Plock.level, Plock.damage, SaveFile.Gold));
        Assert.Single(h.Saves);
    }

    [Theory]
    [InlineData(13000f, false, 13000f)]
    [InlineData(13001f, true, 1f)]
    public void Unlocking_Ozi_needs_more_than_13000_gold_and_saves_either_way(float gold, bool unlocked, float goldAfter)
    {
        using var h = new MenuHarness().Start(() => SaveFile.Gold = gold);
        h.ShowWeapon(1);
        // A locked weapon offers only the unlock button, with the price on the caption's second
        // line. Equip and upgrade take its place once it is unlocked.
        Assert.Equal("UNLOCK \n13000", h.TextOf("UnlockButtonCaption"));
        Assert.Equal("Ozi Lv.1", h.TextOf("ShowcaseName"));
        Assert.Equal((false, false, true), (h.IsActive("EquipButton"), h.IsActive("UpgradeButton"), h.IsActive("UnlockButton")));

        h.Click("UnlockButton");
        // An unlock the player can pay for asks first; one they cannot is refused at once.
        Assert.Equal(unlocked ? "Unlock Ozi for 13000 Gold?" : null, h.Component<PurchaseConfirmation>("PurchaseConfirmPanel").Asking);
        if (unlocked) h.Click("PurchaseConfirmButton");
        h.Step();

        Assert.Equal(unlocked, SaveFile.isSlotUnlocked[1]);
        Assert.Equal(goldAfter, SaveFile.Gold);
        // Unlike an upgrade, an unlock saves once even when it is refused.
        Assert.Single(h.Saves);
        Assert.Equal(unlocked ? 1 : 0, h.Played("ui_equip"));
        Assert.Equal(unlocked ? 0 : 1, h.DebugLines.Count(l => l == "Not enough money to Unlock!"));
        Assert.Equal(unlocked ? "weapon_icon_2" : "weapon_icon_empty", h.SpriteOf("InventorySlot1"));
        Assert.Equal((unlocked, unlocked, !unlocked), (h.IsActive("EquipButton"), h.IsActive("UpgradeButton"), h.IsActive("UnlockButton")));
    }

    /// <summary>
    /// These slots are locked in the starting save, which is why the showcase has an unlock caption
    /// for them. Only the finished product is checked, so a change to a weapon's upgrade price or
    /// to its type's factor shows up here.
    /// </summary>
    [Theory]
    [InlineData(7, "UNLOCK \n12750")]
    [InlineData(6, "UNLOCK \n78000")]
    [InlineData(5, "UNLOCK \n55000")]
    [InlineData(2, "UNLOCK \n40000")]
    public void The_unlock_price_is_the_upgrade_price_times_the_types_factor(int index, string caption)
    {
        using var h = new MenuHarness().Start();
        h.ShowWeapon(index);
        Assert.Equal(caption, h.TextOf("UnlockButtonCaption"));
    }

    [Theory]
    [InlineData(0, "20", "40", "weapon_icon_1")]
    [InlineData(5, "16x4", "20", "weapon_icon_6")]
    [InlineData(8, "18x4", "20", "weapon_icon_9")]
    [InlineData(6, "40", "15", "weapon_icon_7")]
    public void The_showcase_shows_the_figures_with_four_rays_for_shotguns(int index, string damage, string ammo, string icon)
    {
        using var h = new MenuHarness().Start();
        h.ShowWeapon(index);
        Assert.Equal(damage, h.TextOf("ShowcaseDamageAmount"));
        Assert.Equal(ammo, h.TextOf("ShowcaseAmmoAmount"));
        Assert.Equal(icon, h.SpriteOf("ShowcaseIcon"));
        // The bars are fractions of fixed maxima, 240 for damage and 1.2 for the attack interval,
        // so a damage of 20 fills 20 / 240, about 0.083. The damage bar takes the weapon's own
        // figure without the four rays that the text shows as "x4".
        var w = SaveFile.slotitems[index];
        Assert.Equal(w.damage / 240f, h.Component<Barricade.Engine.UI.Slider>("ShowcaseDamageBar").value);
        Assert.Equal(w.attackspeed / 1.2f, h.Component<Barricade.Engine.UI.Slider>("ShowcaseAttackIntervalBar").value);
    }

    [Fact]
    public void Equipping_into_an_occupied_slot_moves_the_equipped_flag()
    {
        // The flag is set before the menu starts because a locked weapon has no equip button.
        using var h = new MenuHarness().Start(() => SaveFile.isSlotUnlocked[1] = true);
        var ozi = SaveFile.slotitems[1];
        h.ShowWeapon(1);
        Assert.True(h.IsActive("EquipButton"));

        h.Click("EquipButton");
        Assert.True(h.IsActive("EquipPanel"));
        h.Click("EquipSlot1Choice");

        Assert.Same(ozi, SaveFile.Slot1);
        // The weapon pushed out of the slot must lose its flag, otherwise the showcase would go on
        // calling it equipped.
        Assert.False(Plock.isEquipped);
        Assert.True(ozi.isEquipped);
        Assert.Equal("Ozi Lv.1", h.TextOf("EquipmentSlotText1"));
        Assert.Equal("weapon_icon_2", h.SpriteOf("EquipmentSlotIcon1"));
        Assert.Equal("Ozi Lv.1\n [EQUIPPED]", h.TextOf("ShowcaseName"));
        Assert.False(h.IsActive("EquipButton"));
        // The choice panel stays open after a pick, which lets the player fill another slot
        // without pressing Equip again.
        Assert.True(h.IsActive("EquipPanel"));
        Assert.Single(h.Saves);
        Assert.Equal(1, h.Played("ui_equip"));
    }

    [Fact]
    public void One_weapon_can_sit_in_two_slots_and_replacing_one_clears_its_flag()
    {
        // Slots 1 and 7 are unlocked, so there is one weapon to place twice and another to replace
        // it with.
        using var h = new MenuHarness().Start(() => { SaveFile.isSlotUnlocked[1] = true; SaveFile.isSlotUnlocked[7] = true; });
        var ozi = SaveFile.slotitems[1];
        h.ShowWeapon(1);
        h.Click("EquipButton");
        h.Click("EquipSlot2Choice");
        h.Click("EquipSlot3Choice");
        Assert.Same(ozi, SaveFile.Slot2);
        Assert.Same(ozi, SaveFile.Slot3);
        Assert.Equal(new[] { "Plock Lv.1", "Ozi Lv.1", "Ozi Lv.1" }, new[] { 1, 2, 3 }.Select(i => h.TextOf("EquipmentSlotText" + i)));

        h.Click("EquipPanelDone");
        h.Click("InventorySlot7");
        h.Click("EquipButton");
        h.Click("EquipSlot2Choice");

        Assert.Same(SaveFile.slotitems[7], SaveFile.Slot2);
        Assert.Same(ozi, SaveFile.Slot3);
        // The flag does not count slots: losing slot 2 clears it although slot 3 still holds the
        // same weapon. Code that needs to know whether a weapon is in use cannot rely on
        // `isEquipped` alone.
        Assert.False(ozi.isEquipped);
        // One save for each slot choice; opening and closing the panel adds none.
        Assert.Equal(3, h.Saves.Count);
    }

    [Fact]
    public void An_equipment_slot_number_other_than_one_to_three_equips_nothing_but_still_saves()
    {
        using var h = new MenuHarness().Start();
        h.ShowWeapon(0);
        // Calls the showcase directly to pass a number outside 1 to 3. The number only decides
        // which slot is filled: the error is logged and no weapon moves, but the save and the
        // equip sound still follow.
        h.Component<ShowPanel>("Showcase").EquipComplete(4);

        Assert.Contains("ShowpanelEquipHatası", h.Engine.Capture.ErrorLines);
        Assert.Null(SaveFile.Slot2);
        Assert.Single(h.Saves);
        Assert.Equal(1, h.Played("ui_equip"));
    }

    [Fact]
    public void Reopening_the_inventory_offers_no_action_until_a_weapon_is_touched()
    {
        using var h = new MenuHarness().Start();
        h.ShowWeapon(0);
        Assert.True(h.IsActive("UpgradeButton"));
        // Closing the panel drops the chosen weapon, so no button can act on a weapon the player
        // has not picked since reopening.
        h.Click("InventoryPanelClose");
        h.OpenInventory();

        Assert.Equal("Touch on a weapon to show", h.TextOf("ShowcaseName"));
        Assert.Equal("weapon_icon_empty", h.SpriteOf("ShowcaseIcon"));
        Assert.Equal((false, false, false), (h.IsActive("EquipButton"), h.IsActive("UpgradeButton"), h.IsActive("UnlockButton")));
        // Only the name, icon and buttons are reset; the damage figure still shows the 20 of the
        // weapon viewed before.
        Assert.Equal("20", h.TextOf("ShowcaseDamageAmount"));
    }
}
