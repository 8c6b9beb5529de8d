namespace Barricade.Engine.Storage;

/// <summary>What a whole-file write does with something other than a regular file at the target's name.</summary>
public enum OddTarget
{
    /// <summary>Refuse the write (a file named by the player, such as a screenshot).</summary>
    Refuse,
    /// <summary>Rename it aside as damaged, then write (a data file the game owns).</summary>
    SetAside,
}

/// <summary>What stood at a target's name and where it was renamed to before the write.</summary>
/// <param name="Path">Where it lies now.</param>
/// <param name="Kind">What it is.</param>
public sealed record SetAsideEntry(string Path, EntryKind Kind);

/// <summary>
/// The one way a whole file is written. The bytes go to a temporary file made new beside the
/// target, under a name no one can guess in advance, so a link, a pipe or a file planted at a
/// temporary name is never opened; the file is flushed to the disk, renamed over the target only
/// when the target is missing or a regular file, and the folder is flushed after the rename so a
/// power cut cannot undo it. A crash leaves the old file or the new one, never half of one.
/// The steps are seams: tests make them fail or record them.
/// </summary>
public sealed class WholeFileWriter
{
    /// <summary>The writer with the file system's own steps.</summary>
    public static WholeFileWriter Default { get; } = new();

    /// <summary>Makes the temporary file; it must never open an existing name.</summary>
    public Func<string, Stream> CreateTemp { get; init; } =
        path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 4096);

    /// <summary>Renames the finished temporary file over the target.</summary>
    public Action<string, string> ReplaceFile { get; init; } = (from, to) => File.Move(from, to, overwrite: true);

    /// <summary>Flushes the folder's entries to the disk after the rename; false where the system does not allow it.</summary>
    public Func<string, bool> FlushFolder { get; init; } = WholeFiles.FlushFolder;

    /// <summary>Picks the temporary file's name for a target.</summary>
    public Func<string, string> NewTempPath { get; init; } = WholeFiles.NewTempPath;

    /// <summary>
    /// Writes what <paramref name="fill"/> puts in the stream to <paramref name="path"/>, whole or
    /// not at all. Something other than a regular file at the target is refused with an
    /// <see cref="IOException"/> or, with <see cref="OddTarget.SetAside"/>, renamed aside first;
    /// what was renamed, and where, is returned (null when there was nothing to set aside). Throws
    /// what the file system throws; the temporary file is removed on any failure.
    /// </summary>
    public SetAsideEntry? Write(string path, Action<Stream> fill, OddTarget odd)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temp = NewTempPath(path);
        var made = false;
        try
        {
            // Judged before the work too, so a refused target costs nothing.
            if (odd == OddTarget.Refuse) RefuseOdd(path);
            using (var stream = CreateTemp(temp))
            {
                made = true;
                fill(stream);
                stream.Flush();
                if (stream is FileStream file) file.Flush(flushToDisk: true);
            }
            // Judged again just before the rename, the moment that counts.
            var aside = odd == OddTarget.Refuse ? RefuseOdd(path) : SetAsideOdd(path);
            ReplaceFile(temp, path);
            made = false;
            FlushFolder(folder);
            return aside;
        }
        catch
        {
            if (made) TryRemove(temp);
            throw;
        }
    }

    private static SetAsideEntry? RefuseOdd(string path)
    {
        var kind = FileEntries.KindOf(path);
        if (!FileEntries.MayReplace(kind)) throw new IOException(WholeFiles.NotReplacedReason(path, kind));
        return null;
    }

    private static SetAsideEntry? SetAsideOdd(string path)
    {
        var kind = FileEntries.KindOf(path);
        return FileEntries.MayReplace(kind) ? null : new SetAsideEntry(WholeFiles.SetAside(path, ".damaged", DateTime.UtcNow), kind);
    }

    // Only what this writer made: a regular file at the temporary name.
    private static void TryRemove(string temp)
    {
        try
        {
            if (FileEntries.KindOf(temp) == EntryKind.RegularFile) File.Delete(temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next start, which removes the game's own leftovers.
        }
    }
}
