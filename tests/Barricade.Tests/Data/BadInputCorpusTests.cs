/*
 * Feeds truncated, bit-flipped and spliced copies of four valid saves through read, repair and
 * check. Corpus yields the cases one by one from a seeded generator, so the same sources give the
 * same cases in the same order and a failing case can be found by its number. A
 * SaveFormatException is an accepted outcome; another exception escapes the loop and fails the
 * test.
 */
using System.Diagnostics;
using Barricade.Data;
using Xunit.Abstractions;
using Barricade.Data.Nrbf;

namespace Barricade.Tests.Data;

/// <summary>
/// Thousands of files derived from valid saves: every load ends in a valid game or a refusal with
/// a reason, never another exception or a large allocation.
/// </summary>
public class BadInputCorpusTests(ITestOutputHelper output)
{
    private const int Seed = 20240611;
    private const int FlipsPerSource = 1200;
    private const int Splices = 2000;
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes, and each load must stay below it.
    /// </summary>
    private const long MaxBytesPerLoad = 1 << 20;

    private static List<byte[]> Sources() =>
    [
        NrbfSaveWriter.ToBytes(SaveGraphs.NewGame()),
        NrbfSaveWriter.ToBytes(SaveGraphs.MidGame()),
        LegacyFormatter.Serialize(SaveGraphs.ToLegacy(SaveGraphs.NewGame())),
        LegacyFormatter.Serialize(SaveGraphs.ToLegacy(SaveGraphs.MidGame())),
    ];

    private static IEnumerable<byte[]> Corpus()
    {
        var sources = Sources();
        var random = new Random(Seed);
        // Cuts run from the empty file to one byte short, so no source appears whole here.
        foreach (var source in sources)
            for (var length = 0; length < source.Length; length++)
                yield return source[..length];
        foreach (var source in sources)
            for (var n = 0; n < FlipsPerSource; n++)
            {
                var bytes = (byte[])source.Clone();
                var flips = random.Next(1, 4);
                // One to three flips of a single bit each; two can hit the same bit and cancel
                // out.
                for (var f = 0; f < flips; f++) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                yield return bytes;
            }
        for (var n = 0; n < Splices; n++)
        {
            var a = sources[random.Next(sources.Count)];
            var b = sources[random.Next(sources.Count)];
            // The head lacks at least the last byte of a, and the tail holds at least the last
            // byte of b.
            yield return [.. a[..random.Next(a.Length)], .. b[random.Next(b.Length)..]];
        }
    }

    [Fact]
    public void Every_damaged_derivative_loads_as_a_game_or_is_refused_cheaply()
    {
        var clock = Stopwatch.StartNew();
        int count = 0, loaded = 0;
        foreach (var bytes in Corpus())
        {
            count++;
            // Taken after the case is built, so the bytes of the case itself are not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                var data = NrbfSaveReader.Read(bytes);
                SaveRepairer.Repair(data);
                Assert.Null(SaveDataCheck.FindFault(data));
                Assert.Empty(SoundState.Faults(data));
                loaded++;
            }
            catch (SaveFormatException ex)
            {
                Assert.False(string.IsNullOrWhiteSpace(ex.Message));
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated < MaxBytesPerLoad, $"case {count} allocated {allocated} bytes");
        }
        clock.Stop();

        // Flips give 4 x 1200 = 4800 cases and splices 2000, so the cuts, one per byte of source,
        // must supply at least 3200.
        Assert.True(count >= 10_000);
        // Some flips land in values (a level, a flag), so part of the corpus is still a game.
        Assert.InRange(loaded, 1, count - 1);
        output.WriteLine($"{count} files, {loaded} still games, {clock.ElapsedMilliseconds} ms");
    }
}
