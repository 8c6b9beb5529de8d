/*
 * Covers the three plain ways a start can go: no file, a file with some of the keys, and a broken
 * file. Each test takes a new folder from Folder(), puts a file there if it needs one, and calls
 * SettingsStore.Load directly.
 */
using Barricade.Engine.Logging;
using Barricade.Settings;

namespace Barricade.Tests.Settings;

public class SettingsStoreTests
{
    /// <summary>
    /// The Guid gives every call its own folder, so tests can't see each other's files. The sink is
    /// returned beside the log because the test reads the error lines from it.
    /// </summary>
    private static (string Dir, GameLog Log, CaptureLogSink Capture) Folder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "barricade-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var capture = new CaptureLogSink();
        return (dir, new GameLog(new ILogSink[] { capture }), capture);
    }

    [Fact]
    public void Missing_file_is_created_with_the_defaults()
    {
        var (dir, log, _) = Folder();
        var settings = SettingsStore.Load(dir, log);
        Assert.Equal("goldmultiplier", settings.Ads.RewardType);
        Assert.Equal(2, settings.Ads.RewardAmount);
        Assert.True(File.Exists(Path.Combine(dir, GameSettings.FileName)));
        // The first load wrote the file, so this one reads it back and must give the same values.
        var again = SettingsStore.Load(dir, log);
        Assert.Equal(settings.Ads.RewardedAdUnitId, again.Ads.RewardedAdUnitId);
    }

    [Fact]
    public void Edited_values_are_read_and_missing_sections_get_defaults()
    {
        var (dir, log, _) = Folder();
        // The amount of 3 differs from the default of 2, and Display is left out so that its
        // values can only be defaults.
        File.WriteAllText(Path.Combine(dir, GameSettings.FileName), "{ \"Ads\": { \"FailLoads\": true, \"RewardAmount\": 3 } }");
        var settings = SettingsStore.Load(dir, log);
        Assert.True(settings.Ads.FailLoads);
        Assert.Equal(3, settings.Ads.RewardAmount);
        Assert.True(settings.Display.PauseOnFocusLoss);
    }

    [Fact]
    public void Broken_file_is_kept_and_the_defaults_used()
    {
        var (dir, log, capture) = Folder();
        var path = Path.Combine(dir, GameSettings.FileName);
        File.WriteAllText(path, "{ not json");
        var settings = SettingsStore.Load(dir, log);
        Assert.Equal("goldmultiplier", settings.Ads.RewardType);
        // Kept beside the new file, as it was, before anything writes the settings.
        Assert.Equal("{ not json", File.ReadAllText(Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"))));
        Assert.Single(capture.ErrorLines);
    }
}
