/*
 * Checks how the held weapon follows the three save slots: which slot comes next, what ammunition
 * each keeps, and which sprite, scale and position the weapon's name selects. Slots are static
 * SaveFile state, so tests fill them inside the harness's prepareState callback. The first Step
 * then loads ammunition and looks, and ChangeWeapon moves between slots.
 */
using Barricade.Scenes.Art;
using System.Numerics;
using Barricade.Data;
using Barricade.Scenes;
using Barricade.Tests.Combatants;

namespace Barricade.Tests.Weapons;

using CustomWeapon = Barricade.Data.CustomWeapon;

/// <summary>
/// Classes that share a collection name do not run in parallel in xUnit, which matters here because
/// the slots are process-wide.
/// </summary>
[Collection("ProcessState")]
public class WeaponSelectionTests
{
    /// <summary>
    /// Single throws when a name is missing or listed twice, so a changed arsenal fails here rather
    /// than in an assertion.
    /// </summary>
    private static CustomWeapon Arsenal(string name) => SaveFile.slotitems.Single(w => w.name == name);

    /// <summary>
    /// Each array lists CurrentSlot after each of three changes, starting from slot 1. With only
    /// slot 3 filled, the path is 1 to 3, back to 1, then 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { 1, 1, 1 })]
    [InlineData(true, false, new[] { 2, 1, 2 })]
    [InlineData(false, true, new[] { 3, 1, 3 })]
    [InlineData(true, true, new[] { 2, 3, 1 })]
    public void Changing_weapon_skips_empty_slots(bool slot2, bool slot3, int[] cycle)
    {
        var h = new ArenaHarness(prepareState: () =>
        {
            if (slot2) SaveFile.Slot2 = Arsenal("Ozi");
            if (slot3) SaveFile.Slot3 = Arsenal("Hunt-It");
        });
        h.Step();
        var seen = new List<int>();
        foreach (var _ in cycle)
        {
            h.Weapon.ChangeWeapon();
            seen.Add(h.Weapon.CurrentSlot);
        }
        Assert.Equal(cycle, seen);
    }

    [Fact]
    public void Each_slot_remembers_its_own_ammunition_even_for_the_same_record()
    {
        var h = new ArenaHarness(prepareState: () =>
        {
            SaveFile.Slot2 = Arsenal("Ozi");
            SaveFile.Slot3 = Arsenal("Ozi");
        });
        // This 3 is overwritten: the first step fills each held slot from its weapon record,
        // giving 40 here.
        h.Weapon.slot1currentammo = 3;
        h.Step();
        Assert.Equal((40, 140, 140), (h.Weapon.slot1currentammo, h.Weapon.slot2currentammo, h.Weapon.slot3currentammo));
        h.Weapon.CurrentAmmo = 15;
        h.Weapon.ChangeWeapon();
        Assert.Equal((140, "SMG"), (h.Weapon.CurrentAmmo, h.Weapon.Type));
        // Slot 2 is left with 100 while slot 3, holding the same record, must still show 140.
        // Going round again gives back 15 in slot 1 and 100 in slot 2, so counts belong to slots,
        // not to records.
        h.Weapon.CurrentAmmo = 100;
        h.Weapon.ChangeWeapon();
        Assert.Equal(140, h.Weapon.CurrentAmmo);
        h.Weapon.ChangeWeapon();
        Assert.Equal((1, 15, "Pistol"), (h.Weapon.CurrentSlot, h.Weapon.CurrentAmmo, h.Weapon.Type));
        h.Weapon.ChangeWeapon();
        Assert.Equal(100, h.Weapon.CurrentAmmo);
    }

    [Fact]
    public void Only_slot_1_held_keeps_slot_1_and_its_ammunition_and_leaves_empty_counts_alone()
    {
        var h = new ArenaHarness();
        // Slot 2 is empty, so neither the first step nor the weapon change may touch this 7.
        h.Weapon.slot2currentammo = 7;
        h.Step();
        h.Weapon.CurrentAmmo = 12;
        h.Weapon.ChangeWeapon();
        Assert.Equal((1, 12, 7), (h.Weapon.CurrentSlot, h.Weapon.CurrentAmmo, h.Weapon.slot2currentammo));
    }

    /// <summary>
    /// NaN offsets mark a weapon that leaves its position alone; zero offsets still move it,
    /// exactly onto Place.
    /// </summary>
    [Theory]
    [InlineData("Plock", 0, 0.9f, float.NaN, float.NaN)]
    [InlineData("Ozi", 1, 1.3f, 0.05f, 0.25f)]
    [InlineData("BK-57", 2, 1.55f, 0f, 0f)]
    [InlineData("B4-3", 3, 1.6f, 0.1f, 0f)]
    [InlineData("UM-9", 4, 1.3f, 0.03f, 0.2f)]
    [InlineData("Pump-It", 5, 1.55f, 0.06f, -0.26f)]
    [InlineData("Hunt-It", 6, 1.7f, 0f, 0f)]
    [InlineData("Boomer", 7, 1.2f, 0.1f, 0.1f)]
    [InlineData("SU-K", 8, 1.6f, -0.14f, 0.14f)]
    [InlineData("RW58", 9, 1.8f, 0.1f, 0.1f)]
    public void The_weapon_table_gives_picture_scale_and_placement(string name, int picture, float scale, float dx, float dy)
    {
        var h = new ArenaHarness(prepareState: () => SaveFile.Slot1 = Arsenal(name));
        var weaponObject = h.Weapon.transform;
        // Read before the first step, because that step applies the table.
        var before = weaponObject.localPosition;
        h.Step();
        Assert.Same(BattleSprites.Weapons[picture], h.Weapon.Sprite.sprite);
        Assert.Equal(new Vector3(scale, scale, 0f), weaponObject.localScale);
        var place = h.Weapon.Place.transform.localPosition;
        // Offsets count from Place, not from the weapon's earlier position, and Z becomes 0.
        var expected = float.IsNaN(dx) ? before : new Vector3(place.X + dx, place.Y + dy, 0f);
        Assert.Equal(expected, weaponObject.localPosition);
    }

    [Fact]
    public void Changing_from_Ozi_to_Plock_keeps_the_position_Ozi_set()
    {
        var h = new ArenaHarness(prepareState: () =>
        {
            SaveFile.Slot1 = Arsenal("Ozi");
            SaveFile.Slot2 = Arsenal("Plock");
        });
        h.Step();
        // Plock sets a sprite and scale but no position, so the placement left by the previous
        // weapon must survive the change.
        var oziPosition = h.Weapon.transform.localPosition;
        h.Weapon.ChangeWeapon();
        h.Step();
        Assert.Equal(oziPosition, h.Weapon.transform.localPosition);
        Assert.Same(BattleSprites.Weapons[0], h.Weapon.Sprite.sprite);
        Assert.Equal(new Vector3(0.9f, 0.9f, 0f), h.Weapon.transform.localScale);
    }

    [Fact]
    public void A_name_outside_the_table_changes_nothing()
    {
        var odd = new CustomWeapon("Slingshot", 11, 5f, 0.3f, 0f, 9, WeaponTypes.Pistol, 1, true);
        var h = new ArenaHarness(prepareState: () => SaveFile.Slot1 = odd);
        var look = h.Weapon.Sprite.sprite;
        var scale = h.Weapon.transform.localScale;
        h.Step(3);
        Assert.Same(look, h.Weapon.Sprite.sprite);
        Assert.Equal(scale, h.Weapon.transform.localScale);
        // Only the look depends on the name; ammunition still comes from the record, here 9.
        Assert.Equal(9, h.Weapon.CurrentAmmo);
    }
}
