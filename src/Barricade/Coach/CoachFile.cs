using System.Text.Json;
using System.Text.Json.Serialization;
using Barricade.Data;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Coach;

/// <summary>
/// Which hints have been shown, in <c>coach.json</c> of the data folder (never in the save or the
/// settings). Written whole (temporary file, flush, rename), within the size its reader accepts.
/// Read entry by entry, so no content can throw: an entry that is no hint's name is left out with
/// one line, and a file that is no JSON object with a list of names counts as no hint shown and is
/// replaced at the next write. A file that is there but cannot be opened now is never written over.
/// </summary>
public static class CoachFile
{
    public const string FileName = "coach.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    private sealed class Stored
    {
        [JsonPropertyName("shown")] public List<string> Shown { get; set; } = new();
    }

    /// <summary>What a read found: the hints shown, and whether the file was there but could not be opened.</summary>
    public sealed record ReadResult(HashSet<CoachHint> Shown, bool Unreadable);

    /// <summary>The hints shown so far; names it does not know are ignored.</summary>
    public static HashSet<CoachHint> Read(string folder, GameLog log) => ReadFile(folder, log, RecordFiles.OpenForReading).Shown;

    /// <summary>The hints shown so far, opening the file through <paramref name="open"/>.</summary>
    public static ReadResult ReadFile(string folder, GameLog log, Func<string, Stream> open)
    {
        var path = Path.Combine(folder, FileName);
        switch (DataFiles.Probe(path))
        {
            case DataFileKind.Missing: return new ReadResult([], false);
            case DataFileKind.NotAFile:
                log.Error($"The coach file {path} is not read: {DataFiles.NotAFileReason}; the hints will show again.");
                return new ReadResult([], false);
        }
        ReadOnlyMemory<byte>? content;
        try
        {
            using var stream = open(path);
            content = RecordFiles.ReadBounded(stream);
        }
        catch (FileNotFoundException)
        {
            return new ReadResult([], false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The coach file {path} cannot be read now ({ex.Message.ReplaceLineEndings(" ")}); it is left as it is and the hints will show again.");
            return new ReadResult([], true);
        }
        if (content is not { } json)
        {
            log.Error($"The coach file {path} is too large to be one; the hints will show again.");
            return new ReadResult([], false);
        }
        return new ReadResult(CoachJson.Parse(json, path, log), false);
    }

    /// <summary>
    /// Adds <paramref name="hint"/> to the hints in the file as it is now, so another game's hints
    /// are kept too; null, or why nothing was written (a file that cannot be opened is left as it is).
    /// </summary>
    public static string? Add(string folder, CoachHint hint, GameLog log, Func<string, Stream>? open = null)
    {
        var read = ReadFile(folder, log, open ?? RecordFiles.OpenForReading);
        if (read.Unreadable) return "the file cannot be read, so it is left as it is";
        read.Shown.Add(hint);
        return WriteRecord(folder, read.Shown, log)?.Reason;
    }

    /// <summary>Writes the hints shown; false, with an error line, when nothing was written.</summary>
    public static bool Write(string folder, IEnumerable<CoachHint> shown, GameLog log)
    {
        if (WriteRecord(folder, shown, log) is not { } refused) return true;
        log.Error($"The coach file {Path.Combine(folder, FileName)} is not written: {refused.Reason}");
        return false;
    }

    // The log tells of anything in the file's place that the write sets aside.
    private static RecordRefusal? WriteRecord(string folder, IEnumerable<CoachHint> shown, GameLog log)
    {
        var stored = new Stored { Shown = shown.Distinct().Order().Select(h => h.ToString()).ToList() };
        return RecordFiles.Write(Path.Combine(folder, FileName), indented => JsonSerializer.Serialize(stored, indented ? Indented : Compact), log);
    }
}
