using Barricade.Data;

namespace Barricade.Menu;

public sealed partial class ShowPanel
{
    /// <summary>Opens the equip panel with the three slot choices.</summary>
    public void Equip()
    {
        Source.PlayOneShot(ButtonSfx, 1f);
        EquipPanel.SetActive(true);
    }

    /// <summary>Equips the weapon on show into equipment slot 1, 2 or 3; saves whatever the slot number.</summary>
    public void EquipComplete(int slot)
    {
        var w = SaveFile.slotitems[ChosenItem];
        switch (slot)
        {
            case 1: SaveFile.Slot1 = Swap(SaveFile.Slot1, w); break;
            case 2: SaveFile.Slot2 = Swap(SaveFile.Slot2, w); break;
            case 3: SaveFile.Slot3 = Swap(SaveFile.Slot3, w); break;
            default: Engine.Log.Error("ShowpanelEquipHatası"); break;
        }
        Source.PlayOneShot(EquipSfx, 1f);
        MenuSaves.Save(InvController);
        ShowUpdate();
    }

    /// <summary>Upgrades the weapon on show when the gold is more than its price and it is below level 30.</summary>
    public void Upgrade()
    {
        var w = SaveFile.slotitems[ChosenItem];
        if (!(SaveFile.Gold > w.upgradeprice))
        {
            Source.PlayOneShot(ButtonSfx, 1f);
            Engine.Log.Debug("Not enough money to Upgrade!");
            Toast?.Show(w.level >= WeaponRules.MaxLevel ? Menu.Toast.TopLevel : Menu.Toast.NotEnough("gold", w.upgradeprice, SaveFile.Gold));
            return;
        }
        if (w.level > WeaponRules.MaxLevel - 1)
        {
            Source.PlayOneShot(ButtonSfx, 1f);
            Engine.Log.Debug("Item level maxed already!");
            Toast?.Show(Menu.Toast.TopLevel);
            return;
        }
        SaveFile.Gold -= w.upgradeprice;
        w.level += 1;
        w.damage = MathF.Round(w.damage * WeaponRules.DamageFactor(w.level));
        w.totalammo += WeaponRules.AmmoGain(w.type);
        w.upgradeprice += WeaponRules.PriceIncrease(w.level);
        Source.PlayOneShot(ButtonSfx, 1f);
        MenuSaves.Save(InvController);
        ShowUpdate();
    }

    /// <summary>
    /// What the unlock control does: an unlock the player can pay for asks first, and its confirm
    /// control then unlocks; one they cannot pay for is refused at once, as it always was.
    /// </summary>
    public void AskToUnlock()
    {
        var w = SaveFile.slotitems[ChosenItem];
        if (Confirmation is not null && WeaponRules.UnlockPrice(w) is { } price && SaveFile.Gold > price)
        {
            Source.PlayOneShot(ButtonSfx, 1f);
            Confirmation.Ask(PurchaseConfirmation.UnlockQuestion(w.name, price), "Unlock", Unlock);
        }
        else Unlock();
    }

    /// <summary>Unlocks the weapon on show for its unlock price; saves whether or not it could.</summary>
    public void Unlock()
    {
        var w = SaveFile.slotitems[ChosenItem];
        if (WeaponRules.UnlockPrice(w) is { } price)
        {
            if (SaveFile.Gold > price)
            {
                SaveFile.Gold -= price;
                SaveFile.isSlotUnlocked[ChosenItem] = true;
                Source.PlayOneShot(EquipSfx, 1f);
            }
            else
            {
                Source.PlayOneShot(ButtonSfx, 1f);
                Engine.Log.Debug("Not enough money to Unlock!");
                Toast?.Show(Menu.Toast.NotEnough("gold", price, SaveFile.Gold));
            }
        }
        MenuSaves.Save(InvController);
        ShowUpdate();
    }

    private static CustomWeapon Swap(CustomWeapon? held, CustomWeapon incoming)
    {
        if (held is not null) held.isEquipped = false;
        incoming.isEquipped = true;
        return incoming;
    }
}
