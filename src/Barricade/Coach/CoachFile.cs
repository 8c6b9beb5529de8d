using System.Text.Json;
using System.Text.Json.Serialization;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;
using Barricade.Data;

namespace Barricade.Coach;

/// <summary>
/// Which hints have been shown, in <c>coach.json</c> of the data folder (never in the save or the
/// settings). Written whole (temporary file, flush, rename). A file that does not read counts as
/// no hint shown; it is reported and replaced at the next write.
/// </summary>
public static class CoachFile
{
    public const string FileName = "coach.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private sealed class Stored
    {
        [JsonPropertyName("shown")] public List<string> Shown { get; set; } = new();
    }

    /// <summary>The hints shown so far; names it does not know are ignored.</summary>
    public static HashSet<CoachHint> Read(string folder, GameLog log)
    {
        var path = Path.Combine(folder, FileName);
        var shown = new HashSet<CoachHint>();
        switch (DataFiles.Probe(path))
        {
            case DataFileKind.Missing: return shown;
            case DataFileKind.NotAFile:
                log.Error($"The coach file {path} is not read: {DataFiles.NotAFileReason}; the hints will show again.");
                return shown;
        }
        try
        {
            if (new FileInfo(path).Length > RecordFiles.MaxBytes)
            {
                log.Error($"The coach file {path} is too large to be one; the hints will show again.");
                return shown;
            }
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(path), Json);
            foreach (var name in stored?.Shown ?? [])
                if (Enum.TryParse<CoachHint>(name, out var hint) && Enum.IsDefined(hint)) shown.Add(hint);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"The coach file {path} cannot be read ({ex.Message}); the hints will show again.");
        }
        return shown;
    }

    /// <summary>Writes the hints shown.</summary>
    public static bool Write(string folder, IEnumerable<CoachHint> shown, GameLog log)
    {
        var json = JsonSerializer.Serialize(new Stored { Shown = shown.OrderBy(h => h).Select(h => h.ToString()).ToList() }, Json);
        return RecordFiles.Write(Path.Combine(folder, FileName), json, log);
    }
}
