namespace Barricade.Data;

/// <summary>
/// The shape every save must have, checked before a record is written and after it is read:
/// both arrays of ten, every arsenal element a weapon, and every slot empty or an arsenal record.
/// </summary>
internal static class SaveDataCheck
{
    /// <summary>The reason <paramref name="data"/> is not a game, or null when it is one.</summary>
    public static string? FindFault(SaveData data)
    {
        if (data.slotitems is null) return "slotitems is missing";
        if (data.slotitems.Length != SaveLayout.ArsenalSize)
            return $"slotitems holds {data.slotitems.Length} weapons, not {SaveLayout.ArsenalSize}";
        if (data.isSlotUnlocked is null) return "isSlotUnlocked is missing";
        if (data.isSlotUnlocked.Length != SaveLayout.ArsenalSize)
            return $"isSlotUnlocked holds {data.isSlotUnlocked.Length} flags, not {SaveLayout.ArsenalSize}";
        for (var i = 0; i < data.slotitems.Length; i++)
            if (data.slotitems[i] is null) return $"slotitems[{i}] is empty";
        return SlotFault("Slot1", data.Slot1, data.slotitems)
            ?? SlotFault("Slot2", data.Slot2, data.slotitems)
            ?? SlotFault("Slot3", data.Slot3, data.slotitems);
    }

    /// <summary>Index in the arsenal of the record a slot refers to, or null for an empty slot.</summary>
    public static int? SlotIndex(CustomWeapon? slot, CustomWeapon?[] arsenal)
    {
        if (slot is null) return null;
        for (var i = 0; i < arsenal.Length; i++)
            if (ReferenceEquals(arsenal[i], slot)) return i;
        return -1;
    }

    private static string? SlotFault(string name, CustomWeapon? slot, CustomWeapon?[] arsenal) =>
        SlotIndex(slot, arsenal) == -1 ? $"{name} refers to a weapon outside slotitems" : null;
}
