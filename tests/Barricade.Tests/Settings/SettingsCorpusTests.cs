/*
 * Runs each document of a seeded corpus through load, check, save and reload, and compares the
 * outcome with what the generator recorded while writing it. Expected values come from the
 * SettingsCase and the Oracle, while AssertWithinRules asks the game's own rules, so a mistake in
 * either account shows up. Documents set aside whole take a shorter path that ends at the
 * defaults. Totals gathered on the way are checked last, to prove that the corpus reached each
 * kind of case. The seed, Clear and Shorten are shared with the battle test.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Barricade.Engine.Logging;
using Barricade.Settings;
using Xunit.Abstractions;

namespace Barricade.Tests.Settings;

/// <summary>
/// Thousands of generated settings documents, each loaded: no exception, every value within its
/// rule, each key used or fallen back on its own as the document says, and the file written back
/// read again without a word.
/// </summary>
public sealed class SettingsCorpusTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Fixes the whole run: the same seed gives the same documents in the same order, so the number
    /// in a failure message leads back to its document.
    /// </summary>
    internal const int Seed = 20270103;
    internal const int Documents = 3000;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string FilePath => Path.Combine(_folder.Path, GameSettings.FileName);

    [Fact]
    public void Every_document_loads_key_by_key_within_the_rules_and_is_written_back_readable()
    {
        var corpus = new SettingsCorpus(Seed);
        int generated = 0, valid = 0, setAside = 0, oversized = 0, fallbacks = 0, duplicates = 0, kept = 0;
        for (var n = 0; n < Documents; n++)
        {
            var doc = corpus.Next();
            generated++;
            var capture = new CaptureLogSink();
            // Leftovers would spoil the counts of damaged copies below, which must be exactly one
            // or none for this document.
            Clear(_folder.Path);
            File.WriteAllText(FilePath, doc.Text);

            var settings = SettingsStore.Load(_folder.Path, new GameLog([capture]));

            var where = $"document {n}: {Shorten(doc.Text)}";
            // Checked before the split, because the rules must hold for a file that was set aside
            // too.
            AssertWithinRules(settings, where);
            if (doc.SetAside)
            {
                setAside++;
                if (doc.Oversized) oversized++;
                Assert.True(Directory.GetFileSystemEntries(_folder.Path, "settings.json.damaged-*").Length == 1, where);
                // Nothing may be salvaged from a file set aside: the settings must serialize
                // exactly as a new GameSettings does.
                Assert.True(JsonNode.DeepEquals(JsonSerializer.SerializeToNode(new GameSettings()), JsonSerializer.SerializeToNode(settings)), where);
                Assert.True(capture.ErrorLines.Count == 1, where);
                continue;
            }
            valid++;
            fallbacks += doc.Fallbacks.Count;
            duplicates += doc.Duplicates;
            kept += settings.Kept.Count;
            AssertAsExpected(doc, settings, capture, where);
            Assert.True(Directory.GetFileSystemEntries(_folder.Path, "settings.json.damaged-*").Length == 0, where);

            // Comes after AssertAsExpected, which counts the lines in this same capture; a line
            // logged by the save would upset that count.
            Assert.True(SettingsStore.Save(_folder.Path, settings, new GameLog([capture])), where);
            var quiet = new CaptureLogSink();
            var again = SettingsStore.Load(_folder.Path, new GameLog([quiet]));
            Assert.True(quiet.ErrorLines.Count == 0, where + "\n" + string.Join("\n", quiet.ErrorLines));
            // Compares this load with the first, not with the document, so values that fell back
            // must be stable once written.
            Assert.True(JsonNode.DeepEquals(JsonSerializer.SerializeToNode(settings), JsonSerializer.SerializeToNode(again)), where);
            Assert.Equal(settings.Kept.Count, again.Kept.Count);
        }

        output.WriteLine($"{generated} documents generated: {valid} read key by key, {setAside} set aside whole ({setAside - oversized} not JSON, {oversized} too large); "
            + $"{fallbacks} fallbacks and {duplicates} keys written twice told, {kept} unknown keys kept.");
        Assert.Equal(Documents, generated);
        Assert.Equal(generated, valid + setAside);
        // Guards against a corpus that tests nothing or is mostly broken: with 3000 documents,
        // between 1 and 750 may be set aside as not JSON, and the same range holds for size.
        Assert.InRange(setAside - oversized, 1, generated / 4);
        Assert.InRange(oversized, 1, generated / 4);
        Assert.InRange(fallbacks, generated, int.MaxValue);
        Assert.InRange(duplicates, 1, int.MaxValue);
        Assert.InRange(kept, 1, int.MaxValue);
    }

    /// <summary>
    /// Checks a document that was read key by key, in three steps: plain values, key bindings, then
    /// the log.
    /// </summary>
    private static void AssertAsExpected(SettingsCase doc, GameSettings settings, CaptureLogSink capture, string where)
    {
        var read = JsonSerializer.SerializeToNode(settings)!;
        foreach (var (section, rules) in Oracle.Sections)
            foreach (var rule in rules)
            {
                var name = section + "." + rule.Key;
                var value = read[section]![rule.Key]!;
                // A key the document left out, or gave a value that does not fit, has no entry in
                // Expected and must hold its default.
                var expected = doc.Expected.TryGetValue(name, out var e) ? e : Default(section, rule.Key);
                // The runtime type of the expected value picks the comparison. Numbers may differ
                // by a millionth of their size, but the margin never shrinks below 1e-6: 0.5
                // allows 1e-6, 100 allows 1e-4.
                var same = expected switch
                {
                    bool b => value.GetValueKind() is JsonValueKind.True or JsonValueKind.False && value.GetValue<bool>() == b,
                    double d => Math.Abs(value.GetValue<double>() - d) <= 1e-6 * Math.Max(1, Math.Abs(d)),
                    _ => value.GetValue<string>() == (string)expected,
                };
                Assert.True(same, $"{where}\n{name} is {value.ToJsonString()}, not {expected}");
            }
        // The boxed number is a double and must be unboxed as one before it can become an int; a
        // direct cast to int would throw. An absent version counts as 1.
        Assert.True(settings.Version == (int)(double)(doc.Expected.TryGetValue("Version", out var v) ? v : 1.0), where);
        var bindings = new BindingTable(settings.Keys);
        foreach (var action in GameActionNames.All)
        {
            Assert.True(Bound(doc, "Keyboard", action, KeyBindings.DefaultKeys(action)).SequenceEqual(bindings.Keys(action).Select(k => k.ToString())), $"{where}\n{action} keys");
            Assert.True(Bound(doc, "Gamepad", action, KeyBindings.DefaultPad(action)).SequenceEqual(bindings.Pad(action).Select(p => p.ToString())), $"{where}\n{action} pad");
        }
        // Exactly one line must report each fallback. A key written twice has a line of its own
        // containing "is written", which is excluded so that a name both repeated and refused is
        // not counted twice.
        foreach (var name in doc.Fallbacks)
            Assert.True(capture.ErrorLines.Count(l => (l.Contains(": " + name + " is ") && !l.Contains(name + " is written ")) || l.Contains(": " + name + ": ")) == 1,
                $"{where}\nno one line names {name}:\n{string.Join("\n", capture.ErrorLines)}");
        // Together with the loop above, this leaves no room for a line that neither a fallback nor
        // a repeated key explains.
        Assert.True(capture.ErrorLines.Count == doc.Fallbacks.Count + doc.Duplicates, $"{where}\n{string.Join("\n", capture.ErrorLines)}");
    }

    /// <summary>
    /// A fallback of the table, or of the whole Keys section, outweighs any single entry, so the
    /// defaults are expected then.
    /// </summary>
    private static string[] Bound<T>(SettingsCase doc, string table, GameAction action, T[] defaults) =>
        doc.Bound.TryGetValue($"Keys.{table}.{action}", out var names) && !doc.Fallbacks.Contains("Keys." + table) && !doc.Fallbacks.Contains("Keys")
            ? names
            : defaults.Select(d => d!.ToString()!).ToArray();

    /// <summary>
    /// Numbers come back as double, whole ones included, to match the type the generator stores in
    /// Expected.
    /// </summary>
    private static object Default(string section, string key)
    {
        var value = SettingsRules.Sections.Single(s => s.Name == section).DefaultOf(key)!;
        return value.GetValueKind() switch
        {
            JsonValueKind.True or JsonValueKind.False => value.GetValue<bool>(),
            JsonValueKind.Number => value.GetValue<double>(),
            _ => value.GetValue<string>(),
        };
    }

    /// <summary>Every value the settings hold passes its rule, and no control is on two actions or refused by the sheet.</summary>
    private static void AssertWithinRules(GameSettings settings, string where)
    {
        var read = JsonSerializer.SerializeToElement(settings);
        Assert.True(SettingsRules.Version.Holds(read.GetProperty("Version")), where);
        foreach (var section in SettingsRules.Sections)
            foreach (var rule in section.Rules)
                Assert.True(rule.Holds(read.GetProperty(section.Name).GetProperty(rule.Key)), $"{where}\n{section.Name}.{rule.Key}");
        var bindings = new BindingTable(settings.Keys);
        var keys = GameActionNames.All.SelectMany(bindings.Keys).ToList();
        var pad = GameActionNames.All.SelectMany(bindings.Pad).ToList();
        Assert.True(keys.Count == keys.Distinct().Count() && pad.Count == pad.Distinct().Count(), where);
        foreach (var action in GameActionNames.All)
        {
            // A control the sheet refuses is still allowed on an action that has it by default:
            // Escape is refused for Fire but kept on Pause.
            Assert.All(bindings.Keys(action), k => Assert.True(BindingTable.KeyRefusal(k, false) is null || KeyBindings.DefaultKeys(action).Contains(k), where));
            Assert.All(bindings.Pad(action), p => Assert.True(BindingTable.PadRefusal(p) is null || KeyBindings.DefaultPad(action).Contains(p), where));
        }
    }

    /// <summary>
    /// Empties the folder without removing it; subfolders need the recursive delete because they
    /// may hold files.
    /// </summary>
    internal static void Clear(string folder)
    {
        foreach (var entry in Directory.GetFileSystemEntries(folder))
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
    }

    /// <summary>
    /// Keeps failure messages readable, as oversized documents carry a padding text as long as the
    /// file limit.
    /// </summary>
    internal static string Shorten(string text) => text.Length <= 4000 ? text : text[..4000] + "…";
}
