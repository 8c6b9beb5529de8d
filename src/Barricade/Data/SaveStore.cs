using Barricade.Engine.Storage;

namespace Barricade.Data;

/// <summary>
/// "Save.dat" in a data folder, and the three file moves that keep it whole: a save is written
/// through <see cref="WholeFileWriter"/> (a new temporary file of a name no one can guess, flushed,
/// renamed over the old file, the folder flushed); a file that cannot be read is renamed aside,
/// never overwritten or deleted.
/// </summary>
public sealed class SaveStore
{
    /// <summary>The save file's name in the data folder.</summary>
    public const string FileName = "Save.dat";

    /// <summary>Uses <paramref name="folder"/>; nothing is created until a save.</summary>
    public SaveStore(DataFolder folder)
    {
        FolderPath = folder.Path;
        SavePath = folder.FilePath(FileName);
    }

    /// <summary>The data folder's full path.</summary>
    public string FolderPath { get; }

    /// <summary>Where the save file lives.</summary>
    public string SavePath { get; }

    /// <summary>Puts the finished temporary file in place; tests replace it to make the rename fail.</summary>
    internal Action<string, string> ReplaceFile { get; init; } = (from, to) => File.Move(from, to, overwrite: true);

    /// <summary>Makes the temporary file, never opening an existing name; tests replace it to make the folder refuse writes.</summary>
    internal Func<string, FileStream> CreateTemp { get; init; } =
        path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.None);

    /// <summary>Picks the temporary file's name; tests fix it to plant something there.</summary>
    internal Func<string, string> NewTempPath { get; init; } = WholeFiles.NewTempPath;

    /// <summary>Flushes the folder after the rename; tests record it.</summary>
    internal Func<string, bool> FlushFolder { get; init; } = WholeFiles.FlushFolder;

    /// <summary>Opens the copy of a repaired file; tests replace it to make the folder refuse it.</summary>
    internal Func<string, FileStream> CreateCopy { get; init; } =
        path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);

    /// <summary>Whether anything stands at the save file's path (a file, or something that is no file).</summary>
    public bool Exists => Kind != DataFileKind.Missing;

    /// <summary>What stands at the save file's path, found without opening it.</summary>
    public DataFileKind Kind => DataFiles.Probe(SavePath);

    /// <summary>
    /// The save file's bytes; a file larger than any save is refused unread, and so is anything
    /// that is not a file with content (a pipe would block the read for ever).
    /// </summary>
    public byte[] ReadAll()
    {
        if (Kind != DataFileKind.File) throw new SaveFormatException(DataFiles.NotAFileReason);
        using var file = DataFiles.OpenRead(SavePath);
        if (file.Length > SaveLimits.MaxFileBytes)
            throw new SaveFormatException($"the file holds {file.Length} bytes, more than any save");
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Replaces the save file by <paramref name="bytes"/>, whole or not at all: until the rename the
    /// old file is untouched, and a failure removes the temporary file and rethrows. A link, pipe,
    /// device or folder at the save's name is set aside first; what was set aside is returned.
    /// </summary>
    public SetAsideEntry? Replace(ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(FolderPath);
        var content = bytes.ToArray();
        var writer = new WholeFileWriter
        {
            CreateTemp = CreateTemp,
            ReplaceFile = ReplaceFile,
            FlushFolder = FlushFolder,
            NewTempPath = NewTempPath,
        };
        return writer.Write(SavePath, stream => stream.Write(content), OddTarget.SetAside);
    }

    /// <summary>Renames the save file (or the folder, pipe or device in its place) to "Save.dat.damaged-&lt;UTC time&gt;" and returns the new path.</summary>
    public string SetAside(DateTime utcNow)
    {
        return WholeFiles.SetAside(SavePath, ".damaged", utcNow);
    }

    /// <summary>
    /// Writes <paramref name="original"/>, the file as it was read, beside the save as
    /// "Save.dat.repaired-&lt;UTC time&gt;", flushed to the disk, and returns its path.
    /// </summary>
    public string KeepRepairedOriginal(ReadOnlySpan<byte> original, DateTime utcNow)
    {
        var kept = WholeFiles.FreeName(SavePath + ".repaired-", utcNow);
        try
        {
            using var file = CreateCopy(kept);
            file.Write(original);
            file.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(kept);
            throw;
        }
        return kept;
    }

    /// <summary>Deletes the save file when it exists.</summary>
    public void Delete()
    {
        if (File.Exists(SavePath) || new FileInfo(SavePath).LinkTarget is not null) File.Delete(SavePath);
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (FileEntries.KindOf(path) == EntryKind.RegularFile) File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover copy is harmless: it is only ever read by the player.
        }
    }
}
