using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Vocabulary;

namespace Barricade.Menu;

/// <summary>
/// The chest panel: buys chests for gold or ruby, shows the prize in the pop-up and awards it, and
/// hands out free repair and health kits. Every call ends with a save.
/// </summary>
public sealed class ChestController : Behaviour
{
    /// <summary>The prize number of a refused purchase.</summary>
    public const int NoPrize = 1000;

    public GameObject InvController = null!;
    public GameObject ShowPrize = null!;
    public Sprite Ruby = null!;
    public int Prize;
    /// <summary>The second prize of a "Royal" chest; 0 when the last chest drew none.</summary>
    public int Prize2;
    /// <summary>Where refusals and free kits are told; optional.</summary>
    public Toast? Toast;
    /// <summary>Where a purchase asks first; without one the chest controls buy at once.</summary>
    public PurchaseConfirmation? Confirmation;

    private List<Sprite> Icons => InvController.GetComponent<InventoryController>()!.weaponIcons;

    /// <summary>Created in its scene: no prize drawn yet.</summary>
    public override void Awake() => Prize = 0;

    /// <summary>
    /// What a chest's control does: a chest the player can pay for asks first, and its Buy then
    /// opens it; a refusal and the free kits answer at once, as they always have.
    /// </summary>
    public void AskToOpen(string ChestType)
    {
        if (Confirmation is not null && ChestKind.All.TryGetValue(ChestType, out var chest) && chest.Affordable)
            Confirmation.Ask(PurchaseConfirmation.ChestQuestion(chest), "Buy", () => OpenChest(ChestType));
        else OpenChest(ChestType);
    }

    /// <summary>Buys the chest of kind <paramref name="ChestType"/> or takes a free kit, then saves.</summary>
    public void OpenChest(string ChestType)
    {
        if (ChestKind.All.TryGetValue(ChestType, out var chest)) Buy(chest);
        else if (ChestType == "Repairkit") Give(() => SaveFile.RepairKits += 1, "Repair kit");
        else if (ChestType == "Healthkit") Give(() => SaveFile.Healthkits += 1, "Health kit");

        if (Prize == NoPrize) Engine.Log.Debug("Olmaz ki ama");
        MenuSaves.Save(InvController);
    }

    /// <summary>Shows and awards the prize in <see cref="Prize"/> (and the "Royal" chest's second one).</summary>
    public void DisplayPrize()
    {
        if (Prize == NoPrize) return;
        ShowPrize.SetActive(true);
        var (icon, text) = Announce(Prize);
        AddItem(Prize);
        Sprite? secondIcon = null;
        if (Prize2 != 0)
        {
            // Announced after the first award, so a second draw of the same weapon pays ruby.
            var (icon2, text2) = Announce(Prize2);
            AddItem(Prize2);
            secondIcon = icon2;
            text += "\n" + text2;
        }
        ShowPrize.GetComponent<ShowPrize>()!.Show(icon, text, secondIcon);
    }

    /// <summary>Awards prize number <paramref name="Prize"/> without pop-up or save: a locked weapon
    /// is unlocked, an owned one pays its ruby value, times (number / 10 + 1) for the dearer chests.</summary>
    public void AddItem(int Prize)
    {
        var entry = Prize % Arsenal.Size;
        if (!SaveFile.isSlotUnlocked[entry]) SaveFile.isSlotUnlocked[entry] = true;
        else SaveFile.Emerald += RubyPaid(Prize);
    }

    private void Buy(ChestKind chest)
    {
        var held = chest.PaidInRuby ? SaveFile.Emerald : SaveFile.Gold;
        if (!chest.Affordable)
        {
            Prize = NoPrize;
            Engine.Log.Debug((chest.PaidInRuby ? "Not enough ruby. You need " : "Not enough gold. You need ")
                + GameText.Number(chest.Price - held));
            Toast?.Show(Menu.Toast.NotEnough(chest.PaidInRuby ? "ruby" : "gold", chest.Price, held));
            return;
        }
        if (chest.PaidInRuby) SaveFile.Emerald -= chest.Price;
        else SaveFile.Gold -= chest.Price;
        Prize = Engine.Random.Range(chest.First, chest.End);
        Prize2 = chest.Name == ChestKind.WithSecondPrize
            ? Engine.Random.Range(ChestKind.SecondPrizeFirst, ChestKind.SecondPrizeEnd)
            : 0;
        DisplayPrize();
    }

    private void Give(Action add, string what)
    {
        add();
        Toast?.Show(Menu.Toast.Gave(1, what));
    }

    private (Sprite Icon, string Text) Announce(int prize)
    {
        var entry = prize % Arsenal.Size;
        if (SaveFile.isSlotUnlocked[entry])
            return (Ruby, "You found " + GameText.Number(RubyPaid(prize)) + " Ruby in chest");
        return (Icons[entry + 1], "You found " + SaveFile.slotitems[entry].name + " in chest");
    }

    private static int RubyPaid(int prize) => WeaponRules.RubyValue(SaveFile.slotitems[prize % Arsenal.Size]) * (prize / Arsenal.Size + 1);
}
