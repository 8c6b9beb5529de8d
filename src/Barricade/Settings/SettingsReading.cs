using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Barricade.Engine.Logging;

namespace Barricade.Settings;

/// <summary>
/// One reading of one settings file: the objects' members with the last copy of a key written
/// twice winning, the keys no rule knows kept as written, and one log line for each key that
/// falls back or is written more than once.
/// </summary>
internal sealed class SettingsReading(string path, GameLog log)
{
    /// <summary>Longest part of a value or a name a log line shows.</summary>
    private const int ShownLength = 40;

    /// <summary>The keys no rule knows, by the object they stood in.</summary>
    public KeptKeys Kept { get; } = new();

    /// <summary>
    /// The members of <paramref name="obj"/> whose names are in <paramref name="known"/>, the last
    /// copy of each; the others are kept under <paramref name="objectPath"/> as written.
    /// </summary>
    public Dictionary<string, JsonElement> Members(JsonElement obj, string objectPath, IReadOnlyCollection<string> known)
    {
        var read = new Dictionary<string, JsonElement>();
        var kept = new Dictionary<string, KeptKey>();
        var copies = new Dictionary<string, int>();
        var order = new List<string>();
        foreach (var member in obj.EnumerateObject())
        {
            var name = NameOf(member);
            var rawName = RawNameOf(member);
            // Names no text can hold are told apart by what the file wrote.
            var identity = name is null ? "raw " + rawName : "name " + name;
            copies[identity] = copies.GetValueOrDefault(identity) + 1;
            if (copies[identity] == 1) order.Add(identity);
            if (name is not null && known.Contains(name)) read[name] = member.Value;
            else kept[identity] = new KeptKey(name, rawName, member.Value.GetRawText());
        }
        foreach (var identity in order)
        {
            if (copies[identity] > 1)
                Tell($"{Where(objectPath)}{Shown(identity[(identity.IndexOf(' ') + 1)..])} is written {copies[identity]} times; the last one is used.");
            if (kept.TryGetValue(identity, out var key)) Kept.Add(objectPath, key);
        }
        return read;
    }

    /// <summary>Tells that <paramref name="name"/> holds what its rule refuses and <paramref name="fallback"/> is used.</summary>
    public void Refused(string name, JsonElement value, string accepts, JsonNode? fallback) =>
        Tell($"{name} is {Describe(value)}, not {accepts}; the default {Describe(fallback)} is used.");

    /// <summary>One line about the file.</summary>
    public void Tell(string line) => log.Error($"The settings file {path}: {line}");

    /// <summary>The dotted prefix of the keys of an object ("Ads.", or "" for the file's own).</summary>
    public static string Where(string objectPath) => objectPath.Length == 0 ? "" : objectPath + ".";

    /// <summary>A value as a log line shows it: a text quoted, anything else as the file wrote it, both cut short.</summary>
    public static string Describe(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
            return SettingRule.TextOf(value) is { } text ? '"' + Shown(text) + '"' : "a text with half a surrogate pair";
        return Shown(value.GetRawText());
    }

    /// <summary>A default as a log line shows it.</summary>
    public static string Describe(JsonNode? value) => value is null ? "null" : Shown(value.ToJsonString());

    /// <summary>
    /// A text cut to <see cref="ShownLength"/> characters (never inside a surrogate pair), each
    /// character that could break the line or the log's encoding written as a code.
    /// </summary>
    public static string Shown(string text)
    {
        var shown = new StringBuilder();
        for (var i = 0; i < text.Length && i < ShownLength; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                if (i + 1 >= ShownLength) break;
                shown.Append(c).Append(text[++i]);
            }
            else if (char.IsControl(c) || char.IsSurrogate(c)) shown.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else shown.Append(c);
        }
        return text.Length > ShownLength ? shown.Append('…').ToString() : shown.ToString();
    }

    private static string? NameOf(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            return null; // half a surrogate pair
        }
    }

    /// <summary>The member's quoted name as the file wrote it (its raw text runs from the name to the end of the value).</summary>
    private static string RawNameOf(JsonProperty member)
    {
        var raw = member.ToString();
        var end = 1;
        while (end < raw.Length && raw[end] != '"') end += raw[end] == '\\' ? 2 : 1;
        return raw[..(end + 1)];
    }
}
