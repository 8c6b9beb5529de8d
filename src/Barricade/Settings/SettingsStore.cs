using System.Text;
using System.Text.Json;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Settings;

/// <summary>
/// Reads and writes the settings file. A missing file is created with the defaults; each key is
/// checked against <see cref="SettingsRules"/> on its own (<see cref="SettingsReader"/>); only a
/// file that cannot be read as JSON at all (not JSON, too large, a folder or pipe in its place) is
/// moved aside, told once, and replaced by the defaults before anything else may write it.
/// </summary>
public static class SettingsStore
{
    /// <summary>A settings file is a few hundred bytes; a larger one than this is neither read nor written.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>
    /// Nesting is no reason to refuse a file: any depth a file within <see cref="MaxFileBytes"/>
    /// can hold is read (the parser keeps its own stack, not the thread's).
    /// </summary>
    private static readonly JsonDocumentOptions Document = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = MaxFileBytes };

    /// <summary>
    /// Loads the settings of a data folder, creating the file with defaults when missing. Never
    /// throws: a fault no rule foresaw is logged, and the defaults are used without writing the file over.
    /// </summary>
    public static GameSettings Load(string dataFolder, GameLog log)
    {
        var path = Path.Combine(dataFolder, GameSettings.FileName);
        try
        {
            return LoadFrom(dataFolder, path, log);
        }
        catch (Exception ex)
        {
            log.Error($"The settings file {path} could not be read ({ex.GetType().Name}: {ex.Message.ReplaceLineEndings(" ")}); the default settings are used and the file is left as it is.");
            return new GameSettings { WritesHeld = true };
        }
    }

    private static GameSettings LoadFrom(string dataFolder, string path, GameLog log)
    {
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
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Document);
        }
        catch (JsonException ex)
        {
            return SetAside(dataFolder, path, ex.Message.ReplaceLineEndings(" "), log);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return SetAside(dataFolder, path, "it does not hold one JSON object", log);
            return SettingsReader.Read(document.RootElement, new SettingsReading(path, log));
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
        var refused = Text(settings, out var text) ?? WholeFiles.Write(path, text!, log);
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

    /// <summary>
    /// The file's text (null is returned), or why there is none: indented while that stays within
    /// <see cref="MaxFileBytes"/>, else compact, else nothing, as the reader would refuse it.
    /// </summary>
    private static string? Text(GameSettings settings, out string? text)
    {
        text = null;
        int compactBytes;
        try
        {
            text = SettingsWriter.Write(settings, indented: true);
            if (Encoding.UTF8.GetByteCount(text) <= MaxFileBytes) return null;
            text = SettingsWriter.Write(settings, indented: false);
            compactBytes = Encoding.UTF8.GetByteCount(text);
            if (compactBytes <= MaxFileBytes) return null;
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or NotSupportedException or JsonException)
        {
            return $"a value cannot be written ({ex.Message.ReplaceLineEndings(" ")}); the file is left as it was";
        }
        text = null;
        return $"it would hold {compactBytes} bytes even compact, more than the {MaxFileBytes} a settings file may; the file is left as it was";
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
