namespace Barricade.Engine.Storage;

/// <summary>What a <see cref="LegacyDataMove"/> did, and which folder the game should use now.</summary>
/// <param name="FolderToUse">The current folder, or the earlier one when the move could not be made.</param>
/// <param name="Note">What happened, for the log; null when there was nothing to move.</param>
public sealed record LegacyDataMoveResult(string FolderToUse, string? Note);

/// <summary>
/// Moves an earlier version's data folder to the current place, once: only when the earlier
/// folder exists and the current one does not, so nothing is ever overwritten. A rename is tried
/// first (one step, nothing can be half done). Across file systems the files are copied into a
/// staging folder beside the new place, which is renamed into place only when every file has
/// arrived whole; until then the earlier folder is untouched and is the one used, and the next
/// start tries again. Links are moved as links, never followed out of the folder. The earlier
/// folder's lock is held through the move, so a game still running there (one of the versions that
/// lock) is never moved from under its feet; that folder then stays where it is and in use.
/// </summary>
public sealed class LegacyDataMove
{
    private readonly Action<string, string> _renameFolder;
    private readonly Action<string, string> _copyFile;
    private readonly Func<string, DataFolderLock> _lockFolder;

    /// <summary>A move with the file system's own rename, copy and lock (or stand-ins that fail on cue).</summary>
    public LegacyDataMove(Action<string, string>? renameFolder = null, Action<string, string>? copyFile = null,
        Func<string, DataFolderLock>? lockFolder = null)
    {
        _renameFolder = renameFolder ?? ((from, to) => Directory.Move(from, to));
        _copyFile = copyFile ?? ((from, to) => File.Copy(from, to, overwrite: false));
        _lockFolder = lockFolder ?? DataFolderLock.Take;
    }

    /// <summary>Moves <paramref name="legacy"/> to <paramref name="current"/> when that is wanted and safe.</summary>
    public LegacyDataMoveResult Run(string legacy, string current)
    {
        if (!Directory.Exists(legacy) || Directory.Exists(current) || File.Exists(current))
            return new LegacyDataMoveResult(current, null);
        if (new DirectoryInfo(legacy).LinkTarget is not null)
            return new LegacyDataMoveResult(legacy, $"The data folder {legacy} is a link; it stays where it is.");
        // Where the file system keeps no locks the move goes ahead, as the game itself runs there.
        using var guard = _lockFolder(legacy);
        if (guard.State == DataFolderLockState.InUse)
            return new LegacyDataMoveResult(legacy, $"The data folder {legacy} is in use by a running game; it is moved at a start while no game uses it.");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(current))!);
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            return Failed(legacy, current, ex);
        }
        try
        {
            _renameFolder(legacy, current);
            return new LegacyDataMoveResult(current, $"The data folder was moved from {legacy} to {current}.");
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            // Most often another file system: copy, then swap the finished copy into place.
        }
        return CopyThenSwap(legacy, current);
    }

    private LegacyDataMoveResult CopyThenSwap(string legacy, string current)
    {
        var staging = Path.TrimEndingDirectorySeparator(current) + ".partial";
        try
        {
            RemoveStaging(staging);
            CopyTree(new DirectoryInfo(legacy), staging);
            Directory.Move(staging, current);
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            TryRemoveStaging(staging);
            return Failed(legacy, current, ex);
        }
        try
        {
            Directory.Delete(legacy, recursive: true);
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            return new LegacyDataMoveResult(current, $"The data folder was copied from {legacy} to {current}; the old copy could not be removed ({ex.Message}).");
        }
        return new LegacyDataMoveResult(current, $"The data folder was moved from {legacy} to {current}.");
    }

    private void CopyTree(DirectoryInfo from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in from.EnumerateFileSystemInfos())
        {
            var target = Path.Combine(to, entry.Name);
            if (entry.LinkTarget is { } link)
            {
                // The link itself, with the same target text: what it points at is not ours to copy.
                if (entry is DirectoryInfo) Directory.CreateSymbolicLink(target, link);
                else File.CreateSymbolicLink(target, link);
            }
            else if (entry is DirectoryInfo folder)
            {
                CopyTree(folder, target);
            }
            else if (((FileInfo)entry).Length == 0)
            {
                // Nothing to read: and a pipe or a device, which also shows no length, would make
                // a copy wait for ever. An empty file stands in for it.
                new FileStream(target, FileMode.CreateNew, FileAccess.Write).Dispose();
            }
            else
            {
                _copyFile(entry.FullName, target);
                if (new FileInfo(target).Length != ((FileInfo)entry).Length)
                    throw new IOException($"The copy of {entry.FullName} is incomplete.");
            }
        }
    }

    // A staging folder left by an interrupted start holds only copies: the originals are still in place.
    private static void RemoveStaging(string staging)
    {
        if (File.Exists(staging) || new DirectoryInfo(staging).LinkTarget is not null) File.Delete(staging);
        else if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
    }

    private static void TryRemoveStaging(string staging)
    {
        try
        {
            RemoveStaging(staging);
        }
        catch (Exception ex) when (IsFileSystemFault(ex))
        {
            // Left for the next start, which removes it before trying again.
        }
    }

    private static LegacyDataMoveResult Failed(string legacy, string current, Exception ex) =>
        new(legacy, $"The data folder could not be moved from {legacy} to {current} ({ex.Message}); the old one is used and the move is tried again at the next start.");

    private static bool IsFileSystemFault(Exception ex) => ex is IOException or UnauthorizedAccessException;
}
