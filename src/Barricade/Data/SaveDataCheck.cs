namespace Barricade.Data;

/// <summary>
/// The shape every save must have. A file read must have both arrays of ten and every arsenal
/// element a weapon (anything else is repaired after the load); a state written must also have
/// every slot empty or an arsenal record, so the file reads back as the same game.
/// </summary>
internal static class SaveDataCheck
{
    /// <summary>The reason <paramref name="data"/> cannot be written as a game, or null when it can.</summary>
    public static string? FindFault(SaveData data) =>
        FindShapeFault(data)
        ?? SlotFault("Slot1", data.Slot1, data.slotitems!)
        ?? SlotFault("Slot2", data.Slot2, data.slotitems!)
        ?? SlotFault("Slot3", data.Slot3, data.slotitems!);

    /// <summary>The reason a save read from a file is no game at all, or null when it is one.</summary>
    public static string? FindShapeFault(SaveData data)
    {
        if (data.slotitems is null) return "slotitems is missing";
        if (data.slotitems.Length != SaveLimits.ArsenalSize)
            return $"slotitems holds {data.slotitems.Length} weapons, not {SaveLimits.ArsenalSize}";
        if (data.isSlotUnlocked is null) return "isSlotUnlocked is missing";
        if (data.isSlotUnlocked.Length != SaveLimits.ArsenalSize)
            return $"isSlotUnlocked holds {data.isSlotUnlocked.Length} flags, not {SaveLimits.ArsenalSize}";
        for (var i = 0; i < data.slotitems.Length; i++)
            if (data.slotitems[i] is null) return $"slotitems[{i}] is empty";
        return null;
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
