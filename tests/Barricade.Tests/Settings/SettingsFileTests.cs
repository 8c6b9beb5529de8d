/*
 * Writes settings files by hand into a folder of the test's own and checks what the store makes of
 * them: the values it returns, the lines it logs and the files it leaves behind. Load(text) from
 * the base class writes the file and reads it through the real SettingsStore, with error lines
 * going to Capture. A store call that is given new GameLog([]) logs outside Capture, so it doesn't
 * disturb the line counts. The cases go from single values, through files that can't be used
 * whole, to saving and to starting the game on a bad value.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;
using Barricade.Settings;

namespace Barricade.Tests.Settings;

/// <summary>The settings file's values, each against its rule, and files that are no settings at all.</summary>
public sealed class SettingsFileTests : SettingsFolderTests
{
    /// <summary>
    /// The third column is raw JSON, so "\"144\"" is a string and 144 a number, and FrameRate takes
    /// only the string. Rows sit on both sides of a rule's edge where it has one: RewardAmount
    /// refuses 0 and 10.001 but takes 0.5 and 10. An empty section means a key at the top level of
    /// the file.
    /// </summary>
    public static TheoryData<string, string, string, bool> Values() => new()
    {
        // Section, key, value as written, whether it is kept.
        { "Ads", "RewardAmount", "1e308", false },
        { "Ads", "RewardAmount", "-3", false },
        { "Ads", "RewardAmount", "0", false },
        { "Ads", "RewardAmount", "0.5", true },
        { "Ads", "RewardAmount", "10", true },
        { "Ads", "RewardAmount", "10.001", false },
        { "Ads", "RewardAmount", "\"two\"", false },
        { "Ads", "RewardAmount", "null", false },
        { "Ads", "LoadDelaySeconds", "-1", false },
        { "Ads", "LoadDelaySeconds", "0", true },
        { "Ads", "LoadDelaySeconds", "60", true },
        { "Ads", "RewardedSeconds", "61", false },
        { "Ads", "InterstitialSeconds", "1e39", false },
        { "Ads", "FailLoads", "\"yes\"", false },
        { "Ads", "FailLoads", "true", true },
        { "Ads", "RewardedAdUnitId", "\"\"", false },
        { "Ads", "RewardedAdUnitId", "\"" + new string('u', 257) + "\"", false },
        { "Ads", "RewardedAdUnitId", "\"\\ud800\"", false },
        { "Ads", "RewardedAdUnitId", "\"house-rewarded-9\"", true },
        { "Ads", "RewardType", "5", false },
        { "Ads", "RewardType", "\"ruby\"", false },
        { "Ads", "RewardType", "\"goldmultiplier\"", true },
        { "Display", "FullScreen", "1", false },
        { "Display", "PauseOnFocusLoss", "false", true },
        { "Options", "Vibration", "false", true },
        { "Options", "Vibration", "0", false },
        { "Display", "FrameRate", "\"144\"", true },
        { "Display", "FrameRate", "\"unlimited\"", true },
        { "Display", "FrameRate", "\"30\"", false },
        { "Display", "FrameRate", "144", false },
        { "Display", "FrameRate", "\"Display\"", false },
        { "", "Version", "\"one\"", false },
        { "", "Version", "0", false },
        { "", "Version", "1.5", false },
        { "", "Version", "2", true },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Each_value_is_kept_when_its_rule_holds_else_its_default_is_used_with_one_line_naming_the_key(
        string section, string key, string written, bool kept)
    {
        // The value goes in unquoted, as the row wrote it: a row for Ads gives { "Ads": {
        // "RewardAmount": 10 } }, one with no section gives { "Version": 2 }.
        var body = $"\"{key}\": {written}";
        var settings = Load(section.Length == 0 ? "{ " + body + " }" : $"{{ \"{section}\": {{ {body} }} }}");

        // Turned back into JSON so that one test can look up any key by its name instead of by a
        // typed property.
        var value = JsonSerializer.SerializeToNode(settings)!;
        var read = section.Length == 0 ? value[key] : value[section]![key];
        // Version belongs to no section, so its default, 1, is written here; the other defaults
        // come from the rules themselves.
        var fallback = section.Length == 0 ? JsonValue.Create(1) : SettingsRules.Sections.Single(s => s.Name == section).DefaultOf(key);
        if (kept)
        {
            Assert.Empty(Capture.ErrorLines);
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(written), read), $"{read}");
        }
        else
        {
            var line = Assert.Single(Capture.ErrorLines);
            // The section and the trailing " is " pin the whole key, so a line about a longer key
            // name with the same start would not pass.
            Assert.Contains((section.Length == 0 ? "" : section + ".") + key + " is ", line);
            Assert.True(JsonNode.DeepEquals(fallback, read), $"{read} is not the default {fallback}");
        }
        // One refused value must not cost the user the rest of the file, so nothing is moved aside
        // in either case.
        Assert.Empty(Directory.GetFiles(FolderPath, "settings.json.damaged-*"));
    }

    /// <summary>
    /// The padded row is well-formed JSON and fails by size alone: its spaces already fill
    /// MaxFileBytes, and the braces, key and quotes push it over. The last row is an empty file.
    /// </summary>
    public static TheoryData<string> NoSettings() => new()
    {
        "{ not json",
        "[1, 2]",
        "\"text\"",
        "{ \"Pad\": \"" + new string(' ', SettingsStore.MaxFileBytes) + "\" }",
        "",
    };

    [Theory]
    [MemberData(nameof(NoSettings))]
    public void A_file_that_is_no_settings_is_moved_aside_told_once_and_replaced_by_the_defaults(string text)
    {
        var settings = Load(text);

        Assert.Equal(2, settings.Ads.RewardAmount);
        var aside = Assert.Single(Directory.GetFiles(FolderPath, "settings.json.damaged-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        // The line must carry the full path of the moved file, so that a user can find it again.
        Assert.Contains(aside, Assert.Single(Capture.ErrorLines));
        // A second load reads what the first one left in the file's place.
        Assert.Equal(2, SettingsStore.Load(FolderPath, new GameLog([])).Ads.RewardAmount);
    }

    [Fact]
    public void A_folder_in_the_settings_files_place_is_moved_aside_unopened()
    {
        // Made by hand and read with the plain Load(), because Load(text) would throw on writing
        // text to a path that is a folder.
        Directory.CreateDirectory(FilePath);

        var settings = Load();

        Assert.True(settings.Display.PauseOnFocusLoss);
        Assert.Single(Directory.GetDirectories(FolderPath, "settings.json.damaged-*"));
        Assert.True(File.Exists(FilePath));
        Assert.Single(Capture.ErrorLines);
    }

    [Fact]
    public void Unknown_keys_and_sections_are_kept_when_the_file_is_written_again()
    {
        // Future is an unknown key inside a known section and Sound an unknown section; both have
        // to survive a load, a change to another section and a save.
        var settings = Load("{ \"Version\": 1, \"Ads\": { \"Future\": [1, 2], \"FailLoads\": true }, \"Sound\": { \"Volume\": 0.5 } }");
        settings.Display.FullScreen = true;

        Assert.True(SettingsStore.Save(FolderPath, settings, new GameLog([])));

        var file = JsonNode.Parse(File.ReadAllText(FilePath))!;
        Assert.Equal(1, (int)file["Version"]!);
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse("[1, 2]"), file["Ads"]!["Future"]));
        Assert.Equal(0.5, (double)file["Sound"]!["Volume"]!);
        Assert.True((bool)file["Display"]!["FullScreen"]!);
        Assert.Empty(Capture.ErrorLines);
    }

    [Fact]
    public void A_new_file_carries_its_version()
    {
        SettingsStore.Load(FolderPath, new GameLog([]));

        Assert.Equal(SettingsRules.CurrentVersion, (int)JsonNode.Parse(File.ReadAllText(FilePath))!["Version"]!);
    }

    [Fact]
    public void A_folder_that_refuses_writes_is_told_once()
    {
        // A plain file stands where a parent folder is needed, so nothing can be created below it;
        // this makes the save fail without changing any permissions.
        var blocked = Path.Combine(FolderPath, "a-file");
        File.WriteAllText(blocked, "x");
        var settings = new GameSettings();
        var log = new GameLog([Capture]);

        // The same settings and log go into all five calls; each reports failure through its
        // result, but only one may add a line.
        for (var i = 0; i < 5; i++) Assert.False(SettingsStore.Save(Path.Combine(blocked, "data"), settings, log));

        Assert.Single(Capture.ErrorLines);
    }

    [Fact]
    public void The_game_pays_the_default_reward_when_the_file_asks_for_an_endless_one()
    {
        File.WriteAllText(FilePath, "{ \"Ads\": { \"RewardAmount\": 1e308 } }");

        var (engine, settings, ads) = GameSetup.Create(new DataFolder(FolderPath));

        Assert.Equal(2, settings.Ads.RewardAmount);
        // The amount is checked again where the ads read it, since a right value in settings alone
        // would not show what the game pays.
        Assert.Equal(2, ads.Settings.RewardAmount);
        // This is the log of the started game, not the Capture of this class, and it may hold
        // other lines, so one match is enough.
        Assert.Contains(engine.Capture.ErrorLines, l => l.Contains("Ads.RewardAmount"));
    }
}
