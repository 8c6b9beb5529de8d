/*
 * Builds random statistics and coach documents together with the result that a correct reader must
 * give for each, so that text and expectation come from the same draws. Kinds and KindValue write
 * the "kinds" member, and Kinds hands back an action that puts its expectation into a Model;
 * Model.Result then applies the sum rules. Coach builds a "shown" list through Entries, shuffles
 * it among unknown members and sometimes passes the text to Break. Draws share one _random, so
 * adding or reordering one changes the documents after it.
 */
using System.Text;
using Barricade.Coach;
using Barricade.Statistics;

namespace Barricade.Tests.Statistics;

internal sealed partial class RecordCorpus
{
    /// <summary>Kind names as written in the file, and the text they read as (null: no text, which damages the file).</summary>
    private static readonly (string Json, string? Name)[] KindNames =
    [
        ("Classic1", "Classic1"), ("Classic2", "Classic2"), ("Classic3", "Classic3"), ("Wave", "Wave"), ("", ""),
        ("D\\u00e9fense", "Défense"), ("Défense", "Défense"), ("\\ud83d\\ude00", "\U0001F600"), ("line\\nbreak", "line\nbreak"),
        ("kinds", "kinds"), ("\\\"quoted\\\"", "\"quoted\""),
    ];

    /// <summary>
    /// Each escape is half of a surrogate pair without its partner: valid as JSON grammar, but
    /// impossible to turn into text.
    /// </summary>
    private static readonly (string Json, string? Name)[] HostileKindNames = [("\\ud800", null), ("x\\udc00y", null)];

    /// <summary>
    /// Nothing reaches a Model until the returned action runs.
    /// </summary>
    private (string Json, Action<Model> Apply) Kinds(bool hostile)
    {
        if (hostile && Chance(0.15)) return ("\"kinds\":" + Pick(["null", "[]", "3", "\"Wave\""]), m => m.Damaged = true);
        var entries = new List<string>();
        var kinds = new Dictionary<string, KindCounts?>();
        var noText = false;
        for (int i = 0, n = _random.Next(0, 6); i < n; i++)
        {
            var (json, name) = hostile && Chance(0.1) ? Pick(HostileKindNames) : Pick(KindNames);
            KindCounts? counts = null;
            string value;
            if (hostile && Chance(0.1)) value = Pick(["1", "null", "[]", "\"x\""]);
            else (value, counts) = KindValue(hostile);
            entries.Add(Quote(json) + ":" + value);
            // A name without text has no key that a later good copy could replace, so one is
            // enough to damage the document.
            if (name is null) noText = true;
            else kinds[name] = counts;
        }
        var text = "\"kinds\":" + Object(entries);
        return (text, m =>
        {
            if (noText || kinds.Values.Any(k => k is null)) m.Damaged = true;
            else m.Kinds = kinds.ToDictionary(k => k.Key, k => k.Value!);
        });
    }

    private (string Json, KindCounts? Counts) KindValue(bool hostile)
    {
        var (w, l, a) = (Ending(hostile), Ending(hostile), Ending(hostile));
        // Battles is mostly the sum of the endings plus 0 to 9, so the rule holds: 3 wins, 2
        // losses, 1 abandoned and a draw of 4 give 10. Otherwise it is drawn on its own and may
        // fall below the sum.
        var battles = w.Value is { } wv && l.Value is { } lv && a.Value is { } av && Chance(hostile ? 0.8 : 0.97)
            ? Plain(Math.Min(wv + lv + av + _random.Next(10), int.MaxValue))
            : Count(int.MaxValue, hostile);
        // ToList fixes the random choice once; a lazy filter would draw again at each use, and the
        // text and the counts would disagree.
        var parts = new[] { ("battles", battles), ("wins", w), ("losses", l), ("abandoned", a) }.Where(p => (p.Item1 == "battles" && !hostile) || Chance(0.9)).ToList();
        var json = Object(parts.Select(p => Quote(p.Item1) + ":" + p.Item2.Json));
        if (parts.Any(p => p.Item2.Value is null)) return (json, null);
        // A member left out is not found, and the null of the default tuple becomes 0.
        long Of(string name) => parts.FirstOrDefault(p => p.Item1 == name).Item2.Value ?? 0;
        return (json, new KindCounts { Battles = (int)Of("battles"), Wins = (int)Of("wins"), Losses = (int)Of("losses"), Abandoned = (int)Of("abandoned") });
    }

    /// <summary>What the members of a generated document add up to.</summary>
    private sealed class Model
    {
        public readonly Dictionary<string, long> Counts = new();
        public readonly Dictionary<string, double> Totals = new();
        public Dictionary<string, KindCounts> Kinds = new();
        public bool Damaged;

        public PlayStatistics? Result()
        {
            long C(string name) => Counts.GetValueOrDefault(name);
            if (Damaged || C("wins") + C("losses") + C("abandoned") > C("battles")) return null;
            // Adding as long matters: int.MaxValue wins and 1 loss would wrap to a negative int
            // and pass the test.
            if (Kinds.Values.Any(k => (long)k.Wins + k.Losses + k.Abandoned > k.Battles)) return null;
            // More hits than shots is no damage: 12 hits on 5 shots read as 5. A name that was not
            // set reads as 0.
            return new PlayStatistics
            {
                Battles = (int)C("battles"), Wins = (int)C("wins"), Losses = (int)C("losses"), Abandoned = (int)C("abandoned"),
                BestWave = (int)C("bestWave"), ZombiesKilled = C("zombiesKilled"), ShotsFired = C("shotsFired"),
                Hits = Math.Min(C("hits"), C("shotsFired")),
                SecondsPlayed = Totals.GetValueOrDefault("secondsPlayed"), GoldEarned = Totals.GetValueOrDefault("goldEarned"),
                RubyEarned = Totals.GetValueOrDefault("rubyEarned"), Kinds = Kinds,
            };
        }
    }

    private static readonly string[] HintNames = ["\"LineUp\"", "\"Ammunition\"", "\"Walls\"", "\"Line\\u0055p\""];
    private static readonly string[] NotHintNames = ["\"lineup\"", "\"0\"", "\"\"", "\"\\ud800\"", "3", "null", "true", "[\"LineUp\"]", "{\"x\":1}", "\"Walls \"", "\"" + new string('W', 500) + "\""];

    public CoachDocument Coach()
    {
        if (Chance(0.04)) return new CoachDocument(Encoding.UTF8.GetBytes(Pick(NotObjects)), [], 0, true, false);
        var hostile = Chance(0.4);
        var members = new List<string>();
        // noList stays true unless the last "shown" is an array, even an empty one.
        var (expected, leftOut, noList) = (new HashSet<CoachHint>(), 0, true);
        if (Chance(0.85))
        {
            // Now and then an earlier copy first: the last one counts.
            var earlier = Chance(0.1) ? "\"shown\":" + Entries(true).Json + "," : "";
            if (hostile && Chance(0.15)) members.Add(earlier + "\"shown\":" + Pick(["\"LineUp\"", "null", "{}", "3", "{\"LineUp\":true}"]));
            else
            {
                string json;
                (json, expected, leftOut) = Entries(hostile);
                // The earlier copy is glued to the front of the same string, so Shuffle cannot
                // separate the two or change which comes last.
                members.Add(earlier + "\"shown\":" + json);
                noList = false;
            }
        }
        // Next(1) gives only 0, so unknown members appear just in hostile documents, up to three
        // of them.
        for (int i = 0, n = _random.Next(hostile ? 4 : 1); i < n; i++) members.Add(Quote(Pick(UnknownNames)) + ":" + Unknown());
        Shuffle(members);
        var text = Object(members);
        // Broken text may still be readable, so no result is worked out here; the last flag is set
        // instead.
        if (Chance(0.25)) return new CoachDocument(Break(text), [], 0, false, true);
        return new CoachDocument(Encoding.UTF8.GetBytes(text), expected, leftOut, noList, false);
    }

    private (string Json, HashSet<CoachHint> Hints, int LeftOut) Entries(bool hostile)
    {
        var (entries, hints, left) = (new List<string>(), new HashSet<CoachHint>(), 0);
        for (int i = 0, n = _random.Next(0, 7); i < n; i++)
        {
            if (!hostile || Chance(0.6))
            {
                var name = Pick(HintNames);
                entries.Add(name);
                // Enum.Parse does not know JSON escapes, so the escaped spelling is mapped by
                // hand. The set keeps a repeated hint once, while LeftOut counts repeats.
                hints.Add(Enum.Parse<CoachHint>(name == "\"Line\\u0055p\"" ? "LineUp" : name.Trim('"')));
            }
            else
            {
                entries.Add(Pick(NotHintNames));
                left++;
            }
        }
        return ("[" + string.Join(",", entries) + "]", hints, left);
    }

    private const string Stray = "{}[],:\"\\ 0e-.x";

    /// <summary>The text broken in one of a few ways; some breaks happen to leave valid JSON, which must read by the rules all the same.</summary>
    private byte[] Break(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text).ToList();
        // An index of bytes, not characters, so a break can split a multi-byte character. The text
        // must not be empty, or RemoveAt and bytes[at] would throw.
        var at = _random.Next(bytes.Count);
        switch (_random.Next(10))
        {
            case 0: bytes.RemoveRange(at, bytes.Count - at); break;
            case 1: bytes.RemoveAt(at); break;
            case 2: bytes.Insert(at, (byte)Stray[_random.Next(Stray.Length)]); break;
            // None of these sequences is valid UTF-8, so the damage lies below the level of JSON.
            case 3: bytes.InsertRange(at, Pick<byte[]>([[0xFF], [0xC0, 0x80], [0x80], [0xED, 0xA0, 0x80]])); break;
            case 4: bytes.InsertRange(at, Encoding.UTF8.GetBytes("/* note */")); break;
            // Puts a comma before the last closing brace, so {"a":1} becomes {"a":1,}.
            case 5: bytes.Insert(bytes.LastIndexOf((byte)'}'), (byte)','); break;
            case 6: bytes.AddRange(Encoding.UTF8.GetBytes(Pick([" garbage", "}", ",", "\0"]))); break;
            case 7: bytes.InsertRange(at, Encoding.UTF8.GetBytes(Pick(["NaN", "Infinity", "'x'", "undefined"]))); break;
            // The new byte can equal the old one, which leaves the text whole.
            case 8: bytes[at] = (byte)_random.Next(256); break;
            default: bytes.AddRange(Encoding.UTF8.GetBytes(text)); break;
        }
        return bytes.ToArray();
    }
}
