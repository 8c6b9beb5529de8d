/*
 * Runs LegacyDataMove from an old data folder to the current one and compares the returned folder
 * and note with what is on disk. The constructor builds a filled old folder and no current one,
 * and a test changes that starting point before it calls Run. The move has two routes, a plain
 * rename and a copy through a ".partial" staging folder; passing CrossDevice as the rename forces
 * the copy. AssertHoldsEverything then checks the side that should hold the data against Contents.
 */
using Barricade.Engine.Storage;

namespace Barricade.Tests.Engine.Storage;

/// <summary>
/// Moving an earlier version's data folder: everything arrives, nothing is overwritten or lost, even
/// when it fails half way. The move takes the old folder's lock, and a child process another test
/// starts holds a copy of every open handle until its exec, so these run with no other test alongside.
/// </summary>
[Collection("ProcessState")]
public sealed class DataFolderMoveTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance a root of its own, so a leftover from an earlier run
    /// cannot collide with it.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "barricade-move-" + Guid.NewGuid().ToString("N"));
    private readonly string _legacy;
    private readonly string _current;

    // What an earlier version leaves: the save, the settings, the logs and set-aside copies.
    private static readonly (string Name, string Text)[] Contents =
    [
        ("Save.dat", "save bytes"),
        ("settings.json", "{ \"Display\": {} }"),
        ("Player.log", "log"),
        ("Player-prev.log", "older log"),
        ("Save.dat.damaged-1", "set aside"),
        (Path.Combine("backups", "Save.dat.1"), "backup"),
    ];

    /// <summary>
    /// Only the old folder is made. The current folder's parent, "share", does not exist either, so
    /// the move has to cope with a missing parent.
    /// </summary>
    public DataFolderMoveTests()
    {
        _legacy = Path.Combine(_root, "config", "Barricade");
        _current = Path.Combine(_root, "share", "Barricade");
        foreach (var (name, text) in Contents)
        {
            // Made from the file's full path, so the nested entry gets its "backups" folder too;
            // creating a folder that already exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_legacy, name))!);
            File.WriteAllText(Path.Combine(_legacy, name), text);
        }
    }

    public static TheoryData<string> Routes => new() { "rename", "copy" };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Every_file_arrives_and_the_old_folder_is_gone(string route)
    {
        // Both folders lie under one temporary root, where a plain rename can work, so the copy
        // route has to be forced by a rename that throws.
        var move = route == "rename" ? new LegacyDataMove() : new LegacyDataMove(renameFolder: CrossDevice);

        var result = move.Run(_legacy, _current);

        Assert.Equal(_current, result.FolderToUse);
        // A note accompanies a finished move; the tests where nothing is moved and nothing is
        // wrong expect null instead.
        Assert.NotNull(result.Note);
        AssertHoldsEverything(_current);
        Assert.False(Directory.Exists(_legacy));
        Assert.False(Directory.Exists(_current + ".partial"));
    }

    [Fact]
    public void A_copy_that_fails_half_way_keeps_the_old_folder_whole_and_in_use_and_the_next_start_finishes()
    {
        var copied = 0;
        var failing = new LegacyDataMove(renameFolder: CrossDevice, copyFile: (from, to) =>
        {
            // The counter reaches 3 after two copies have gone through, so with six files in
            // Contents the failure falls in the middle, with the staging folder partly filled.
            if (++copied == 3) throw new IOException("No space left on device");
            File.Copy(from, to);
        });

        var first = failing.Run(_legacy, _current);

        Assert.Equal(_legacy, first.FolderToUse);
        // The exception does not escape from Run; its message reaches the caller through the note.
        Assert.Contains("No space left on device", first.Note);
        AssertHoldsEverything(_legacy);
        Assert.False(Directory.Exists(_current), "a half-made folder would stop the next start from moving");
        Assert.False(Directory.Exists(_current + ".partial"));

        // A new move without the failing copy stands for the next start. It also needs the first
        // run to have let go of the old folder's lock, or it would find the folder in use.
        var second = new LegacyDataMove(renameFolder: CrossDevice).Run(_legacy, _current);

        Assert.Equal(_current, second.FolderToUse);
        AssertHoldsEverything(_current);
        Assert.False(Directory.Exists(_legacy));
    }

    [Fact]
    public void A_staging_folder_left_by_an_interrupted_start_is_replaced_by_a_whole_copy()
    {
        // The staged save holds "trunc" instead of "save bytes", so a move that resumed from the
        // leftover and kept its files would fail the content check.
        Directory.CreateDirectory(_current + ".partial");
        File.WriteAllText(Path.Combine(_current + ".partial", "Save.dat"), "trunc");

        var result = new LegacyDataMove(renameFolder: CrossDevice).Run(_legacy, _current);

        Assert.Equal(_current, result.FolderToUse);
        AssertHoldsEverything(_current);
    }

    [Fact]
    public void An_existing_current_folder_is_never_overwritten_and_the_old_one_is_left_alone()
    {
        Directory.CreateDirectory(_current);
        File.WriteAllText(Path.Combine(_current, "Save.dat"), "newer save");

        // The existing current folder decides the outcome: it is used as it stands, and the old
        // folder's files are neither merged into it nor deleted.
        var result = new LegacyDataMove().Run(_legacy, _current);

        Assert.Equal(_current, result.FolderToUse);
        Assert.Null(result.Note);
        Assert.Equal("newer save", File.ReadAllText(Path.Combine(_current, "Save.dat")));
        AssertHoldsEverything(_legacy);
    }

    [Fact]
    public void Without_an_old_folder_nothing_happens()
    {
        Directory.Delete(_legacy, recursive: true);

        var result = new LegacyDataMove().Run(_legacy, _current);

        Assert.Equal(_current, result.FolderToUse);
        Assert.Null(result.Note);
        Assert.False(Directory.Exists(_current), "the game creates its folder when it first writes");
    }

    [Fact]
    public void A_link_out_of_the_folder_is_copied_as_a_link_and_what_it_points_at_is_left_alone()
    {
        var outside = Path.Combine(_root, "elsewhere");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "photo.png"), "not ours");
        // Following this link would do harm twice: the copy would pull in photo.png, and deleting
        // the old folder afterwards could reach the file outside.
        Directory.CreateSymbolicLink(Path.Combine(_legacy, "pictures"), outside);

        new LegacyDataMove(renameFolder: CrossDevice).Run(_legacy, _current);

        var link = new DirectoryInfo(Path.Combine(_current, "pictures"));
        // The link's target is compared as text, so the copy has to carry over the same absolute
        // path.
        Assert.Equal(outside, link.LinkTarget);
        Assert.Equal("not ours", File.ReadAllText(Path.Combine(outside, "photo.png")));
        AssertHoldsEverything(_current);
    }

    [Fact]
    public void An_old_folder_that_is_itself_a_link_stays_in_use_where_it_is()
    {
        var real = Path.Combine(_root, "real");
        // The data now sits in "real" and only a link stands at the old path. Renaming that path
        // would move the link and not the data.
        Directory.Move(_legacy, real);
        Directory.CreateSymbolicLink(_legacy, real);

        var result = new LegacyDataMove().Run(_legacy, _current);

        // The answer is the link's own path, not the folder it leads to.
        Assert.Equal(_legacy, result.FolderToUse);
        Assert.False(Directory.Exists(_current));
        AssertHoldsEverything(real);
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void An_old_folder_a_running_game_holds_is_not_moved_and_stays_the_one_in_use(string route)
    {
        var move = route == "rename" ? new LegacyDataMove() : new LegacyDataMove(renameFolder: CrossDevice);
        // Held until the method ends, so the lock is in force during Run. The second route shows
        // that a failed rename does not lead to copying a folder in use.
        using var running = DataFolderLock.Take(_legacy);

        var result = move.Run(_legacy, _current);

        Assert.Equal(_legacy, result.FolderToUse);
        Assert.Contains("in use", result.Note);
        Assert.False(Directory.Exists(_current));
        AssertHoldsEverything(_legacy);
    }

    [SkippableFact]
    public void A_pipe_in_the_old_folder_does_not_hold_up_the_copy()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "pipes are made with mkfifo");
        var pipe = Path.Combine(_legacy, "stray.pipe");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", pipe)) mkfifo.WaitForExit();
        // The empty file guards the other side: a copy that avoided pipes by skipping whatever has
        // no length would lose it.
        File.WriteAllText(Path.Combine(_legacy, "empty.txt"), "");

        // Reading a pipe with no writer can block for good, so the move runs on a task and the
        // wait below is limited to 20 seconds.
        var move = Task.Run(() => new LegacyDataMove(renameFolder: CrossDevice).Run(_legacy, _current));

        Assert.True(move.Wait(TimeSpan.FromSeconds(20)), "the copy waited on the pipe");
        Assert.Equal(_current, move.Result.FolderToUse);
        AssertHoldsEverything(_current);
        Assert.Equal("", File.ReadAllText(Path.Combine(_current, "empty.txt")));
    }

    /// <summary>
    /// Passed as the rename step, it fails as a rename between two file systems would, which sends
    /// the move down its copy route.
    /// </summary>
    private static void CrossDevice(string from, string to) => throw new IOException("Invalid cross-device link");

    /// <summary>
    /// A missing file makes ReadAllText throw and a changed one fails the comparison. Entries
    /// beyond Contents, such as the lock file or a link, are not noticed.
    /// </summary>
    private static void AssertHoldsEverything(string folder)
    {
        foreach (var (name, text) in Contents)
            Assert.Equal(text, File.ReadAllText(Path.Combine(folder, name)));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
