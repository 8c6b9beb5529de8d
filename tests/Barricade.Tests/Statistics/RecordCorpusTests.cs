/*
 * Puts generated documents on disk, reads each through StatisticsFile or CoachFile and compares
 * the outcome with what RecordCorpus worked out while making it. The two reading tests then write
 * to the same folder and read again, which shows that the file stays usable. The third draws the
 * same sequences from the same seeds and plays a headless battle on every hundredth pair. A broken
 * document comes without a known result, so it is held only to the general rules.
 */
using System.Text.RegularExpressions;
using Barricade.Autopilot;
using Barricade.Coach;
using Barricade.Data;
using Barricade.Engine.Logging;
using Barricade.Scenes.Sheets;
using Barricade.Simulation;
using Barricade.Statistics;
using Xunit.Abstractions;

namespace Barricade.Tests.Statistics;

/// <summary>
/// A few thousand generated <c>stats.json</c> and <c>coach.json</c> documents, each loaded from a
/// file: none throws, every value is within its rule, and what was made to read does read as made.
/// </summary>
[Collection("ProcessState")]
public class RecordCorpusTests(ITestOutputHelper output)
{
    private const int Documents = 2500;
    /// <summary>
    /// Must divide Documents evenly for the count at the end of the sample test: 2500 / 100 gives
    /// 25, the indexes 0 to 2400, while 2550 documents would play 26 and still divide to 25.
    /// </summary>
    private const int PlayedEvery = 100;

    [Fact]
    public void Every_generated_statistics_document_loads_within_its_rules_and_writes_back_as_it_read()
    {
        var corpus = new RecordCorpus(seed: 7);
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, StatisticsFile.FileName);
        var counts = new SortedDictionary<string, int>();
        for (var i = 0; i < Documents; i++)
        {
            var document = corpus.Statistics();
            // Files set aside for the previous document would otherwise be counted with this
            // one's.
            Clear(folder.Path);
            File.WriteAllBytes(path, document.Bytes);
            var capture = new CaptureLogSink();
            var log = new GameLog([capture]);

            var read = StatisticsFile.Read(folder.Path, log);

            WithinRules(read.Statistics);
            var setAside = Directory.GetFiles(folder.Path, StatisticsFile.FileName + StatisticsFile.DamagedSuffix + "-*");
            if (read.Damaged is not null)
            {
                // Set aside whole and unchanged, with one line, and counting starts again.
                Assert.Equal(document.Bytes, File.ReadAllBytes(Assert.Single(setAside)));
                Assert.Single(capture.ErrorLines);
                Assert.True(read.Statistics.IsEmpty);
            }
            else Assert.Empty(capture.ErrorLines);
            // A null Expected means the document must be found damaged, so a damaged read is
            // turned into null as well and Same compares null with null.
            if (!document.Broken) Assert.True(Same(document.Expected, read.Damaged is null ? read.Statistics : null), $"document {i}: {Show(document.Bytes)}");
            Count(counts, document.Broken ? (read.Damaged is null ? "broken, still reads" : "broken, set aside") : (read.Damaged is null ? "read" : "damaged, set aside"));

            Assert.True(StatisticsFile.Write(folder.Path, read.Statistics, log));
            Assert.InRange(new FileInfo(path).Length, 1, StatisticsFile.MaxFileBytes);
            Assert.True(Same(read.Statistics, StatisticsFile.Read(folder.Path, log).Statistics), $"document {i} does not read back as written");
            // Without shots the text has a dash and no percentage, so a failed match passes.
            var accuracy = Regex.Match(StatisticsText.Totals(read.Statistics), @"accuracy (\d+) %");
            Assert.True(!accuracy.Success || int.Parse(accuracy.Groups[1].Value) <= 100);
        }
        output.WriteLine($"{Documents} statistics documents: " + string.Join(", ", counts.Select(c => $"{c.Value} {c.Key}")));
        // A label gets its key when it is first counted, so this fails if one of the four outcomes
        // never came up in the run.
        Assert.Equal(["broken, set aside", "broken, still reads", "damaged, set aside", "read"], counts.Keys);
    }

    [Fact]
    public void Every_generated_coach_document_loads_entry_by_entry_and_takes_a_new_hint()
    {
        var corpus = new RecordCorpus(seed: 11);
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, CoachFile.FileName);
        var counts = new SortedDictionary<string, int>();
        for (var i = 0; i < Documents; i++)
        {
            var document = corpus.Coach();
            Clear(folder.Path);
            File.WriteAllBytes(path, document.Bytes);
            var capture = new CaptureLogSink();
            var log = new GameLog([capture]);

            var shown = CoachFile.Read(folder.Path, log);

            Assert.All(shown, hint => Assert.True(Enum.IsDefined(hint)));
            Assert.InRange(capture.ErrorLines.Count, 0, 1);
            if (!document.Broken)
            {
                Assert.Equal(document.Expected, shown);
                // One line covers the whole file: three entries left out still give 1, not 3.
                Assert.Equal(document.NoList || document.LeftOut > 0 ? 1 : 0, capture.ErrorLines.Count);
            }
            Count(counts, document.Broken ? "broken" : document.NoList ? "no list" : document.LeftOut > 0 ? "entries left out" : "read whole");

            Assert.Null(CoachFile.Add(folder.Path, CoachHint.Walls, log));
            // Compared as sets, so a file that already held Walls must read the same after the
            // addition.
            Assert.Equal(shown.Append(CoachHint.Walls).ToHashSet(), CoachFile.Read(folder.Path, log));
        }
        output.WriteLine($"{Documents} coach documents: " + string.Join(", ", counts.Select(c => $"{c.Value} {c.Key}")));
        Assert.Equal(["broken", "entries left out", "no list", "read whole"], counts.Keys);
    }

    [Fact]
    public void A_sample_of_the_documents_is_played_through_a_headless_first_battle()
    {
        var statistics = new RecordCorpus(seed: 7);
        var coach = new RecordCorpus(seed: 11);
        var played = 0;
        for (var i = 0; i < Documents; i++)
        {
            // Both are drawn before the skip because each draw moves its generator on; skipping
            // first would play other documents than those of the same index in the tests above.
            var (stats, hints) = (statistics.Statistics(), coach.Coach());
            if (i % PlayedEvery != 0) continue;
            using var folder = new TempFolder();
            File.WriteAllBytes(Path.Combine(folder.Path, StatisticsFile.FileName), stats.Bytes);
            File.WriteAllBytes(Path.Combine(folder.Path, CoachFile.FileName), hints.Bytes);

            var result = BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 1, Seed = i, Bot = BotKind.Autopilot, DataDir = folder.Path, MaxSeconds = 4 });

            // Error lines as such are allowed, since a damaged file logs one; the marks of an
            // exception or its stack trace are what fails.
            Assert.DoesNotContain(result.Errors, line => line.Contains("Exception:") || line.Contains("   at "));
            var after = StatisticsFile.Read(folder.Path, new GameLog([]));
            Assert.Null(after.Damaged);
            // A file set aside starts again from 0, so this battle makes it 1. A readable one
            // gains 1, unless it is at int.MaxValue, where it stays. A run cut off after 4 seconds
            // counts as a battle too.
            if (!stats.Broken) Assert.Equal(stats.Expected is null ? 1 : Saturating.Add(stats.Expected.Battles, 1), after.Statistics.Battles);
            // The hints the file held are kept, whether or not the coach wrote a new one.
            var shown = CoachFile.Read(folder.Path, new GameLog([]));
            if (!hints.Broken) Assert.Superset(hints.Expected, shown);
            played++;
        }
        output.WriteLine($"{played} documents of each kind played through a headless battle");
        Assert.Equal(Documents / PlayedEvery, played);
    }

    private static void WithinRules(PlayStatistics s)
    {
        Assert.Null(s.Fault());
        Assert.InRange(s.Hits, 0, s.ShotsFired);
        // NaN and infinity are refused; 1e400 in a document has to arrive as double.MaxValue,
        // which passes.
        Assert.All([s.SecondsPlayed, s.GoldEarned, s.RubyEarned], t => Assert.True(double.IsFinite(t) && t >= 0));
    }

    /// <summary>
    /// Two nulls are the same, a single null is not, and the whole &amp;&amp; chain belongs to the
    /// last branch. Equal numbers of kinds, with each key of a found in b, make the key sets equal
    /// without a search the other way. Totals are compared exactly, so a write that rounded a
    /// double would fail the round trip.
    /// </summary>
    private static bool Same(PlayStatistics? a, PlayStatistics? b) =>
        a is null || b is null ? a is null && b is null :
        (a.Battles, a.Wins, a.Losses, a.Abandoned, a.BestWave, a.ZombiesKilled, a.ShotsFired, a.Hits, a.SecondsPlayed, a.GoldEarned, a.RubyEarned)
            == (b.Battles, b.Wins, b.Losses, b.Abandoned, b.BestWave, b.ZombiesKilled, b.ShotsFired, b.Hits, b.SecondsPlayed, b.GoldEarned, b.RubyEarned)
        && a.Kinds.Count == b.Kinds.Count
        && a.Kinds.All(k => b.Kinds.TryGetValue(k.Key, out var o) && (k.Value.Battles, k.Value.Wins, k.Value.Losses, k.Value.Abandoned) == (o.Battles, o.Wins, o.Losses, o.Abandoned));

    private static string Show(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes.AsSpan(0, Math.Min(bytes.Length, 400)));

    private static void Count(SortedDictionary<string, int> counts, string what) => counts[what] = counts.GetValueOrDefault(what) + 1;

    private static void Clear(string folder)
    {
        foreach (var entry in Directory.GetFileSystemEntries(folder))
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
    }
}
