/*
 * Runs a table of file contents through StatisticsFile.Read and checks one outcome for each: a
 * battle count, or a damaged file. Each row holds a description, the content and the expected
 * count, where null stands for damage. The test writes the content to a fresh folder, reads it
 * once, then checks the count, the error lines and where the file ended up.
 */
using Barricade.Engine.Logging;
using Barricade.Statistics;

namespace Barricade.Tests.Statistics;

/// <summary>What each kind of content in <c>stats.json</c> reads as: a count in any notation, or a damaged file.</summary>
public class StatisticsReadRuleTests
{
    /// <summary>
    /// A repeated name is judged by its last copy alone, so a bad value before a good one does no
    /// harm. The 5000 nested lists go far past the default depth of 64 in System.Text.Json, and the
    /// reader must still step over them.
    /// </summary>
    public static TheoryData<string, string, int?> Battles => new()
    {
        { "a plain count", "{ \"battles\": 80 }", 80 },
        { "a whole number with a point", "{ \"battles\": 80.0 }", 80 },
        { "a whole number with an exponent", "{ \"battles\": 1E2 }", 100 },
        { "a minus zero", "{ \"battles\": -0 }", 0 },
        { "the name twice: the last counts", "{ \"battles\": 3, \"battles\": 9 }", 9 },
        { "a bad copy then a good one: the last counts", "{ \"battles\": \"x\", \"battles\": 2 }", 2 },
        { "a good copy then a bad one: the last counts", "{ \"battles\": 2, \"battles\": -2 }", null },
        { "an unknown name deeply nested", "{ \"later\": " + new string('[', 5000) + new string(']', 5000) + ", \"battles\": 4 }", 4 },
        { "an unknown name that is no text", "{ \"\\ud800\": 1, \"battles\": 2 }", 2 },
        { "a byte-order mark first", "\uFEFF{ \"battles\": 6 }", 6 },
        { "a fraction", "{ \"battles\": 80.5 }", null },
        { "a number in quotes", "{ \"battles\": \"12\" }", null },
        { "null", "{ \"battles\": null }", null },
        { "a list", "{ \"battles\": [1] }", null },
        { "a negative count far below", "{ \"battles\": -1e400 }", null },
        { "a kind whose name is no text", "{ \"battles\": 1, \"kinds\": { \"\\udc00\": { \"battles\": 1 } } }", null },
        { "a kind that is no object", "{ \"battles\": 1, \"kinds\": { \"Wave\": 1 } }", null },
        { "a negative total", "{ \"battles\": 1, \"goldEarned\": -5 }", null },
        { "a total in quotes", "{ \"battles\": 1, \"secondsPlayed\": \"NaN\" }", null },
        { "not an object", "[ { \"battles\": 1 } ]", null },
        { "comments", "{ \"battles\": 1 /* one */ }", null },
        { "cut short", "{ \"battles\": 1", null },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void Each_content_reads_as_a_count_within_its_rule_or_as_a_damaged_file(string what, string content, int? battles)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, StatisticsFile.FileName);
        File.WriteAllText(path, content);
        var capture = new CaptureLogSink();

        var read = StatisticsFile.Read(folder.Path, new GameLog([capture]));

        // A damaged file still gives usable statistics, with every count starting from 0.
        Assert.Equal(battles ?? 0, read.Statistics.Battles);
        Assert.Equal(battles is null, read.Damaged is not null);
        // A damaged file is set aside whole, with one line; a readable one stays where it is.
        Assert.Equal(battles is null ? 1 : 0, capture.ErrorLines.Count);
        Assert.Equal(battles is not null, File.Exists(path));
        // The row's description is the failure message, as the content alone would not tell which
        // rule broke.
        Assert.True(battles is not null || Directory.GetFiles(folder.Path, StatisticsFile.FileName + StatisticsFile.DamagedSuffix + "-*").Length == 1, what);
    }
}
