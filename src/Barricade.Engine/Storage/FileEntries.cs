using Microsoft.Win32.SafeHandles;

namespace Barricade.Engine.Storage;

/// <summary>What a name in a folder is, judged without following a link.</summary>
public enum EntryKind
{
    /// <summary>Nothing has the name.</summary>
    Missing,
    /// <summary>A regular file (of any length).</summary>
    RegularFile,
    /// <summary>A symbolic link, whatever it leads to (or nothing).</summary>
    Link,
    /// <summary>A folder.</summary>
    Folder,
    /// <summary>A named pipe: opening it waits for the other end.</summary>
    Pipe,
    /// <summary>A character or block device.</summary>
    Device,
    /// <summary>A socket.</summary>
    Socket,
    /// <summary>Something that could not be examined.</summary>
    Unknown,
}

/// <summary>
/// Looks at one name without opening what it names and without following a link: a link, a pipe
/// or a device planted at a data file's name is seen for what it is. Only the last part of the
/// path is judged, so a data folder that is itself a link, or is reached through one, is normal.
/// </summary>
public static class FileEntries
{
    /// <summary>What stands at <paramref name="path"/>.</summary>
    public static EntryKind KindOf(string path)
    {
        if (!OperatingSystem.IsWindows() && UnixFiles.KindOf(path) is { } kind) return kind;
        return ManagedKindOf(path);
    }

    /// <summary>What an open file is (after the open, so a name swapped in between is caught).</summary>
    public static EntryKind KindOf(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsWindows() && UnixFiles.KindOf(handle) is { } kind) return kind;
        return EntryKind.RegularFile;
    }

    /// <summary>Whether a whole-file write may rename over <paramref name="kind"/>: only nothing or a regular file.</summary>
    public static bool MayReplace(EntryKind kind) => kind is EntryKind.Missing or EntryKind.RegularFile;

    /// <summary>The kind in a few words, for a log line: "a link", "a pipe"…</summary>
    public static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.Missing => "missing",
        EntryKind.RegularFile => "a file",
        EntryKind.Link => "a link",
        EntryKind.Folder => "a folder",
        EntryKind.Pipe => "a pipe",
        EntryKind.Device => "a device",
        EntryKind.Socket => "a socket",
        _ => "something that cannot be examined",
    };

    // Where the system's own status call is not at hand: links and folders are still told apart;
    // a file of no length may be a pipe or a device on a Unix system, so it is not trusted there.
    private static EntryKind ManagedKindOf(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is not null) return EntryKind.Link;
            if (Directory.Exists(path)) return EntryKind.Folder;
            if (!info.Exists) return EntryKind.Missing;
            return info.Length == 0 && !OperatingSystem.IsWindows() ? EntryKind.Unknown : EntryKind.RegularFile;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return EntryKind.Unknown;
        }
    }
}
