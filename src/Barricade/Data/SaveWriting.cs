using Barricade.Data.Nrbf;

namespace Barricade.Data;

/// <summary>
/// Turns a state into the bytes of its file, or refuses it: the writer never writes a file its
/// reader would refuse, so the bytes are read back before they may replace the save.
/// </summary>
internal static class SaveWriting
{
    /// <summary>The file's bytes, or null with the reason the state cannot be written.</summary>
    public static byte[]? Bytes(SaveData data, out string? refusal)
    {
        refusal = null;
        if (SaveDataCheck.FindFault(data) is { } fault)
        {
            refusal = $"the progress state is not a game ({fault})";
            return null;
        }
        var bytes = NrbfSaveWriter.ToBytes(data);
        if (bytes.Length > SaveLimits.MaxFileBytes)
        {
            refusal = $"the save would hold {bytes.Length} bytes, more than the {SaveLimits.MaxFileBytes} a save may";
            return null;
        }
        try
        {
            NrbfSaveReader.Read(bytes);
        }
        catch (SaveFormatException ex)
        {
            refusal = $"the save would not read back ({ex.Message})";
            return null;
        }
        return bytes;
    }

    /// <summary>The player's short reason for a write the disk refused.</summary>
    public static string Describe(Exception ex) => ex switch
    {
        UnauthorizedAccessException => "the data folder cannot be written",
        IOException io when IsDiskFull(io) => "the disk is full",
        IOException io when (io.HResult & 0xFFFF) == ReadOnlyFileSystem => "the data folder is read-only",
        DirectoryNotFoundException => "the data folder is gone",
        _ => ex.Message.ReplaceLineEndings(" "),
    };

    // EROFS on Linux and macOS.
    private const int ReadOnlyFileSystem = 30;

    // ENOSPC on Linux and macOS, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static bool IsDiskFull(IOException ex) => (ex.HResult & 0xFFFF) is 28 or 112 or 39;
}
