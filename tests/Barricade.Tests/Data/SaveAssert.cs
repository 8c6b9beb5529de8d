/*
 * Compares a graph of the look-alike classes with one of the game's classes and fails at the first
 * difference. Same checks the plain fields, the walls and the two arrays, passing each weapon to
 * SameWeapon, and ends with the slots. The two graphs can share no objects, so a slot is compared
 * by its position in its own arsenal, which SlotIndex finds by reference.
 */
using GameSave = Barricade.Data.SaveData;
using GameWeapon = Barricade.Data.CustomWeapon;

namespace Barricade.Tests.Data;

/// <summary>Field-by-field comparison of a look-alike graph with a game graph, sharing included.</summary>
internal static class SaveAssert
{
    public static void Same(global::SaveData expected, GameSave actual)
    {
        Assert.Equal(expected.PlayedGame, actual.PlayedGame);
        Assert.Equal(expected.AdCooldown, actual.AdCooldown);
        Assert.Equal(expected.isMuted, actual.isMuted);
        Assert.Equal(expected.CurrentCharacter, actual.CurrentCharacter);
        Assert.Equal(expected.GameMode, actual.GameMode);
        Assert.Equal(expected.Level, actual.Level);
        Assert.Equal(expected.MaxWave, actual.MaxWave);
        Assert.Equal(expected.WavetoLoad, actual.WavetoLoad);
        Assert.Equal(expected.Gold, actual.Gold);
        Assert.Equal(expected.Emerald, actual.Emerald);
        Assert.Equal(expected.RepairKits, actual.RepairKits);
        Assert.Equal(expected.Healthkits, actual.Healthkits);
        // An absent wall and an empty one differ here: null does not equal "".
        Assert.Equal(new[] { expected.Wall1, expected.Wall2, expected.Wall3, expected.Wall4, expected.Wall5, expected.Wall6 },
            new[] { actual.Wall1, actual.Wall2, actual.Wall3, actual.Wall4, actual.Wall5, actual.Wall6 });
        Assert.Equal(expected.isSlotUnlocked, actual.isSlotUnlocked);
        // Comes before the loop, which takes its bound from the expected array and indexes both.
        // Neither arsenal may be null.
        Assert.Equal(expected.slotitems!.Length, actual.slotitems!.Length);
        for (var i = 0; i < expected.slotitems.Length; i++) SameWeapon(expected.slotitems[i], actual.slotitems[i]!);
        // Equal values are not enough: if Slot2 is arsenal[4] on one side and a copy of it on the
        // other, the indexes are 4 and -1. An empty slot gives null, which matches just another
        // empty slot.
        Assert.Equal(SlotIndex(expected.Slot1, expected.slotitems), SlotIndex(actual.Slot1, actual.slotitems));
        Assert.Equal(SlotIndex(expected.Slot2, expected.slotitems), SlotIndex(actual.Slot2, actual.slotitems));
        Assert.Equal(SlotIndex(expected.Slot3, expected.slotitems), SlotIndex(actual.Slot3, actual.slotitems));
    }

    /// <summary>
    /// Compares ten fields as one tuple, floats exactly, so a failure prints both weapons whole. A
    /// field added to the weapon classes must be added to both tuples.
    /// </summary>
    public static void SameWeapon(global::CustomWeapon expected, GameWeapon actual)
    {
        Assert.Equal(
            (expected.name, expected.code, expected.range, expected.damage, expected.attackspeed, expected.upgradeprice,
                expected.totalammo, expected.type, expected.level, expected.isEquipped),
            (actual.name, actual.code, actual.range, actual.damage, actual.attackspeed, actual.upgradeprice,
                actual.totalammo, actual.type, actual.level, actual.isEquipped));
    }

    /// <summary>Index of the very record a slot refers to; -1 when it is a record outside the arsenal.</summary>
    public static int? SlotIndex<T>(T? slot, T?[] arsenal) where T : class =>
        slot is null ? null : Array.FindIndex(arsenal, w => ReferenceEquals(w, slot));
}
