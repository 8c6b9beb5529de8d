/*
 * Repairs a loaded save's weapons in place, adding a line to the caller's list for each change.
 * Arsenal entries are settled first, because the slots are then checked by reference against the
 * array as it stands. The caller must pass non-null arrays, no null weapon and at most ten
 * entries, since each index is paired with the starting weapon at the same index.
 */
namespace Barricade.Data;

/// <summary>
/// The arsenal's and the slots' part of <see cref="SaveRepairer"/>: every record its own, every
/// value in range (else the starting arsenal's value for that record, or the nearest level),
/// <c>Slot1</c> always a weapon of the arsenal, and the other slots empty or one of the arsenal.
/// </summary>
internal static class WeaponRepairs
{
    public static void Repair(SaveData data, List<string> repairs)
    {
        var arsenal = data.slotitems!;
        var starting = StartingArsenal.Build();
        for (var i = 0; i < arsenal.Length; i++)
        {
            // Searches only the entries before i, so the first holder keeps its record. If entries
            // 2 and 5 share one object, i = 5 finds 2 and entry 5 becomes starting[5], code 6.
            var shared = Array.FindIndex(arsenal, 0, i, w => ReferenceEquals(w, arsenal[i]));
            if (shared >= 0)
            {
                // The slots keep the first holder; this entry gets a record of its own.
                repairs.Add($"slotitems[{i}] is the record of slotitems[{shared}]: it takes the starting weapon");
                arsenal[i] = starting[i];
                continue;
            }
            RepairRecord(arsenal[i]!, starting[i], $"slotitems[{i}]", repairs);
        }
        if (!data.isSlotUnlocked![0])
        {
            repairs.Add("isSlotUnlocked[0] false -> true");
            data.isSlotUnlocked[0] = true;
        }
        if (data.Slot1 is null || !Holds(arsenal, data.Slot1))
        {
            repairs.Add(data.Slot1 is null ? "Slot1 empty -> slotitems[0]" : "Slot1 is no weapon of slotitems -> slotitems[0]");
            data.Slot1 = arsenal[0];
        }
        data.Slot2 = OtherSlot("Slot2", data.Slot2, arsenal, repairs);
        data.Slot3 = OtherSlot("Slot3", data.Slot3, arsenal, repairs);
    }

    private static CustomWeapon? OtherSlot(string name, CustomWeapon? slot, CustomWeapon?[] arsenal, List<string> repairs)
    {
        if (slot is null || Holds(arsenal, slot)) return slot;
        repairs.Add($"{name} is no weapon of slotitems -> empty");
        return null;
    }

    /// <summary>
    /// Compares identity, not contents: a separate object with equal values does not count as an
    /// arsenal weapon.
    /// </summary>
    private static bool Holds(CustomWeapon?[] arsenal, CustomWeapon slot) => Array.Exists(arsenal, w => ReferenceEquals(w, slot));

    private static void RepairRecord(CustomWeapon w, CustomWeapon start, string at, List<string> repairs)
    {
        if (!SaveLimits.WeaponCode.Holds(w.code)) w.code = SaveRepairer.Changed(repairs, at + ".code", w.code, start.code);
        if (!SaveLimits.WeaponValue.Holds(w.damage)) w.damage = SaveRepairer.Changed(repairs, at + ".damage", w.damage, start.damage);
        if (!SaveLimits.WeaponValue.Holds(w.upgradeprice))
            w.upgradeprice = SaveRepairer.Changed(repairs, at + ".upgradeprice", w.upgradeprice, start.upgradeprice);
        // The range starts at float.Epsilon, so an interval of exactly 0 is replaced too, as are
        // NaN and the infinities.
        if (!SaveLimits.AttackInterval.Holds(w.attackspeed))
            w.attackspeed = SaveRepairer.Changed(repairs, at + ".attackspeed", w.attackspeed, start.attackspeed);
        // Ammunition and level are clamped rather than reset, keeping the player's progress: level
        // 45 becomes 30, ammunition -5 becomes 0.
        w.totalammo = SaveRepairer.Nearest(repairs, at + ".totalammo", w.totalammo, SaveLimits.Ammunition);
        w.level = SaveRepairer.Nearest(repairs, at + ".level", w.level, SaveLimits.WeaponLevel);
        if (w.name is null || !SaveLimits.NameLength.Holds(w.name.Length))
        {
            repairs.Add($"{at}.name {(w.name is null ? "empty" : $"of {w.name.Length} characters")} -> \"{start.name}\"");
            w.name = start.name;
        }
        // The match is exact, including case, so "pistol" is replaced by the starting type.
        if (w.type is null || !SaveLimits.WeaponKinds.Contains(w.type))
        {
            repairs.Add($"{at}.type is no firing type -> \"{start.type}\"");
            w.type = start.type;
        }
    }
}
