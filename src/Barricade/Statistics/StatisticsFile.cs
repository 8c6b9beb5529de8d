using System.Text.Json;
using Barricade.Data;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Statistics;

/// <summary>
/// Reads and writes <c>stats.json</c> in the data folder. It is written whole, as the save is: a
/// temporary file, flushed to the disk, then renamed over the old one, so a crash leaves the old or
/// the new file and never half of one. A file that does not read or whose numbers cannot be right
/// is moved aside (<c>stats.json.damaged-&lt;UTC time&gt;</c>), reported, and counting starts again.
/// </summary>
public static class StatisticsFile
{
    public const string FileName = "stats.json";
    public const string DamagedSuffix = ".damaged";

    /// <summary>The file holds a few hundred bytes; a larger one is no statistics file.</summary>
    public const int MaxFileBytes = RecordFiles.MaxBytes;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>What a read found: the numbers, and the notice to show when the file was damaged.</summary>
    public sealed record ReadResult(PlayStatistics Statistics, string? Damaged);

    /// <summary>Reads the numbers (empty when there is no file yet).</summary>
    public static ReadResult Read(string folder, GameLog log)
    {
        var path = Path.Combine(folder, FileName);
        switch (DataFiles.Probe(path))
        {
            case DataFileKind.Missing: return new ReadResult(new PlayStatistics(), null);
            case DataFileKind.NotAFile: return new ReadResult(new PlayStatistics(), SetAside(path, DataFiles.NotAFileReason, log));
        }
        string? fault;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes) return new ReadResult(new PlayStatistics(), SetAside(path, $"it holds {length} bytes", log));
            var read = JsonSerializer.Deserialize<PlayStatistics>(File.ReadAllText(path), Json);
            fault = read is null ? "it is empty" : read.Fault();
            if (fault is null) return new ReadResult(read!, null);
        }
        catch (JsonException ex)
        {
            fault = ex.Message;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unreadable now but maybe not damaged: leave it where it is.
            log.Error($"The statistics file {path} cannot be read: {ex.Message}");
            return new ReadResult(new PlayStatistics(), "The statistics could not be read; they will show again once the file can be read.");
        }
        return new ReadResult(new PlayStatistics(), SetAside(path, fault, log));
    }

    /// <summary>Adds one battle to the file; false (and a log line) when it cannot be written.</summary>
    public static bool Add(string folder, BattleRecord battle, GameLog log)
    {
        var statistics = Read(folder, log).Statistics;
        statistics.Add(battle);
        return Write(folder, statistics, log);
    }

    /// <summary>Writes the numbers: temporary file, flush, rename.</summary>
    public static bool Write(string folder, PlayStatistics statistics, GameLog log) =>
        RecordFiles.Write(Path.Combine(folder, FileName), JsonSerializer.Serialize(statistics, Json), log);

    private static string SetAside(string path, string? fault, GameLog log)
    {
        try
        {
            // A name of its own each time, so an earlier damaged copy is never replaced.
            var aside = WholeFiles.SetAside(path, DamagedSuffix, DateTime.UtcNow);
            log.Error($"The statistics file {path} is damaged ({fault}); it was moved to {aside} and counting starts again.");
            return $"The statistics file was damaged. It was put aside as {Path.GetFileName(aside)} and counting starts again.";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The statistics file {path} is damaged ({fault}) and cannot be moved aside: {ex.Message}");
            return "The statistics file is damaged and could not be put aside.";
        }
    }
}
