/*
 * Takes the lock with DataFolderLock.Take on real temporary folders, then reads back the state,
 * the problem text and what lies on disk. One folder is the one to lock; the other stands outside
 * it and shows whether anything was followed out of the first. The attempts are held in using
 * variables, so they are let go at the end of the test method, before Dispose disposes the
 * folders. Where a test plants something at the lock's name, it does so before the take, through
 * LockPath.
 */
using System.Diagnostics;
using Barricade.Engine.Storage;
using Barricade.Tests.Data;

namespace Barricade.Tests.Engine.Storage;

/// <summary>
/// The data folder's lock in one process. The system's lock belongs to an open file, not to a
/// process, so a second take here meets the first exactly as a second game would. A child process
/// started by another test holds a copy of every open handle between its fork and its exec, the lock's
/// too, so these run with no other test alongside.
/// </summary>
[Collection("ProcessState")]
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TempFolder _outside = new();

    /// <summary>
    /// Built from DataFolderLock.FileName, so what a test plants lies at the very name the lock
    /// uses.
    /// </summary>
    private string LockPath => Path.Combine(_folder.Path, DataFolderLock.FileName);

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    [Fact]
    public void A_held_folder_is_in_use_until_its_holder_lets_go_and_is_taken_again_at_once()
    {
        // A block rather than a using declaration: both attempts inside it are disposed at its
        // end, and the third take follows with no wait or retry.
        using (var first = DataFolderLock.Take(_folder.Path))
        {
            Assert.Equal(DataFolderLockState.Taken, first.State);
            using var second = DataFolderLock.Take(_folder.Path);
            Assert.Equal(DataFolderLockState.InUse, second.State);
            // A folder in use is an ordinary outcome and carries no problem text; that text
            // belongs to the Unavailable state below.
            Assert.Null(second.Problem);
        }
        using var third = DataFolderLock.Take(_folder.Path);
        Assert.Equal(DataFolderLockState.Taken, third.State);
        Assert.True(File.Exists(LockPath));
    }

    [Fact]
    public void Two_folders_are_locked_apart()
    {
        using var first = DataFolderLock.Take(_folder.Path);
        using var other = DataFolderLock.Take(_outside.Path);

        Assert.Equal(DataFolderLockState.Taken, first.State);
        Assert.Equal(DataFolderLockState.Taken, other.State);
    }

    public static TheoryData<string> Planted => new() { "link to a file outside", "link to nothing", "pipe", "empty file" };

    [SkippableTheory]
    [MemberData(nameof(Planted))]
    public void What_is_planted_at_the_lock_name_is_never_followed_or_waited_on_and_the_folder_is_locked(string planted)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "pipes are made with mkfifo");
        var target = Path.Combine(_outside.Path, "target");
        switch (planted)
        {
            case "link to a file outside":
                File.WriteAllText(target, "not the game's");
                File.CreateSymbolicLink(LockPath, target);
                break;
            case "link to nothing":
                // The target is not created, so a take that opened the link with leave to create
                // would make the file outside, and the entries check below would find it.
                File.CreateSymbolicLink(LockPath, target);
                break;
            case "pipe":
                // Waiting for mkfifo to exit makes sure the pipe exists before the take begins.
                using (var mkfifo = Process.Start("mkfifo", LockPath)) mkfifo.WaitForExit();
                break;
            default:
                File.WriteAllText(LockPath, "");
                break;
        }

        // Opening one end of a pipe can block until the other end is opened. On a task with a time
        // limit, that fails the test instead of hanging the run.
        var take = Task.Run(() => DataFolderLock.Take(_folder.Path));

        Assert.True(take.Wait(TimeSpan.FromSeconds(20)), "taking the lock waited on what was planted");
        using var taken = take.Result;
        Assert.Equal(DataFolderLockState.Taken, taken.State);
        // A null LinkTarget shows that the name no longer holds the planted link.
        Assert.Null(new FileInfo(LockPath).LinkTarget);
        Assert.Equal(planted == "link to a file outside" ? ["target"] : [], _outside.Entries());
        if (planted == "link to a file outside") Assert.Equal("not the game's", File.ReadAllText(target));
        // The state alone could be reported without a lock behind it; a second take that is turned
        // away shows the lock is really held.
        using var second = DataFolderLock.Take(_folder.Path);
        Assert.Equal(DataFolderLockState.InUse, second.State);
    }

    [SkippableFact]
    public void A_file_system_without_locks_lets_the_game_run_and_says_why()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "the system call is the Unix one");
        // The delegate takes the place of the system call and answers with the no-locks error
        // whatever it is asked.
        var noLocks = new UnixFileLock(_ => UnixFileLock.System.NoLocksError);

        using var attempt = DataFolderLock.Take(_folder.Path, noLocks);

        Assert.Equal(DataFolderLockState.Unavailable, attempt.State);
        Assert.Contains("could not be locked", attempt.Problem);
        Assert.Contains(LockPath, attempt.Problem);
        // Nothing is held: a real lock is still there for the taking.
        using var real = DataFolderLock.Take(_folder.Path);
        Assert.Equal(DataFolderLockState.Taken, real.State);
    }

    [Fact]
    public void A_folder_in_place_of_the_lock_file_is_no_lock_and_no_fault()
    {
        // The file inside makes the folder non-empty, so clearing the way for a lock file would
        // have to destroy data. The last assertion shows it was left.
        Directory.CreateDirectory(LockPath);
        File.WriteAllText(Path.Combine(LockPath, "kept"), "kept");

        using var attempt = DataFolderLock.Take(_folder.Path);

        Assert.Equal(DataFolderLockState.Unavailable, attempt.State);
        Assert.Contains(LockPath, attempt.Problem);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(LockPath, "kept")));
    }
}
