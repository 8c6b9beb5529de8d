/*
 * Builds the game's save object from a decoded record graph, refusing with a SaveFormatException
 * an array or weapon that is missing, of the wrong type or of the wrong length. Read takes the
 * plain values through a MemberReader, then the arsenal and the flags, and the three slots last.
 * Arsenal elements and slots both go through ReadWeapon, whose dictionary turns two references to
 * one record into one object. That shared identity is what SaveDataCheck later tests, by
 * reference, to accept a slot.
 */
using System.Formats.Nrbf;

namespace Barricade.Data;

/// <summary>
/// Turns the decoded root record into a <see cref="SaveData"/>, member by member and by name,
/// checking the kind of every value. Weapon records are mapped by record id, one object each.
/// </summary>
internal sealed class SaveDataRecordReader
{
    private readonly ClassRecord _root;
    /// <summary>
    /// Weapons built so far. Record ids are unique only within one stream, so a reader serves a
    /// single save; the size given is a starting capacity, not a limit.
    /// </summary>
    private readonly Dictionary<SerializationRecordId, CustomWeapon> _weapons = new(SaveLayout.ArsenalSize);

    public SaveDataRecordReader(ClassRecord root) => _root = root;

    public SaveData Read()
    {
        var members = new MemberReader(_root, SaveLayout.SaveDataClass);
        var data = new SaveData
        {
            PlayedGame = members.Bool("PlayedGame"),
            AdCooldown = members.Int("AdCooldown"),
            slotitems = ReadArsenal(members.Record("slotitems")),
            isSlotUnlocked = ReadFlags(members.Record("isSlotUnlocked")),
            isMuted = members.Bool("isMuted"),
            CurrentCharacter = members.Int("CurrentCharacter"),
            GameMode = members.Text("GameMode"),
            Level = members.Int("Level"),
            MaxWave = members.Int("MaxWave"),
            WavetoLoad = members.Int("WavetoLoad"),
            Gold = members.Float("Gold"),
            Emerald = members.Float("Emerald"),
            RepairKits = members.Int("RepairKits"),
            Healthkits = members.Int("Healthkits"),
            Wall1 = members.Text("Wall1"),
            Wall2 = members.Text("Wall2"),
            Wall3 = members.Text("Wall3"),
            Wall4 = members.Text("Wall4"),
            Wall5 = members.Text("Wall5"),
            Wall6 = members.Text("Wall6"),
        };
        // The arsenal is already built here, so a slot naming one of its records gets that same
        // object. A slot naming another weapon record gets a new object, which
        // SaveDataCheck.FindFault then reports as outside slotitems.
        data.Slot1 = ReadSlot(members.Record("Slot1"), "Slot1");
        data.Slot2 = ReadSlot(members.Record("Slot2"), "Slot2");
        data.Slot3 = ReadSlot(members.Record("Slot3"), "Slot3");
        return data;
    }

    /// <summary>
    /// The type test proves only that the elements are records; ReadWeapon checks the class of each
    /// one.
    /// </summary>
    private CustomWeapon?[] ReadArsenal(SerializationRecord? record)
    {
        if (record is null) throw new SaveFormatException("slotitems is missing");
        if (record is not SZArrayRecord<SerializationRecord> array)
            throw new SaveFormatException($"slotitems is {NrbfSaveReader.Describe(record)}, not a weapon array");
        // The length is checked before the elements are asked for: a declared length of
        // billions costs nothing until an array of that size is built.
        if (array.Length != SaveLayout.ArsenalSize)
            throw new SaveFormatException($"slotitems holds {array.Length} weapons, not {SaveLayout.ArsenalSize}");
        // Null references in the file come back as null elements, so each is tested below and the
        // error names its index.
        var elements = array.GetArray();
        var weapons = new CustomWeapon?[elements.Length];
        for (var i = 0; i < elements.Length; i++)
            weapons[i] = elements[i] is null
                ? throw new SaveFormatException($"slotitems[{i}] is empty")
                : ReadWeapon(elements[i]!, $"slotitems[{i}]");
        return weapons;
    }

    /// <summary>
    /// Same order of checks as for the arsenal: present, right type, right length, and only then is
    /// the array built. Flags cannot be null, so no element check follows.
    /// </summary>
    private static bool[] ReadFlags(SerializationRecord? record)
    {
        if (record is null) throw new SaveFormatException("isSlotUnlocked is missing");
        if (record is not SZArrayRecord<bool> flags)
            throw new SaveFormatException($"isSlotUnlocked is {NrbfSaveReader.Describe(record)}, not an array of flags");
        if (flags.Length != SaveLayout.ArsenalSize)
            throw new SaveFormatException($"isSlotUnlocked holds {flags.Length} flags, not {SaveLayout.ArsenalSize}");
        return flags.GetArray();
    }

    /// <summary>
    /// A null member is a valid empty slot, whereas a null arsenal element refuses the file.
    /// </summary>
    private CustomWeapon? ReadSlot(SerializationRecord? record, string slot) =>
        record is null ? null : ReadWeapon(record, slot);

    /// <summary>
    /// The place passed in serves only the error text. If slotitems[0] and Slot2 name the same
    /// record, the first call builds the weapon and the second returns it.
    /// </summary>
    private CustomWeapon ReadWeapon(SerializationRecord record, string where)
    {
        if (record is not ClassRecord weaponRecord || weaponRecord.TypeName.FullName != SaveLayout.WeaponClass)
            throw new SaveFormatException($"{where} is {NrbfSaveReader.Describe(record)}, not a CustomWeapon");
        if (_weapons.TryGetValue(weaponRecord.Id, out var known)) return known;
        var members = new MemberReader(weaponRecord, SaveLayout.WeaponClass);
        var weapon = new CustomWeapon
        {
            name = members.Text("name"),
            code = members.Int("code"),
            range = members.Float("range"),
            damage = members.Float("damage"),
            attackspeed = members.Float("attackspeed"),
            upgradeprice = members.Float("upgradeprice"),
            totalammo = members.Int("totalammo"),
            type = members.Text("type"),
            level = members.Int("level"),
            isEquipped = members.Bool("isEquipped"),
        };
        // Added once every member has been read, so a weapon that fails part way is never handed
        // out.
        _weapons.Add(weaponRecord.Id, weapon);
        return weapon;
    }
}
