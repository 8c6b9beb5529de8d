/*
 * Checks that DataFolder.FilePath joins a plain file name to the folder's path and refuses other
 * names with an ArgumentException; only strings are compared, so the folder is not created.
 */
using Barricade.Engine.Storage;

namespace Barricade.Tests.Engine.Storage;

public class DataFolderTests
{
    private static readonly DataFolder Folder = new(Path.Combine(Path.GetTempPath(), "barricade-data-tests"));

    /// <summary>
    /// Backslash and drive forms must be refused whatever system runs the tests.
    /// </summary>
    [Theory]
    [InlineData("../Save.dat")]
    [InlineData("sub/Save.dat")]
    [InlineData("sub\\Save.dat")]
    [InlineData("/etc/passwd")]
    [InlineData("C:Save.dat")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("Save\0.dat")]
    public void A_name_that_is_not_a_plain_file_name_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => Folder.FilePath(name));
    }

    [Theory]
    [InlineData("Save.dat")]
    [InlineData("Barricade.log")]
    [InlineData("..hidden")]
    public void A_plain_name_lies_directly_in_the_folder(string name)
    {
        // The expected separator is a plain slash, not the platform's own.
        Assert.Equal(Folder.Path + "/" + name, Folder.FilePath(name));
    }
}
