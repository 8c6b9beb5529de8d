/*
 * Turns a field index and a typed value into an assignment on the record being filled, a
 * CustomWeapon or a SaveData. The setters that accept both test for the weapon first, because one
 * index means different fields in the two classes: 1 is code in a weapon but AdCooldown in a save.
 * The numbers follow the order of the kinds in StoredClass, so a field moved there must be
 * renumbered here. No index is rejected: the last branch takes whatever is left, which relies on
 * the caller having matched the field's kind.
 */
namespace Barricade.Data.Nrbf;

/// <summary>
/// Sets a field of a stored record by its index in <see cref="StoredClass.Fields"/>; the reader
/// calls each setter only with a field of that setter's kind.
/// </summary>
internal static class StoredFields
{
    /// <summary>
    /// Positions of the save's Object fields; 2 and 3 are the arrays, which have no setter here.
    /// </summary>
    public const int SlotItems = 2;
    public const int IsSlotUnlocked = 3;
    public const int Slot1 = 20;
    public const int Slot2 = 21;
    public const int Slot3 = 22;

    /// <summary>
    /// A weapon's only Boolean is field 9, so its index is not looked at; a save has 0 and 4.
    /// </summary>
    public static void SetBoolean(object record, int field, bool value)
    {
        if (record is CustomWeapon weapon) weapon.isEquipped = value;
        else if (field == 0) ((SaveData)record).PlayedGame = value;
        else ((SaveData)record).isMuted = value;
    }

    public static void SetInt32(object record, int field, int value)
    {
        if (record is CustomWeapon weapon)
        {
            switch (field)
            {
                case 1: weapon.code = value; break;
                case 6: weapon.totalammo = value; break;
                default: weapon.level = value; break;
            }
            return;
        }
        var data = (SaveData)record;
        switch (field)
        {
            case 1: data.AdCooldown = value; break;
            case 5: data.CurrentCharacter = value; break;
            case 7: data.Level = value; break;
            case 8: data.MaxWave = value; break;
            case 9: data.WavetoLoad = value; break;
            case 12: data.RepairKits = value; break;
            // 13 is the one Int32 index of a save not listed above.
            default: data.Healthkits = value; break;
        }
    }

    public static void SetSingle(object record, int field, float value)
    {
        if (record is CustomWeapon weapon)
        {
            switch (field)
            {
                case 2: weapon.range = value; break;
                case 3: weapon.damage = value; break;
                case 4: weapon.attackspeed = value; break;
                default: weapon.upgradeprice = value; break;
            }
            return;
        }
        var data = (SaveData)record;
        if (field == 10) data.Gold = value;
        else data.Emerald = value;
    }

    public static void SetText(object record, int field, string? value)
    {
        if (record is CustomWeapon weapon)
        {
            if (field == 0) weapon.name = value;
            else weapon.type = value;
            return;
        }
        var data = (SaveData)record;
        switch (field)
        {
            case 6: data.GameMode = value; break;
            case 14: data.Wall1 = value; break;
            case 15: data.Wall2 = value; break;
            case 16: data.Wall3 = value; break;
            case 17: data.Wall4 = value; break;
            case 18: data.Wall5 = value; break;
            // Reached for 19, the last of the text fields 14 to 19.
            default: data.Wall6 = value; break;
        }
    }

    /// <summary>
    /// Null empties the slot. A weapon must be the arsenal's own object, since SaveDataCheck
    /// matches slots by reference.
    /// </summary>
    public static void SetSlot(SaveData data, int field, CustomWeapon? value)
    {
        switch (field)
        {
            case Slot1: data.Slot1 = value; break;
            case Slot2: data.Slot2 = value; break;
            default: data.Slot3 = value; break;
        }
    }
}
