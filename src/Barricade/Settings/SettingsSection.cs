using System.Text.Json;
using System.Text.Json.Nodes;

namespace Barricade.Settings;

/// <summary>
/// One section of the settings file (an object under its own name, such as "Ads") and the rule of
/// each of its keys. Its defaults are those of a new <paramref name="Defaults"/> object's class.
/// </summary>
public sealed record SettingsSection(string Name, object Defaults, IReadOnlyList<SettingRule> Rules)
{
    /// <summary>The default value of <paramref name="key"/>, as it is written in the file.</summary>
    public JsonNode? DefaultOf(string key) => JsonSerializer.SerializeToNode(Defaults, Defaults.GetType())![key]?.DeepClone();
}
