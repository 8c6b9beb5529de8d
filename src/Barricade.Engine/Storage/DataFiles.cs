namespace Barricade.Engine.Storage;

/// <summary>What stands at a data file's path, found without opening it.</summary>
public enum DataFileKind
{
    /// <summary>Nothing.</summary>
    Missing,
    /// <summary>A regular file with content.</summary>
    File,
    /// <summary>
    /// Something never to open: a link (to anything or nothing), a folder, a pipe, a device, a
    /// socket, or an empty file. Reading a pipe or a device may wait for ever or read without end,
    /// and a link may lead out of the data folder.
    /// </summary>
    NotAFile,
}

/// <summary>Looks at data files before they are opened, and opens them only when they are files.</summary>
public static class DataFiles
{
    /// <summary>
    /// What is at <paramref name="path"/>, judged without following a link. An empty file counts
    /// as no file: it holds nothing to read. A path that cannot be examined counts as no file.
    /// </summary>
    public static DataFileKind Probe(string path)
    {
        switch (FileEntries.KindOf(path))
        {
            case EntryKind.Missing:
                return DataFileKind.Missing;
            case EntryKind.RegularFile:
                try
                {
                    return new FileInfo(path).Length > 0 ? DataFileKind.File : DataFileKind.NotAFile;
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    return DataFileKind.NotAFile;
                }
            default:
                return DataFileKind.NotAFile;
        }
    }

    /// <summary>The one-line reason a probed path is not read.</summary>
    public const string NotAFileReason = "it is empty, or a link, folder, pipe or device rather than a file";

    /// <summary>
    /// Opens a data file to read, only when it is a regular file: the name is judged before the
    /// open (a pipe is never opened, a link never followed) and the open file again after it, so a
    /// name swapped in between is not read. Throws a <see cref="FileNotFoundException"/> when nothing
    /// is there, an <see cref="IOException"/> for anything other than a regular file.
    /// </summary>
    public static FileStream OpenRead(string path)
    {
        var kind = FileEntries.KindOf(path);
        if (kind == EntryKind.Missing) throw new FileNotFoundException($"{path} is gone.", path);
        if (kind != EntryKind.RegularFile) throw new IOException($"{path} is {FileEntries.Describe(kind)}, not a file.");
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var opened = FileEntries.KindOf(stream.SafeFileHandle);
        if (opened == EntryKind.RegularFile && FileEntries.KindOf(path) == EntryKind.RegularFile) return stream;
        stream.Dispose();
        throw new IOException($"{path} changed as it was opened, and is not read.");
    }
}
