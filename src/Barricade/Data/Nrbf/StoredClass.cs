using System.Collections.Immutable;
using System.Text;

namespace Barricade.Data.Nrbf;

/// <summary>The kind of value a field of a stored class takes, which decides the member types a file may declare for it.</summary>
internal enum FieldKind : byte
{
    Boolean,
    Int32,
    Single,
    Text,
    Object,
}

/// <summary>
/// One of the two classes a save stores: its name and field names as the file spells them (UTF-8,
/// so member names are matched without making strings) and the kind of each field.
/// </summary>
internal sealed class StoredClass
{
    public static readonly StoredClass SaveData = new(SaveLayout.SaveDataClass, SaveLayout.SaveDataMembers,
    [
        FieldKind.Boolean, FieldKind.Int32, FieldKind.Object, FieldKind.Object, FieldKind.Boolean, FieldKind.Int32,
        FieldKind.Text, FieldKind.Int32, FieldKind.Int32, FieldKind.Int32, FieldKind.Single, FieldKind.Single,
        FieldKind.Int32, FieldKind.Int32, FieldKind.Text, FieldKind.Text, FieldKind.Text, FieldKind.Text,
        FieldKind.Text, FieldKind.Text, FieldKind.Object, FieldKind.Object, FieldKind.Object,
    ]);

    public static readonly StoredClass Weapon = new(SaveLayout.WeaponClass, SaveLayout.WeaponMembers,
    [
        FieldKind.Text, FieldKind.Int32, FieldKind.Single, FieldKind.Single, FieldKind.Single, FieldKind.Single,
        FieldKind.Int32, FieldKind.Text, FieldKind.Int32, FieldKind.Boolean,
    ]);

    private readonly byte[] _utf8Name;
    private readonly byte[][] _utf8Fields;

    private StoredClass(string name, ImmutableArray<string> fields, ImmutableArray<FieldKind> kinds)
    {
        Name = name;
        Fields = fields;
        Kinds = kinds;
        _utf8Name = Encoding.UTF8.GetBytes(name);
        _utf8Fields = fields.Select(f => Encoding.UTF8.GetBytes(f)).ToArray();
    }

    public string Name { get; }

    public ImmutableArray<string> Fields { get; }

    public ImmutableArray<FieldKind> Kinds { get; }

    /// <summary>Every field present: one bit per field.</summary>
    public ulong AllFields => (1UL << Fields.Length) - 1;

    /// <summary>The stored class a class name in the file names, or null for any other class.</summary>
    public static StoredClass? Find(ReadOnlySpan<byte> className)
    {
        if (className.SequenceEqual(SaveData._utf8Name)) return SaveData;
        if (className.SequenceEqual(Weapon._utf8Name)) return Weapon;
        return null;
    }

    /// <summary>
    /// The field a member name maps to, or -1 for a member the game does not know. Files list the
    /// members in declared order, so the field at the member's own position is tried first.
    /// </summary>
    public int FieldOf(ReadOnlySpan<byte> memberName, int position)
    {
        if (position < _utf8Fields.Length && memberName.SequenceEqual(_utf8Fields[position])) return position;
        for (var field = 0; field < _utf8Fields.Length; field++)
            if (memberName.SequenceEqual(_utf8Fields[field])) return field;
        return -1;
    }

    /// <summary>The one-line reason for a member of the wrong kind.</summary>
    public SaveFormatException WrongKind(int field) => new($"{Name}.{Fields[field]} is not {KindName(Kinds[field])}");

    private static string KindName(FieldKind kind) => kind switch
    {
        FieldKind.Boolean => "a Boolean",
        FieldKind.Int32 => "an Int32",
        FieldKind.Single => "a Single",
        FieldKind.Text => "a text",
        _ => "an object",
    };
}
