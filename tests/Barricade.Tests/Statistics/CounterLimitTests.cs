/*
 * Plants counts at or beyond the largest int, long and double in a fresh statistics file, adds
 * battles and checks what a read then gives. One theory adds through StatisticsFile.Add over a
 * table of cases, another checks that hits are capped by shots in the read and on the statistics
 * sheet, and the last test plays real headless battles. State passes through the file in a
 * temporary folder, so it must be planted before anything is added or read.
 */
using Barricade.Autopilot;
using Barricade.Engine.Logging;
using Barricade.Scenes.Sheets;
using Barricade.Simulation;
using Barricade.Statistics;

namespace Barricade.Tests.Statistics;

/// <summary>Counters that reach their type's largest value stay there, and the file stays one its reader accepts.</summary>
[Collection("ProcessState")]
public class CounterLimitTests
{
    /// <summary>
    /// Kept as text because both are pasted into JSON, where the exact digits have to reach the
    /// reader.
    /// </summary>
    private const string MaxInt = "2147483647";
    private const string MaxLong = "9223372036854775807";

    private static readonly BattleRecord Won = new("Classic1", BattleOutcome.Won, 5, 20, 12, null, 30, 150, 2);
    private static readonly BattleRecord Lost = new("Classic1", BattleOutcome.Lost, 1, 3, 3, null, 8, 0, 0);
    private static readonly BattleRecord Wave = new("Wave", BattleOutcome.Played, 9, 40, 30, 7, 60, 80, 1);

    /// <summary>
    /// The expected values are those after two additions of the same battle. With 2147483646 wins
    /// in 2147483647 battles, the first loss takes the one place left and the second finds none, so
    /// losses end at 1 and the endings do not exceed the battles. A boxed tuple equals only one of
    /// the same element types, so int and long must match the selected properties.
    /// </summary>
    public static TheoryData<string, string, BattleRecord, Func<PlayStatistics, object>, object> AtTheirLimits => new()
    {
        { "battles, every one won, then a win", $"\"battles\": {MaxInt}, \"wins\": {MaxInt}", Won, s => (s.Battles, s.Wins, s.Losses), (int.MaxValue, int.MaxValue, 0) },
        { "battles, every one won, then a loss", $"\"battles\": {MaxInt}, \"wins\": {MaxInt}", Lost, s => (s.Battles, s.Wins, s.Losses), (int.MaxValue, int.MaxValue, 0) },
        { "battles, one short of all ended, then a loss", $"\"battles\": {MaxInt}, \"wins\": 2147483646", Lost, s => (s.Battles, s.Wins, s.Losses), (int.MaxValue, int.MaxValue - 1, 1) },
        { "battles with none ended, then a wave run", $"\"battles\": {MaxInt}", Wave, s => (s.Battles, s.Abandoned), (int.MaxValue, 0) },
        { "a kind's battles", $"\"battles\": 5, \"wins\": 5, \"kinds\": {{ \"Classic1\": {{ \"battles\": {MaxInt}, \"wins\": {MaxInt} }} }}", Won,
            s => (s.Battles, s.Kinds["Classic1"].Battles, s.Kinds["Classic1"].Wins), (7, int.MaxValue, int.MaxValue) },
        { "the best wave", $"\"bestWave\": {MaxInt}", Wave, s => s.BestWave, int.MaxValue },
        { "zombies killed", $"\"zombiesKilled\": {MaxLong}", Won, s => s.ZombiesKilled, long.MaxValue },
        { "shots and hits", $"\"shotsFired\": {MaxLong}, \"hits\": {MaxLong}", Won, s => (s.ShotsFired, s.Hits), (long.MaxValue, long.MaxValue) },
        { "hits one short of the shots", $"\"shotsFired\": {MaxLong}, \"hits\": 9223372036854775806", Won, s => (s.ShotsFired, s.Hits), (long.MaxValue, long.MaxValue) },
        { "the totals", "\"secondsPlayed\": 1.7976931348623157E+308, \"goldEarned\": 1.7976931348623157E+308, \"rubyEarned\": 1.7976931348623157E+308", Won,
            s => (s.SecondsPlayed, s.GoldEarned, s.RubyEarned), (double.MaxValue, double.MaxValue, double.MaxValue) },
        { "counts beyond their type, as written by hand", "\"battles\": 5000000000, \"zombiesKilled\": 1e30, \"shotsFired\": 1e400, \"hits\": 1e400", Won,
            s => (s.Battles, s.ZombiesKilled, s.ShotsFired, s.Hits), (int.MaxValue, long.MaxValue, long.MaxValue, long.MaxValue) },
        { "a total beyond a double", "\"goldEarned\": 1e400", Won, s => s.GoldEarned, double.MaxValue },
    };

    [Theory]
    [MemberData(nameof(AtTheirLimits))]
    public void A_counter_at_its_limit_stays_there_and_the_file_still_reads(string what, string counts, BattleRecord battle, Func<PlayStatistics, object> value, object expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, StatisticsFile.FileName), "{ " + counts + " }");
        var capture = new CaptureLogSink();
        var log = new GameLog([capture]);

        // The second addition starts from the file the first one wrote, so a first write that the
        // reader refuses shows up here or in the read below.
        Assert.True(StatisticsFile.Add(folder.Path, battle, log), what);
        Assert.True(StatisticsFile.Add(folder.Path, battle, log), what);
        var read = StatisticsFile.Read(folder.Path, log);

        Assert.Null(read.Damaged);
        Assert.Empty(capture.ErrorLines);
        Assert.Equal(expected, value(read.Statistics));
        Assert.Null(read.Statistics.Fault());
        Assert.InRange(read.Statistics.Hits, 0, read.Statistics.ShotsFired);
        // A count that wrapped round would print a minus sign. The dash that stands for an
        // accuracy without shots is no such sign, so it is taken out first.
        Assert.DoesNotContain("-", StatisticsText.Totals(read.Statistics).Replace("accuracy -", ""));
    }

    /// <summary>
    /// Hits above the shots are lowered to them on reading: 2147483647 hits of 10 shots become 10,
    /// hence 100 %. With 0 shots the 5 hits become 0 and the sheet shows a dash for the percentage;
    /// 1 of 4 is within the rule and stays.
    /// </summary>
    [Theory]
    [InlineData("\"shotsFired\": 10, \"hits\": 2147483647", 10, "accuracy 100 %")]
    [InlineData("\"shotsFired\": 0, \"hits\": 5", 0, "accuracy -")]
    [InlineData("\"shotsFired\": 4, \"hits\": 1", 1, "accuracy 25 %")]
    public void Hits_are_at_most_the_shots_after_a_load(string counts, long hits, string accuracy)
    {
        using var h = new Scenes.Sheets.OptionsHarness();
        File.WriteAllText(Path.Combine(h.Folder.Path, StatisticsFile.FileName), "{ " + counts + " }");

        Assert.Equal(hits, StatisticsFile.Read(h.Folder.Path, new GameLog([])).Statistics.Hits);
        h.Click("StatisticsButton");
        Assert.Contains(accuracy, h.Text("StatisticsTotals"));
    }

    [Fact]
    public void Battles_at_the_largest_count_plus_real_battles_stay_at_it_and_are_never_set_aside()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, StatisticsFile.FileName);
        File.WriteAllText(path, $"{{ \"battles\": {MaxInt}, \"wins\": 7, \"kinds\": {{}} }}");

        // Battles stay at the limit while wins must go from 7 to 9, so the autopilot has to win
        // both runs; no MaxSeconds is set here to cut them short.
        for (var i = 0; i < 2; i++)
            BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 1, Bot = BotKind.Autopilot, Then = ThenAction.EndGame, DataDir = folder.Path });

        var read = StatisticsFile.Read(folder.Path, new GameLog([]));
        Assert.Null(read.Damaged);
        Assert.Equal((int.MaxValue, 9), (read.Statistics.Battles, read.Statistics.Wins));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, StatisticsFile.FileName + StatisticsFile.DamagedSuffix + "*"));
    }
}
