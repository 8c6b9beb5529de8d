using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Barricade.Settings;

/// <summary>
/// What one key of the settings file may hold: its type and its range. The default is not kept
/// here: it is the value the section's class starts with, so it is written down once.
/// </summary>
public abstract record SettingRule(string Key)
{
    /// <summary>What the key accepts, for the log line that names a refused value.</summary>
    public abstract string Accepts { get; }

    /// <summary>The value as the game keeps it (80.0 becomes 80), or null when the rule refuses it.</summary>
    public abstract JsonNode? Read(JsonElement value);

    /// <summary>Whether the rule holds for <paramref name="value"/>.</summary>
    public bool Holds(JsonElement value) => Read(value) is not null;

    /// <summary>
    /// The value read, or <paramref name="fallback"/> with one line naming <paramref name="name"/>
    /// when the rule refuses it. A rule over a table of its own may fall back entry by entry.
    /// </summary>
    internal virtual JsonNode? Check(JsonElement value, string name, JsonNode? fallback, SettingsReading reading)
    {
        if (Read(value) is { } read) return read;
        reading.Refused(name, value, Accepts, fallback);
        return fallback;
    }

    /// <summary>A yes-or-no switch.</summary>
    public static SettingRule Switch(string key) => new SwitchRule(key);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>; above, not at, <paramref name="min"/> when <paramref name="minExcluded"/>.</summary>
    public static SettingRule Number(string key, double min, double max, bool minExcluded = false) => new NumberRule(key, min, max, minExcluded);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, in any form JSON writes one (80, 80.0, 8E1).</summary>
    public static SettingRule Whole(string key, long min, long max) => new WholeRule(key, min, max);

    /// <summary>A text of 1 to <paramref name="maxLength"/> characters, proper UTF-16 throughout.</summary>
    public static SettingRule Text(string key, int maxLength) => new TextRule(key, maxLength);

    /// <summary>One of the given texts, compared exactly.</summary>
    public static SettingRule OneOf(string key, params string[] choices) => new ChoiceRule(key, choices);

    /// <summary>The text a JSON string holds, or null for another kind or an escape no text can hold (half a surrogate pair).</summary>
    internal static string? TextOf(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) return null;
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Invariant(double value) => value.ToString(CultureInfo.InvariantCulture);

    private sealed record SwitchRule(string Key) : SettingRule(Key)
    {
        public override string Accepts => "true or false";

        public override JsonNode? Read(JsonElement value) => value.ValueKind switch
        {
            JsonValueKind.True => JsonValue.Create(true),
            JsonValueKind.False => JsonValue.Create(false),
            _ => null,
        };
    }

    private sealed record NumberRule(string Key, double Min, double Max, bool MinExcluded) : SettingRule(Key)
    {
        public override string Accepts =>
            $"a number {(MinExcluded ? "above" : "from")} {Invariant(Min)} {(MinExcluded ? "and at most" : "to")} {Invariant(Max)}";

        public override JsonNode? Read(JsonElement value)
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number)) return null;
            if (!double.IsFinite(number) || number > Max || number < Min || (MinExcluded && number <= Min)) return null;
            return JsonValue.Create(number);
        }
    }

    private sealed record WholeRule(string Key, long Min, long Max) : SettingRule(Key)
    {
        public override string Accepts => $"a whole number from {Min} to {Max}";

        public override JsonNode? Read(JsonElement value) =>
            value.ValueKind == JsonValueKind.Number && JsonNumbers.TryWhole(value.GetRawText(), out var whole) && whole >= Min && whole <= Max
                ? JsonValue.Create(whole)
                : null;
    }

    private sealed record TextRule(string Key, int MaxLength) : SettingRule(Key)
    {
        public override string Accepts => $"a text of 1 to {MaxLength} characters";

        public override JsonNode? Read(JsonElement value) =>
            TextOf(value) is { Length: > 0 } text && text.Length <= MaxLength && IsWholeUtf16(text) ? JsonValue.Create(text) : null;

        /// <summary>A lone surrogate cannot be written back out.</summary>
        private static bool IsWholeUtf16(string text)
        {
            for (var i = 0; i < text.Length; i++)
            {
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
                else if (char.IsSurrogate(text[i])) return false;
            }
            return true;
        }
    }

    private sealed record ChoiceRule(string Key, string[] Choices) : SettingRule(Key)
    {
        public override string Accepts => "one of " + string.Join(", ", Choices.Select(c => '"' + c + '"'));

        public override JsonNode? Read(JsonElement value) =>
            TextOf(value) is { } text && Array.IndexOf(Choices, text) >= 0 ? JsonValue.Create(text) : null;
    }
}
