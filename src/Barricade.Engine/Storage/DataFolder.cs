namespace Barricade.Engine.Storage;

/// <summary>
/// The persistent data folder: the platform's per-user application data folder under
/// "Barricade", or a folder named on the command line. The save file, the log and the settings live here.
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

    /// <summary>The platform's default: the per-user application data folder, then "Barricade".</summary>
    public static DataFolder Default()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return new DataFolder(System.IO.Path.Combine(root, "Barricade"));
    }

    /// <summary>A new empty folder under the system's temporary folder.</summary>
    public static DataFolder CreateTemporary()
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "barricade-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return new DataFolder(path);
    }

    /// <summary>The path of a file directly in the folder: the folder's path, "/", then the name.</summary>
    public string FilePath(string fileName)
    {
        if (fileName.IndexOfAny(new[] { '/', '\\' }) >= 0 || fileName is "." or "..")
            throw new ArgumentException("A data file name names no folder.", nameof(fileName));
        return Path + "/" + fileName;
    }

    /// <summary>Creates the folder when it does not exist.</summary>
    public void EnsureExists() => Directory.CreateDirectory(Path);
}
