/*
 * Plays short stretches of battle and reads the ammunition card's texts, marks and notice from the
 * scene. Each test sets the equipped slots in SaveFile after the harness has started the battle,
 * then steps a frame so that the card follows. Ammunition is brought down by holding the trigger
 * through FireUntil, or set directly where only the result matters. Slots are process-wide state,
 * hence the ProcessState collection.
 */
using Barricade.Vocabulary;
using System.Numerics;
using Barricade.Data;
using static Barricade.Tests.Scenes.LevelGuideTests;
using Barricade.Tests.Battle;

namespace Barricade.Tests.Scenes;

/// <summary>The ammunition card: a row per equipped slot, the empty mark and what it tells the player.</summary>
[Collection("ProcessState")]
public class AmmoSlotTests
{
    /// <summary>
    /// Returns the arsenal's own record and not a copy; Single throws if the name is missing or
    /// occurs twice.
    /// </summary>
    private static Barricade.Data.CustomWeapon Arsenal(string name) => SaveFile.slotitems.Single(w => w.name == name);

    /// <summary>
    /// Holds the trigger until the condition is met, then releases it, as later steps would
    /// otherwise go on firing and spoil the counts. The last step lets the card show the final
    /// count.
    /// </summary>
    private static void FireUntil(BattleHarness h, Func<bool> done)
    {
        h.Weapon.ShootSet(true);
        h.StepUntil(done, 30f);
        h.Weapon.ShootSet(false);
        h.Step();
    }

    [Fact]
    public void One_weapon_in_two_slots_shows_each_slot_with_its_own_count()
    {
        using var h = new BattleHarness("Classic", 2);
        // Both slots hold the same weapon record, so separate counts are possible only if
        // ammunition is kept by slot and not by weapon.
        SaveFile.Slot2 = SaveFile.Slot1;
        h.Step();
        h.Fortify();
        var full = h.Weapon.CurrentAmmo;

        FireUntil(h, () => h.Weapon.CurrentAmmo == full - 3);
        Assert.Equal(GameText.Number(full - 3), h.Text("AmmoSlotAmmo1"));
        Assert.Equal(GameText.Number(full), h.Text("AmmoSlotAmmo2"));

        // From here shots come out of slot 2. Slot 1 must stay at three below full while slot 2
        // drops by one.
        h.Weapon.ChangeWeapon();
        FireUntil(h, () => h.Weapon.CurrentAmmo == full - 1);

        Assert.Equal(2, h.Weapon.CurrentSlot);
        Assert.Equal(GameText.Number(full - 3), h.Text("AmmoSlotAmmo1"));
        Assert.Equal(GameText.Number(full - 1), h.Text("AmmoSlotAmmo2"));
        Assert.Equal("Plock", h.Text("AmmoSlotName1"));
        Assert.Equal("Plock", h.Text("AmmoSlotName2"));
        Assert.False(Shown(h, "AmmoSlot3"));
        // The row in hand is the one lit.
        Assert.False(Object(h, "AmmoSlot1").GetComponent<Barricade.Engine.UI.Image>()!.enabled);
        Assert.True(Object(h, "AmmoSlot2").GetComponent<Barricade.Engine.UI.Image>()!.enabled);
    }

    [Fact]
    public void Wave_mode_shows_every_slot_infinite_and_never_empty()
    {
        using var h = new BattleHarness("Wave", 1);
        // Slot 2 is left empty between two filled ones, to show that its row is hidden and the
        // third keeps its own place.
        SaveFile.Slot3 = Arsenal("Ozi");
        h.Step(2);

        Assert.Equal("Infinite", h.Text("AmmoText"));
        Assert.Equal("Infinite", h.Text("AmmoSlotAmmo1"));
        Assert.Equal("Infinite", h.Text("AmmoSlotAmmo3"));
        Assert.False(Shown(h, "AmmoSlot2"));
        Assert.False(Shown(h, "AmmoSlotMark1"));
        Assert.False(Shown(h, "AmmoNoticePlate"));
    }

    public static TheoryData<bool, string> LastDevices => new()
    {
        { false, "Empty: E changes weapon" },
        { true, "Empty: LB/RB changes weapon" },
    };

    [Theory]
    [MemberData(nameof(LastDevices))]
    public void Running_dry_marks_the_slot_and_names_the_change_key_of_the_device_used_last(bool pad, string notice)
    {
        using var h = new BattleHarness("Classic", 2);
        SaveFile.Slot2 = Arsenal("Ozi");
        h.Step();
        h.Fortify();
        if (pad)
        {
            // One frame with the stick pushed makes the pad the device used last. It is centred
            // again afterwards, so the notice has to remember the device and not read the stick.
            h.Engine.Input.RightStick = new Vector2(0.9f, 0f);
            h.Step();
            h.Engine.Input.RightStick = Vector2.Zero;
        }
        // Two rounds left, not none, so the checks before firing can show that a low slot is
        // neither marked nor advised about.
        h.Weapon.CurrentAmmo = 2;
        h.Step();
        Assert.False(Shown(h, "AmmoSlotMark1"));
        Assert.False(Shown(h, "AmmoNoticePlate"));

        FireUntil(h, () => h.Weapon.CurrentAmmo == 0);

        Assert.Equal("0", h.Text("AmmoSlotAmmo1"));
        Assert.True(Shown(h, "AmmoSlotMark1"));
        Assert.Equal("Empty", h.Text("AmmoSlotMark1"));
        Assert.True(Shown(h, "AmmoNoticePlate"));
        Assert.Equal(notice, h.Text("AmmoNotice"));

        // Changing to the slot with ammunition takes the advice away; the empty slot stays marked.
        h.Weapon.ChangeWeapon();
        h.Step();
        Assert.False(Shown(h, "AmmoNoticePlate"));
        Assert.True(Shown(h, "AmmoSlotMark1"));
        Assert.False(Shown(h, "AmmoSlotMark2"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_slot_dry_is_said_without_advice(bool twoSlots)
    {
        using var h = new BattleHarness("Classic", 2);
        if (twoSlots) SaveFile.Slot3 = Arsenal("Ozi");
        h.Step();
        h.Fortify();
        if (twoSlots)
        {
            // Slot 1 is in hand, so slot 3 is emptied through its own counter; CurrentAmmo belongs
            // to the slot in hand.
            h.Weapon.slot3currentammo = 0;
        }
        h.Weapon.CurrentAmmo = 1;
        FireUntil(h, () => h.Weapon.CurrentAmmo == 0);

        Assert.Equal("Out of ammunition", h.Text("AmmoNotice"));
        Assert.True(Shown(h, "AmmoSlotMark1"));
        // With two weapons both the row and its mark must show. With one, the third row is not in
        // use and the pair must come out false.
        Assert.Equal(twoSlots, Shown(h, "AmmoSlot3") && Shown(h, "AmmoSlotMark3"));

        // At the level's end the notice goes; the marks stay.
        h.Controller.characterDied = true;
        // The card notices the death only when the frame is stepped.
        h.Step();
        Assert.False(Shown(h, "AmmoNoticePlate"));
        Assert.True(Shown(h, "AmmoSlotMark1"));
    }
}
