using Barricade.Settings;
using System.Collections.Immutable;
using Barricade.Engine.Input;

namespace Barricade.Tests.Settings;

/// <summary>The kinds of value a key takes, and of hostile value that is thrown at it.</summary>
internal enum HostileKind
{
    Switch,
    Whole,
    Number,
    Text,
    Choice,
    /// <summary>No kind: a section, say, that should be an object.</summary>
    Any,
}

/// <summary>
/// The corpus's own account of what each key takes, written apart from the game's rules so the
/// two check each other.
/// </summary>
internal static class Oracle
{
    public sealed record Rule(string Key, HostileKind Kind, double Min = 0, double Max = 0, bool MinExcluded = false, string[]? Options = null, Func<long, long>? Snap = null)
    {
        public string[] Choices => Options ?? [];
    }

    private static long Nearest(long value, params long[] steps) => steps.MinBy(s => Math.Abs(s - value));

    public static readonly ImmutableArray<(string Section, ImmutableArray<Rule> Rules)> Sections =
    [
        ("Ads", [
            new("RewardedAdUnitId", HostileKind.Text, Max: 256),
            new("InterstitialAdUnitId", HostileKind.Text, Max: 256),
            new("RewardType", HostileKind.Choice, Options: ["goldmultiplier"]),
            new("RewardAmount", HostileKind.Number, 0, 10, MinExcluded: true),
            new("LoadDelaySeconds", HostileKind.Number, 0, 60),
            new("RewardedSeconds", HostileKind.Number, 0, 60),
            new("InterstitialSeconds", HostileKind.Number, 0, 60),
            new("FailLoads", HostileKind.Switch),
        ]),
        ("Display", [new("FullScreen", HostileKind.Switch), new("PauseOnFocusLoss", HostileKind.Switch)]),
        ("Options", [
            new("OverallVolume", HostileKind.Whole, 0, 100),
            new("MusicVolume", HostileKind.Whole, 0, 100),
            new("EffectsVolume", HostileKind.Whole, 0, 100),
            new("CameraShake", HostileKind.Whole, 0, 100, Snap: v => Nearest(v, 0, 50, 100)),
            new("TextSize", HostileKind.Whole, 100, 150, Snap: v => Nearest(v, 100, 125, 150)),
            new("ClearHealthBars", HostileKind.Switch),
        ]),
        ("Keys", []),
    ];

    /// <summary>Keys no action starts with and the sheet may bind.</summary>
    public static readonly ImmutableArray<string> FreeKeys =
        [.. "BCFGHIJKLMNOPRTUVWXYZ".Select(c => c.ToString()), "D0", "D5", "D9", "F1", "F5", "F10", "F12", "Enter", "Backspace", "LeftShift", "RightControl"];

    /// <summary>Pad controls no action starts with and the sheet may bind.</summary>
    public static readonly ImmutableArray<string> FreePad = ["A", "X", "Y", "Back", "LeftStick", "RightStick", "LeftTrigger"];
}

internal sealed partial class SettingsCorpus
{
    private static readonly ImmutableArray<string> Deep = [.. new[] { 2, 64, 1000, 6000 }.Select(d => new string('[', d) + new string(']', d))];

    /// <summary>A value no rule of <paramref name="kind"/> holds.</summary>
    private string Hostile(Oracle.Rule rule) =>
        rule.Kind == HostileKind.Whole && Chance(0.4)
            ? new[] { rule.Min - 1, rule.Max + 1, rule.Min + 0.5 }[_random.Next(3)].ToString(System.Globalization.CultureInfo.InvariantCulture)
            : Hostile(rule.Kind);

    private string Hostile(HostileKind kind)
    {
        // No object here: an object is what a section or a table should be.
        string[] any = ["null", "[]", "[1]", "[{\"a\": 1}]", "\"\\ud800\"", "\"a\\udc00b\"", "[\"\\ud800\"]", "[{\"\\ud800\": 1}]",
            Deep[_random.Next(Deep.Length)], "\"" + new string('w', _random.Next(300, 3000)) + "\"", "1e999", "-1e999"];
        string[] own = kind switch
        {
            HostileKind.Switch => ["0", "1", "\"true\"", "\"false\"", "[true]"],
            HostileKind.Whole => ["-1", "1000000", "1e400", "1e-400", "80.000000000000000000001", "\"80\"", "true", "9223372036854775808"],
            HostileKind.Number => ["61", "-0.001", "1e308", "\"5\"", "false"],
            HostileKind.Text => ["\"\"", "\"" + new string('t', 257) + "\"", "\"x\\ud800\"", "\"\\udfff\"", "12"],
            HostileKind.Choice => ["\"Goldmultiplier\"", "\"ruby\"", "\"\"", "\"goldmultiplier \"", "2"],
            _ => ["1", "true", "\"Ads\""],
        };
        return Chance(0.5) ? own[_random.Next(own.Length)] : any[_random.Next(any.Length)];
    }

    /// <summary>Keys no version knows, with values of any kind (kept as written).</summary>
    private List<string> Unknown(SettingsCase doc)
    {
        var members = new List<string>();
        if (!Chance(0.3)) return members;
        string[] names = ["Later", "x\\ud800", "\\udc00", "Sound", "ads", "Über", "😀", ""];
        var count = _random.Next(1, 4);
        var copies = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            var name = names[_random.Next(names.Length)] + (Chance(0.5) ? _random.Next(100).ToString() : "");
            var value = Chance(0.2) ? "{\"" + name + "\": " + Hostile(HostileKind.Any) + ", \"n\": 1e999}" : Hostile(HostileKind.Any);
            copies[name] = copies.GetValueOrDefault(name) + 1;
            members.Add("\"" + name + "\": " + value);
        }
        // A name written more than once is told in one line, and its last copy kept.
        doc.Duplicates += copies.Count(c => c.Value > 1);
        return members;
    }

    /// <summary>The two key tables, each action's entry fitting or hostile, and what each action is then bound to.</summary>
    private IEnumerable<string> KeyTables(SettingsCase doc)
    {
        foreach (var (table, free, defaults) in new[]
                 {
                     ("Keyboard", Oracle.FreeKeys, (Func<GameAction, string[]>)(a => KeyBindings.DefaultKeys(a).Select(k => k.ToString()).ToArray())),
                     ("Gamepad", Oracle.FreePad, a => KeyBindings.DefaultPad(a).Select(p => p.ToString()).ToArray()),
                 })
        {
            if (!Chance(0.7)) continue;
            if (Chance(0.05))
            {
                yield return Member(table, Hostile(HostileKind.Any));
                doc.Fallbacks.Add("Keys." + table);
                continue;
            }
            var pool = free.OrderBy(_ => _random.Next()).ToList();
            var modes = GameActionNames.All.ToDictionary(a => a, _ => _random.Next(3)); // 0 absent, 1 fitting, 2 hostile
            var entries = new List<string>();
            foreach (var action in GameActionNames.All)
            {
                var name = $"Keys.{table}.{action}";
                doc.Bound[name] = defaults(action);
                if (modes[action] == 0) continue;
                string written;
                if (modes[action] == 1)
                {
                    var take = Chance(0.2) || pool.Count == 0 ? defaults(action) : pool.Take(_random.Next(1, 3)).ToArray();
                    pool.RemoveAll(take.Contains);
                    doc.Bound[name] = take;
                    written = "[" + string.Join(", ", take.Select(t => Chance(0.1) ? EscapedQuote(t) : Quote(t))) + "]";
                }
                else
                {
                    // Another's default key conflicts only while that one is sure to stay on its defaults (two such entries would be a fair swap).
                    var others = GameActionNames.All.Where(o => o != action && modes[o] == 0).ToList();
                    string[] bad = [table == "Keyboard" ? "[\"17\"]" : "[\"0\"]", "[\"Up, Down\"]", "[\"None\"]", "[]", "\"F\"", "[\"F\", 2]", "[\"\\ud800\"]",
                        table == "Keyboard" ? "[\"F11\"]" : "[\"B\"]", table == "Keyboard" ? "[\"Q\"]" : "[\"B\", \"A\"]", "[\"up\"]",
                        others.Count > 0 ? "[" + Quote(defaults(others[_random.Next(others.Count)])[0]) + "]" : "[\"None\"]"];
                    written = bad[_random.Next(bad.Length)];
                    if (action != GameAction.Pause && table == "Keyboard" && Chance(0.1)) written = "[\"Escape\"]";
                    doc.Fallbacks.Add(name);
                }
                entries.Add(Member(action.ToString(), written));
            }
            Shuffle(entries);
            yield return Member(table, Object(entries));
        }
    }

    /// <summary>Makes the document no JSON: cut short, or with something JSON does not allow.</summary>
    private void Break(SettingsCase doc)
    {
        var text = doc.Text;
        doc.Text = _random.Next(5) switch
        {
            0 => text[.._random.Next(text.Length - 1)],
            1 => text + " x",
            2 => "x" + text,
            3 => text.Insert(1, "\"Options\": NaN, "),
            _ => text.Insert(1, "'Display': {}, "),
        };
        Reset(doc);
    }

    /// <summary>Makes the document larger than a settings file may be.</summary>
    private void Oversize(SettingsCase doc)
    {
        doc.Text = doc.Text.Insert(1, "\"Pad\": \"" + new string('p', Barricade.Settings.SettingsStore.MaxFileBytes) + "\", ");
        Reset(doc);
        doc.Oversized = true;
    }

    private static void Reset(SettingsCase doc)
    {
        doc.SetAside = true;
        doc.Expected.Clear();
        doc.Bound.Clear();
        doc.Fallbacks.Clear();
        doc.Duplicates = 0;
    }
}
