namespace Barricade.Data.Nrbf;

/// <summary>
/// Resolves the references of the root SaveData once the whole stream is read, forward and
/// backward alike: each must name an object the file holds, of the kind its member needs. A
/// weapon record is one object however often it is referred to, so the slots share the very
/// records of the arsenal. The depth is fixed (save, array, weapon, text): nothing recurses.
/// </summary>
internal readonly struct SaveDataRecordReader
{
    private readonly SaveObjectTable _table;

    public SaveDataRecordReader(SaveObjectTable table) => _table = table;

    public SaveData Read()
    {
        var data = (SaveData)_table[0].Value!;
        foreach (var reference in _table.ReferencesOf(0))
        {
            switch (reference.Member)
            {
                case StoredFields.SlotItems:
                    data.slotitems = ReadArsenal(reference.Id);
                    break;
                case StoredFields.IsSlotUnlocked:
                    data.isSlotUnlocked = ReadFlags(reference.Id);
                    break;
                case StoredFields.Slot1:
                case StoredFields.Slot2:
                case StoredFields.Slot3:
                    StoredFields.SetSlot(data, reference.Member, ReadWeapon(reference.Id, reference.Member, element: -1));
                    break;
                default:
                    StoredFields.SetText(data, reference.Member, ReadText(StoredClass.SaveData, reference));
                    break;
            }
        }
        return data;
    }

    private CustomWeapon?[] ReadArsenal(int id)
    {
        var index = Find(id, StoredClass.SaveData, StoredFields.SlotItems);
        ref var array = ref _table[index];
        if (array.Kind != ObjectKind.WeaponArray)
            throw new SaveFormatException($"slotitems is {_table.Describe(index)}, not a weapon array");
        if (array.Length != SaveLimits.ArsenalSize)
            throw new SaveFormatException($"slotitems holds {array.Length} weapons, not {SaveLimits.ArsenalSize}");
        // Elements left null stay null: the check of the whole save names the first empty one.
        var weapons = new CustomWeapon?[SaveLimits.ArsenalSize];
        foreach (var element in _table.ReferencesOf(index))
            weapons[element.Member] = ReadWeapon(element.Id, StoredFields.SlotItems, element.Member);
        return weapons;
    }

    private bool[] ReadFlags(int id)
    {
        var index = Find(id, StoredClass.SaveData, StoredFields.IsSlotUnlocked);
        ref var flags = ref _table[index];
        if (flags.Kind != ObjectKind.PrimitiveArray || flags.Primitive != NrbfCodes.Boolean)
            throw new SaveFormatException($"isSlotUnlocked is {_table.Describe(index)}, not an array of flags");
        if (flags.Length != SaveLimits.ArsenalSize)
            throw new SaveFormatException($"isSlotUnlocked holds {flags.Length} flags, not {SaveLimits.ArsenalSize}");
        return (bool[])flags.Value!;
    }

    /// <summary>The weapon a slot (element -1) or an arsenal element refers to, its texts resolved the first time.</summary>
    private CustomWeapon ReadWeapon(int id, int member, int element)
    {
        var index = _table.Find(id);
        if (index < 0) throw Unresolved(element < 0 ? $"SaveData.{Field(member)}" : $"SaveData.slotitems[{element}]", id);
        ref var found = ref _table[index];
        if (found.Kind != ObjectKind.Weapon)
        {
            var where = element < 0 ? Field(member) : $"slotitems[{element}]";
            throw new SaveFormatException($"{where} is {_table.Describe(index)}, not a CustomWeapon");
        }
        var weapon = (CustomWeapon)found.Value!;
        if (found.Resolved) return weapon;
        foreach (var reference in _table.ReferencesOf(index))
            StoredFields.SetText(weapon, reference.Member, ReadText(StoredClass.Weapon, reference));
        found.Resolved = true;
        return weapon;
    }

    private string ReadText(StoredClass owner, ObjectReference reference)
    {
        var index = Find(reference.Id, owner, reference.Member);
        ref var found = ref _table[index];
        return found.Kind == ObjectKind.Text ? (string)found.Value! : throw owner.WrongKind(reference.Member);
    }

    private int Find(int id, StoredClass owner, int member)
    {
        var index = _table.Find(id);
        return index >= 0 ? index : throw Unresolved($"{owner.Name}.{owner.Fields[member]}", id);
    }

    private static string Field(int member) => StoredClass.SaveData.Fields[member];

    private static SaveFormatException Unresolved(string where, int id) =>
        new($"{where} cannot be read: it refers to object {id}, which the file never holds");
}
