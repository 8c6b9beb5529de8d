using Barricade.Engine.Logging;

namespace Barricade.Engine.Storage;

public static partial class WholeFiles
{
    /// <summary>
    /// Writes <paramref name="bytes"/> whole over the data file <paramref name="path"/>, as
    /// <see cref="Write(string, string, GameLog?)"/> writes a text. Returns null, or why the disk refused.
    /// </summary>
    public static string? Write(string path, byte[] bytes, GameLog? log = null)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var aside = WholeFileWriter.Default.Write(path, stream => stream.Write(bytes), OddTarget.SetAside);
            if (aside is not null) log?.Error(SetAsideLine(path, aside));
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return ex.Message;
        }
    }
}
