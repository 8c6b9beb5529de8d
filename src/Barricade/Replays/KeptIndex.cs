using Barricade.Vocabulary;
using System.Text.Json;
using System.Text.Json.Serialization;
using Barricade.Battle;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Replays;

/// <summary>
/// The replays kept beyond the last few, in a file of their own (kept.json in the replays folder):
/// the best wave run, the latest won level of each kind, and the battles with an exception logged.
/// </summary>
public sealed class KeptIndex
{
    /// <summary>The index file's name in the replays folder.</summary>
    public const string FileName = "kept.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>The wave run that reached the highest wave.</summary>
    [JsonPropertyName("bestWave")] public BestWave? Best { get; set; }

    /// <summary>The latest won level of each kind ("Classic1", "Classic2", "Classic3").</summary>
    [JsonPropertyName("lastWon")] public Dictionary<string, string> LastWon { get; set; } = new();

    /// <summary>Battles during which an exception was logged.</summary>
    [JsonPropertyName("bugReports")] public List<string> BugReports { get; set; } = new();

    /// <summary>A wave run and the wave it reached.</summary>
    public sealed record BestWave([property: JsonPropertyName("file")] string File, [property: JsonPropertyName("wave")] int Wave);

    /// <summary>Reads the index; a missing or damaged one is an empty index (the files themselves are not lost).</summary>
    public static KeptIndex Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (DataFiles.Probe(path) != DataFileKind.File) return new KeptIndex();
        try
        {
            var info = new FileInfo(path);
            if (info.Length > 256 * 1024) return new KeptIndex();
            var index = JsonSerializer.Deserialize<KeptIndex>(File.ReadAllText(path), Json) ?? new KeptIndex();
            index.LastWon ??= new();
            index.BugReports ??= new();
            return index;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return new KeptIndex();
        }
    }

    /// <summary>Writes the index whole; a refusal is a debug line (the replays are all still there).</summary>
    public void Write(string folder, GameLog log)
    {
        if (WholeFiles.Write(Path.Combine(folder, FileName), JsonSerializer.Serialize(this, Json)) is { } refused)
            log.Debug($"The replays' index cannot be written: {refused}");
    }

    /// <summary>Takes a new replay into account.</summary>
    public void Note(string name, ReplayEnd end)
    {
        if (end.Kind == LevelKinds.Wave && (Best is null || end.State.Wave > Best.Wave)) Best = new BestWave(name, end.State.Wave);
        if (ReplayShelf.IsWon(end)) LastWon[end.Kind] = name;
        if (end.ExceptionLogged && !BugReports.Contains(name)) BugReports.Add(name);
    }

    /// <summary>The files the index keeps.</summary>
    public IEnumerable<string> Protected()
    {
        if (Best is not null) yield return Best.File;
        foreach (var name in LastWon.Values) yield return name;
        foreach (var name in BugReports) yield return name;
    }

    /// <summary>Drops the entries of files that are gone.</summary>
    public void Forget(Func<string, bool> gone)
    {
        if (Best is not null && gone(Best.File)) Best = null;
        foreach (var kind in LastWon.Where(p => gone(p.Value)).Select(p => p.Key).ToArray()) LastWon.Remove(kind);
        BugReports.RemoveAll(n => gone(n));
    }
}
