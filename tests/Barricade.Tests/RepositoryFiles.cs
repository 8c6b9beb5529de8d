namespace Barricade.Tests;

/// <summary>Where the repository's own files are, found from the folder the tests run in.</summary>
internal static class RepositoryFiles
{
    /// <summary>The folder that holds the solution file.</summary>
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Barricade.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root was not found above the test folder.");
    }

    /// <summary>A path under the test project's source folder (not the build output).</summary>
    public static string InTests(params string[] parts) =>
        Path.Combine([Root(), "tests", "Barricade.Tests", .. parts]);
}
