/*
 * Collects one text per broken rule from a loaded save graph, so a test sees the faults together.
 * Scalars come first, then the arrays, each weapon and the slots, which must point at arsenal
 * records by reference. An empty list means the state passed; a null array or weapon throws
 * instead of adding a fault.
 */
using Barricade.Data;

namespace Barricade.Tests.Data;

/// <summary>
/// The checks every loaded game must pass, written out here on their own so the repairs are
/// checked against the rules rather than against themselves.
/// </summary>
internal static class SoundState
{
    public static List<string> Faults(Barricade.Data.SaveData d)
    {
        var faults = new List<string>();
        void Need(bool ok, string what) { if (!ok) faults.Add(what); }
        // Positive infinity would pass the lower bound alone, so the float checks ask for a finite
        // value as well.
        Need(float.IsFinite(d.Gold) && d.Gold >= 0, $"Gold {d.Gold}");
        Need(float.IsFinite(d.Emerald) && d.Emerald >= 0, $"Emerald {d.Emerald}");
        Need(d.Level is >= 1 and <= 1_000_000, $"Level {d.Level}");
        Need(d.MaxWave >= 0 && d.WavetoLoad >= 0 && d.AdCooldown >= 0, "MaxWave, WavetoLoad or AdCooldown below 0");
        Need(d.CurrentCharacter is >= 0 and <= 2, $"CurrentCharacter {d.CurrentCharacter}");
        var arsenal = d.slotitems!;
        Need(arsenal.Length == 10 && d.isSlotUnlocked!.Length == 10, "arrays not of ten");
        for (var i = 0; i < arsenal.Length; i++)
        {
            var w = arsenal[i]!;
            Need(w.code is >= 1 and <= 10, $"[{i}].code {w.code}");
            Need(float.IsFinite(w.damage) && w.damage >= 0, $"[{i}].damage {w.damage}");
            Need(float.IsFinite(w.upgradeprice) && w.upgradeprice >= 0, $"[{i}].upgradeprice {w.upgradeprice}");
            Need(float.IsFinite(w.attackspeed) && w.attackspeed > 0, $"[{i}].attackspeed {w.attackspeed}");
            Need(w.totalammo >= 0, $"[{i}].totalammo {w.totalammo}");
            Need(w.level is >= 1 and <= 30, $"[{i}].level {w.level}");
            Need(w.name is { Length: >= 1 and <= 64 }, $"[{i}].name");
            // FindIndex gives the first entry holding this record, so one record at 2 and 5 is
            // reported once, at 5.
            Need(Array.FindIndex(arsenal, x => ReferenceEquals(x, w)) == i, $"[{i}] shares a record");
        }
        // Slot1 must be filled, while Slots 2 and 3 may be null.
        Need(d.Slot1 is not null && Array.Exists(arsenal, x => ReferenceEquals(x, d.Slot1)), "Slot1 not an arsenal weapon");
        Need(d.Slot2 is null || Array.Exists(arsenal, x => ReferenceEquals(x, d.Slot2)), "Slot2 outside");
        Need(d.Slot3 is null || Array.Exists(arsenal, x => ReferenceEquals(x, d.Slot3)), "Slot3 outside");
        return faults;
    }
}
