using Barricade.Engine.Storage;

namespace Barricade.Desktop.CommandLine;

/// <summary>
/// How a game's entry point (the window, <c>simulate</c>, <c>soak</c>) claims its data folder: the
/// folder is made and locked for this process before anything in it is read, and a folder another
/// running game holds is refused with one line.
/// </summary>
internal static class DataFolderEntry
{
    /// <summary>
    /// Makes <paramref name="folder"/> and locks it for this game. Null, after the refusal line on
    /// <paramref name="stderr"/>, when another game holds it; otherwise the lock to hold while the
    /// game runs (taken, or unavailable with its <see cref="DataFolderLock.Problem"/> for the log).
    /// The folder's own faults are thrown as they are (<see cref="IOException"/> and the like).
    /// </summary>
    public static DataFolderLock? Enter(DataFolder folder, TextWriter stderr)
    {
        folder.EnsureExists();
        var guard = DataFolderLock.Take(folder.Path);
        if (guard.State != DataFolderLockState.InUse) return guard;
        stderr.WriteLine(DataFolderLock.InUseLine);
        return null;
    }

    /// <summary>Whether <paramref name="ex"/> is a fault of a folder that cannot be used, told in one line.</summary>
    public static bool IsFolderFault(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
