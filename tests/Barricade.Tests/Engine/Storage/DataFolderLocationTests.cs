/*
 * Checks which data folder is chosen for each platform and which earlier folder is named beside
 * it. Platform, environment lookup, home and application data path are all arguments, so rows for
 * every system can run on any host. The last test covers a folder named by option, which bypasses
 * that choice.
 */
using Barricade.Engine.Storage;

namespace Barricade.Tests.Engine.Storage;

public class DataFolderLocationTests
{
    private const string Home = "/home/ann";

    /// <summary>
    /// On Linux an absolute XDG_DATA_HOME is used, while a relative, empty or missing one falls
    /// back to .local/share under home; macOS ignores it. An empty application data path falls back
    /// to .config under home for the earlier folder. Where both places come out equal there is no
    /// earlier one, so legacy is null.
    /// </summary>
    [Theory]
    [InlineData(DataPlatform.Linux, null, "/home/ann/.config", "/home/ann/.local/share/Barricade", "/home/ann/.config/Barricade")]
    [InlineData(DataPlatform.Linux, "/data/ann", "/home/ann/.config", "/data/ann/Barricade", "/home/ann/.config/Barricade")]
    [InlineData(DataPlatform.Linux, "relative/share", "/home/ann/.config", "/home/ann/.local/share/Barricade", "/home/ann/.config/Barricade")]
    [InlineData(DataPlatform.Linux, "", "/home/ann/.config", "/home/ann/.local/share/Barricade", "/home/ann/.config/Barricade")]
    [InlineData(DataPlatform.Linux, null, "/home/ann/conf", "/home/ann/.local/share/Barricade", "/home/ann/conf/Barricade")]
    [InlineData(DataPlatform.Linux, null, "", "/home/ann/.local/share/Barricade", "/home/ann/.config/Barricade")]
    [InlineData(DataPlatform.Linux, "/home/ann/.config", "/home/ann/.config", "/home/ann/.config/Barricade", null)]
    [InlineData(DataPlatform.MacOS, null, "/home/ann/.config", "/home/ann/Library/Application Support/Barricade", "/home/ann/.config/Barricade")]
    [InlineData(DataPlatform.MacOS, "/data/ann", "/home/ann/.config", "/home/ann/Library/Application Support/Barricade", "/home/ann/.config/Barricade")]
    [InlineData(DataPlatform.Windows, null, "/users/ann/AppData/Roaming", "/users/ann/AppData/Roaming/Barricade", null)]
    public void Each_system_has_its_own_place_and_names_the_earlier_one(
        DataPlatform platform, string? xdgDataHome, string applicationData, string current, string? legacy)
    {
        // The lookup answers for one variable only, so reading any other sees it as unset.
        var places = DataFolderLocations.For(platform, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, Home, applicationData);

        Assert.Equal(current, places.Current);
        Assert.Equal(legacy, places.Legacy);
    }

    [Theory]
    [InlineData(DataPlatform.Linux, "relative/home", null)]
    [InlineData(DataPlatform.Linux, "", null)]
    [InlineData(DataPlatform.MacOS, "relative/home", "/data/ann")]
    public void A_home_that_is_not_an_absolute_path_gives_no_folder_rather_than_one_in_the_working_folder(
        DataPlatform platform, string home, string? xdgDataHome)
    {
        // The macOS row passes an absolute XDG_DATA_HOME to show that it does not make up for a
        // relative home there.
        var refused = Assert.Throws<IOException>(() =>
            DataFolderLocations.For(platform, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, home, ""));

        // The message must name the option with which the user can choose a folder directly.
        Assert.Contains("--data-dir", refused.Message);
    }

    [Fact]
    public void An_earlier_folder_under_a_relative_home_is_not_looked_for()
    {
        // The absolute XDG_DATA_HOME settles the current folder without home. The earlier one
        // would have to be built from the relative home, so it is left null and nothing is thrown.
        var places = DataFolderLocations.For(DataPlatform.Linux, name => name == "XDG_DATA_HOME" ? "/data/ann" : null, "relative/home", "");

        Assert.Equal("/data/ann/Barricade", places.Current);
        Assert.Null(places.Legacy);
    }

    [Fact]
    public void The_data_dir_option_wins_over_the_default()
    {
        // The random name ensures the folder does not exist beforehand, so the last assertion can
        // tell whether FromOption created it.
        var named = Path.Combine(Path.GetTempPath(), "barricade-named-" + Guid.NewGuid().ToString("N"));

        Assert.Equal(named, DataFolder.FromOption(named).Path);
        Assert.False(Directory.Exists(named), "naming a folder must not create it or move anything into it");
    }
}
