using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Barricade.Engine.Logging;

namespace Barricade.Settings;

/// <summary>
/// Checks a parsed settings file against <see cref="SettingsRules"/>: a value of the wrong type or
/// out of range falls back to its default, with one log line naming the key. Keys no rule knows
/// are left as they are, so a file written by a later version keeps what it holds.
/// </summary>
internal static class SettingsValidator
{
    /// <summary>Replaces every refused value in <paramref name="root"/> by its default; returns how many were refused.</summary>
    public static int Clean(JsonObject root, string path, GameLog log)
    {
        var refused = CleanKey(root, SettingsRules.Version, "", JsonValue.Create(SettingsRules.CurrentVersion), path, log);
        foreach (var section in SettingsRules.Sections)
        {
            if (!root.TryGetPropertyValue(section.Name, out var node) || node is null) continue;
            if (node is not JsonObject keys)
            {
                log.Error($"The settings file {path}: {section.Name} is not a section of keys; its defaults are used.");
                root[section.Name] = JsonSerializer.SerializeToNode(section.Defaults, section.Defaults.GetType());
                refused++;
                continue;
            }
            foreach (var rule in section.Rules)
                refused += CleanKey(keys, rule, section.Name + ".", section.DefaultOf(rule.Key), path, log);
        }
        return refused;
    }

    private static int CleanKey(JsonObject owner, SettingRule rule, string prefix, JsonNode? fallback, string path, GameLog log)
    {
        if (!owner.TryGetPropertyValue(rule.Key, out var value)) return 0;
        if (value is not null && rule.Holds(value)) return 0;
        log.Error($"The settings file {path}: {prefix}{rule.Key} is {Describe(value)}, not {rule.Accepts}; the default {Describe(fallback)} is used.");
        owner[rule.Key] = fallback;
        return 1;
    }

    private static string Describe(JsonNode? value)
    {
        if (value is null) return "null";
        if (value.GetValueKind() == JsonValueKind.String)
            return SettingRule.TextOf(value) is { } readable ? Quoted(readable) : "a text with half a surrogate pair";
        var text = value.ToJsonString();
        return text.Length <= 40 ? text : text[..40] + "…";
    }

    /// <summary>A text as the log shows it: quoted, each character that could break the line or the encoding as a code.</summary>
    private static string Quoted(string text)
    {
        var shown = new System.Text.StringBuilder("\"");
        foreach (var c in text.Length > 40 ? text[..40] : text)
            shown.Append(char.IsControl(c) || char.IsSurrogate(c) ? "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture) : c.ToString());
        return shown.Append('"').ToString();
    }
}
