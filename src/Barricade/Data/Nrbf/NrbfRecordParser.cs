namespace Barricade.Data.Nrbf;

/// <summary>
/// Reads the records of a stream in one pass into a <see cref="SaveObjectTable"/>: classes are
/// built as their records come (member names mapped to fields, kinds checked against the declared
/// member types), references are kept to be resolved once every object is known. Nothing a file
/// names is looked up as a type, and no record can nest another beyond a text written in place,
/// so the reader never recurses and every loop consumes bytes of the file.
/// </summary>
internal ref partial struct NrbfRecordParser
{
    // No class of a save has more than 23 members; the margin leaves room for extra members.
    private const int MaxMembers = SaveLimits.MaxMembers;

    private NrbfCursor _in;
    private readonly SaveObjectTable _table;
    private int _rootId;

    private NrbfRecordParser(ReadOnlySpan<byte> bytes)
    {
        _in = new NrbfCursor(bytes);
        _table = new SaveObjectTable();
    }

    /// <summary>Reads a whole stream; the first object of the table is the root, a SaveData.</summary>
    public static SaveObjectTable Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty) throw NrbfFault.NotReadable("the file is empty");
        var parser = new NrbfRecordParser(bytes);
        parser.ReadHeader();
        parser.ReadRecords();
        return parser._table;
    }

    private void ReadHeader()
    {
        if (_in.ReadByte() != NrbfCodes.SerializedStreamHeader)
            throw NrbfFault.NotReadable("the file does not begin with a stream header");
        _rootId = _in.ReadInt32();
        _in.ReadInt32(); // the header id, which nothing refers to
        var major = _in.ReadInt32();
        var minor = _in.ReadInt32();
        if (major != 1 || minor != 0) throw NrbfFault.NotReadable($"format version {major}.{minor}, not 1.0");
        if (_rootId == 0) throw NrbfFault.NotReadable("the header names no root object");
    }

    private void ReadRecords()
    {
        while (true)
        {
            var type = _in.ReadByte();
            switch (type)
            {
                case NrbfCodes.MessageEnd:
                    if (_table.Count == 0) throw NrbfFault.NotReadable("the stream holds no object");
                    return;
                case NrbfCodes.BinaryLibrary:
                    ReadLibrary();
                    break;
                case NrbfCodes.ClassWithMembersAndTypes:
                    ReadClassWithMembersAndTypes();
                    break;
                case NrbfCodes.ClassWithId:
                    ReadClassWithId();
                    break;
                case NrbfCodes.BinaryObjectString:
                    ReadString();
                    break;
                case NrbfCodes.BinaryArray:
                    ReadWeaponArray();
                    break;
                case NrbfCodes.ArraySinglePrimitive:
                    ReadPrimitiveArray();
                    break;
                default:
                    throw Unsupported(type);
            }
        }
    }

    private void ReadLibrary()
    {
        _table.AddLibrary(_in.ReadInt32());
        _in.ReadTextBytes(); // the library name: not checked, never loaded
    }

    private void ReadClassWithMembersAndTypes()
    {
        var id = ReadObjectId();
        var className = _in.ReadTextBytes();
        var stored = StoredClass.Find(className);
        var count = _in.ReadInt32();
        if (count < 0 || count > MaxMembers || count > _in.Remaining)
            throw NrbfFault.NotReadable($"class record {id} declares {count} members");

        Span<int> fields = stackalloc int[count];
        var present = 0UL;
        for (var i = 0; i < count; i++)
        {
            var field = stored?.FieldOf(_in.ReadTextBytes(), i) ?? -1;
            if (field >= 0)
            {
                if ((present & (1UL << field)) != 0) throw new SaveFormatException($"{stored!.Name}.{stored.Fields[field]} appears twice");
                present |= 1UL << field;
            }
            fields[i] = field;
        }
        if (stored is not null && present != stored.AllFields)
        {
            var missing = System.Numerics.BitOperations.TrailingZeroCount(~present);
            throw new SaveFormatException($"{stored.Name}.{stored.Fields[missing]} is missing");
        }

        var binaryTypes = _in.ReadBytes(count);
        var members = new MemberLayout[count];
        for (var i = 0; i < count; i++)
        {
            var member = new MemberLayout(fields[i], binaryTypes[i], ReadAdditionalInfo(binaryTypes[i]));
            if (member.Field >= 0) CheckKind(stored!, member);
            members[i] = member;
        }
        var libraryId = _in.ReadInt32();
        if (!_table.HasLibrary(libraryId)) throw UndeclaredLibrary(libraryId);

        var layout = new ClassLayout(id, stored, stored is null ? NrbfCursor.Decode(className) : null, members);
        _table.AddLayout(layout);
        ReadClassValues(id, layout);
    }

    private void ReadClassWithId()
    {
        var id = ReadObjectId();
        var metadataId = _in.ReadInt32();
        var layout = _table.FindLayout(metadataId)
            ?? throw NrbfFault.NotReadable($"object {id} takes its members from record {metadataId}, which is not a class declared before it");
        ReadClassValues(id, layout);
    }

    /// <summary>The member type's extra information: a primitive type, kept, or a class name, skipped.</summary>
    private byte ReadAdditionalInfo(byte binaryType)
    {
        switch (binaryType)
        {
            case NrbfCodes.TypePrimitive:
            case NrbfCodes.TypePrimitiveArray:
                var primitive = _in.ReadByte();
                if (!NrbfReadCodes.IsMemberPrimitive(primitive))
                    throw NrbfFault.NotReadable($"a member of primitive type {primitive}, which the format does not have");
                return primitive;
            case NrbfReadCodes.TypeSystemClass:
                _in.ReadTextBytes();
                return 0;
            case NrbfCodes.TypeClass:
                _in.ReadTextBytes();
                var libraryId = _in.ReadInt32();
                if (!_table.HasLibrary(libraryId)) throw UndeclaredLibrary(libraryId);
                return 0;
            case NrbfCodes.TypeString:
            case NrbfReadCodes.TypeObject:
            case NrbfReadCodes.TypeObjectArray:
            case NrbfReadCodes.TypeStringArray:
                return 0;
            default:
                throw NrbfFault.NotReadable($"member type {binaryType}, which the format does not have");
        }
    }

    /// <summary>Refuses a known member whose declared type cannot hold the field's kind of value.</summary>
    private static void CheckKind(StoredClass stored, MemberLayout member)
    {
        var fits = stored.Kinds[member.Field] switch
        {
            FieldKind.Boolean => member is { BinaryType: NrbfCodes.TypePrimitive, Primitive: NrbfCodes.Boolean },
            FieldKind.Int32 => member is { BinaryType: NrbfCodes.TypePrimitive, Primitive: NrbfCodes.Int32 },
            FieldKind.Single => member is { BinaryType: NrbfCodes.TypePrimitive, Primitive: NrbfCodes.Single },
            // A text or an object is held as a record whatever the declared type; its kind is
            // checked on the value itself, once references are resolved.
            _ => member.BinaryType != NrbfCodes.TypePrimitive,
        };
        if (!fits) throw stored.WrongKind(member.Field);
    }

    private int ReadObjectId()
    {
        var id = _in.ReadInt32();
        return id != 0 ? id : throw NrbfFault.NotReadable("an object with id 0");
    }

    /// <summary>
    /// Adds an object to the table. The old serializer and ours write the root first, so the
    /// first object must be the SaveData the header names; anything else is refused at once.
    /// </summary>
    private int Begin(int id, ObjectKind kind, object? value, ClassLayout? layout = null, int length = 0, byte primitive = 0)
    {
        var index = _table.Begin(id, kind, value, layout, length, primitive);
        if (index == 0)
        {
            if (kind != ObjectKind.SaveData) throw NotTheRoot(_table.Describe(0));
            if (id != _rootId) throw NrbfFault.NotReadable($"the first object is {id}, but the header names {_rootId} as the root");
        }
        return index;
    }

    private static SaveFormatException NotTheRoot(string what) => new($"the root object is {what}, not SaveData");

    private static SaveFormatException UndeclaredLibrary(int id) =>
        NrbfFault.NotReadable($"a class names library {id}, which is not declared before it");

    /// <summary>Records the format has but a save never holds; in the root's place they are another root.</summary>
    private readonly SaveFormatException Unsupported(byte type)
    {
        var what = type switch
        {
            NrbfReadCodes.SystemClassWithMembers or NrbfReadCodes.SystemClassWithMembersAndTypes => "a system class record",
            NrbfReadCodes.ClassWithMembers => "a class record without member types",
            NrbfReadCodes.ArraySingleObject => "an array of objects",
            NrbfReadCodes.ArraySingleString => "an array of texts",
            NrbfReadCodes.MemberPrimitiveTyped => "a primitive value",
            _ => null,
        };
        if (what is not null && type != NrbfReadCodes.ClassWithMembers && _table.Count == 0) return NotTheRoot(what);
        if (what is not null) return NrbfFault.NotReadable(what + ", which no save holds");
        return type switch
        {
            NrbfCodes.MemberReference or NrbfCodes.ObjectNull or NrbfCodes.ObjectNullMultiple256 or NrbfCodes.ObjectNullMultiple =>
                NrbfFault.NotReadable($"a member value (record type {type}) outside any object"),
            NrbfReadCodes.MethodCall or NrbfReadCodes.MethodReturn => NrbfFault.NotReadable("a remote call record, which no save holds"),
            NrbfCodes.SerializedStreamHeader => NrbfFault.NotReadable("a second stream header"),
            _ => NrbfFault.NotReadable($"record type {type}, which the format does not have"),
        };
    }
}
