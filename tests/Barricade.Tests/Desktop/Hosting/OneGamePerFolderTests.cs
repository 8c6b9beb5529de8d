/*
 * Tests the lock on a data folder across processes. The folder is held either by this process,
 * through DataFolderLock.Take, or by a soak started in the background; other commands are then run
 * against it to the end and judged by exit code, output and what is left on disk. With a
 * background game the order matters: WaitUntilHeld must return before the second game starts, or
 * the second could take the folder first. The last two tests leave out --data-dir and steer the
 * default places through HOME instead.
 */
using System.Globalization;
using System.Text.Json;
using Barricade.Data;
using Barricade.Data.Nrbf;
using Barricade.Engine.Storage;
using Barricade.Tests.Data;

namespace Barricade.Tests.Desktop.Hosting;

/// <summary>
/// Two games on one data folder, through the real executable: the second is refused with one line
/// and exit code 1, the first keeps its progress, a killed game leaves the folder free at once, and
/// <c>save show</c> reads whatever holds the folder and moves nothing.
/// </summary>
public sealed class OneGamePerFolderTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Each game entry bounded, so a game that wrongly ran would end by itself.
    public static TheoryData<string[]> Games => new()
    {
        new[] { "--screenshot", "{dir}/shot.png", "--frames", "2", "--data-dir", "{dir}" },
        new[] { "simulate", "--mode", "Classic", "--max-seconds", "1", "--data-dir", "{dir}" },
        new[] { "soak", "--battles", "1", "--data-dir", "{dir}" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_on_a_held_folder_is_refused_with_one_line_and_touches_nothing_while_save_show_still_reads(string[] game)
    {
        WriteSave(SaveGraphs.MidGame());
        var before = File.ReadAllBytes(_folder.SavePath);
        // Held by the test itself until the method ends, so the refusal does not hang on the
        // timing of another game.
        using var running = DataFolderLock.Take(_folder.Path);

        var refused = DesktopExecutable.Run(Patience, null, Fill(game));
        var shown = DesktopExecutable.Run(Patience, null, "save", "show", "--data-dir", _folder.Path);

        Assert.Equal(1, refused.ExitCode);
        Assert.Equal([DataFolderLock.InUseLine], Lines(refused.Stderr));
        Assert.Equal("", refused.Stdout.Trim());
        Assert.Equal(before, File.ReadAllBytes(_folder.SavePath));
        // The lock file stems from the Take above; a picture or a temporary file would show up
        // here as a further entry.
        Assert.Equal(["Save.dat", DataFolderLock.FileName], _folder.Entries());
        Assert.Equal(0, shown.ExitCode);
        Assert.Equal(SaveGraphs.MidGame().Gold, JsonDocument.Parse(shown.Stdout).RootElement.GetProperty("Gold").GetSingle());
    }

    [Fact]
    public void A_second_game_while_the_first_plays_is_refused_and_the_first_keeps_all_its_progress()
    {
        // 150 battles are meant to outlast the second game's start; disposing kills the soak if
        // something throws first.
        using var first = DesktopExecutable.Start("soak", "--battles", "150", "--data-dir", _folder.Path);
        WaitUntilHeld(first);

        var second = DesktopExecutable.Run(Patience, null, "simulate", "--mode", "Classic", "--level", "1", "--then", "endgame", "--data-dir", _folder.Path);
        // Read before WaitForExit, after which it would be false every time.
        var stillPlaying = !first.HasExited;
        var done = first.WaitForExit(Patience);

        Assert.True(stillPlaying, "the first game ended before the second was refused: nothing was tried");
        Assert.Equal(1, second.ExitCode);
        Assert.Equal([DataFolderLock.InUseLine], Lines(second.Stderr));
        Assert.True(done.ExitCode == 0, done.Stderr);
        var battles = Lines(done.Stdout);
        // The line after the last battle is not a battle, so the 150th is the second from the end;
        // the number check guards this.
        var last = JsonDocument.Parse(battles[^2]).RootElement;
        Assert.Equal(150, last.GetProperty("number").GetInt32());
        var save = NrbfSaveReader.Read(File.ReadAllBytes(_folder.SavePath));
        // The file must hold what the first game last reported; a write by the second game could
        // show as other gold or another level.
        Assert.Equal(last.GetProperty("gold").GetSingle(), save.Gold);
        Assert.Equal(last.GetProperty("level").GetInt32(), save.Level);
    }

    [Fact]
    public void A_game_killed_outright_leaves_the_folder_free_for_the_next_at_once()
    {
        // Far more battles than fit in the test's time, so the soak is still playing when it is
        // killed.
        using (var first = DesktopExecutable.Start("soak", "--battles", "1000000", "--data-dir", _folder.Path))
        {
            WaitUntilHeld(first);
            // Kill returns only once the process is gone, so the next run meets what a dead game
            // leaves behind and not a dying one.
            first.Kill();
        }

        var next = DesktopExecutable.Run(Patience, null, "simulate", "--mode", "Classic", "--max-seconds", "5", "--data-dir", _folder.Path);

        Assert.True(next.ExitCode == 0, next.Stderr);
        Assert.Equal("", next.Stderr.Trim());
        // The simulate run must have let go as well, or the state of this lock would not be Taken.
        using var after = DataFolderLock.Take(_folder.Path);
        Assert.Equal(DataFolderLockState.Taken, after.State);
    }

    [Fact]
    public void Save_show_reads_the_earlier_versions_folder_where_only_it_exists_and_moves_nothing()
    {
        var (home, legacy, current) = Places();
        Directory.CreateDirectory(legacy);
        File.WriteAllBytes(Path.Combine(legacy, SaveStore.FileName), NrbfSaveWriter.ToBytes(SaveGraphs.MidGame()));

        var shown = DesktopExecutable.RunIn(Patience, env => Home(env, home), "save", "show");

        Assert.True(shown.ExitCode == 0, shown.Stderr);
        Assert.Equal(SaveGraphs.MidGame().Gold, JsonDocument.Parse(shown.Stdout).RootElement.GetProperty("Gold").GetSingle());
        Assert.Equal(["Save.dat"], Directory.GetFileSystemEntries(legacy).Select(Path.GetFileName));
        Assert.False(Directory.Exists(current), "save show created or moved the data folder");
        // Stricter than the line before: the parent folder .local/share alone would also be a
        // trace of an attempt to create something.
        Assert.False(Directory.Exists(Path.GetDirectoryName(current)), "save show created the folder's parents");
    }

    [Fact]
    public void A_start_while_a_game_holds_the_earlier_versions_folder_moves_nothing_and_is_refused()
    {
        var (home, legacy, current) = Places();
        Directory.CreateDirectory(legacy);
        File.WriteAllBytes(Path.Combine(legacy, SaveStore.FileName), NrbfSaveWriter.ToBytes(SaveGraphs.MidGame()));
        // The lock is on the old folder, so the start must look there before it moves anything to
        // the new place.
        using var running = DataFolderLock.Take(legacy);

        var start = DesktopExecutable.RunIn(Patience, env => Home(env, home), "--screenshot", Path.Combine(_folder.Path, "shot.png"), "--frames", "2");

        Assert.Equal(1, start.ExitCode);
        Assert.Equal([DataFolderLock.InUseLine], Lines(start.Stderr));
        Assert.True(File.Exists(Path.Combine(legacy, SaveStore.FileName)));
        Assert.False(Directory.Exists(current), "the folder was moved from under the running game");
    }

    /// <summary>
    /// Only builds the paths; each test makes the folders it needs, since which of them exist
    /// decides the outcome.
    /// </summary>
    private (string Home, string Legacy, string Current) Places()
    {
        var home = Path.Combine(_folder.Path, "home");
        return (home, Path.Combine(home, ".config", DataFolderLocations.FolderName), Path.Combine(home, ".local", "share", DataFolderLocations.FolderName));
    }

    // The default places follow the home; the base-directory variables of the test's own user are dropped.
    private static void Home(IDictionary<string, string?> env, string home)
    {
        env["HOME"] = home;
        env.Remove("XDG_DATA_HOME");
        env.Remove("XDG_CONFIG_HOME");
    }

    private void WriteSave(Barricade.Data.SaveData save) => File.WriteAllBytes(_folder.SavePath, NrbfSaveWriter.ToBytes(save));

    private string[] Fill(string[] args) => args.Select(a => a.Replace("{dir}", _folder.Path, StringComparison.Ordinal)).ToArray();

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    // A soak holds its folder from its entry point on, so once it has told its first battle it
    // holds it. (Probing the lock from here instead would hold it for a moment itself.)
    private static void WaitUntilHeld(DesktopExecutable.Running game)
    {
        // 3600 rounds of 50 ms give the game at least three minutes.
        for (var i = 0; i < 3600; i++)
        {
            // The comma keeps battle 10 or 100 from matching.
            if (game.Printed.Contains("\"number\":1,", StringComparison.Ordinal)) return;
            Assert.False(game.HasExited, "the game ended before it played:\n" + game.Printed);
            Thread.Sleep(50);
        }
        Assert.Fail("the game never played a battle:\n" + game.Printed);
    }
}
