/*
 * Creates a uniquely named folder on construction and deletes it with its contents on Dispose, so
 * tests that run side by side do not share files.
 */
namespace Barricade.Tests;

/// <summary>A fresh data folder under the system's temporary folder, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // The property Path hides the class of that name, hence the full System.IO.Path.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "barricade-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string SavePath => Path + "/Save.dat";

    /// <summary>
    /// Sorted, since the file system promises no order.
    /// </summary>
    public string[] Entries() => Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order().ToArray()!;

    public void Dispose()
    {
        // A folder that cannot be deleted, for example because a file is still open, does not fail
        // the test.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
