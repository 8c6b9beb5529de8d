using Barricade.Engine.Logging;

namespace Barricade.Statistics;

/// <summary>
/// Writes a small text file whole: a temporary file, flushed to the disk, then renamed over the
/// old one. A refused write is an error the first time, then a debug line until a write succeeds.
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
            log.FaultMended(path, $"The file {path} is written again.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Told once as an error while the disk keeps refusing, as the save's failures are.
            log.StandingFault(path, $"The file {path} cannot be written: {ex.Message}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to tidy */ }
            return false;
        }
    }
}
