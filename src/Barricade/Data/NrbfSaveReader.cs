using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Barricade.Data;

/// <summary>
/// Reads a save file with the maintained safe decoder of the format, which instantiates nothing
/// and never loads a type named in the file. Members are taken by name from the records; member
/// references, forward or backward, come back as the very record they name, so the weapon records
/// are built once per record id and the slots share them with the arsenal.
/// </summary>
public static class NrbfSaveReader
{
    /// <summary>Reads a whole file's bytes; a file that is not a game throws <see cref="SaveFormatException"/>.</summary>
    public static SaveData Read(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return Read(stream);
    }

    /// <summary>Reads one save from a seekable stream (so declared lengths are checked against what is there).</summary>
    public static SaveData Read(Stream stream)
    {
        try
        {
            var root = NrbfDecoder.Decode(stream, leaveOpen: true);
            if (root is not ClassRecord record || record.TypeName.FullName != SaveLayout.SaveDataClass)
                throw new SaveFormatException($"the root object is {Describe(root)}, not SaveData");
            var data = new SaveDataRecordReader(record).Read();
            var fault = SaveDataCheck.FindFault(data);
            if (fault is not null) throw new SaveFormatException(fault);
            return data;
        }
        // The decoder resolves references when they are followed, so its errors can come from
        // the mapping as well as from the decoding.
        catch (Exception ex) when (ex is SerializationException or NotSupportedException or EndOfStreamException
                                       or DecoderFallbackException or FormatException or OverflowException
                                       or ArgumentException or InvalidOperationException or IOException)
        {
            throw new SaveFormatException("not a readable save stream: " + ex.Message, ex);
        }
    }

    internal static string Describe(SerializationRecord? record) => record switch
    {
        null => "empty",
        ClassRecord c => "a " + c.TypeName.FullName + " record",
        ArrayRecord => "an array",
        PrimitiveTypeRecord => "a primitive value",
        _ => "a " + record.RecordType + " record",
    };
}
