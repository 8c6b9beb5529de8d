using System.Text.Json;
using System.Text.Json.Nodes;
using Barricade.Engine.Logging;
using Barricade.Settings;

namespace Barricade.Settings;

/// <summary>
/// The rule of one key table ("Keyboard" or "Gamepad"): an object of action names to lists of
/// names. Each action's entry is checked on its own (<see cref="BindingCheck"/>), so one bad entry
/// falls back for that action alone; names no action has are kept as written.
/// </summary>
internal sealed record BindingTableRule<T>(BindingNames<T> Names) : SettingRule(Names.Table)
    where T : struct, Enum
{
    private static readonly IReadOnlyList<string> ActionNames = [.. GameActionNames.All.Select(a => a.ToString())];

    /// <inheritdoc />
    public override string Accepts => $"an object of actions, each a list of {Names.What} names";

    /// <summary>The table with every action on the controls the rules let it keep, told to no one.</summary>
    public override JsonNode? Read(JsonElement value) =>
        value.ValueKind == JsonValueKind.Object ? Check(value, Key, null, new SettingsReading(Key, new GameLog([]))) : null;

    /// <inheritdoc />
    internal override JsonNode? Check(JsonElement value, string name, JsonNode? fallback, SettingsReading reading)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            reading.Refused(name, value, Accepts, fallback);
            return fallback;
        }
        var entries = new List<(GameAction, string[])>();
        foreach (var (actionName, entry) in reading.Members(value, name, ActionNames))
        {
            if (Texts(entry) is { } texts) entries.Add((Enum.Parse<GameAction>(actionName), texts));
            else reading.Tell($"{name}.{actionName} is {SettingsReading.Describe(entry)}, not a list of {Names.What} names; its defaults are used.");
        }
        var bound = BindingCheck.Resolve(Names, entries, (action, why) => reading.Tell($"{name}.{action}: {why}"));
        var table = new JsonObject();
        foreach (var action in GameActionNames.All)
            table[action.ToString()] = new JsonArray([.. bound[action].Select(c => (JsonNode)JsonValue.Create(c.ToString()))]);
        return table;
    }

    /// <summary>The texts of a list that holds only texts, or null.</summary>
    private static string[]? Texts(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Array) return null;
        var texts = new List<string>();
        foreach (var item in entry.EnumerateArray())
        {
            if (SettingRule.TextOf(item) is not { } text) return null;
            texts.Add(text);
        }
        return texts.ToArray();
    }
}
