namespace Barricade.Engine.Storage;

public static partial class WholeFiles
{
    /// <summary>
    /// Writes <paramref name="bytes"/> whole over the data file <paramref name="path"/>, as
    /// <see cref="Write(string, string)"/> writes a text. Returns null, or why the disk refused.
    /// </summary>
    public static string? Write(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            try { File.Delete(temp); } catch (Exception) { /* nothing more to tidy */ }
            return ex.Message;
        }
    }
}
