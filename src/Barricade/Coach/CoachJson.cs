using System.Text.Json;
using Barricade.Data;
using Barricade.Engine.Logging;

namespace Barricade.Coach;

/// <summary>
/// The content of <c>coach.json</c>: an object whose <c>"shown"</c> is a list of hint names (of a
/// name given twice the last copy counts). Each entry that is a hint's name counts; any other is
/// left out, with one line for the file. No content throws.
/// </summary>
public static class CoachJson
{
    /// <summary>The hints named in <paramref name="json"/>; <paramref name="path"/> names the file in the log.</summary>
    public static HashSet<CoachHint> Parse(ReadOnlyMemory<byte> json, string path, GameLog log)
    {
        var shown = new HashSet<CoachHint>();
        try
        {
            using var document = JsonDocument.Parse(json, RecordFiles.Parsing);
            if (List(document.RootElement) is not { } list)
            {
                log.Error($"The coach file {path} holds no list of hints shown; the hints will show again.");
                return shown;
            }
            var left = new List<int>();
            var index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                if (Hint(entry) is { } hint) shown.Add(hint);
                else left.Add(index);
                index++;
            }
            if (left.Count > 0)
                log.Error($"The coach file {path}: {Entries(left)} of \"shown\" {(left.Count == 1 ? "is" : "are")} no hint's name and {(left.Count == 1 ? "is" : "are")} left out.");
        }
        catch (JsonException ex)
        {
            log.Error($"The coach file {path} cannot be read ({ex.Message.ReplaceLineEndings(" ")}); the hints will show again.");
        }
        return shown;
    }

    /// <summary>The last <c>"shown"</c> of the object, when it is a list.</summary>
    private static JsonElement? List(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return null;
        JsonElement? found = null;
        foreach (var p in root.EnumerateObject())
            if (RecordFiles.Name(p) == "shown") found = p.Value;
        return found is { ValueKind: JsonValueKind.Array } ? found : null;
    }

    private static CoachHint? Hint(JsonElement entry)
    {
        var name = RecordFiles.Text(entry);
        foreach (var hint in Enum.GetValues<CoachHint>())
            if (name == hint.ToString()) return hint;
        return null;
    }

    private static string Entries(List<int> left) =>
        (left.Count == 1 ? "entry " : "entries ") + string.Join(", ", left.Take(10)) + (left.Count > 10 ? $" and {left.Count - 10} more" : "");
}
