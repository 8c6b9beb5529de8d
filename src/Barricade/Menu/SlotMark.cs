using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Menu;

/// <summary>
/// Dresses one inventory slot: while its weapon is locked, a lock with the unlock price over the
/// empty icon; while its weapon is on show, a marked plate.
/// </summary>
public sealed class SlotMark : Behaviour
{
    public InvSlot Slot = null!;
    public ShowPanel Showcase = null!;
    public Image Plate = null!;
    public GameObject Lock = null!;
    public Text Price = null!;
    public Color MarkedColor = Color.white;

    private Color _plateColor;
    private float? _priceShown;

    /// <inheritdoc />
    public override void Start() => _plateColor = Plate.color;

    /// <inheritdoc />
    public override void Update()
    {
        var entry = Slot.thisSlot;
        var locked = !SaveFile.isSlotUnlocked[entry];
        if (Lock.activeSelf != locked) Lock.SetActive(locked);
        if (locked)
        {
            var price = WeaponRules.UnlockPrice(SaveFile.slotitems[entry]);
            if (price != _priceShown)
            {
                _priceShown = price;
                Price.text = price is { } p ? GameText.Number(p) : "";
            }
        }
        Plate.color = Showcase.Showing && Showcase.ChosenItem == entry ? MarkedColor : _plateColor;
    }
}
