using Barricade.Tests.Data;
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

        Assert.Single(session.Errors);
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

            Assert.Single(session.Errors);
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

    /// <summary>Battles and the menu in between keep working while every save fails.</summary>
    private static void PlayOnUnderFault(StorageSession session)
    {
        for (var i = 0; i < BattlesUnderFault; i++)
        {
            var battle = session.PlayBattle();
            Assert.NotEqual(global::Barricade.Desktop.CommandLine.SoakRun.TimedOut, battle.Outcome);
            Assert.True(battle.Gold >= 0 && battle.Emerald >= 0);
        }
        Assert.Equal(SceneIndex.Menu, session.Engine.ActiveSceneIndex);
    }

    private static float NrbfGold(byte[] file) => global::Barricade.Data.NrbfSaveReader.Read(file).Gold;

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
