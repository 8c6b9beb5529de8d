namespace Barricade.Engine.Storage;

/// <summary>The desktop systems the data folder's place depends on.</summary>
public enum DataPlatform
{
    /// <summary>Linux and other systems that follow the XDG base directories.</summary>
    Linux,
    /// <summary>Windows.</summary>
    Windows,
    /// <summary>macOS.</summary>
    MacOS,
}

/// <summary>
/// Where the data folder lies on each system, and where earlier versions kept it: Linux
/// <c>$XDG_DATA_HOME/Barricade</c> (else <c>~/.local/share/Barricade</c>), Windows
/// <c>%APPDATA%\Barricade</c>, macOS <c>~/Library/Application Support/Barricade</c>. Earlier versions
/// used the per-user application-data folder everywhere (<c>~/.config/Barricade</c> on Linux and macOS).
/// </summary>
/// <param name="Current">The folder this version uses.</param>
/// <param name="Legacy">The earlier versions' folder, or null when it is the same place.</param>
public sealed record DataFolderLocations(string Current, string? Legacy)
{
    /// <summary>The folder's own name inside the system's data folder.</summary>
    public const string FolderName = "Barricade";

    /// <summary>The places on the machine this process runs on.</summary>
    public static DataFolderLocations ForThisMachine()
    {
        var platform = OperatingSystem.IsWindows() ? DataPlatform.Windows
            : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
            : DataPlatform.Linux;
        const Environment.SpecialFolderOption asIs = Environment.SpecialFolderOption.DoNotVerify;
        return For(platform, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, asIs),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, asIs));
    }

    /// <summary>
    /// The places for a system, from its environment, the user's home and the application-data
    /// folder the runtime reports (empty when it has none). A home that is not an absolute path
    /// gives no place at all (an <see cref="IOException"/> that says so): the folder would depend on
    /// the working folder, and the game would read and write wherever it was started from.
    /// </summary>
    public static DataFolderLocations For(DataPlatform platform, Func<string, string?> environment, string home, string applicationData)
    {
        var chosen = Choose(platform, environment, home, applicationData);
        if (!Path.IsPathRooted(chosen.Current))
            throw new IOException($"No data folder can be chosen: \"{chosen.Current}\" is not an absolute path (the home folder is \"{home}\"). Set HOME, or name a folder with --data-dir.");
        return chosen.Legacy is { } legacy && !Path.IsPathRooted(legacy) ? chosen with { Legacy = null } : chosen;
    }

    private static DataFolderLocations Choose(DataPlatform platform, Func<string, string?> environment, string home, string applicationData)
    {
        var legacyRoot = string.IsNullOrEmpty(applicationData) ? Path.Combine(home, ".config") : applicationData;
        var legacy = Path.Combine(legacyRoot, FolderName);
        var current = platform switch
        {
            DataPlatform.Windows => legacy,
            DataPlatform.MacOS => Path.Combine(home, "Library", "Application Support", FolderName),
            _ => Path.Combine(XdgDataHome(environment, home), FolderName),
        };
        return new DataFolderLocations(current, PathsEqual(current, legacy, platform) ? null : legacy);
    }

    // The base-directory convention ignores a relative value: it would depend on the working folder.
    private static string XdgDataHome(Func<string, string?> environment, string home) =>
        environment("XDG_DATA_HOME") is { Length: > 0 } set && Path.IsPathRooted(set)
            ? set
            : Path.Combine(home, ".local", "share");

    private static bool PathsEqual(string a, string b, DataPlatform platform) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b),
            platform == DataPlatform.Linux ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
}
