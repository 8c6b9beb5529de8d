/*
 * Makes a save fail in several ways and checks that the previous file and the state in memory both
 * survive, and that a later save succeeds. Inject turns a fault's name into a SaveStore that will
 * fail, plus a disposable that takes the fault away again. Faults decides at run time which names
 * apply, since a read-only folder does not stop every process.
 */
using Barricade.Data;
using Barricade.Data.Nrbf;

namespace Barricade.Tests.Data;

/// <summary>
/// The tests change the static SaveFile, so they share a collection, whose tests xunit does not run
/// in parallel.
/// </summary>
[Collection("ProcessState")]
public class SaveFaultTests : StateTestBase
{
    public static TheoryData<string> Faults()
    {
        var faults = new TheoryData<string> { "rename fails", "folder refuses writes", "directory in the way" };
        // A read-only folder only refuses a process that honours permissions (not the superuser).
        if (ReadOnlyFoldersRefuseWrites()) faults.Add("read-only folder");
        return faults;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_save_keeps_the_old_file_and_the_state_and_the_next_save_tries_again(string fault)
    {
        SetState(SaveGraphs.MidGame());
        Assert.True(Progress().SaveGame());
        var oldFile = File.ReadAllBytes(Folder.SavePath);
        // Changes the state after the good save, so file and memory differ: 4321.75 gold on disk,
        // 99 in memory. Each can then be checked for having kept its own value.
        SaveFile.Gold = 99f;
        SaveFile.slotitems[2].level = 9;
        // Kept to compare by identity: a failed save must not swap the weapon array for another
        // one.
        var records = SaveFile.slotitems;

        bool saved;
        // The fault is lifted as soon as this statement ends, before the folder is inspected and
        // the second save is tried.
        using (Inject(fault, out var store)) saved = Progress(store).SaveGame();

        Assert.False(saved);
        Assert.Equal(oldFile, File.ReadAllBytes(Folder.SavePath));
        Assert.Equal(4321.75f, NrbfSaveReader.Read(oldFile).Gold);
        Assert.Same(records, SaveFile.slotitems);
        Assert.Equal(99f, SaveFile.Gold);
        Assert.Equal(9, SaveFile.slotitems[2].level);
        Assert.Contains(Capture.ErrorLines, l => l.Contains("not saved, the previous file is kept"));
        Assert.DoesNotContain(Folder.Entries(), e => e.EndsWith(".tmp", StringComparison.Ordinal) && File.Exists(Path.Combine(Folder.Path, e)));

        Assert.True(Progress().SaveGame());
        Assert.Equal(99f, NrbfSaveReader.Read(File.ReadAllBytes(Folder.SavePath)).Gold);
    }

    /// <summary>
    /// The store is handed out ready to fail; disposing the result restores the folder. Faults
    /// injected through a delegate leave nothing to undo.
    /// </summary>
    private IDisposable Inject(string fault, out SaveStore store)
    {
        var path = Folder.Path;
        switch (fault)
        {
            case "rename fails":
                store = new SaveStore(new Barricade.Engine.Storage.DataFolder(path)) { ReplaceFile = (_, _) => throw new IOException("rename refused") };
                return Undo(() => { });
            case "folder refuses writes":
                store = new SaveStore(new Barricade.Engine.Storage.DataFolder(path)) { CreateTemp = _ => throw new UnauthorizedAccessException("read-only") };
                return Undo(() => { });
            case "directory in the way":
                // Every temporary path is this one, already taken by a directory, so no file can
                // be opened there. Directory.Delete removes only an empty directory and would
                // throw if the save had left something inside.
                var temp = Path.Combine(path, "Save.dat.in-the-way.tmp");
                store = new SaveStore(new Barricade.Engine.Storage.DataFolder(path)) { NewTempPath = _ => temp };
                Directory.CreateDirectory(temp);
                return Undo(() => Directory.Delete(temp));
            default:
                store = new SaveStore(new Barricade.Engine.Storage.DataFolder(path));
                // Read and execute without write: the old save stays readable, but nothing can be
                // created or renamed in the folder. Write permission must come back for the next
                // save and for cleaning up.
                SetMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                return Undo(() => SetMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute));
        }
    }

    /// <summary>
    /// Tries a real write instead of asking who the user is. The finally block restores the mode
    /// before the using declaration disposes of the folder.
    /// </summary>
    private static bool ReadOnlyFoldersRefuseWrites()
    {
        if (OperatingSystem.IsWindows()) return false;
        using var folder = new TempFolder();
        SetMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            File.WriteAllText(Path.Combine(folder.Path, "probe"), "");
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            SetMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Unix file modes are not supported on Windows, where File.SetUnixFileMode throws.
    /// </summary>
    private static void SetMode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    /// <summary>
    /// Wraps an action so that a using statement runs it even when the save throws.
    /// </summary>
    private static IDisposable Undo(Action undo) => new Undoer(undo);

    private sealed class Undoer(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
