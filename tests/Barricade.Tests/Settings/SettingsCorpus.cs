using System.Globalization;
using System.Text;
using System.Text.Json;
using Barricade.Settings;

namespace Barricade.Tests.Settings;

/// <summary>What a settings document should load as, worked out as it was written.</summary>
internal sealed class SettingsCase
{
    public string Text = "";
    /// <summary>How the whole file fares: read key by key, or set aside (not JSON, or too large).</summary>
    public bool SetAside;
    /// <summary>Set aside for its size (valid JSON otherwise).</summary>
    public bool Oversized;
    /// <summary>"Section.Key" to the value expected (a double for numbers); keys not here keep their defaults.</summary>
    public Dictionary<string, object> Expected = new();
    /// <summary>"Keys.Keyboard.Fire" and so on to the names expected on that action.</summary>
    public Dictionary<string, string[]> Bound = new();
    /// <summary>The names a fallback line must name ("Ads.RewardAmount", "Keys.Gamepad.Pause").</summary>
    public List<string> Fallbacks = [];
    /// <summary>How many keys were written twice.</summary>
    public int Duplicates;
}

/// <summary>
/// Settings documents made from a seed: valid JSON with values that fit their key, values that do
/// not (wrong types, numbers too large or in odd forms, half surrogate pairs, deep nesting, long
/// texts), keys written twice, keys no version knows, whole sections of the wrong kind, and broken
/// or oversized files. Each document carries what it should load as.
/// </summary>
internal sealed partial class SettingsCorpus(int seed)
{
    private readonly Random _random = new(seed);

    public SettingsCase Next()
    {
        var doc = new SettingsCase();
        var text = new StringBuilder("{");
        var members = new List<string>();
        if (Chance(0.5)) members.Add(Member("Version", Whole(doc, "Version", 1, int.MaxValue, null)));
        foreach (var (section, keys) in Oracle.Sections)
        {
            if (!Chance(0.8)) continue;
            if (Chance(0.04))
            {
                members.Add(Member(section, Hostile(HostileKind.Any)));
                doc.Fallbacks.Add(section);
                continue;
            }
            var inner = keys.Where(_ => Chance(0.6)).Select(k => KeyMember(doc, section, k)).ToList();
            if (section == "Keys") inner.AddRange(KeyTables(doc));
            inner.AddRange(Unknown(doc));
            members.Add(Member(section, Object(inner)));
        }
        members.AddRange(Unknown(doc));
        Shuffle(members);
        text.Append(string.Join(",", members.Select(m => Space() + m))).Append(members.Count > 0 && Chance(0.1) ? "," : "").Append(Space()).Append('}');
        doc.Text = text.ToString();
        if (Chance(0.08)) Break(doc);
        else if (Chance(0.01)) Oversize(doc);
        return doc;
    }

    private string KeyMember(SettingsCase doc, string section, Oracle.Rule rule)
    {
        var name = section + "." + rule.Key;
        if (Chance(0.05))
        {
            doc.Duplicates++;
            var first = Member(rule.Key, Chance(0.5) ? Hostile(rule) : Fitting(new SettingsCase(), name, rule));
            return first + "," + Space() + Member(rule.Key, Value(doc, name, rule));
        }
        return Member(rule.Key, Value(doc, name, rule));
    }

    private string Value(SettingsCase doc, string name, Oracle.Rule rule)
    {
        if (Chance(0.6)) return Fitting(doc, name, rule);
        doc.Fallbacks.Add(name);
        return Hostile(rule);
    }

    /// <summary>A value the rule holds, with what the game then keeps.</summary>
    private string Fitting(SettingsCase doc, string name, Oracle.Rule rule)
    {
        switch (rule.Kind)
        {
            case HostileKind.Switch:
                var on = Chance(0.5);
                doc.Expected[name] = on;
                return on ? "true" : "false";
            case HostileKind.Whole:
                return Whole(doc, name, (long)rule.Min, (long)rule.Max, rule.Snap);
            case HostileKind.Number:
                string written;
                double value;
                do
                {
                    value = rule.Min + _random.NextDouble() * (rule.Max - rule.Min);
                    written = _random.Next(4) switch
                    {
                        0 => value.ToString("R", CultureInfo.InvariantCulture),
                        1 => value.ToString("E6", CultureInfo.InvariantCulture),
                        2 => Math.Round(value).ToString(CultureInfo.InvariantCulture) + ".000",
                        _ => Math.Round(value * 1000).ToString(CultureInfo.InvariantCulture) + "e-3",
                    };
                    value = double.Parse(written, CultureInfo.InvariantCulture);
                } while (value > rule.Max || value < rule.Min || (rule.MinExcluded && value <= rule.Min));
                doc.Expected[name] = value;
                return written;
            case HostileKind.Choice:
                doc.Expected[name] = rule.Choices[0];
                return Chance(0.5) ? Quote(rule.Choices[0]) : EscapedQuote(rule.Choices[0]);
            default:
                var length = Chance(0.9) ? _random.Next(1, 20) : rule.Max == 0 ? 1 : (int)rule.Max;
                var chosen = Texts(length);
                doc.Expected[name] = chosen;
                return EscapedQuote(chosen);
        }
    }

    private string Whole(SettingsCase doc, string name, long min, long max, Func<long, long>? snap)
    {
        var n = Chance(0.1) ? max : min + _random.NextInt64(Math.Min(max - min, 1000) + 1);
        doc.Expected[name] = (double)(snap?.Invoke(n) ?? n);
        return _random.Next(5) switch
        {
            0 => n + ".0",
            1 when n != 0 => n + "0e-1",
            2 => n + "E0",
            3 when n % 10 == 0 && n != 0 => n / 10 + "e+1",
            _ => n.ToString(CultureInfo.InvariantCulture),
        };
    }

    /// <summary>A text of pieces a file may hold: plain letters, quotes, escapes, whole surrogate pairs.</summary>
    private string Texts(int length)
    {
        string[] pieces = ["a", "Z", "7", " ", "\"", "\\", "\n", "é", "\u00ff", "😀", "\u2028", "-", "{", "}"];
        var text = new StringBuilder();
        while (text.Length < length)
        {
            var piece = pieces[_random.Next(pieces.Length)];
            if (text.Length + piece.Length > length) piece = "x";
            text.Append(piece);
        }
        return text.ToString();
    }

    private bool Chance(double p) => _random.NextDouble() < p;

    private string Space() => _random.Next(6) switch
    {
        0 => "",
        1 => "\n  ",
        2 => " /* note */ ",
        3 => "\t",
        4 => "\r\n",
        _ => " ",
    };

    /// <summary>White space without comments: the reader takes comments between members and values, not around a colon.</summary>
    private string Blank() => _random.Next(3) switch
    {
        0 => "",
        1 => "\n  ",
        _ => " ",
    };

    private string Member(string name, string value) => (Chance(0.1) ? EscapedQuote(name) : Quote(name)) + Blank() + ":" + Blank() + value;

    private string Object(List<string> members) => "{" + string.Join(",", members.Select(m => Space() + m)) + Space() + "}";

    private static string Quote(string text) => JsonSerializer.Serialize(text);

    /// <summary>A JSON string with some of its characters written as \u escapes.</summary>
    private string EscapedQuote(string text)
    {
        var quoted = new StringBuilder("\"");
        for (var i = 0; i < text.Length; i++)
        {
            // A surrogate pair is escaped whole or not at all: half of one cannot stand in the file's text.
            var pair = char.IsHighSurrogate(text[i]) ? text.Substring(i++, 2) : text[i].ToString();
            if (pair[0] is '"' or '\\' || pair[0] < ' ' || Chance(0.2))
                foreach (var c in pair) quoted.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else quoted.Append(pair);
        }
        return quoted.Append('"').ToString();
    }

    private void Shuffle(List<string> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = _random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
