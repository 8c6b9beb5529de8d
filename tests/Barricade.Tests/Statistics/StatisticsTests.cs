/*
 * Follows battle statistics from played battles to stats.json and on to the statistics sheet.
 * Simulated battles and a menu-driven one share a data folder, so each test can check that results
 * add up in the file. Other tests put damaged content, or even a folder, in the file's place and
 * check that it is set aside under a new name and that counting goes on. The last test opens the
 * sheet on a good file and then on a damaged one.
 */
using Barricade.Autopilot;
using Barricade.Engine.Logging;
using Barricade.Simulation;
using Barricade.Statistics;
using Barricade.Tests.Scenes.Sheets;

namespace Barricade.Tests.Statistics;

/// <summary>
/// Tests in the same xUnit collection do not run in parallel with each other, so two of these
/// battles cannot run at once.
/// </summary>
[Collection("ProcessState")]
public class StatisticsTests
{
    /// <summary>
    /// A log without sinks, for tests that do not check the error lines.
    /// </summary>
    private static readonly GameLog Quiet = new([]);

    [Fact]
    public void A_won_classic_battle_then_a_wave_run_add_up_in_stats_json_with_the_simulated_kills()
    {
        using var folder = new TempFolder();
        // Both runs get the same DataDir, so the second adds to the file the first one wrote.
        var won = BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 1, Bot = BotKind.Autopilot, Then = ThenAction.EndGame, DataDir = folder.Path });
        Assert.Equal("Completed", won.Outcome);
        var afterWin = StatisticsFile.Read(folder.Path, Quiet).Statistics;
        Assert.Equal((1, 1, 0), (afterWin.Battles, afterWin.Wins, afterWin.Losses));
        Assert.Equal(won.ZombiesKilled, afterWin.ZombiesKilled);
        Assert.True(afterWin.ShotsFired > 0 && afterWin.Hits > 0 && afterWin.GoldEarned > 0);
        // The key joins mode and level, "Classic" and 1; a wave run is kept under "Wave" alone.
        Assert.Equal(1, afterWin.Kinds["Classic1"].Wins);

        var wave = BattleSimulation.Run(new SimulationOptions { Mode = "Wave", Level = 1, Bot = BotKind.Idle, Then = ThenAction.ReturnMenu, DataDir = folder.Path, MaxSeconds = 900 });
        Assert.Equal("Wave", wave.Outcome);
        var after = StatisticsFile.Read(folder.Path, Quiet).Statistics;
        // The wave run raises Battles but none of the three endings, so the endings may sum to
        // less than the battles.
        Assert.Equal((2, 1, 0, 0), (after.Battles, after.Wins, after.Losses, after.Abandoned));
        Assert.Equal(1, after.Kinds["Wave"].Battles);
        Assert.Equal(wave.Wave, after.BestWave);
        Assert.Equal(won.ZombiesKilled + wave.ZombiesKilled, after.ZombiesKilled);
        Assert.True(after.ShotsFired >= afterWin.ShotsFired && after.Hits <= after.ShotsFired);
        Assert.Contains("\"zombiesKilled\"", File.ReadAllText(Path.Combine(folder.Path, StatisticsFile.FileName)));
    }

    [Fact]
    public void A_lost_battle_counts_as_a_loss_and_one_left_from_the_pause_panel_as_abandoned()
    {
        using var folder = new TempFolder();
        var lost = BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 1, Bot = BotKind.Idle, Then = ThenAction.EndGame, DataDir = folder.Path, MaxSeconds = 900 });
        Assert.Equal("Failed", lost.Outcome);

        // The block disposes of the harness before the file is read below.
        using (var h = new OptionsHarness(folder.Path))
        {
            h.Engine.FindObjectOfType<Barricade.Menu.Mainmenusc>()!.StartGame("Classic");
            h.Step(30);
            h.Button("PauseButton").Click();
            h.Step();
            h.Click("PauseMenuButton");
            // Leaving takes two clicks: the menu button of the pause panel, then this one.
            h.Click("LeaveButton");
            h.Step();
        }
        var s = StatisticsFile.Read(folder.Path, Quiet).Statistics;
        // Two battles: the simulated loss and the one left early, which is not counted as a loss
        // too.
        Assert.Equal((2, 0, 1, 1), (s.Battles, s.Wins, s.Losses, s.Abandoned));
        Assert.Equal((1, 1), (s.Kinds["Classic1"].Losses, s.Kinds["Classic1"].Abandoned));
    }

    /// <summary>
    /// The rows break different rules: the syntax, a negative count, 2 wins in 1 battle, 3 losses
    /// in a kind with 1 battle, and a "kinds" that is null.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{ \"battles\": -1, \"kinds\": {} }")]
    [InlineData("{ \"battles\": 1, \"wins\": 2, \"kinds\": {} }")]
    [InlineData("{ \"battles\": 1, \"kinds\": { \"Wave\": { \"battles\": 1, \"losses\": 3 } } }")]
    [InlineData("{ \"battles\": 1, \"kinds\": null }")]
    public void A_damaged_file_is_set_aside_reported_once_and_counting_starts_again(string content)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, StatisticsFile.FileName);
        File.WriteAllText(path, content);
        var capture = new CaptureLogSink();
        var log = new GameLog([capture]);

        var first = StatisticsFile.Read(folder.Path, log);
        Assert.NotNull(first.Damaged);
        Assert.Equal(0, first.Statistics.Battles);
        // The file is moved and not rewritten, so its content can still be looked at.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, StatisticsFile.FileName + StatisticsFile.DamagedSuffix + "-*"))));
        Assert.DoesNotContain("Exception", first.Damaged);
        // The damaged file is gone from its place, so the second read finds none, reports no
        // damage and adds no error line.
        Assert.Null(StatisticsFile.Read(folder.Path, log).Damaged);
        Assert.Single(capture.ErrorLines);

        // Adding a battle works straight after the damage and starts a new file.
        Assert.True(StatisticsFile.Add(folder.Path, new BattleRecord("Classic1", BattleOutcome.Won, 3, 10, 4, null, 12, 100, 1), log));
        Assert.Equal(1, StatisticsFile.Read(folder.Path, log).Statistics.Wins);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void A_second_damaged_file_is_set_aside_beside_the_first_never_over_it()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, StatisticsFile.FileName);
        File.WriteAllText(path, "first {");
        StatisticsFile.Read(folder.Path, Quiet);
        File.WriteAllText(path, "second {");
        StatisticsFile.Read(folder.Path, Quiet);

        // Both files match the same pattern, so their names must differ after the dash. Sorting
        // the contents makes the check independent of the order in which the folder lists them.
        var kept = Directory.GetFiles(folder.Path, StatisticsFile.FileName + StatisticsFile.DamagedSuffix + "-*").Select(File.ReadAllText);
        Assert.Equal(["first {", "second {"], kept.Order());
    }

    [Fact]
    public void A_folder_in_the_file_s_place_is_reported_and_no_battle_is_lost_later()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, StatisticsFile.FileName);
        // A folder under this name would block every later write, so it has to be moved aside just
        // like a damaged file.
        Directory.CreateDirectory(path);
        var read = StatisticsFile.Read(folder.Path, Quiet);
        Assert.NotNull(read.Damaged);
        Assert.Single(Directory.GetDirectories(folder.Path, StatisticsFile.FileName + StatisticsFile.DamagedSuffix + "-*"));
        Assert.True(StatisticsFile.Add(folder.Path, new BattleRecord("Wave", BattleOutcome.Played, 1, 1, 1, 4, 3, 0, 0), Quiet));
        // The battle's wave, 4, is read back, which shows that the new file took the freed place.
        Assert.Equal(4, StatisticsFile.Read(folder.Path, Quiet).Statistics.BestWave);
    }

    [Fact]
    public void The_statistics_sheet_shows_the_file_and_tells_of_a_damaged_one()
    {
        using var h = new OptionsHarness();
        // Written after the harness has started, so the sheet must read the file when it opens.
        StatisticsFile.Write(h.Folder.Path, new PlayStatistics { Battles = 4, Wins = 3, ZombiesKilled = 57 }, Quiet);
        h.Click("StatisticsButton");
        Assert.Contains("Zombies killed: 57", h.Text("StatisticsTotals"));
        // Closes the sheet, so that the next click opens it again and reads the changed file.
        h.Tap(Barricade.Engine.Input.Key.Escape);
        // Valid JSON, but a list where an object must stand counts as damage.
        File.WriteAllText(Path.Combine(h.Folder.Path, StatisticsFile.FileName), "[]");
        h.Click("StatisticsButton");
        Assert.Contains("damaged", h.Text("StatisticsKinds"));
    }
}
