using System.Text.Json;
using Barricade.Engine.Logging;

namespace Barricade.Settings;

/// <summary>
/// Reads and writes the settings file. A missing file is created with the defaults; a file that
/// cannot be read is left as it is (the player may want to mend it) and the defaults are used.
/// </summary>
public static class SettingsStore
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Loads the settings of a data folder, creating the file with defaults when missing.</summary>
    public static GameSettings Load(string dataFolder, GameLog log)
    {
        var path = Path.Combine(dataFolder, GameSettings.FileName);
        if (!File.Exists(path))
        {
            var defaults = new GameSettings();
            Save(dataFolder, defaults, log);
            return defaults;
        }
        try
        {
            var read = JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), Json);
            if (read is not null) return read.Completed;
            log.Error($"The settings file {path} is empty; using the default settings.");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Error($"The settings file {path} cannot be read ({ex.Message}); using the default settings.");
        }
        return new GameSettings();
    }

    /// <summary>Writes the settings file whole (temporary file, then one rename); failures are logged.</summary>
    public static bool Save(string dataFolder, GameSettings settings, GameLog log)
    {
        var path = Path.Combine(dataFolder, GameSettings.FileName);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(temp, JsonSerializer.Serialize(settings, Json));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The settings file {path} cannot be written: {ex.Message}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to tidy */ }
            return false;
        }
    }
}
