namespace Barricade.Engine.Storage;

/// <summary>What stands at a data file's path, found without opening it.</summary>
public enum DataFileKind
{
    /// <summary>Nothing.</summary>
    Missing,
    /// <summary>A regular file with content (a link is followed to what it names).</summary>
    File,
    /// <summary>
    /// Something never to open: a folder, a pipe, a device, a socket, a link to nothing, or an
    /// empty file. Reading a pipe or a device may wait for ever or read without end.
    /// </summary>
    NotAFile,
}

/// <summary>Looks at data files before they are opened.</summary>
public static class DataFiles
{
    /// <summary>
    /// What is at <paramref name="path"/>. A pipe, a device or a socket shows as a file of no
    /// length, so every file of no length counts as no file: an empty save or settings file holds
    /// nothing to read either. A path that cannot be examined counts as no file.
    /// </summary>
    public static DataFileKind Probe(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is not null)
            {
                // A link is judged by what it leads to; one that leads nowhere, or round in a loop, is no file.
                if (info.ResolveLinkTarget(returnFinalTarget: true) is not FileInfo { Exists: true } target) return DataFileKind.NotAFile;
                info = target;
            }
            if (info.Exists) return info.Length > 0 ? DataFileKind.File : DataFileKind.NotAFile;
            return Directory.Exists(path) ? DataFileKind.NotAFile : DataFileKind.Missing;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return DataFileKind.NotAFile;
        }
    }

    /// <summary>The one-line reason a probed path is not read.</summary>
    public const string NotAFileReason = "it is empty, or a folder, pipe or device rather than a file";
}
