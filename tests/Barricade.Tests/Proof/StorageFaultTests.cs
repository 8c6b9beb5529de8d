using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.UI;
using Barricade.Tests.Data;
using Barricade.Data.Nrbf;
using Barricade.Vocabulary;

namespace Barricade.Tests.Proof;

/// <summary>
/// The data folder fails under a running game: its file system fills up, it turns read-only, it is
/// removed. The game plays on, tells what is wrong once, and the last good save stays and loads.
/// </summary>
[Collection("ProcessState")]
public class StorageFaultTests
{
    private const int BattlesUnderFault = 3;

    [SkippableFact]
    public void On_a_full_file_system_the_game_goes_on_says_so_once_and_keeps_the_last_good_save()
    {
        var folder = FaultFolders.Tiny(out var why);
        Skip.If(folder is null, why);
        var session = new StorageSession(folder);
        Assert.Null(session.PlayBattle().SaveProblem);
        var good = File.ReadAllBytes(session.Store.SavePath);

        var filler = Fill(folder);
        PlayOnUnderFault(session);

        ToldOnceEach(session.Errors);
        Assert.Equal(good, File.ReadAllBytes(session.Store.SavePath));
        session.LoadSave();

        // With room again the next save goes through.
        File.Delete(filler);
        Assert.Null(session.PlayBattle().SaveProblem);
    }

    [SkippableFact]
    public void In_a_read_only_folder_the_game_goes_on_says_so_once_and_keeps_the_save()
    {
        byte[]? good = null;
        var folder = FaultFolders.ReadOnly(path =>
        {
            var first = new StorageSession(path);
            first.PlayBattle();
            good = File.ReadAllBytes(first.Store.SavePath);
        }, out var restore, out var why);
        Skip.If(folder is null, why);
        try
        {
            var session = new StorageSession(folder);
            Assert.Equal(NrbfGold(good!), session.LoadSave().Gold);
            PlayOnUnderFault(session);

            ToldOnceEach(session.Errors);
            Assert.Equal(good, File.ReadAllBytes(session.Store.SavePath));
            session.LoadSave();
        }
        finally
        {
            restore();
        }
    }

    [Fact]
    public void A_data_folder_removed_while_running_is_made_again_by_the_next_save()
    {
        using var temp = new TempFolder();
        var folder = Path.Combine(temp.Path, "Barricade");
        var session = new StorageSession(folder);
        session.PlayBattle();

        Directory.Delete(folder, recursive: true);
        var after = session.PlayBattle();

        Assert.Empty(session.Errors);
        Assert.Null(after.SaveProblem);
        Assert.Equal(after.Gold, session.LoadSave().Gold);
        Assert.Equal(SceneIndex.Menu, session.Engine.ActiveSceneIndex);
    }

    [SkippableFact]
    public void In_an_empty_read_only_folder_the_level_asked_for_is_the_level_played()
    {
        var folder = FaultFolders.ReadOnly(_ => { }, out var restore, out var why);
        Skip.If(folder is null, why);
        try
        {
            ProcessState.Reset();
            var (engine, _, _) = GameSetup.Create(new global::Barricade.Engine.Storage.DataFolder(folder));
            GameStart.OpenBattle(engine, "Classic", 3);
            engine.Step(0.02f);

            Assert.Equal(3, SaveFile.Level);
            Assert.False(File.Exists(Path.Combine(folder, "Save.dat")));
        }
        finally
        {
            restore();
        }
    }

    /// <summary>
    /// Battles and the menu in between keep working while every save fails, and what they win
    /// stays in play: the menu's reload keeps the newer game in memory and says it is not saved.
    /// </summary>
    private static void PlayOnUnderFault(StorageSession session)
    {
        var before = (SaveFile.Level, SaveFile.Gold);
        for (var i = 0; i < BattlesUnderFault; i++)
        {
            var battle = session.PlayBattle();
            Assert.NotEqual(global::Barricade.Simulation.SoakRun.TimedOut, battle.Outcome);
            Assert.True(battle.Gold >= 0 && battle.Emerald >= 0);
            Assert.Equal(battle.Gold, SaveFile.Gold);
        }
        Assert.Equal(SceneIndex.Menu, session.Engine.ActiveSceneIndex);
        Assert.True(SaveFile.Level > before.Level || SaveFile.Gold > before.Gold, "the battles' progress is not in play");
        var notice = session.Engine.Objects.Single(o => o.name == "SavingNoticeText" && !o.IsDestroyed).GetComponent<Text>()!.text;
        Assert.StartsWith("Progress is not being saved: ", notice);
    }

    /// <summary>The save's failure and the statistics' failure, each told once however many battles failed.</summary>
    private static void ToldOnceEach(IReadOnlyList<string> errors)
    {
        Assert.Single(errors, line => line.StartsWith("SaveGame:", StringComparison.Ordinal));
        Assert.Single(errors, line => line.Contains(global::Barricade.Statistics.StatisticsFile.FileName));
        Assert.Equal(2, errors.Count);
    }

    private static float NrbfGold(byte[] file) => global::Barricade.Data.Nrbf.NrbfSaveReader.Read(file).Gold;

    /// <summary>Writes a file until the file system has no room left; returns its path.</summary>
    private static string Fill(string folder)
    {
        var path = Path.Combine(folder, "filler");
        var block = new byte[1024];
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
        return path;
    }
}
