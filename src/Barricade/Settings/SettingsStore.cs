using System.Text.Json;
using System.Text.Json.Nodes;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Settings;

/// <summary>
/// Reads and writes the settings file. A missing file is created with the defaults; each value
/// is checked against <see cref="SettingsRules"/>; a file that cannot be read as settings (not
/// JSON, too large, a folder or pipe in its place) is moved aside, told once, and replaced by the
/// defaults before anything else may write it.
/// </summary>
public static class SettingsStore
{
    /// <summary>A settings file is a few hundred bytes; a larger one than this is not read.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly JsonDocumentOptions Document = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Loads the settings of a data folder, creating the file with defaults when missing.</summary>
    public static GameSettings Load(string dataFolder, GameLog log)
    {
        var path = Path.Combine(dataFolder, GameSettings.FileName);
        switch (DataFiles.Probe(path))
        {
            case DataFileKind.Missing:
                var defaults = new GameSettings();
                Save(dataFolder, defaults, log);
                return defaults;
            case DataFileKind.NotAFile:
                return SetAside(dataFolder, path, DataFiles.NotAFileReason, log);
        }
        string text;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            var length = file.Length;
            if (length > MaxFileBytes)
            {
                file.Dispose();
                return SetAside(dataFolder, path, $"it holds {length} bytes, more than the {MaxFileBytes} a settings file may", log);
            }
            using var reader = new StreamReader(file);
            text = reader.ReadToEnd();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The file may be sound and only unreachable now: keep it, and never write over it.
            log.Error($"The settings file {path} cannot be opened ({ex.Message}); the default settings are used and the file is left as it is.");
            return new GameSettings { WritesHeld = true };
        }
        if (Parse(text, out var problem) is not { } root) return SetAside(dataFolder, path, problem!, log);
        SettingsValidator.Clean(root, path, log);
        try
        {
            // Every text left (the unknown keys too) must be one the file can be written back with.
            _ = root.ToJsonString();
            return (root.Deserialize<GameSettings>(Json) ?? new GameSettings()).Completed;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return SetAside(dataFolder, path, ex.Message.ReplaceLineEndings(" "), log);
        }
    }

    /// <summary>Writes the settings file whole (temporary file, then one rename); a failure is told once.</summary>
    public static bool Save(string dataFolder, GameSettings settings, GameLog log)
    {
        var path = Path.Combine(dataFolder, GameSettings.FileName);
        if (settings.WritesHeld)
        {
            log.Debug($"The settings file {path} is not written: the file that could not be read is left as it is.");
            return false;
        }
        string? refused;
        try
        {
            refused = WholeFiles.Write(path, JsonSerializer.Serialize(settings, Json));
        }
        catch (InvalidOperationException ex)
        {
            refused = ex.Message; // a value the serializer cannot write
        }
        if (refused is null)
        {
            settings.WriteFailureReported = false;
            return true;
        }
        // Told once: a read-only folder refuses every write the same way.
        var line = $"The settings file {path} cannot be written: {refused}";
        if (settings.WriteFailureReported) log.Debug(line);
        else log.Error(line);
        settings.WriteFailureReported = true;
        return false;
    }

    /// <summary>The file's object, or null with the reason it is no settings file.</summary>
    private static JsonObject? Parse(string text, out string? problem)
    {
        problem = null;
        try
        {
            if (JsonNode.Parse(text, documentOptions: Document) is not JsonObject root)
            {
                problem = "it does not hold one JSON object";
                return null;
            }
            Walk(root);
            return root;
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException)
        {
            problem = ex.Message.ReplaceLineEndings(" ");
            return null;
        }
    }

    /// <summary>Opens every object, which finds a key written twice in any of them.</summary>
    private static void Walk(JsonNode? node)
    {
        if (node is JsonObject obj)
            foreach (var (_, child) in obj) Walk(child);
        else if (node is JsonArray array)
            foreach (var child in array) Walk(child);
    }

    private static GameSettings SetAside(string dataFolder, string path, string reason, GameLog log)
    {
        string aside;
        try
        {
            aside = WholeFiles.SetAside(path, ".damaged", DateTime.UtcNow);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The settings file {path} cannot be read ({reason}) nor moved aside ({ex.Message}); the default settings are used and the file is left as it is.");
            return new GameSettings { WritesHeld = true };
        }
        log.Error($"The settings file {path} cannot be read ({reason}); it was kept as {aside}, and the default settings are used.");
        var defaults = new GameSettings();
        Save(dataFolder, defaults, log);
        return defaults;
    }
}
