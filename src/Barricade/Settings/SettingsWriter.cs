using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Barricade.Settings;

/// <summary>
/// The settings file's text: the known keys from the settings, each object followed by the keys
/// this version does not know, written back as the file had them. Indented for a person to read,
/// or compact (the kept values too) where the indented form would be too large to read again.
/// </summary>
internal static class SettingsWriter
{
    private static readonly JsonSerializerOptions Typed = new();

    /// <summary>The file's text, indented or compact.</summary>
    public static string Write(GameSettings settings, bool indented)
    {
        var known = JsonSerializer.SerializeToNode(settings, Typed)!.AsObject();
        var text = new StringBuilder();
        Object(known, "", settings.Kept, indented, 0, text);
        if (indented) text.Append('\n');
        return text.ToString();
    }

    private static void Object(JsonObject obj, string objectPath, KeptKeys kept, bool indented, int depth, StringBuilder text)
    {
        var entries = new List<(string? Name, Action<StringBuilder> Value)>();
        foreach (var (name, value) in obj)
        {
            var path = SettingsReading.Where(objectPath) + name;
            entries.Add((JsonSerializer.Serialize(name), t => Value(value, path, kept, indented, depth + 1, t)));
        }
        // A kept key of a name written above (a key a section gained later) is not written twice.
        foreach (var key in kept.Of(objectPath))
            if (key.Name is null || !obj.ContainsKey(key.Name))
                entries.Add((key.RawName, t => t.Append(indented ? key.RawValue : Compact(key.RawValue))));
        Members('{', '}', entries, indented, depth, text);
    }

    private static void Value(JsonNode? value, string path, KeptKeys kept, bool indented, int depth, StringBuilder text)
    {
        switch (value)
        {
            case JsonObject obj:
                Object(obj, path, kept, indented, depth, text);
                break;
            case JsonArray array:
                var items = array.Select(item => ((string?)null, (Action<StringBuilder>)(t => Value(item, path, kept, indented, depth + 1, t)))).ToList();
                Members('[', ']', items, indented, depth, text);
                break;
            default:
                text.Append(value is null ? "null" : value.ToJsonString());
                break;
        }
    }

    private static void Members(char open, char close, List<(string? Name, Action<StringBuilder> Value)> members, bool indented, int depth, StringBuilder text)
    {
        text.Append(open);
        for (var i = 0; i < members.Count; i++)
        {
            if (i > 0) text.Append(',');
            if (indented) text.Append('\n').Append(' ', 2 * (depth + 1));
            if (members[i].Name is { } name) text.Append(name).Append(indented ? ": " : ":");
            members[i].Value(text);
        }
        if (indented && members.Count > 0) text.Append('\n').Append(' ', 2 * depth);
        text.Append(close);
    }

    /// <summary>JSON text without the white space and comments between its tokens (text inside strings is kept).</summary>
    internal static string Compact(string json)
    {
        var compact = new StringBuilder(json.Length);
        for (var i = 0; i < json.Length; i++)
        {
            var c = json[i];
            if (c == '"')
            {
                var end = i + 1;
                while (end < json.Length && json[end] != '"') end += json[end] == '\\' ? 2 : 1;
                compact.Append(json, i, Math.Min(end + 1, json.Length) - i);
                i = end;
            }
            else if (c == '/' && i + 1 < json.Length && json[i + 1] == '/')
            {
                while (i < json.Length && json[i] != '\n') i++;
            }
            else if (c == '/' && i + 1 < json.Length && json[i + 1] == '*')
            {
                var end = json.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? json.Length : end + 1;
            }
            else if (!char.IsWhiteSpace(c)) compact.Append(c);
        }
        return compact.ToString();
    }
}
