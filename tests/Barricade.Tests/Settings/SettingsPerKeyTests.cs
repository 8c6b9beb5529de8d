/*
 * Feeds the store content that is awkward to parse but should cost at most the key that holds it.
 * The rows give a file or a value, the key that the log line must name and the outcome. Each test
 * then checks the neighbouring keys as well, and AssertNotSetAside shows that the file stayed in
 * place. Two tests stand apart: one compares unknown content as text after a save, and the last
 * holds the rule list against the properties that are really written.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Barricade.Engine.Logging;
using Barricade.Settings;

namespace Barricade.Tests.Settings;

/// <summary>
/// Content that once set the whole file aside or crashed the reader: numbers in other forms, half
/// surrogate pairs, keys written twice and deep nesting. Each now falls back, or is used, key by key.
/// </summary>
public sealed class SettingsPerKeyTests : SettingsFolderTests
{
    /// <summary>
    /// Searches folders as well as files, so anything moved aside under this name is found.
    /// </summary>
    private void AssertNotSetAside() => Assert.Empty(Directory.GetFileSystemEntries(FolderPath, "settings.json.damaged-*"));

    /// <summary>
    /// The exact digits decide, not a rounded number. 800e-1 is 80 and whole despite its negative
    /// exponent, while 80.000000000000000000000000001 would round to 80 as a double and 1e-400 to
    /// 0, yet both must fall back. 2147483648 is one more than an int holds, and 101 is one past
    /// the highest volume. For 1E2 the result equals the default of 100, so only the missing log
    /// line shows that it was read.
    /// </summary>
    public static TheoryData<string, string, long?> WholeNumbers() => new()
    {
        // A whole-number key, the value as written, and what is used (null: the default, with a line).
        { "OverallVolume", "80", 80 },
        { "OverallVolume", "80.0", 80 },
        { "OverallVolume", "1E2", 100 },
        { "OverallVolume", "1e+2", 100 },
        { "OverallVolume", "8e1", 80 },
        { "OverallVolume", "800e-1", 80 },
        { "OverallVolume", "-0", 0 },
        { "OverallVolume", "0.0e5", 0 },
        { "OverallVolume", "80.5", null },
        { "OverallVolume", "80.000000000000000000000000001", null },
        { "OverallVolume", "1E-2", null },
        { "OverallVolume", "1e400", null },
        { "OverallVolume", "-1e400", null },
        { "OverallVolume", "1e-400", null },
        { "OverallVolume", "101", null },
        { "Version", "1E2", 100 },
        { "Version", "2.000", 2 },
        { "Version", "2147483647", int.MaxValue },
        { "Version", "2147483648", null },
        { "Version", "123456789012345678901234567890", null },
        { "Version", "1e99999999999", null },
    };

    [Theory]
    [MemberData(nameof(WholeNumbers))]
    public void A_whole_number_is_read_in_any_form_JSON_writes_and_a_fraction_falls_back_alone(string key, string written, long? used)
    {
        // MusicVolume stands beside the tested key with 40, not its default of 70, which proves
        // that the rest of the file was still read.
        var settings = key == "Version"
            ? Load($"{{ \"Version\": {written}, \"Options\": {{ \"MusicVolume\": 40 }} }}")
            : Load($"{{ \"Options\": {{ \"{key}\": {written}, \"MusicVolume\": 40 }} }}");

        var read = key == "Version" ? settings.Version : settings.Options.OverallVolume;
        Assert.Equal(used ?? (key == "Version" ? 1 : 100), read);
        Assert.Equal(40, settings.Options.MusicVolume);
        var name = key == "Version" ? key : "Options." + key;
        // The line quotes the value as the file wrote it, 1e400 for example, and not a converted
        // number.
        if (used is null) Assert.Contains(": " + name + " is " + written, Assert.Single(Capture.ErrorLines));
        else Assert.Empty(Capture.ErrorLines);
        AssertNotSetAside();
    }

    public static TheoryData<string, string> HalfPairs() => new()
    {
        // A file with half a surrogate pair in a checked key, and the key the line names.
        { "{\"Options\": {\"OverallVolume\": [\"\\ud800\"]}}", "Options.OverallVolume" },
        { "{\"Options\": {\"OverallVolume\": \"\\ud800\"}}", "Options.OverallVolume" },
        { "{\"Display\": {\"FullScreen\": [\"\\udc00\"]}}", "Display.FullScreen" },
        { "{\"Keys\": {\"Keyboard\": {\"Fire\": [\"\\ud800\"]}}}", "Keys.Keyboard.Fire" },
        { "{\"Keys\": {\"Gamepad\": \"\\ud800\"}}", "Keys.Gamepad" },
        { "{\"Ads\": {\"RewardedAdUnitId\": \"x\\ud800\"}}", "Ads.RewardedAdUnitId" },
        { "{\"Ads\": {\"RewardType\": {\"\\ud800\": 1}}}", "Ads.RewardType" },
        { "{\"Version\": [\"\\ud800\"]}", "Version" },
        { "{\"Options\": \"\\ud800\"}", "Options" },
    };

    [Theory]
    [MemberData(nameof(HalfPairs))]
    public void Half_a_surrogate_pair_in_a_checked_key_falls_back_with_one_line_and_the_file_stays(string text, string key)
    {
        var settings = Load(text);

        // All three defaults are checked for every row: a key that the row breaks falls back to
        // its default, and a key that the row leaves out has it anyway.
        Assert.Equal(100, settings.Options.OverallVolume);
        Assert.Equal([Barricade.Engine.Input.Key.Space], settings.Keys.KeysOf(GameAction.Fire));
        Assert.Equal("house-rewarded-1", settings.Ads.RewardedAdUnitId);
        Assert.Contains(": " + key + " is ", Assert.Single(Capture.ErrorLines));
        AssertNotSetAside();
        // Saving must work too, so the half pair that was read may not make the writer fail.
        Assert.True(SettingsStore.Save(FolderPath, settings, new GameLog([Capture])));
    }

    [Fact]
    public void Unknown_keys_are_written_back_as_the_file_had_them_half_pairs_odd_numbers_and_deep_nesting_too()
    {
        // 5000 levels is far past the 64 that System.Text.Json allows by default, and 1e999 is too
        // large for a double.
        var deep = new string('[', 5000) + "1e999" + new string(']', 5000);
        var text = "{ \"Later\\ud800\": \"x\\udc00\", \"Big\": 123456789012345678901234567890, \"Deep\": " + deep
            + ", \"Ads\": { \"Next\": { \"a\": [1, 2.50] }, \"FailLoads\": true } }";
        var settings = Load(text);
        settings.Display.FullScreen = true;

        Assert.True(SettingsStore.Save(FolderPath, settings, new GameLog([Capture])));

        var written = File.ReadAllText(FilePath);
        // Compared as text because parsing would hide a change: 2.50 rewritten as 2.5, or a long
        // number rounded, would still look equal or nearly so. The spaces inside Next must survive
        // as well.
        Assert.Contains("\"Later\\ud800\": \"x\\udc00\"", written);
        Assert.Contains("\"Big\": 123456789012345678901234567890", written);
        Assert.Contains("\"Deep\": " + deep, written);
        Assert.Contains("\"Next\": { \"a\": [1, 2.50] }", written);
        Assert.Empty(Capture.ErrorLines);
        // Reading the saved file again shows that the store accepts its own output, with the
        // changed FullScreen in it.
        var again = Load();
        Assert.True(again.Display.FullScreen);
        Assert.True(again.Ads.FailLoads);
        Assert.Empty(Capture.ErrorLines);
        AssertNotSetAside();
    }

    public static TheoryData<string, string, string> Duplicates() => new()
    {
        // File, the key the line names, and which copy wins as seen in FullScreen / FailLoads.
        { "{ \"Display\": { \"FullScreen\": false, \"FullScreen\": true } }", "Display.FullScreen", "full" },
        { "{ \"Display\": { \"FullScreen\": false }, \"Display\": { \"FullScreen\": true } }", "Display", "full" },
        { "{ \"Display\": { \"FullScreen\": true, \"Full\\u0053creen\": \"yes\" } }", "Display.FullScreen", "window" },
        { "{ \"Ads\": { \"FailLoads\": false, \"FailLoads\": true }, \"Display\": { \"FullScreen\": true } }", "Ads.FailLoads", "full fail" },
        { "{ \"Display\": { \"FullScreen\": true }, \"Odd\": 1, \"Odd\": 2 }", "Odd", "full" },
    };

    [Theory]
    [MemberData(nameof(Duplicates))]
    public void A_key_written_twice_takes_its_last_copy_with_one_line_naming_it(string text, string key, string expected)
    {
        var settings = Load(text);

        // The expected text is searched for words: "full fail" wants both switches on, "window"
        // holds neither word and wants both off.
        Assert.Equal(expected.Contains("full"), settings.Display.FullScreen);
        Assert.Equal(expected.Contains("fail"), settings.Ads.FailLoads);
        // Counts only lines about the repetition, which leaves room for another line on a bad
        // value such as "yes".
        Assert.Single(Capture.ErrorLines, l => l.Contains(": " + key + " is written 2 times"));
        AssertNotSetAside();
    }

    [Fact]
    public void A_known_key_nested_deeply_falls_back_alone()
    {
        // EffectsVolume comes after the 20000 nested lists, so its 10 is read only if the reader
        // gets past them to the right closing bracket.
        var settings = Load("{ \"Options\": { \"MusicVolume\": " + new string('[', 20000) + new string(']', 20000) + ", \"EffectsVolume\": 10 } }");

        Assert.Equal(70, settings.Options.MusicVolume);
        Assert.Equal(10, settings.Options.EffectsVolume);
        Assert.Contains("Options.MusicVolume is [[[", Assert.Single(Capture.ErrorLines));
        AssertNotSetAside();
    }

    /// <summary>A setting the file keeps needs its rule, or the reader would pass it by and write it twice.</summary>
    [Fact]
    public void Every_key_a_section_writes_has_its_rule()
    {
        foreach (var section in SettingsRules.Sections)
        {
            // The runtime type is passed so that the properties of the actual section class are
            // written, whatever type Defaults is declared as.
            var written = JsonSerializer.SerializeToNode(section.Defaults, section.Defaults.GetType())!.AsObject().Select(p => p.Key);
            // Both lists are sorted and compared whole, so a missing rule, a rule without a key
            // and a doubled rule all fail.
            Assert.Equal(written.Order(), section.Rules.Select(r => r.Key).Order());
        }
        var top = typeof(GameSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetCustomAttribute<System.Text.Json.Serialization.JsonIgnoreAttribute>() is null).Select(p => p.Name);
        // Version is appended because it has a rule of its own and is not among the sections.
        Assert.Equal(top.Order(), SettingsRules.Sections.Select(s => s.Name).Append(SettingsRules.Version.Key).Order());
    }
}
