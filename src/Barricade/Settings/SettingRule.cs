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

    /// <summary>Whether <paramref name="value"/> (never null: a JSON null is refused before) is acceptable.</summary>
    public abstract bool Holds(JsonNode value);

    /// <summary>A yes-or-no switch.</summary>
    public static SettingRule Switch(string key) => new SwitchRule(key);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>; above, not at, <paramref name="min"/> when <paramref name="minExcluded"/>.</summary>
    public static SettingRule Number(string key, double min, double max, bool minExcluded = false) => new NumberRule(key, min, max, minExcluded, WholeOnly: false);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static SettingRule Whole(string key, long min, long max) => new NumberRule(key, min, max, false, WholeOnly: true);

    /// <summary>A text of 1 to <paramref name="maxLength"/> characters, proper UTF-16 throughout.</summary>
    public static SettingRule Text(string key, int maxLength) => new TextRule(key, maxLength);

    /// <summary>One of the given texts, compared exactly.</summary>
    public static SettingRule OneOf(string key, params string[] choices) => new ChoiceRule(key, choices);

    /// <summary>The text a JSON string holds, or null for another kind or an escape no text can hold (half a surrogate pair).</summary>
    internal static string? TextOf(JsonNode value)
    {
        if (value.GetValueKind() != JsonValueKind.String) return null;
        try
        {
            return value.GetValue<string>();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private sealed record SwitchRule(string Key) : SettingRule(Key)
    {
        public override string Accepts => "true or false";

        public override bool Holds(JsonNode value) => value.GetValueKind() is JsonValueKind.True or JsonValueKind.False;
    }

    private sealed record NumberRule(string Key, double Min, double Max, bool MinExcluded, bool WholeOnly) : SettingRule(Key)
    {
        public override string Accepts =>
            $"a {(WholeOnly ? "whole " : "")}number {(MinExcluded ? "above" : "from")} {Min.ToString(CultureInfo.InvariantCulture)} {(MinExcluded ? "and at most" : "to")} {Max.ToString(CultureInfo.InvariantCulture)}";

        public override bool Holds(JsonNode value)
        {
            if (value.GetValueKind() != JsonValueKind.Number) return false;
            var number = value.GetValue<JsonElement>().GetDouble();
            if (!double.IsFinite(number) || number > Max || number < Min || (MinExcluded && number <= Min)) return false;
            return !WholeOnly || Math.Floor(number) == number;
        }
    }

    private sealed record TextRule(string Key, int MaxLength) : SettingRule(Key)
    {
        public override string Accepts => $"a text of 1 to {MaxLength} characters";

        public override bool Holds(JsonNode value) =>
            TextOf(value) is { Length: > 0 } text && text.Length <= MaxLength && IsWholeUtf16(text);

        /// <summary>A lone surrogate (a JSON "\ud800") cannot be written back out.</summary>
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

        public override bool Holds(JsonNode value) =>
            TextOf(value) is { } text && Array.IndexOf(Choices, text) >= 0;
    }
}
