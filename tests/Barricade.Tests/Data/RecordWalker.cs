/*
 * Turns the bytes of a save stream into one line of text per record. List calls Record until the
 * stream is used up; Record reads a type byte, consumes that record's fields and goes on into the
 * values of classes and arrays, which can be records themselves. A class record leaves its member
 * layout in _classes, where later ClassWithId records look it up. Positions come purely from
 * reading, so a field read with the wrong size puts the rest out of step.
 */
using System.Text;

namespace Barricade.Tests.Data;

/// <summary>
/// Lists the records of a save stream in file order, for the layout test. It knows only the record
/// kinds a save uses and the member layouts of the two stored classes, taken from the records.
/// </summary>
internal sealed class RecordWalker
{
    private readonly BinaryReader _in;
    /// <summary>
    /// Keyed by the object id of the record that declared the class, with one pair per member in
    /// file order.
    /// </summary>
    private readonly Dictionary<int, (byte Kind, byte Primitive)[]> _classes = new();
    private readonly List<string> _records = new();

    private RecordWalker(byte[] bytes) => _in = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);

    /// <summary>One line per record: "Header", "Library", "Class SaveData", "Ref 5", "String Pistol", ...</summary>
    public static List<string> List(byte[] bytes)
    {
        var walker = new RecordWalker(bytes);
        while (walker._in.BaseStream.Position < bytes.Length) walker.Record();
        return walker._records;
    }

    private void Record()
    {
        var type = _in.ReadByte();
        switch (type)
        {
            // The header's 16 bytes after the type are four integers, which the list does not
            // show.
            case 0: _in.ReadBytes(16); _records.Add("Header"); break;
            case 12: _in.ReadInt32(); _in.ReadString(); _records.Add("Library"); break;
            case 5: ClassWithMembersAndTypes(); break;
            case 1:
                var id = _in.ReadInt32();
                // This record has no layout of its own; the id names an earlier class record, and
                // an unknown one throws KeyNotFoundException.
                var metadata = _in.ReadInt32();
                _records.Add($"ClassWithId {id}");
                Values(_classes[metadata]);
                break;
            case 6: _in.ReadInt32(); _records.Add("String " + _in.ReadString()); break;
            case 9: _records.Add($"Ref {_in.ReadInt32()}"); break;
            case 10: _records.Add("Null"); break;
            case 11: _records.Add("MessageEnd"); break;
            case 7:
                _in.ReadInt32();
                _in.ReadByte();
                _in.ReadInt32();
                var length = _in.ReadInt32();
                _in.ReadByte();
                _records.Add($"BinaryArray {_in.ReadString()}");
                _in.ReadInt32();
                // Each element must be a record of its own. A run of nulls has a type this switch
                // does not handle and ends in the exception below.
                for (var i = 0; i < length; i++) Record();
                break;
            case 15:
                _in.ReadInt32();
                var count = _in.ReadInt32();
                _in.ReadByte();
                // Reads one byte per element, which fits a bool array such as isSlotUnlocked.
                _in.ReadBytes(count);
                _records.Add("ArraySinglePrimitive");
                break;
            default: throw new InvalidDataException($"record type {type} is not one a save uses");
        }
    }

    private void ClassWithMembersAndTypes()
    {
        var id = _in.ReadInt32();
        var name = _in.ReadString();
        var count = _in.ReadInt32();
        for (var i = 0; i < count; i++) _in.ReadString();
        var kinds = _in.ReadBytes(count);
        var members = new (byte, byte)[count];
        for (var i = 0; i < count; i++)
        {
            byte primitive = 0;
            // Type details follow the kinds in member order: kinds 0 and 7 have a primitive type
            // byte, kind 4 a class name and a library id.
            if (kinds[i] is 0 or 7) primitive = _in.ReadByte();
            else if (kinds[i] == 4) { _in.ReadString(); _in.ReadInt32(); }
            members[i] = (kinds[i], primitive);
        }
        _in.ReadInt32();
        // Stored before the values are read, so that a record nested in them can already use this
        // layout.
        _classes[id] = members;
        _records.Add($"Class {name} {id}");
        Values(members);
    }

    private void Values((byte Kind, byte Primitive)[] members)
    {
        foreach (var (kind, primitive) in members)
        {
            // Primitive values have no type byte in front. Primitive type 1 is a bool of one byte;
            // the others are read as four bytes, the size of the int and float fields.
            if (kind != 0) Record();
            else if (primitive == 1) _in.ReadByte();
            else _in.ReadInt32();
        }
    }
}
