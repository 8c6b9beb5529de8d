using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Barricade.Data.Nrbf;

/// <summary>
/// Reads the little-endian values and length-prefixed texts of the stream format from a span,
/// every read checked against the bytes that remain, so a declared length can never reach
/// past the end of the file or make the reader allocate more than the file holds.
/// </summary>
internal ref struct NrbfCursor
{
    private readonly ReadOnlySpan<byte> _bytes;
    private int _position;

    public NrbfCursor(ReadOnlySpan<byte> bytes)
    {
        _bytes = bytes;
        _position = 0;
    }

    public readonly int Remaining => _bytes.Length - _position;

    public byte ReadByte()
    {
        if ((uint)_position >= (uint)_bytes.Length) throw Truncated();
        return _bytes[_position++];
    }

    public int ReadInt32()
    {
        if (Remaining < sizeof(int)) throw Truncated();
        var value = BinaryPrimitives.ReadInt32LittleEndian(_bytes[_position..]);
        _position += sizeof(int);
        return value;
    }

    public float ReadSingle() => BitConverter.Int32BitsToSingle(ReadInt32());

    public bool ReadBoolean() => ReadByte() != 0;

    public ReadOnlySpan<byte> ReadBytes(int count)
    {
        if ((uint)count > (uint)Remaining) throw Truncated();
        var bytes = _bytes.Slice(_position, count);
        _position += count;
        return bytes;
    }

    public void Skip(int count) => ReadBytes(count);

    /// <summary>The UTF-8 bytes of a length-prefixed text, not yet decoded.</summary>
    public ReadOnlySpan<byte> ReadTextBytes()
    {
        var length = ReadTextLength();
        if (length > Remaining)
            throw NrbfFault.NotReadable($"a text declares {length} bytes, more than the {Remaining} left");
        return ReadBytes(length);
    }

    /// <summary>A length-prefixed text; bytes that are not UTF-8 are refused rather than replaced.</summary>
    public string ReadText() => Decode(ReadTextBytes());

    public static string Decode(ReadOnlySpan<byte> utf8) =>
        Utf8.IsValid(utf8) ? Encoding.UTF8.GetString(utf8) : throw NrbfFault.NotReadable("a text is not UTF-8");

    /// <summary>Skips one primitive value of the given type, Char and Decimal included.</summary>
    public void SkipPrimitive(byte primitive)
    {
        var size = NrbfReadCodes.FixedSize(primitive);
        if (size > 0) Skip(size);
        else if (primitive == NrbfReadCodes.Decimal) ReadTextBytes();
        else if (primitive == NrbfReadCodes.Char) Skip(Utf8SequenceLength(ReadByte()) - 1);
        else throw NrbfFault.NotReadable($"a value of primitive type {primitive}, which the format does not have");
    }

    /// <summary>The length is 7 bits a byte, low bits first, at most five bytes and at most 2^31 - 1.</summary>
    private int ReadTextLength()
    {
        var length = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = ReadByte();
            if (shift == 28 && b > 0b111) break;
            length |= (b & 0x7F) << shift;
            if (b < 0x80) return length;
        }
        throw NrbfFault.NotReadable("a text length is not encoded as the format encodes it");
    }

    private static int Utf8SequenceLength(byte lead) => lead switch
    {
        < 0x80 => 1,
        >= 0xC2 and < 0xE0 => 2,
        >= 0xE0 and < 0xF0 => 3,
        >= 0xF0 and < 0xF5 => 4,
        _ => throw NrbfFault.NotReadable("a Char value is not UTF-8"),
    };

    private static SaveFormatException Truncated() => NrbfFault.NotReadable("the file ends inside a record");
}

/// <summary>The refusals of the reader: a stream that is not one, or a stream that is not a game.</summary>
internal static class NrbfFault
{
    /// <summary>The bytes do not form a stream the reader accepts.</summary>
    public static SaveFormatException NotReadable(string why) => new("not a readable save stream: " + why);
}
