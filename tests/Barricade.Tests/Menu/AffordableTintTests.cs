/*
 * Checks that a price turns red when the player cannot pay it, by running the menu in a
 * `MenuHarness` and reading the colours of labels and plates. Each test writes its gold or ruby
 * into the static `SaveFile` inside the `Start` callback, opens the chest panel or a weapon's
 * showcase, then compares with `Style.Palette` or `AffordableTint`. Having exactly the price
 * counts as too little. As `SaveFile` is shared by the whole process, the class belongs to the
 * "ProcessState" collection, whose tests do not run in parallel with each other.
 */
using Barricade.Data;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Kit;
using Barricade.Scenes.MenuScreens;

namespace Barricade.Tests.Menu;

/// <summary>Prices in the chest panel and on the showcase's buttons show whether the player can pay them.</summary>
[Collection("ProcessState")]
public class AffordableTintTests
{
    [Theory]
    // chest, gold, ruby, payable? (a price needs strictly more than itself)
    [InlineData("Basic", 15000.5f, 0f, true)]
    [InlineData("Basic", 15000f, 0f, false)]
    [InlineData("Basic", 0f, 99999f, false)]
    [InlineData("Epic", 0f, 201f, true)]
    [InlineData("Epic", 99999f, 200f, false)]
    public void A_chest_price_is_red_unless_the_money_it_is_paid_in_is_more(string chest, float gold, float ruby, bool payable)
    {
        // The ruby amount lives in `SaveFile.Emerald`. A large sum in the other currency must not
        // help: 99999 ruby leaves the Basic price red.
        using var h = new MenuHarness().Start(() => (SaveFile.Gold, SaveFile.Emerald) = (gold, ruby));
        h.OpenChests();

        var label = h.Component<Text>("Chest" + chest + "Price");
        Assert.Equal(payable ? Style.Palette.Accent : AffordableTint.TooDearText, label.color);
    }

    [Fact]
    public void The_upgrade_plate_follows_the_gold_and_the_new_price_while_the_showcase_is_open()
    {
        using var h = new MenuHarness().Start(() => SaveFile.Gold = 1000f);
        h.ShowWeapon(0);
        var plate = h.Component<Image>("UpgradeButton");
        Assert.Equal(Style.Palette.Action, plate.color);

        h.Click("UpgradeButton"); // 500 paid; the next level asks 800 of the 500 left
        Assert.Equal(AffordableTint.TooDearPlate, plate.color);

        // Gold is written straight to the save with no click, so the open showcase has to notice
        // it by itself within one step.
        SaveFile.Gold = 800.5f;
        h.Step();
        Assert.Equal(Style.Palette.Action, plate.color);
    }

    [Fact]
    public void A_weapon_at_its_top_level_asks_nothing_so_its_plate_stays_normal()
    {
        // With no gold at all, a price would turn the plate red, so the normal colour can only
        // come from the top level.
        using var h = new MenuHarness().Start(() =>
        {
            SaveFile.Gold = 0f;
            SaveFile.slotitems[0].level = WeaponRules.MaxLevel;
        });
        h.ShowWeapon(0);

        Assert.Equal("MAX LEVEL", h.TextOf("UpgradeButtonCaption"));
        Assert.Equal(Style.Palette.Action, h.Component<Image>("UpgradeButton").color);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void The_unlock_plate_is_red_unless_the_gold_is_more_than_the_unlock_price(float over, bool payable)
    {
        const int Locked = 1;
        var price = 0f;
        using var h = new MenuHarness().Start(() =>
        {
            price = WeaponRules.UnlockPrice(SaveFile.slotitems[Locked]) ?? throw new InvalidOperationException("no unlock price");
            SaveFile.isSlotUnlocked[Locked] = false;
            SaveFile.Gold = price + over;
        });
        h.ShowWeapon(Locked);

        Assert.True(h.IsActive("UnlockButton"));
        Assert.Equal(payable ? Style.Palette.Accent : AffordableTint.TooDearPlate, h.Component<Image>("UnlockButton").color);
    }
}
