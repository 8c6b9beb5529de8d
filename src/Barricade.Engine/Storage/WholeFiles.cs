namespace Barricade.Engine.Storage;

/// <summary>
/// The small data files' two safe moves: writing a file whole (a crash leaves the old file or the
/// new one, never half of one), and setting a file that does not read aside under a name of its own.
/// </summary>
public static class WholeFiles
{
    /// <summary>
    /// Writes <paramref name="text"/> to a temporary file beside <paramref name="path"/>, flushed
    /// to the disk, then renames it over the old file. Returns null, or why the disk refused.
    /// </summary>
    public static string? Write(string path, string text)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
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

    /// <summary>
    /// Renames the file at <paramref name="path"/> (or the folder, pipe or device in its place) to
    /// "<paramref name="path"/><paramref name="suffix"/>-&lt;UTC time&gt;", never over an earlier
    /// copy, and returns the new path. Throws what the file system throws.
    /// </summary>
    public static string SetAside(string path, string suffix, DateTime utcNow)
    {
        var aside = FreeName(path + suffix + "-", utcNow);
        if (Directory.Exists(path) && !File.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside, overwrite: false);
        return aside;
    }

    /// <summary>The stem and the UTC time, with "-1", "-2"… when that name is taken (by a file, a folder or a link).</summary>
    public static string FreeName(string stem, DateTime utcNow)
    {
        stem += utcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var name = stem;
        for (var n = 1; File.Exists(name) || Directory.Exists(name) || new FileInfo(name).LinkTarget is not null; n++) name = stem + "-" + n;
        return name;
    }
}
