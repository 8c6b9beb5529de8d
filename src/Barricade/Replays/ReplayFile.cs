using Barricade.Engine.Storage;

namespace Barricade.Replays;

/// <summary>Reads a replay file: only a regular file, no larger than a replay can be, so a pipe or a device is never read.</summary>
public static class ReplayFile
{
    /// <summary>The replay in <paramref name="path"/>; throws <see cref="ReplayFormatException"/> or an I/O exception with a one-line reason.</summary>
    public static Replay Read(string path) => ReplayCodec.Decode(ReadBounded(path));

    /// <summary>Whether an exception is one of a file that cannot be read as a replay (told in one line), not a fault of the game.</summary>
    public static bool IsUnreadable(Exception ex) =>
        ex is ReplayFormatException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    /// <summary>The file's bytes, refused when it is not a regular file or is far larger than any replay.</summary>
    public static byte[] ReadBounded(string path)
    {
        if (DataFiles.Probe(path) != DataFileKind.File)
            throw new IOException(File.Exists(path) || Directory.Exists(path) ? DataFiles.NotAFileReason : "no such file");
        var length = new FileInfo(path).Length;
        if (length > ReplayFormat.MaxBodyBytes) throw new IOException("it is far larger than any replay");
        return File.ReadAllBytes(path);
    }
}
