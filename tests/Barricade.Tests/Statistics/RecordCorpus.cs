using System.Globalization;
using System.Text;
using Barricade.Coach;
using Barricade.Data;
using Barricade.Statistics;

namespace Barricade.Tests.Statistics;

/// <summary>A generated <c>stats.json</c>: its bytes, and the numbers a reader must make of it (null: damaged; none known when broken).</summary>
internal sealed record StatisticsDocument(byte[] Bytes, PlayStatistics? Expected, bool Broken);

/// <summary>A generated <c>coach.json</c>: its bytes, the hints a reader must find, and how many entries it must leave out.</summary>
internal sealed record CoachDocument(byte[] Bytes, HashSet<CoachHint> Expected, int LeftOut, bool NoList, bool Broken);

/// <summary>
/// Seeded documents of hostile values and shapes: counts in every notation, beyond their type,
/// negative, of the wrong type; names twice, names that are no text, deep unknown values; shapes
/// that are no object; and, for a quarter, the text broken. Each comes with what its reader must
/// make of it, worked out here from how it was made.
/// </summary>
internal sealed partial class RecordCorpus(int seed)
{
    private readonly Random _random = new(seed);

    private static readonly string[] IntCounts = ["battles", "wins", "losses", "abandoned", "bestWave"];
    private static readonly string[] LongCounts = ["zombiesKilled", "shotsFired", "hits"];
    private static readonly string[] Totals = ["secondsPlayed", "goldEarned", "rubyEarned"];

    private bool Chance(double p) => _random.NextDouble() < p;
    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    public StatisticsDocument Statistics()
    {
        if (Chance(0.03)) return new StatisticsDocument(Encoding.UTF8.GetBytes(Pick(NotObjects)), null, false);
        var hostile = Chance(0.35);
        var members = new List<(string Json, Action<Model> Apply)>();
        // The endings as read (absent is 0), and whether one of them damages the file.
        var (ended, badEnding) = (0L, false);
        foreach (var name in IntCounts.Concat(LongCounts))
        {
            if (name == "battles" || !Chance(0.85)) continue;
            var largest = IntCounts.Contains(name) ? int.MaxValue : long.MaxValue;
            // Endings mostly small, so their sum stays under the battles and most documents read.
            var (json, value) = name is "wins" or "losses" or "abandoned" ? Ending(hostile) : Count(largest, hostile);
            if (name is "wins" or "losses" or "abandoned")
            {
                ended += value ?? 0;
                badEnding |= value is null;
            }
            Member(members, name, json, value is { } v ? m => m.Counts[name] = v : m => m.Damaged = true, hostile);
        }
        // Battles mostly at or above the endings' sum, so most documents are statistics a game could write.
        if (!hostile || Chance(0.9))
        {
            var (json, value) = !badEnding && Chance(hostile ? 0.6 : 0.95)
                ? Plain(Math.Min(ended + _random.Next(50), int.MaxValue))
                : Count(int.MaxValue, hostile);
            Member(members, "battles", json, value is { } v ? m => m.Counts["battles"] = v : m => m.Damaged = true, hostile);
        }
        foreach (var name in Totals)
        {
            if (!Chance(0.8)) continue;
            var (json, value) = Total(hostile);
            Member(members, name, json, value is { } v ? m => m.Totals[name] = v : m => m.Damaged = true, hostile);
        }
        if (Chance(0.8)) members.Add(Kinds(hostile));
        for (int i = 0, n = _random.Next(hostile ? 4 : 2); i < n; i++) members.Add((Quote(Pick(UnknownNames)) + ":" + Unknown(), _ => { }));
        Shuffle(members);

        var model = new Model();
        foreach (var member in members) member.Apply(model);
        var text = Object(members.Select(m => m.Json));
        var expected = model.Result();
        return Finish(text, expected);
    }

    private StatisticsDocument Finish(string text, PlayStatistics? expected)
    {
        if (Chance(0.25)) return new StatisticsDocument(Break(text), null, true);
        if (Chance(0.01)) text += new string(' ', RecordFiles.MaxBytes);
        var bytes = Encoding.UTF8.GetBytes(text);
        if (Chance(0.05)) bytes = [0xEF, 0xBB, 0xBF, .. bytes];
        // Over the size limit, the file is set aside whole, whatever it holds.
        return new StatisticsDocument(bytes, bytes.Length > RecordFiles.MaxBytes ? null : expected, false);
    }

    /// <summary>Adds a member, now and then with an earlier copy of another value in front of it (the last copy counts).</summary>
    private void Member(List<(string, Action<Model>)> members, string name, string json, Action<Model> apply, bool hostile)
    {
        var text = Quote(name) + ":" + json;
        if (Chance(hostile ? 0.2 : 0.05)) text = Quote(name) + ":" + Pick(BadValues) + "," + text;
        members.Add((text, apply));
    }

    private (string Json, long? Value) Plain(long n) => (n.ToString(CultureInfo.InvariantCulture), n);

    private (string Json, long? Value) Ending(bool hostile) => Chance(hostile ? 0.5 : 0.9) ? Plain(_random.Next(0, 300)) : Count(int.MaxValue, hostile);

    /// <summary>A count's text and what it reads as (null: it damages the file).</summary>
    private (string Json, long? Value) Count(long largest, bool hostile)
    {
        var r = _random.Next(100);
        var small = (long)_random.Next(0, 1000);
        if (r < 55) return Plain(small);
        if (r < 62) return Plain(_random.NextInt64(0, largest));
        if (r < 70) return (Pick([$"{small}.0", $"{small}E0", $"{small * 10}E-1", $"{small}.000e+0", $"{small}e00"]), small);
        if (r < 76)
        {
            string[] beyond = largest == int.MaxValue ? ["2147483648", "5000000000", "1e30", "1e400"] : ["9223372036854775808", "18446744073709551616", "1e30", "1e400"];
            return (Pick(beyond), largest);
        }
        if (r < 80) return ("-0", 0);
        if (r < 85 || !hostile) return Plain(largest);
        return (Pick(BadValues), null);
    }

    /// <summary>A total's text and what it reads as (null: it damages the file).</summary>
    private (string Json, double? Value) Total(bool hostile)
    {
        var r = _random.Next(100);
        if (r < 60)
        {
            var x = Math.Round(_random.NextDouble() * 1e6, _random.Next(0, 4));
            return (x.ToString("R", CultureInfo.InvariantCulture), x);
        }
        if (r < 70) return ("0", 0);
        if (r < 73) return (Pick(["1e400", "1.7976931348623157E+308"]), double.MaxValue);
        if (r < 76) return ("1e308", 1e308);
        if (r < 85 || !hostile) return ("12.5e1", 125);
        return (Pick(["-1", "-0.001", "\"NaN\"", "null", "-1e400", "[1]", "{}", "true"]), null);
    }

    private static readonly string[] NotObjects = ["[]", "null", "3", "\"stats\"", "[{\"battles\":1}]", "true"];
    private static readonly string[] BadValues = ["12.5", "-1", "-1e400", "\"12\"", "null", "true", "[]", "{}", "\"\\ud800\"", "1.5e-3", "-0.5"];
    private static readonly string[] UnknownNames = ["extra", "Battles", "battles ", "kinds2", "\\ud800", "\\udfff\\ud800", "", "wins\\u0000", "hits\\n", "\\u00e9"];

    private string Unknown() => _random.Next(9) switch
    {
        0 => Nested(_random.Next(100, 10000)),
        1 => "\"" + new string('x', _random.Next(0, 3000)) + "\"",
        2 => "1e999999",
        3 => "\"\\ud800\\ud800\"",
        4 => "{\"battles\": -5, \"kinds\": null}",
        5 => Pick(["true", "false", "null"]),
        6 => "-99999999999999999999999999999",
        7 => "{\"a\":" + Nested(3000) + "}",
        _ => "[\"\\u0000\", \"\\uFFFF\", 1e-400]",
    };

    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    private static string Quote(string escapedText) => "\"" + escapedText + "\"";

    private string Object(IEnumerable<string> members)
    {
        var space = Pick(["", " ", "\n  ", "\t", "\r\n"]);
        return "{" + space + string.Join("," + space, members) + space + "}";
    }

    private void Shuffle<T>(List<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = _random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
