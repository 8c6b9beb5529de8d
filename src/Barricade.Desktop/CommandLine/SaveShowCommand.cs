using Barricade.Data;
using Barricade.Data.Nrbf;
using Barricade.Engine.Storage;

namespace Barricade.Desktop.CommandLine;

/// <summary>
/// "save show": prints the save file of a data folder as one JSON object, with the repairs a load
/// would make listed under "repairs". It only reads: it never creates, repairs or moves a file, nor
/// the data folder itself, and it takes no lock, so it reads a folder a running game holds. Without
/// a folder named it reads the default one, or the earlier version's folder where only that one
/// exists (the next start moves it, unchanged), and moves nothing.
/// </summary>
internal static class SaveShowCommand
{
    /// <summary>Prints the save in the folder named (null: the default); returns the exit code.</summary>
    public static int Run(string? dataDir, TextWriter stdout, TextWriter stderr)
    {
        DataFolder folder;
        try
        {
            folder = dataDir is null ? DataFolder.FindDefault() : new DataFolder(dataDir);
        }
        catch (Exception ex) when (DataFolderEntry.IsFolderFault(ex))
        {
            stderr.WriteLine($"save show: {ex.Message}");
            return 1;
        }
        return Run(folder, stdout, stderr);
    }

    /// <summary>Prints the save in <paramref name="folder"/>; returns the exit code (0, or 1 for a missing or damaged file).</summary>
    public static int Run(DataFolder folder, TextWriter stdout, TextWriter stderr)
    {
        var store = new SaveStore(folder);
        if (!store.Exists)
        {
            stderr.WriteLine($"no save file at {store.SavePath}");
            return 1;
        }
        SaveData data;
        IReadOnlyList<string> repairs;
        try
        {
            var bytes = store.ReadAll();
            data = NrbfSaveReader.Read(bytes);
            // The repairs are made on a second reading, so what is printed is the file as it is.
            repairs = SaveRepairer.Repair(NrbfSaveReader.Read(bytes));
        }
        catch (SaveFormatException ex)
        {
            stderr.WriteLine($"damaged save file at {store.SavePath}: {ex.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"cannot read save file at {store.SavePath}: {ex.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
        stdout.WriteLine(SaveJson.Format(data, repairs));
        return 0;
    }
}
