using System.Text.Json;
using System.Text.Json.Nodes;

namespace Barricade.Settings;

/// <summary>
/// Turns the settings file's object into settings key by key: each value its rule holds is used
/// (in the form the game keeps it), each other falls back to its default with one line naming the
/// key, and keys no rule knows are kept as written. Nothing in the file's content makes it throw.
/// </summary>
internal static class SettingsReader
{
    private static readonly JsonSerializerOptions Typed = new();

    /// <summary>The settings <paramref name="root"/> (a JSON object) holds.</summary>
    public static GameSettings Read(JsonElement root, SettingsReading reading)
    {
        var known = SettingsRules.Sections.Select(s => s.Name).Append(SettingsRules.Version.Key).ToHashSet();
        var members = reading.Members(root, "", known);
        var clean = new JsonObject();
        if (members.TryGetValue(SettingsRules.Version.Key, out var version))
            clean[SettingsRules.Version.Key] = SettingsRules.Version.Check(version, SettingsRules.Version.Key, JsonValue.Create(SettingsRules.CurrentVersion), reading);
        foreach (var section in SettingsRules.Sections)
        {
            if (!members.TryGetValue(section.Name, out var value)) continue;
            if (value.ValueKind != JsonValueKind.Object)
            {
                reading.Tell($"{section.Name} is {SettingsReading.Describe(value)}, not a section of keys; its defaults are used.");
                continue;
            }
            clean[section.Name] = Section(section, value, reading);
        }
        var settings = clean.Deserialize<GameSettings>(Typed) ?? new GameSettings();
        settings.Kept = reading.Kept;
        return settings.Completed;
    }

    /// <summary>The section's keys that the file holds, each as its rule reads it or its default.</summary>
    private static JsonObject Section(SettingsSection section, JsonElement value, SettingsReading reading)
    {
        var members = reading.Members(value, section.Name, section.Rules.Select(r => r.Key).ToHashSet());
        var clean = new JsonObject();
        foreach (var rule in section.Rules)
            if (members.TryGetValue(rule.Key, out var member))
                clean[rule.Key] = rule.Check(member, section.Name + "." + rule.Key, section.DefaultOf(rule.Key), reading);
        return clean;
    }
}
