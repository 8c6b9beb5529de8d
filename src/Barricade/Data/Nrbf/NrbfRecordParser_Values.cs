namespace Barricade.Data.Nrbf;

/// <summary>Member values, texts and the two kinds of array a save holds.</summary>
internal ref partial struct NrbfRecordParser
{
    /// <summary>The values of one class object, in the order its layout declares them.</summary>
    private void ReadClassValues(int id, ClassLayout layout)
    {
        var stored = layout.Stored;
        object? record = stored == StoredClass.SaveData ? new SaveData()
            : stored == StoredClass.Weapon ? new CustomWeapon()
            : null;
        var kind = stored == StoredClass.SaveData ? ObjectKind.SaveData
            : stored == StoredClass.Weapon ? ObjectKind.Weapon
            : ObjectKind.OtherClass;
        var index = Begin(id, kind, record, layout);
        foreach (var member in layout.Members)
        {
            if (member.BinaryType == NrbfCodes.TypePrimitive) ReadPrimitiveMember(record, stored, member);
            else ReadObjectMember(record, stored, member);
        }
        _table.End(index);
    }

    private void ReadPrimitiveMember(object? record, StoredClass? stored, MemberLayout member)
    {
        if (member.Field < 0)
        {
            _in.SkipPrimitive(member.Primitive);
            return;
        }
        // The declared type was checked against the field's kind with the layout.
        switch (stored!.Kinds[member.Field])
        {
            case FieldKind.Boolean: StoredFields.SetBoolean(record!, member.Field, _in.ReadBoolean()); break;
            case FieldKind.Int32: StoredFields.SetInt32(record!, member.Field, _in.ReadInt32()); break;
            default: StoredFields.SetSingle(record!, member.Field, _in.ReadSingle()); break;
        }
    }

    /// <summary>
    /// A member held as a record: null, a text written in place, or a reference kept for later.
    /// Objects are never written in place by a save's writers, so a nested object is refused,
    /// which is also what keeps the reader from recursing.
    /// </summary>
    private void ReadObjectMember(object? record, StoredClass? stored, MemberLayout member)
    {
        var known = member.Field >= 0;
        var type = _in.ReadByte();
        switch (type)
        {
            case NrbfCodes.ObjectNull:
                break;
            case NrbfCodes.BinaryObjectString:
                var (textId, text) = ReadString();
                if (!known) break;
                if (stored!.Kinds[member.Field] == FieldKind.Text) StoredFields.SetText(record!, member.Field, text);
                else _table.AddReference(member.Field, textId);
                break;
            case NrbfCodes.MemberReference:
                var id = _in.ReadInt32();
                if (known) _table.AddReference(member.Field, id);
                break;
            case NrbfReadCodes.MemberPrimitiveTyped:
                _in.SkipPrimitive(_in.ReadByte());
                if (known) throw stored!.WrongKind(member.Field);
                break;
            case NrbfCodes.ClassWithId:
            case NrbfCodes.ClassWithMembersAndTypes:
            case NrbfReadCodes.ClassWithMembers:
            case NrbfReadCodes.SystemClassWithMembers:
            case NrbfReadCodes.SystemClassWithMembersAndTypes:
            case NrbfCodes.BinaryArray:
            case NrbfCodes.ArraySinglePrimitive:
            case NrbfReadCodes.ArraySingleObject:
            case NrbfReadCodes.ArraySingleString:
                throw NrbfFault.NotReadable(known
                    ? $"{stored!.Name}.{stored.Fields[member.Field]} holds an object written in place, where a save refers to it"
                    : "a member holds an object written in place, where a save refers to it");
            default:
                throw NrbfFault.NotReadable($"record type {type} in place of a member value");
        }
    }

    /// <summary>A BinaryObjectString record after its type byte; the text becomes an object others may refer to.</summary>
    private (int Id, string Text) ReadString()
    {
        var id = ReadObjectId();
        var text = _in.ReadText();
        _table.End(Begin(id, ObjectKind.Text, text));
        return (id, text);
    }

    /// <summary>
    /// A BinaryArray: a save's only one is single-dimensional, of class "CustomWeapon", starting at
    /// 0 (written with or without its lower bound). Its elements are kept as references when it
    /// has the arsenal's length; any other length is refused if slotitems refers to it.
    /// </summary>
    private void ReadWeaponArray()
    {
        var id = ReadObjectId();
        var arrayType = _in.ReadByte();
        if (arrayType is not (NrbfCodes.ArraySingle or NrbfReadCodes.ArraySingleOffset))
            throw NrbfFault.NotReadable($"array {id} is jagged or rectangular, which no array of a save is");
        var rank = _in.ReadInt32();
        if (rank != 1) throw NrbfFault.NotReadable($"array {id} declares {rank} dimensions, not one");
        var length = _in.ReadInt32();
        // Each element takes at least a byte, except in runs of nulls, and an arsenal holds none.
        if (length < 0 || length > _in.Remaining)
            throw NrbfFault.NotReadable($"array {id} declares {length} elements, more than the {_in.Remaining} bytes left");
        if (arrayType == NrbfReadCodes.ArraySingleOffset && _in.ReadInt32() != 0)
            throw NrbfFault.NotReadable($"array {id} does not start at index 0");
        var elementType = _in.ReadByte();
        if (elementType != NrbfCodes.TypeClass) throw NotWeapons(id);
        var className = _in.ReadTextBytes();
        var libraryId = _in.ReadInt32();
        if (!_table.HasLibrary(libraryId)) throw UndeclaredLibrary(libraryId);
        if (StoredClass.Find(className) != StoredClass.Weapon) throw NotWeapons(id);

        var index = Begin(id, ObjectKind.WeaponArray, null, length: length);
        ReadElements(id, length, keep: length == SaveLimits.ArsenalSize);
        _table.End(index);
    }

    private void ReadElements(int arrayId, int length, bool keep)
    {
        var filled = 0;
        while (filled < length)
        {
            var type = _in.ReadByte();
            switch (type)
            {
                case NrbfCodes.MemberReference:
                    var id = _in.ReadInt32();
                    if (keep) _table.AddReference(filled, id);
                    filled++;
                    break;
                case NrbfCodes.BinaryObjectString:
                    var (textId, _) = ReadString();
                    if (keep) _table.AddReference(filled, textId);
                    filled++;
                    break;
                case NrbfCodes.ObjectNull:
                    filled++;
                    break;
                case NrbfCodes.ObjectNullMultiple256:
                    filled += NullRun(arrayId, _in.ReadByte(), length - filled);
                    break;
                case NrbfCodes.ObjectNullMultiple:
                    filled += NullRun(arrayId, _in.ReadInt32(), length - filled);
                    break;
                default:
                    throw NrbfFault.NotReadable($"array {arrayId} holds record type {type} as an element, where a save refers to its weapons");
            }
        }
    }

    private static int NullRun(int arrayId, int count, int left) =>
        count >= 1 && count <= left
            ? count
            : throw NrbfFault.NotReadable($"a run of {count} nulls in array {arrayId}, which has {left} elements left");

    /// <summary>An ArraySinglePrimitive: the flags when it holds Boolean values; other fixed-size values are skipped.</summary>
    private void ReadPrimitiveArray()
    {
        var id = ReadObjectId();
        var length = _in.ReadInt32();
        var primitive = _in.ReadByte();
        var size = NrbfReadCodes.FixedSize(primitive);
        if (size == 0)
            throw NrbfFault.NotReadable($"array {id} holds values of {NrbfReadCodes.PrimitiveName(primitive)}, which no save holds");
        if (length < 0 || (long)length * size > _in.Remaining)
            throw NrbfFault.NotReadable($"array {id} declares {length} elements, more than the {_in.Remaining} bytes left");
        var values = _in.ReadBytes(length * size);
        object? flags = null;
        if (primitive == NrbfCodes.Boolean && length == SaveLimits.ArsenalSize)
        {
            var read = new bool[length];
            for (var i = 0; i < read.Length; i++) read[i] = values[i] != 0;
            flags = read;
        }
        _table.End(Begin(id, ObjectKind.PrimitiveArray, flags, length: length, primitive: primitive));
    }

    private static SaveFormatException NotWeapons(int id) =>
        NrbfFault.NotReadable($"array {id} holds elements of another type than CustomWeapon");
}
