using Barricade.Settings;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Barricade.Desktop.CommandLine;

/// <summary>
/// Options whose values are checked by the parser itself: a value that is no number, out of its
/// range or no folder becomes one error line naming the option and what it takes, never an exception.
/// </summary>
internal static class OptionRules
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, <paramref name="fallback"/> when not given.</summary>
    public static Option<int> Whole(string name, string description, int min, int max, int fallback) => new(name)
    {
        Description = description,
        DefaultValueFactory = _ => fallback,
        CustomParser = r => ParseWhole(r, name, min, max) ?? fallback,
    };

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, null when not given.</summary>
    public static Option<int?> OptionalWhole(string name, string description, int min, int max) => new(name)
    {
        Description = description,
        CustomParser = r => ParseWhole(r, name, min, max),
    };

    /// <summary>A number above <paramref name="above"/> and at most <paramref name="max"/>.</summary>
    public static Option<float> Real(string name, string description, float above, float max, float fallback) => new(name)
    {
        Description = description,
        DefaultValueFactory = _ => fallback,
        CustomParser = r =>
        {
            var token = Token(r);
            if (float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > above && value <= max) return value;
            r.AddError($"{name} takes a number above {above.ToString(CultureInfo.InvariantCulture)} and at most {max.ToString(CultureInfo.InvariantCulture)}, not '{token}'.");
            return fallback;
        },
    };

    /// <summary>A folder: a path that is not empty and does not name a file.</summary>
    public static Option<string?> Folder(string name, string description)
    {
        var option = new Option<string?>(name) { Description = description };
        option.Validators.Add(r =>
        {
            var token = Token(r);
            if (string.IsNullOrWhiteSpace(token)) r.AddError($"{name} takes the path of a folder, not an empty text.");
            else if (token.Contains('\0')) r.AddError($"{name} takes the path of a folder; '{token}' holds a character no path may hold.");
            else if (File.Exists(token)) r.AddError($"{name} takes the path of a folder; '{token}' is a file.");
        });
        return option;
    }

    private static int? ParseWhole(ArgumentResult r, string name, int min, int max)
    {
        var token = Token(r);
        if (int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) return value;
        r.AddError($"{name} takes a whole number from {min} to {max}, not '{token}'.");
        return null;
    }

    private static string Token(SymbolResult r) => r.Tokens.Count == 1 ? r.Tokens[0].Value : string.Join(' ', r.Tokens.Select(t => t.Value));
}
