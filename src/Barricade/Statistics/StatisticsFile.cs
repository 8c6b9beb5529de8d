using System.Text.Json;
using Barricade.Data;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Statistics;

/// <summary>
/// Reads and writes <c>stats.json</c> in the data folder. It is written whole, as the save is: a
/// temporary file, flushed to the disk, then renamed over the old one, so a crash leaves the old or
/// the new file and never half of one. A file that does not read as statistics, or whose numbers
/// cannot be right, is damaged: it is moved aside (<c>stats.json.damaged-&lt;UTC time&gt;</c>),
/// reported, and counting starts again. A file that is there but cannot be opened now (locked, or
/// refused) is not damaged: it is left where it is, and the caller keeps its counts until it opens.
/// </summary>
public static class StatisticsFile
{
    public const string FileName = "stats.json";
    public const string DamagedSuffix = ".damaged";

    /// <summary>The file holds a few hundred bytes; a larger one is no statistics file, and none larger is written.</summary>
    public const int MaxFileBytes = RecordFiles.MaxBytes;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    /// <summary>
    /// What a read found: the numbers (empty unless they were read), the notice to show when the
    /// file was damaged, and, when the file could not be opened, why (it is then left untouched).
    /// </summary>
    public sealed record ReadResult(PlayStatistics Statistics, string? Damaged, string? Unreadable = null);

    /// <summary>The notice shown on the sheet while the file cannot be read.</summary>
    public const string UnreadableNotice = "The statistics could not be read; they will show again once the file can be read.";

    /// <summary>Reads the numbers (empty when there is no file yet).</summary>
    public static ReadResult Read(string folder, GameLog log) => Read(folder, log, RecordFiles.OpenForReading);

    /// <summary>Reads the numbers, opening the file through <paramref name="open"/>.</summary>
    public static ReadResult Read(string folder, GameLog log, Func<string, Stream> open)
    {
        var path = Path.Combine(folder, FileName);
        switch (DataFiles.Probe(path))
        {
            case DataFileKind.Missing: return new ReadResult(new PlayStatistics(), null);
            case DataFileKind.NotAFile: return new ReadResult(new PlayStatistics(), SetAside(path, DataFiles.NotAFileReason, log));
        }
        ReadOnlyMemory<byte>? content;
        try
        {
            using var stream = open(path);
            content = RecordFiles.ReadBounded(stream);
        }
        catch (FileNotFoundException)
        {
            // Gone since it was looked at: as if there were none.
            return new ReadResult(new PlayStatistics(), null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unreadable now but maybe not damaged: leave it where it is.
            return new ReadResult(new PlayStatistics(), UnreadableNotice, ex.Message.ReplaceLineEndings(" "));
        }
        if (content is not { } json) return new ReadResult(new PlayStatistics(), SetAside(path, $"it holds more than {MaxFileBytes} bytes", log));
        var read = StatisticsJson.Parse(json, out var fault);
        return read is not null ? new ReadResult(read, null) : new ReadResult(new PlayStatistics(), SetAside(path, fault, log));
    }

    /// <summary>
    /// Adds one battle to the file as it is on the disk now; false (and a log line) when the file
    /// cannot be read, so is kept as it is, or cannot be written.
    /// </summary>
    public static bool Add(string folder, BattleRecord battle, GameLog log) => new StatisticsBook(folder, log).Add(battle);

    /// <summary>
    /// Writes the numbers: indented, or compact when only that fits the reader's limit; null, or
    /// why nothing was written (the old file is then kept).
    /// </summary>
    public static RecordRefusal? Write(string folder, PlayStatistics statistics) => WriteRecord(folder, statistics, null);

    /// <summary>Writes the numbers; false, with one error line, when nothing was written.</summary>
    public static bool Write(string folder, PlayStatistics statistics, GameLog log)
    {
        if (WriteRecord(folder, statistics, log) is not { } refused) return true;
        log.Error($"The statistics file {Path.Combine(folder, FileName)} is not written, the old one is kept: {refused.Reason}");
        return false;
    }

    // The log, when given, tells of anything in the file's place that the write sets aside.
    private static RecordRefusal? WriteRecord(string folder, PlayStatistics statistics, GameLog? log) =>
        RecordFiles.Write(Path.Combine(folder, FileName), indented => JsonSerializer.Serialize(statistics, indented ? Indented : Compact), log);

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
