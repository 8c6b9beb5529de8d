/*
 * Checks that the statistics writer and the two record readers agree on one size limit. WithKinds
 * makes statistics of a chosen size and CompactBytes measures them; the tests then write, add a
 * battle or read in a TempFolder and compare the files and the captured error lines. They cover
 * the step from indented to compact text, the refusal to write when even compact text is too
 * large, and the exact byte at which the readers refuse.
 */
using System.Text;
using System.Text.Json;
using Barricade.Coach;
using Barricade.Data;
using Barricade.Engine.Logging;
using Barricade.Statistics;

namespace Barricade.Tests.Statistics;

/// <summary>The writer of <c>stats.json</c> and <c>coach.json</c> never writes what their reader refuses as too large.</summary>
public class RecordSizeTests
{
    /// <summary>
    /// Its kind "Wave" is not among the names WithKinds makes, so adding it creates a new kind as
    /// well as a new battle.
    /// </summary>
    private static readonly BattleRecord Battle = new("Wave", BattleOutcome.Played, 3, 9, 4, 5, 40, 10, 0);

    /// <summary>Statistics with <paramref name="kinds"/> made-up level kinds, as a file from many versions might hold.</summary>
    private static PlayStatistics WithKinds(int kinds, string padding = "")
    {
        // One won battle for each kind keeps the totals equal to the sums, so the reader has no
        // reason to call the file damaged.
        var s = new PlayStatistics { Battles = kinds, Wins = kinds };
        // Four digits keep the names equally long up to 9999 kinds. The padding goes into the
        // first name only, one byte for each ASCII character.
        for (var i = 0; i < kinds; i++) s.Kinds[$"Kind{i:D4}" + (i == 0 ? padding : "")] = new KindCounts { Battles = 1, Wins = 1 };
        return s;
    }

    private static int CompactBytes(PlayStatistics s) => Encoding.UTF8.GetByteCount(JsonSerializer.Serialize(s));

    private static string FilePath(string folder) => Path.Combine(folder, StatisticsFile.FileName);

    [Theory]
    [InlineData(3, true)]
    [InlineData(880, false)]
    public void The_file_is_written_indented_and_compact_only_when_indented_would_be_too_large(int kinds, bool indented)
    {
        using var folder = new TempFolder();
        var start = WithKinds(kinds);
        var indentedBytes = Encoding.UTF8.GetByteCount(JsonSerializer.Serialize(start, new JsonSerializerOptions { WriteIndented = true }));
        // Guards the test data: if the limit or the shape of the record changes, this fails before
        // the wrong branch is tested.
        Assert.Equal(indented, indentedBytes < StatisticsFile.MaxFileBytes);
        // Written compact, because 880 kinds would start over the limit if indented.
        File.WriteAllText(FilePath(folder.Path), JsonSerializer.Serialize(start));
        Assert.InRange(new FileInfo(FilePath(folder.Path)).Length, 1, StatisticsFile.MaxFileBytes);

        Assert.True(StatisticsFile.Add(folder.Path, Battle, new GameLog([])));

        var written = File.ReadAllText(FilePath(folder.Path));
        // A line break shows indentation, since JSON escapes line breaks inside strings and
        // compact text has none between members.
        Assert.Equal(indented, written.Contains('\n'));
        Assert.InRange(Encoding.UTF8.GetByteCount(written), 1, StatisticsFile.MaxFileBytes);
        var read = StatisticsFile.Read(folder.Path, new GameLog([]));
        Assert.Null(read.Damaged);
        Assert.Equal((kinds + 1, kinds + 1), (read.Statistics.Battles, read.Statistics.Kinds.Count));
    }

    [Fact]
    public void Statistics_too_large_even_compact_are_not_written_the_old_file_is_kept_and_one_line_says_so()
    {
        using var folder = new TempFolder();
        StatisticsFile.Write(folder.Path, WithKinds(2), new GameLog([]));
        var before = File.ReadAllBytes(FilePath(folder.Path));
        var capture = new CaptureLogSink();

        var huge = WithKinds(1300);
        // Makes sure that compact text cannot save this write.
        Assert.True(CompactBytes(huge) > StatisticsFile.MaxFileBytes);
        Assert.False(StatisticsFile.Write(folder.Path, huge, new GameLog([capture])));

        Assert.Equal(before, File.ReadAllBytes(FilePath(folder.Path)));
        Assert.Contains("is not written, the old one is kept", Assert.Single(capture.ErrorLines));
        // The refused write leaves no temporary file beside the old one.
        Assert.Equal([StatisticsFile.FileName], folder.Entries());
    }

    [Fact]
    public void A_battle_that_would_take_a_full_file_over_the_limit_is_kept_in_memory_and_told_once()
    {
        using var folder = new TempFolder();
        // Compact and a few bytes under the limit: the battle's new kind does not fit.
        var padding = new string('p', StatisticsFile.MaxFileBytes - 20 - CompactBytes(WithKinds(1000)));
        // The padding is the limit less 20 less the unpadded size, so the full text comes to
        // exactly 20 bytes under the limit. A "Wave" entry with its counts needs more than that.
        var full = WithKinds(1000, padding);
        Assert.InRange(CompactBytes(full), StatisticsFile.MaxFileBytes - 20, StatisticsFile.MaxFileBytes);
        File.WriteAllText(FilePath(folder.Path), JsonSerializer.Serialize(full));
        var before = File.ReadAllBytes(FilePath(folder.Path));
        var capture = new CaptureLogSink();
        var book = new StatisticsBook(folder.Path, new GameLog([capture]));

        Assert.False(book.Add(Battle));
        // The second battle fails as well but adds no second error line.
        Assert.False(book.Add(Battle));

        Assert.Equal(before, File.ReadAllBytes(FilePath(folder.Path)));
        Assert.Single(capture.ErrorLines);
        Assert.Equal("the file would be too large", book.NotCountingReason);
        Assert.Equal(2, book.NotWritten.Battles);
        // Show adds the two battles kept in memory to the 1000 in the file.
        Assert.Equal(1002, book.Show().Statistics.Battles);
    }

    /// <summary>
    /// The limit itself is still accepted; one byte more is refused.
    /// </summary>
    public static TheoryData<string, int, bool> Sizes => new()
    {
        { StatisticsFile.FileName, RecordFiles.MaxBytes, true },
        { StatisticsFile.FileName, RecordFiles.MaxBytes + 1, false },
        { CoachFile.FileName, RecordFiles.MaxBytes, true },
        { CoachFile.FileName, RecordFiles.MaxBytes + 1, false },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_reader_takes_a_file_up_to_the_limit_the_writer_keeps_to(string name, int bytes, bool read)
    {
        using var folder = new TempFolder();
        var content = name == StatisticsFile.FileName ? "{ \"battles\": 3, \"wins\": 2 }" : "{ \"shown\": [\"Walls\"] }";
        // Spaces after the closing brace mean nothing in JSON, so only the size differs between
        // rows. The content is ASCII, so its length in characters is its length in bytes.
        File.WriteAllText(Path.Combine(folder.Path, name), content + new string(' ', bytes - content.Length));
        Assert.Equal(bytes, new FileInfo(Path.Combine(folder.Path, name)).Length);
        var capture = new CaptureLogSink();
        var log = new GameLog([capture]);

        if (name == StatisticsFile.FileName)
        {
            var result = StatisticsFile.Read(folder.Path, log);
            Assert.Equal(read ? 3 : 0, result.Statistics.Battles);
            Assert.Equal(read, result.Damaged is null);
        }
        else
        {
            Assert.Equal(read ? [CoachHint.Walls] : [], CoachFile.Read(folder.Path, log));
        }
        // A refused file reads as empty and leaves one error line; an accepted one leaves none.
        Assert.Equal(read ? 0 : 1, capture.ErrorLines.Count);
    }
}
