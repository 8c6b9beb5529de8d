using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Barricade.Engine.Logging;

namespace Barricade.Engine.Storage;

/// <summary>
/// The small data files' safe moves: writing a file whole through <see cref="WholeFileWriter"/>,
/// setting a file that does not read aside under a name of its own, and clearing the temporary
/// files a crash left behind.
/// </summary>
public static partial class WholeFiles
{
    /// <summary>
    /// Writes <paramref name="text"/> (UTF-8) whole over the data file <paramref name="path"/>,
    /// creating its folder when missing; a link, pipe, device or folder at the name is set aside as
    /// damaged first. Returns null, or why the disk refused.
    /// </summary>
    public static string? Write(string path, string text) => Write(path, text, log: null);

    /// <summary>As <see cref="Write(string, string)"/>, telling <paramref name="log"/> of anything set aside.</summary>
    public static string? Write(string path, string text, GameLog? log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text);
            var aside = WholeFileWriter.Default.Write(path, stream => stream.Write(bytes), OddTarget.SetAside);
            if (aside is not null) log?.Error(SetAsideLine(path, aside));
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return ex.Message;
        }
    }

    /// <summary>The error line for something set aside from a data file's name before a write.</summary>
    public static string SetAsideLine(string path, SetAsideEntry aside) =>
        $"{path} was {FileEntries.Describe(aside.Kind)}, not a file; it was kept as {aside.Path} and the file written anew.";

    /// <summary>Why a write does not rename over what stands at <paramref name="path"/>.</summary>
    public static string NotReplacedReason(string path, EntryKind kind) =>
        $"{path} is {FileEntries.Describe(kind)}, not a file, and is not written over.";

    /// <summary>
    /// A temporary name beside <paramref name="path"/>: the target's name, 32 random hex digits and
    /// ".tmp", so no one can plant something at it in advance.
    /// </summary>
    public static string NewTempPath(string path) =>
        path + "." + RandomNumberGenerator.GetHexString(32, lowercase: true) + TempSuffix;

    private const string TempSuffix = ".tmp";

    /// <summary>Whether <paramref name="fileName"/> has the pattern of the game's temporary files.</summary>
    public static bool IsTempName(string fileName) => TempName().IsMatch(fileName);

    [GeneratedRegex(@"^.+\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TempName();

    /// <summary>
    /// Removes the temporary files a crash left in <paramref name="folder"/> (its own entries only,
    /// no sub-folder): regular files of the temporary-name pattern last written before
    /// <paramref name="startedUtc"/>. A link, a pipe or a folder of that name is left alone. Returns
    /// the names removed; what cannot be removed stays for the next start.
    /// </summary>
    public static IReadOnlyList<string> RemoveLeftovers(string folder, DateTime startedUtc)
    {
        var removed = new List<string>();
        try
        {
            foreach (var path in Directory.EnumerateFileSystemEntries(folder))
            {
                var name = Path.GetFileName(path);
                if (!IsTempName(name) || FileEntries.KindOf(path) != EntryKind.RegularFile) continue;
                if (File.GetLastWriteTimeUtc(path) >= startedUtc.ToUniversalTime()) continue;
                File.Delete(path);
                removed.Add(name);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed or cleared now is cleared at a later start.
        }
        return removed;
    }

    /// <summary>
    /// Flushes <paramref name="folder"/>'s entries to the disk, so a rename in it survives a power
    /// cut. False where the system offers no such flush (Windows writes its folders through itself).
    /// </summary>
    public static bool FlushFolder(string folder) => !OperatingSystem.IsWindows() && UnixFiles.FlushFolder(folder);

    /// <summary>
    /// Renames the file at <paramref name="path"/> (or the link, folder, pipe or device in its place,
    /// which is moved, never opened) to "<paramref name="path"/><paramref name="suffix"/>-&lt;UTC
    /// time&gt;", never over an earlier copy, and returns the new path. Throws what the file system throws.
    /// </summary>
    public static string SetAside(string path, string suffix, DateTime utcNow)
    {
        var aside = FreeName(path + suffix + "-", utcNow);
        if (FileEntries.KindOf(path) == EntryKind.Folder) Directory.Move(path, aside);
        else File.Move(path, aside, overwrite: false);
        return aside;
    }

    /// <summary>The stem and the UTC time, with "-1", "-2"… when that name is taken (by a file, a folder or a link).</summary>
    public static string FreeName(string stem, DateTime utcNow)
    {
        stem += utcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var name = stem;
        for (var n = 1; FileEntries.KindOf(name) != EntryKind.Missing; n++) name = stem + "-" + n;
        return name;
    }
}
