using Barricade.Engine.Logging;

namespace Barricade.Statistics;

/// <summary>
/// Writes a small text file whole: a temporary file, flushed to the disk, then renamed over the
/// old one. A refused write is a debug line and false.
/// </summary>
public static class SmallFile
{
    public static bool Write(string path, string text, GameLog log)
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
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A debug line: these records ride along with the save, and a disk that refuses them
            // refuses the save too, which is the one failure the log and the player are told of.
            log.Debug($"The file {path} cannot be written: {ex.Message}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to tidy */ }
            return false;
        }
    }
}
