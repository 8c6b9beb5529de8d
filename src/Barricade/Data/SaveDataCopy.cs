/*
 * Copies progress between the static fields of SaveFile and a SaveData record, one method per
 * direction. Each side gets its own two arrays but shares the weapon objects, so a later change
 * inside a weapon shows on both sides. A new progress field must be added to both methods, or it
 * is not carried over.
 */
namespace Barricade.Data;

/// <summary>Moves the progress state into a <see cref="SaveData"/> and back, in the fixed copy orders.</summary>
internal static class SaveDataCopy
{
    /// <summary>A new record holding the state; the arrays are new, the weapon records the same.</summary>
    public static SaveData FromProgressState()
    {
        var data = new SaveData
        {
            PlayedGame = SaveFile.PlayedGame,
            AdCooldown = SaveFile.AdCooldown,
            CurrentCharacter = SaveFile.CurrentCharacter,
            GameMode = SaveFile.GameMode,
            Level = SaveFile.Level,
            MaxWave = SaveFile.MaxWave,
            WavetoLoad = SaveFile.WavetoLoad,
            Wall1 = SaveFile.Wall1,
            Wall2 = SaveFile.Wall2,
            Wall3 = SaveFile.Wall3,
            Wall4 = SaveFile.Wall4,
            Wall5 = SaveFile.Wall5,
            Wall6 = SaveFile.Wall6,
        };
        // Both arrays are null until a game is loaded or built, and null is passed on rather than
        // cloned. The clone is shallow: after a new game, Slot1 is still the same object as
        // slotitems[0].
        data.slotitems = SaveFile.slotitems is null ? null : (CustomWeapon?[])SaveFile.slotitems.Clone();
        data.isSlotUnlocked = SaveFile.isSlotUnlocked is null ? null : (bool[])SaveFile.isSlotUnlocked.Clone();
        data.Slot1 = SaveFile.Slot1;
        data.Slot2 = SaveFile.Slot2;
        data.Slot3 = SaveFile.Slot3;
        data.Gold = SaveFile.Gold;
        data.Emerald = SaveFile.Emerald;
        data.RepairKits = SaveFile.RepairKits;
        data.Healthkits = SaveFile.Healthkits;
        data.isMuted = SaveFile.isMuted;
        return data;
    }

    /// <summary>
    /// Replaces the state by a record that <see cref="SaveDataCheck"/> accepted, so nothing here can
    /// fail half-way.
    /// </summary>
    public static void IntoProgressState(SaveData data)
    {
        SaveFile.PlayedGame = data.PlayedGame;
        SaveFile.AdCooldown = data.AdCooldown;
        SaveFile.CurrentCharacter = data.CurrentCharacter;
        SaveFile.GameMode = data.GameMode;
        SaveFile.Level = data.Level;
        SaveFile.MaxWave = data.MaxWave;
        SaveFile.WavetoLoad = data.WavetoLoad;
        SaveFile.Wall1 = data.Wall1;
        SaveFile.Wall2 = data.Wall2;
        SaveFile.Wall3 = data.Wall3;
        SaveFile.Wall4 = data.Wall4;
        SaveFile.Wall5 = data.Wall5;
        SaveFile.Wall6 = data.Wall6;
        // A null array would throw here, after the fields above were already overwritten, hence
        // the need for a checked record.
        var weapons = data.slotitems!;
        var slotitems = new CustomWeapon[weapons.Length];
        for (var i = 0; i < weapons.Length; i++) slotitems[i] = weapons[i]!;
        SaveFile.slotitems = slotitems;
        SaveFile.isSlotUnlocked = (bool[])data.isSlotUnlocked!.Clone();
        // References are assigned, not copies, so a slot that shares an arsenal weapon keeps
        // sharing it; null leaves the slot empty.
        SaveFile.Slot1 = data.Slot1;
        SaveFile.Slot2 = data.Slot2;
        SaveFile.Slot3 = data.Slot3;
        SaveFile.Gold = data.Gold;
        SaveFile.Emerald = data.Emerald;
        SaveFile.RepairKits = data.RepairKits;
        SaveFile.Healthkits = data.Healthkits;
        SaveFile.isMuted = data.isMuted;
    }
}
