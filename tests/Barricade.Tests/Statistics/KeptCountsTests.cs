using Barricade.Autopilot;
using Barricade.Battle;
using Barricade.Engine.Logging;
using Barricade.Scenes.Sheets;
using Barricade.Simulation;
using Barricade.Statistics;
using Barricade.Tests.Scenes.Sheets;
using Barricade.Vocabulary;

namespace Barricade.Tests.Statistics;

/// <summary>
/// Statistics never lose counts: a file that cannot be read at a battle's end is left as it is,
/// and the battles are added to it once it can be read again; runs on one folder add up.
/// </summary>
[Collection("ProcessState")]
public class KeptCountsTests
{
    /// <summary>
    /// Makes <c>stats.json</c> fail to open, for the superuser too; disposing the result ends the fault.
    /// "locked": the file system's own lock, another program holding the file for itself.
    /// "refused": permissions do not stop the superuser, so the refusal comes through the opening seam.
    /// </summary>
    private static IDisposable Fault(string how, OptionsHarness h, string path)
    {
        if (how == "locked") return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        var refused = new Refusal();
        h.Engine.Services.Set(new StatisticsBook(h.Folder.Path, h.Engine.Log,
            p => refused.On ? throw new UnauthorizedAccessException($"Access to the path '{p}' is denied.") : Barricade.Data.RecordFiles.OpenForReading(p)));
        return refused;
    }

    private sealed class Refusal : IDisposable
    {
        public bool On = true;
        public void Dispose() => On = false;
    }

    private static readonly PlayStatistics FiveHundred = new()
    {
        Battles = 500, Wins = 300, Losses = 150, Abandoned = 50, ZombiesKilled = 9000, ShotsFired = 20000, Hits = 15000,
        Kinds = { ["Classic1"] = new KindCounts { Battles = 500, Wins = 300, Losses = 150, Abandoned = 50 } },
    };

    [Theory]
    [InlineData("locked")]
    [InlineData("refused")]
    public void A_file_that_cannot_be_read_at_a_battle_s_end_is_left_as_it_is_and_gets_the_battles_once_it_reads(string how)
    {
        using var h = new OptionsHarness();
        var path = Path.Combine(h.Folder.Path, StatisticsFile.FileName);
        Assert.True(StatisticsFile.Write(h.Folder.Path, FiveHundred, new GameLog([])));
        var before = File.ReadAllBytes(path);
        int kills;
        using (Fault(how, h, path))
        {
            kills = WinBattle(h) + WinBattle(h);

            Assert.Equal([StatisticsFile.FileName], Directory.GetFiles(h.Folder.Path, "stats*").Select(Path.GetFileName));
            // Told once, as an error, though both battles failed.
            Assert.Single(h.Engine.Capture.ErrorLines, l => l.Contains(StatisticsFile.FileName));
            h.Click("StatisticsButton");
            Assert.Contains("Battles: 2", h.Text("StatisticsTotals"));
            Assert.Contains(StatisticsFile.UnreadableNotice, h.Text("StatisticsKinds"));
            Assert.Equal(StatisticsBook.NoticePrefix + "the file cannot be read", h.Text("StatisticsNotice"));
            h.Tap(Barricade.Engine.Input.Key.Escape);
        }
        // Left as it was (a locked file can be read only once its lock is gone).
        Assert.Equal(before, File.ReadAllBytes(path));
        kills += WinBattle(h);

        var after = StatisticsFile.Read(h.Folder.Path, new GameLog([])).Statistics;
        Assert.Equal((503, 303, 150, 50), (after.Battles, after.Wins, after.Losses, after.Abandoned));
        Assert.Equal(9000 + kills, after.ZombiesKilled);
        Assert.Equal(503, after.Kinds["Classic1"].Battles);
        Assert.Null(StatisticsBook.Of(h.Engine).NotCountingReason);
        h.Click("StatisticsButton");
        Assert.Contains("Battles: 503", h.Text("StatisticsTotals"));
        Assert.Equal("", h.Text("StatisticsNotice"));
        Assert.Single(h.Engine.Capture.ErrorLines, l => l.Contains(StatisticsFile.FileName));
        Assert.True(kills > 0, how);
    }

    [Fact]
    public void Battles_kept_while_the_file_was_locked_reach_it_when_the_sheet_next_reads_it()
    {
        using var h = new OptionsHarness();
        var path = Path.Combine(h.Folder.Path, StatisticsFile.FileName);
        StatisticsFile.Write(h.Folder.Path, FiveHundred, new GameLog([]));
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) WinBattle(h);

        h.Click("StatisticsButton");

        Assert.Contains("Battles: 501", h.Text("StatisticsTotals"));
        Assert.Equal(501, StatisticsFile.Read(h.Folder.Path, new GameLog([])).Statistics.Battles);
    }

    [SkippableFact]
    public void A_write_refused_by_a_full_disk_is_told_once_and_on_the_sheet_until_one_goes_through()
    {
        var folder = Proof.FaultFolders.Tiny(out var why);
        Skip.If(folder is null, why);
        using var h = new OptionsHarness(folder);
        var filler = Fill(folder);

        WinBattle(h);
        WinBattle(h);

        Assert.Single(h.Engine.Capture.ErrorLines, l => l.Contains(StatisticsFile.FileName));
        h.Click("StatisticsButton");
        Assert.Contains("Battles: 2", h.Text("StatisticsTotals"));
        Assert.Equal(StatisticsBook.NoticePrefix + "the data folder refused the file", h.Text("StatisticsNotice"));
        h.Tap(Barricade.Engine.Input.Key.Escape);

        File.Delete(filler);
        WinBattle(h);
        Assert.Equal(3, StatisticsFile.Read(folder, new GameLog([])).Statistics.Battles);
        h.Click("StatisticsButton");
        Assert.Equal("", h.Text("StatisticsNotice"));
    }

    /// <summary>Writes a file until the file system has no room left; returns its path.</summary>
    private static string Fill(string folder)
    {
        var path = Path.Combine(folder, "filler");
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        try
        {
            while (true) file.Write(new byte[1024]);
        }
        catch (IOException)
        {
            // The disk is full.
        }
        return path;
    }

    [Fact]
    public void Two_games_adding_to_one_folder_in_turn_add_up_and_neither_writes_what_it_read_before()
    {
        using var folder = new TempFolder();
        var first = new StatisticsBook(folder.Path, new GameLog([]));
        var second = new StatisticsBook(folder.Path, new GameLog([]));
        // Each has read the file before the other writes.
        first.Show();
        second.Show();
        var battle = new BattleRecord("Classic2", BattleOutcome.Lost, 4, 10, 5, null, 20, 0, 0);

        for (var i = 0; i < 6; i++) Assert.True((i % 2 == 0 ? first : second).Add(battle));

        var s = StatisticsFile.Read(folder.Path, new GameLog([])).Statistics;
        Assert.Equal((6, 6, 24L), (s.Battles, s.Losses, s.ZombiesKilled));
    }

    [Fact]
    public void Twelve_headless_runs_on_one_folder_count_twelve_battles()
    {
        using var folder = new TempFolder();
        for (var seed = 1; seed <= 12; seed++)
            BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 1, Seed = seed, Bot = BotKind.Autopilot, DataDir = folder.Path, MaxSeconds = 3 });

        var s = StatisticsFile.Read(folder.Path, new GameLog([])).Statistics;
        Assert.Equal((12, 12), (s.Battles, s.Abandoned));
    }

    /// <summary>Plays the first classic level with the autopilot to its end and collects; the kills.</summary>
    private static int WinBattle(OptionsHarness h)
    {
        Barricade.Data.SaveFile.Level = 1;
        h.Engine.FindObjectOfType<Barricade.Menu.Mainmenusc>()!.StartGame("Classic");
        h.Step();
        var controller = h.Engine.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
        var recorder = controller.GetComponent<BattleStatsRecorder>()!;
        Autopilot.Autopilot.Attach(h.Engine, BotKind.Autopilot);
        for (var i = 0; i < 60 * 600 && controller.EndedHow is null; i++) h.Step();
        Assert.Equal("Completed", controller.EndedHow);
        var kills = recorder.Current.ZombiesKilled;
        h.Button("ClaimButton").Click();
        h.Step();
        Assert.Equal(SceneIndex.Menu, h.Engine.ActiveSceneIndex);
        return kills;
    }
}
