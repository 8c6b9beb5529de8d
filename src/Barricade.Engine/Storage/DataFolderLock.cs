
using System.Runtime.Versioning;

namespace Barricade.Engine.Storage;

/// <summary>How taking a data folder's lock went.</summary>
public enum DataFolderLockState
{
    /// <summary>This process holds the lock until it is disposed or the process ends.</summary>
    Taken,
    /// <summary>Another running game holds it.</summary>
    InUse,
    /// <summary>
    /// The lock could not be taken for another reason (a file system without locks, a folder that
    /// refuses the lock file): the game may run, but nothing stops a second one.
    /// </summary>
    Unavailable,
}

/// <summary>
/// One game per data folder: an exclusive lock of the operating system on "barricade.lock" in the
/// folder, held for as long as the game runs. The system drops it when the process ends, however
/// it ends, so a crash never leaves the folder locked. The file holds nothing; only its lock counts,
/// so it is never read, written or removed, and a link planted at its name is removed, not followed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "barricade.lock";

    /// <summary>What a second game on a locked folder says before it exits.</summary>
    public const string InUseLine = "Barricade is already running with this data folder";

    private readonly IDisposable? _holder;

    private DataFolderLock(DataFolderLockState state, IDisposable? holder, string? problem)
    {
        State = state;
        _holder = holder;
        Problem = problem;
    }

    /// <summary>Whether this process now holds the lock.</summary>
    public DataFolderLockState State { get; }

    /// <summary>Why the lock could not be taken, in one line for the log; null when it was taken or is in use.</summary>
    public string? Problem { get; }

    /// <summary>Tries once, without waiting, to lock the data folder at <paramref name="folderPath"/> (which must exist).</summary>
    public static DataFolderLock Take(string folderPath) => Take(folderPath, UnixFileLock.System);

    /// <summary>As <see cref="Take(string)"/>, with the Unix calls given (tests make them fail on cue).</summary>
    internal static DataFolderLock Take(string folderPath, UnixFileLock calls)
    {
        var path = Path.Combine(folderPath, FileName);
        try
        {
            RemoveLink(path);
            return OperatingSystem.IsWindows() ? TakeOnWindows(path) : TakeOnUnix(path, calls);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Unavailable(path, ex.Message);
        }
    }

    /// <summary>Lets the lock go (the system also does so when the process ends).</summary>
    public void Dispose() => _holder?.Dispose();

    private static DataFolderLock TakeOnUnix(string path, UnixFileLock calls)
    {
        if (!calls.Supported) return Unavailable(path, "this system's file locks are not known to the game");
        var notCreated = CreateIfMissing(path);
        var (handle, openError) = calls.Open(path);
        if (handle is null) return Unavailable(path, notCreated ?? calls.Describe(openError));
        var lockError = calls.LockExclusive(handle);
        if (lockError == 0) return new DataFolderLock(DataFolderLockState.Taken, handle, null);
        handle.Dispose();
        return calls.IsHeldElsewhere(lockError)
            ? new DataFolderLock(DataFolderLockState.InUse, null, null)
            : Unavailable(path, calls.Describe(lockError));
    }

    [SupportedOSPlatform("windows")]
    private static DataFolderLock TakeOnWindows(string path)
    {
        FileStream stream;
        try
        {
            // No sharing at all: a second open anywhere fails until this handle is closed.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
        }
        catch (IOException ex) when ((ex.HResult & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation)
        {
            return new DataFolderLock(DataFolderLockState.InUse, null, null);
        }
        try
        {
            stream.Lock(0, 1);
        }
        catch (IOException)
        {
            // The handle shares nothing already; the byte lock only says the same again.
        }
        return new DataFolderLock(DataFolderLockState.Taken, stream, null);
    }

    private const int WindowsSharingViolation = 32;
    private const int WindowsLockViolation = 33;

    // The lock file is the folder's own: a link in its place is removed (the link, not what it
    // names), so the lock is never taken on, or a file created at, a place outside the folder.
    private static void RemoveLink(string path)
    {
        if (new FileInfo(path).LinkTarget is not null) File.Delete(path);
    }

    // Made new (never through a link or over something already there); the open that follows
    // refuses links, so a link planted between the two is not followed either. Null when the file
    // is there now; else why it could not be made, for when the open fails too.
    private static string? CreateIfMissing(string path)
    {
        try
        {
            new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1).Dispose();
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Most often already there; the open tells.
            return File.Exists(path) ? null : ex.Message;
        }
    }

    private static DataFolderLock Unavailable(string path, string reason) =>
        new(DataFolderLockState.Unavailable, null,
            $"The data folder could not be locked ({path}: {reason.ReplaceLineEndings(" ")}); the game runs, but a second game on this folder is not stopped.");
}
