namespace Barricade.Engine.Storage;

/// <summary>
/// The persistent data folder: the platform's per-user data folder under "Barricade", or a
/// folder named on the command line. The save file, the log and the settings live here.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Uses <paramref name="path"/> as the data folder (it is created when first needed).</summary>
    public DataFolder(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("The data folder needs a path.", nameof(path));
        Path = System.IO.Path.GetFullPath(path);
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>
    /// The platform's default (see <see cref="DataFolderLocations"/>). An earlier version's folder is
    /// moved there first when only it exists; while that move cannot be made, the earlier folder is used.
    /// </summary>
    public static DataFolder Default()
    {
        var places = DataFolderLocations.ForThisMachine();
        if (places.Legacy is null) return new DataFolder(places.Current);
        var moved = new LegacyDataMove().Run(places.Legacy, places.Current);
        return new DataFolder(moved.FolderToUse) { MoveNote = moved.Note };
    }

    /// <summary>
    /// The folder a start would use, found without moving or creating anything (for commands that
    /// only read): the current place, or the earlier version's folder while only it exists, since
    /// that is what the next start moves here, unchanged.
    /// </summary>
    public static DataFolder FindDefault()
    {
        var places = DataFolderLocations.ForThisMachine();
        var useLegacy = places.Legacy is { } legacy && Directory.Exists(legacy) && !Directory.Exists(places.Current) && !File.Exists(places.Current);
        return new DataFolder(useLegacy ? places.Legacy! : places.Current);
    }

    /// <summary>What moving an earlier version's folder here did, for the log; null when nothing was moved.</summary>
    public string? MoveNote { get; private init; }

    /// <summary>The folder named by the <c>--data-dir</c> option, or the platform's default when none was given.</summary>
    public static DataFolder FromOption(string? dataDir) =>
        string.IsNullOrWhiteSpace(dataDir) ? Default() : new DataFolder(dataDir);

    /// <summary>
    /// A new empty folder under the system's temporary folder; an <see cref="IOException"/> that
    /// names the temporary folder and what to do when it takes no new folder.
    /// </summary>
    public static DataFolder CreateTemporary()
    {
        var parent = System.IO.Path.GetTempPath();
        var path = System.IO.Path.Combine(parent, "barricade-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"No temporary folder can be made in {parent} ({ex.Message.ReplaceLineEndings(" ")}); point TMPDIR (TEMP on Windows) at a folder that can be written.", ex);
        }
        return new DataFolder(path);
    }

    /// <summary>
    /// The path of a file directly in the folder: the folder's path, "/", then the name. A name
    /// that could reach outside the folder (a separator, a drive, "." or "..") or that is empty
    /// or holds characters no file name may hold is refused.
    /// </summary>
    public string FilePath(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        if (!IsPlainFileName(fileName))
            throw new ArgumentException($"'{fileName}' is not a plain file name; a data file lies directly in the data folder.", nameof(fileName));
        return Path + "/" + fileName;
    }

    private static bool IsPlainFileName(string name)
    {
        if (name.Length == 0 || string.IsNullOrWhiteSpace(name) || name is "." or "..") return false;
        // Both separators on every platform, and the drive mark, so a name means the same everywhere.
        if (name.AsSpan().IndexOfAny('/', '\\', ':') >= 0) return false;
        return name.AsSpan().IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) < 0 && !name.Contains('\0');
    }

    /// <summary>Creates the folder when it does not exist.</summary>
    public void EnsureExists() => Directory.CreateDirectory(Path);
}
