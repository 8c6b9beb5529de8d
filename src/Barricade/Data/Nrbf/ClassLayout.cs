namespace Barricade.Data.Nrbf;

/// <summary>One member of a class as the file declares it, and the field it maps to (-1: not one the game knows).</summary>
internal readonly record struct MemberLayout(int Field, byte BinaryType, byte Primitive);

/// <summary>
/// The members of a class record, in file order, as its ClassWithMembersAndTypes record declared
/// them; later records of the class (ClassWithId) reuse it by the first record's id.
/// </summary>
internal sealed class ClassLayout
{
    public ClassLayout(int id, StoredClass? stored, string? otherName, MemberLayout[] members)
    {
        Id = id;
        Stored = stored;
        OtherName = otherName;
        Members = members;
    }

    /// <summary>The id of the record that declared the members.</summary>
    public int Id { get; }

    /// <summary>The stored class, or null for a class the game does not store.</summary>
    public StoredClass? Stored { get; }

    /// <summary>The name of a class the game does not store, for the reason of a refusal.</summary>
    public string? OtherName { get; }

    public MemberLayout[] Members { get; }

    public string Name => Stored?.Name ?? OtherName!;
}
