/*
 * Checks the size limit from both sides: which files the store agrees to read, and what it does
 * when the settings to be written come near the limit or pass it. Each test builds a file or a
 * value measured against SettingsStore.MaxFileBytes, then looks at the file on disk, at anything
 * set aside and at the captured lines. The texts are plain ASCII, so a count of characters is also
 * a count of bytes.
 */
using System.Text;
using System.Text.Json.Nodes;
using Barricade.Engine.Logging;
using Barricade.Settings;

namespace Barricade.Tests.Settings;

/// <summary>The settings file's one size limit, held by the reader and the writer alike.</summary>
public sealed class SettingsSizeLimitTests : SettingsFolderTests
{
    private string[] SetAside() => Directory.GetFileSystemEntries(FolderPath, "settings.json.damaged-*");

    /// <summary>A compact file of about <paramref name="bytes"/> bytes: known sections and one unknown key holding a long list of pairs.</summary>
    private static string CompactFile(int bytes)
    {
        var text = new StringBuilder("{\"Version\":1,\"Display\":{\"FullScreen\":true},\"Future\":[");
        // Two characters are held back for the closing "]}". A round adds at most six, so the
        // result is between bytes and bytes + 5 long.
        for (var i = 0; text.Length < bytes - 2; i++) text.Append(i == 0 ? "" : ",").Append("[1,2]");
        return text.Append("]}").ToString();
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_reader_takes_a_file_up_to_the_limit_and_sets_a_larger_one_aside(int over, bool setAside)
    {
        var text = "{\"Display\":{\"FullScreen\":true},\"Pad\":\"\"}";
        // The quotes around Pad are already part of text.Length, so adding the missing number of
        // letters makes the file exactly MaxFileBytes + over bytes long.
        text = text.Replace("\"\"", "\"" + new string('p', SettingsStore.MaxFileBytes + over - text.Length) + "\"");
        File.WriteAllText(FilePath, text);
        Assert.Equal(SettingsStore.MaxFileBytes + over, new FileInfo(FilePath).Length);

        var settings = Load();

        // FullScreen is true only in the file, so reading false means that the defaults were used.
        Assert.Equal(!setAside, settings.Display.FullScreen);
        Assert.Equal(setAside ? 1 : 0, SetAside().Length);
    }

    [Fact]
    public void A_52_KB_compact_file_is_written_back_within_the_limit_and_reads_again_whole()
    {
        // Holds nearly 8,900 small pairs at six bytes each; indenting every pair over several
        // lines would make the file many times larger.
        var text = CompactFile(52 * 1024);
        File.WriteAllText(FilePath, text);
        var settings = Load();
        settings.Options.MusicVolume = 30;

        Assert.True(SettingsStore.Save(FolderPath, settings, new GameLog([Capture])));

        Assert.InRange(new FileInfo(FilePath).Length, 1, SettingsStore.MaxFileBytes);
        var again = Load();
        Assert.Empty(SetAside());
        Assert.Empty(Capture.ErrorLines);
        Assert.Equal(30, again.Options.MusicVolume);
        Assert.True(again.Display.FullScreen);
        // Values are compared here, not layout, so the writer is free to space the list
        // differently.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(text)!["Future"], JsonNode.Parse(File.ReadAllText(FilePath))!["Future"]));
    }

    [Fact]
    public void A_file_whose_indented_form_would_pass_the_limit_is_written_compact()
    {
        // An unknown list spread over lines fills the file almost to the limit; indenting the known keys would pass it.
        var text = new StringBuilder("{\"Version\":1,\"Display\":{\"FullScreen\":true},\"Future\":[\n");
        while (text.Length < SettingsStore.MaxFileBytes - 100) text.Append("    1,\n");
        // The loop stops within seven bytes of its mark and this adds eight, so 86 to 92 bytes of
        // room remain: enough to load the file, too few for the known sections to be written
        // indented.
        text.Append("    1\n]}");
        File.WriteAllText(FilePath, text.ToString());
        var settings = Load();

        Assert.True(SettingsStore.Save(FolderPath, settings, new GameLog([Capture])));

        var written = File.ReadAllText(FilePath);
        Assert.InRange(Encoding.UTF8.GetByteCount(written), 1, SettingsStore.MaxFileBytes);
        // A line break at the very end is allowed; one anywhere else would mean that the text was
        // not compacted.
        Assert.DoesNotContain('\n', written.TrimEnd());
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(text.ToString())!["Future"], JsonNode.Parse(written)!["Future"]));
        Assert.True(Load().Display.FullScreen);
        Assert.Empty(SetAside());
        Assert.Empty(Capture.ErrorLines);
    }

    [Fact]
    public void Settings_too_large_even_compact_are_not_written_the_old_file_stays_and_one_line_says_so()
    {
        // The first load creates the file with the defaults, so there is an old file to protect.
        Load();
        var before = File.ReadAllBytes(FilePath);
        var settings = Load();
        // The id alone is as long as the whole limit, so no layout can make the settings fit.
        settings.Ads.RewardedAdUnitId = new string('u', SettingsStore.MaxFileBytes);

        Assert.False(SettingsStore.Save(FolderPath, settings, new GameLog([Capture])));
        Assert.False(SettingsStore.Save(FolderPath, settings, new GameLog([Capture])));

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Contains("more than the " + SettingsStore.MaxFileBytes, Assert.Single(Capture.ErrorLines));
        // A refused save must not leave a temporary file behind either.
        Assert.Empty(Directory.GetFiles(FolderPath, "*.tmp*"));
    }
}
