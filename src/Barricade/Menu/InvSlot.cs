using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Menu;

/// <summary>One slot button of the inventory, standing for arsenal entry <see cref="thisSlot"/>.</summary>
public sealed class InvSlot : Behaviour
{
    public GameObject InvController = null!;
    public GameObject ShowPanel = null!;
    public int thisSlot;

    /// <summary>Shows the weapon's icon once its entry is unlocked, the empty icon before.</summary>
    public override void Update()
    {
        var icons = InvController.GetComponent<InventoryController>()!.weaponIcons;
        GetComponent<Image>()!.sprite = SaveFile.isSlotUnlocked[thisSlot] ? icons[thisSlot + 1] : icons[0];
    }

    /// <summary>Puts this slot's weapon on show.</summary>
    public void SendtoShowcase() => ShowPanel.GetComponent<Menu.ShowPanel>()!.Show(thisSlot);
}
