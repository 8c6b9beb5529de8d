namespace Barricade.Data.Nrbf;

/// <summary>
/// The codes of the stream format that only the reader meets: records, member types and array
/// kinds that a save never holds but a file may, so that they are named when refused.
/// </summary>
internal static class NrbfReadCodes
{
    public const byte SystemClassWithMembers = 2;
    public const byte ClassWithMembers = 3;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte MemberPrimitiveTyped = 8;
    public const byte ArraySingleObject = 16;
    public const byte ArraySingleString = 17;
    public const byte MethodCall = 21;
    public const byte MethodReturn = 22;

    public const byte TypeObject = 2;
    public const byte TypeSystemClass = 3;
    public const byte TypeObjectArray = 5;
    public const byte TypeStringArray = 6;

    public const byte ArraySingleOffset = 3;

    public const byte Char = 3;
    public const byte Decimal = 5;
    public const byte LastPrimitive = 16;

    /// <summary>Bytes of a primitive value of fixed size; 0 for Char and Decimal (variable) and for codes the format lacks.</summary>
    public static int FixedSize(byte primitive) => primitive switch
    {
        1 or 2 or 10 => 1,
        7 or 14 => 2,
        8 or 11 or 15 => 4,
        6 or 9 or 12 or 13 or 16 => 8,
        _ => 0,
    };

    /// <summary>Whether <paramref name="primitive"/> is a primitive type a member may declare.</summary>
    public static bool IsMemberPrimitive(byte primitive) => primitive is >= 1 and <= LastPrimitive and not 4;

    public static string PrimitiveName(byte primitive) => primitive switch
    {
        1 => "Boolean", 2 => "Byte", 3 => "Char", 5 => "Decimal", 6 => "Double", 7 => "Int16", 8 => "Int32",
        9 => "Int64", 10 => "SByte", 11 => "Single", 12 => "TimeSpan", 13 => "DateTime", 14 => "UInt16",
        15 => "UInt32", 16 => "UInt64", _ => "type " + primitive,
    };
}
