using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Data;

/// <summary>The small JSON records kept beside the save (statistics, the coach's hints).</summary>
public static class RecordFiles
{
    /// <summary>A record holds a few hundred bytes; a larger file is no record.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>
    /// Writes a record whole. A refused write is a debug line: these records ride along with the
    /// save, and a disk that refuses them refuses the save too, which is the one failure the log
    /// and the player are told of.
    /// </summary>
    public static bool Write(string path, string text, GameLog log)
    {
        if (WholeFiles.Write(path, text) is not { } refused) return true;
        log.Debug($"The file {path} cannot be written: {refused}");
        return false;
    }
}
