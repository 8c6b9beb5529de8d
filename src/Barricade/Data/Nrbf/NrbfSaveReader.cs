namespace Barricade.Data.Nrbf;

/// <summary>
/// Reads a save file ([MS-NRBF], the .NET Remoting Binary Format) with a reader of its own that
/// instantiates nothing but a save's two classes and never looks up a type named in the file.
/// Members are taken by name from the records; member references, forward or backward, come
/// back as the very record they name, so the weapon records are built once per record id and
/// the slots share them with the arsenal. Every refusal is a <see cref="SaveFormatException"/>
/// with a one-line reason.
/// </summary>
public static class NrbfSaveReader
{
    /// <summary>Reads a whole file's bytes; a file that is not a game throws <see cref="SaveFormatException"/>.</summary>
    public static SaveData Read(byte[] bytes) => Read(bytes.AsSpan());

    /// <summary>Reads a whole file's bytes; a file that is not a game throws <see cref="SaveFormatException"/>.</summary>
    public static SaveData Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > SaveLimits.MaxFileBytes)
            throw new SaveFormatException($"the file holds {bytes.Length} bytes, more than any save");
        var table = NrbfRecordParser.Parse(bytes);
        var data = new SaveDataRecordReader(table).Read();
        var fault = SaveDataCheck.FindShapeFault(data);
        if (fault is not null) throw new SaveFormatException(fault);
        return data;
    }

    /// <summary>Reads one save from a stream, taking at most as many bytes as a save can have.</summary>
    public static SaveData Read(Stream stream)
    {
        using var copy = new MemoryStream();
        var chunk = new byte[4096];
        try
        {
            int read;
            while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (copy.Length + read > SaveLimits.MaxFileBytes)
                    throw new SaveFormatException("the stream holds more bytes than any save");
                copy.Write(chunk, 0, read);
            }
        }
        catch (IOException ex)
        {
            throw NrbfFault.NotReadable(ex.Message);
        }
        return Read(copy.GetBuffer().AsSpan(0, (int)copy.Length));
    }
}
