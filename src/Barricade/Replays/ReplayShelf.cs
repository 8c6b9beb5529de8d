using Barricade.Vocabulary;
using System.Globalization;
using Barricade.Battle;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Replays;

/// <summary>
/// The replays folder of the data folder: names the files, writes them whole, and keeps the last
/// <see cref="KeepLast"/>, the best wave run, the latest won level of each kind and every battle
/// with an exception in its log (the index of those is <see cref="KeptIndex"/>), never more than
/// <see cref="MaxFiles"/> files or <see cref="MaxBytes"/> bytes: the oldest go first.
/// </summary>
public static class ReplayShelf
{
    /// <summary>The folder's name inside the data folder.</summary>
    public const string FolderName = "replays";
    /// <summary>The most recent replays always kept.</summary>
    public const int KeepLast = 20;
    /// <summary>The most replays the folder holds.</summary>
    public const int MaxFiles = 50;
    /// <summary>The most bytes of replays the folder holds.</summary>
    public const long MaxBytes = 20L * 1024 * 1024;

    /// <summary>The replays folder of a data folder.</summary>
    public static string FolderOf(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>"yyyyMMddTHHmmssZ-Mode-Level.replay", with "-2", "-3"… when a battle of that second has one already.</summary>
    public static string NameFor(string dataFolder, DateTime utc, string mode, int level)
    {
        var stem = FormattableString.Invariant($"{utc.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}-{mode}-{level}");
        var folder = FolderOf(dataFolder);
        var name = stem + ReplayFormat.Extension;
        for (var n = 2; File.Exists(Path.Combine(folder, name)); n++) name = FormattableString.Invariant($"{stem}-{n}{ReplayFormat.Extension}");
        return name;
    }

    /// <summary>Writes a finished replay and trims the folder; returns its path, or null when the disk refused (told in the log).</summary>
    public static string? Store(string dataFolder, string name, byte[] bytes, ReplayEnd end, GameLog log)
    {
        var folder = FolderOf(dataFolder);
        var path = Path.Combine(folder, name);
        if (WholeFiles.Write(path, bytes, log) is { } refused)
        {
            log.Error($"The battle's replay could not be written to {path}: {refused}");
            return null;
        }
        var index = KeptIndex.Read(folder);
        index.Note(name, end);
        Trim(folder, index);
        index.Write(folder, log);
        return path;
    }

    /// <summary>Removes what the keeping rule does not keep, then the oldest while over the limits.</summary>
    public static void Trim(string folder, KeptIndex index)
    {
        var files = Listed(folder);
        var keep = new HashSet<string>(files.TakeLast(KeepLast).Select(f => f.Name), StringComparer.Ordinal);
        keep.UnionWith(index.Protected());
        var left = new List<FileInfo>();
        foreach (var file in files)
        {
            if (keep.Contains(file.Name)) left.Add(file);
            else TryDelete(file);
        }
        var bytes = left.Sum(f => f.Length);
        while (left.Count > 0 && (left.Count > MaxFiles || bytes > MaxBytes))
        {
            bytes -= left[0].Length;
            TryDelete(left[0]);
            left.RemoveAt(0);
        }
        index.Forget(name => !left.Any(f => f.Name == name));
    }

    /// <summary>The replay files of the folder, oldest first (by the time in their names, then by the clock of the disk).</summary>
    public static List<FileInfo> Listed(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        return new DirectoryInfo(folder).GetFiles("*" + ReplayFormat.Extension)
            .OrderBy(f => f.Name.Split('-')[0], StringComparer.Ordinal)
            .ThenBy(f => f.LastWriteTimeUtc)
            .ThenBy(f => f.Name, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Whether a level kind's outcome is a won level.</summary>
    public static bool IsWon(ReplayEnd end) => end.Kind != LevelKinds.Wave && end.Outcome is "Completed" or "CompletedWait";

    private static void TryDelete(FileInfo file)
    {
        try { file.Delete(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* tried again at the next battle */ }
    }
}
