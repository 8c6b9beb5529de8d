/*
 * Drives the settings sheet through its buttons, sliders, keys and pad, and checks each change in
 * up to three places: the caption on the sheet, the live settings or output, and the settings file
 * read again from disk. OptionsHarness supplies the menu, the recording mixer and the temporary
 * folder. One test leaves the screen out and feeds SettingsStore a damaged file. Several expected
 * numbers rest on the default settings, such as an overall volume of 100, so a changed default
 * shows up here.
 */
using Barricade.Engine.Input;
using Barricade.Engine.UI;
using Barricade.Settings;

namespace Barricade.Tests.Scenes.Sheets;

[Collection("ProcessState")]
public class SettingsSheetTests
{
    [Theory]
    [InlineData("Overall", 0)]
    [InlineData("Music", 1)]
    [InlineData("Effects", 2)]
    public void A_volume_moves_by_its_buttons_and_its_bar_reaches_the_output_plays_a_sample_and_is_kept(string name, int channel)
    {
        using var h = new OptionsHarness();
        h.Click("SettingsButton");
        var before = Channel(h.Mixer.Volumes, channel);
        // A sample can arrive as a one-shot clip or as a music sample; adding both counts lets one
        // check serve all three channels.
        var samplesBefore = h.Mixer.Played.Count + h.Mixer.MusicSamples;
        h.Click(name + "Down");
        Assert.Equal(before - 0.1f, Channel(h.Mixer.Volumes, channel), 3);
        Assert.True(h.Mixer.Played.Count + h.Mixer.MusicSamples > samplesBefore, "no sample played");
        // Rounding is needed because 0.7 - 0.1 in floats falls just under 0.6, and a bare cast
        // would give 59 instead of 60.
        Assert.Equal((int)Math.Round((before - 0.1f) * 100) + " %", h.Text(name + "Value"));

        // The slider works in percent and the output in fractions, so 25 becomes 0.25. No step
        // follows, so the change must reach the mixer and the file at once.
        h.Object(name + "Slider").GetComponent<Slider>()!.value = 25f;
        Assert.Equal(0.25f, Channel(h.Mixer.Volumes, channel), 3);
        var reread = SettingsStore.Load(h.Folder.Path, h.Engine.Log).Options;
        Assert.Equal(25, channel switch { 0 => reread.OverallVolume, 1 => reread.MusicVolume, _ => reread.EffectsVolume });
    }

    private static float Channel((float Overall, float Music, float Effects) v, int channel) =>
        channel switch { 0 => v.Overall, 1 => v.Music, _ => v.Effects };

    [Fact]
    public void Volumes_stop_at_their_ends()
    {
        using var h = new OptionsHarness();
        h.Click("SettingsButton");
        // Three presses up from 100 must change nothing. Ten presses down reach 0, and the last
        // two of the twelve try to pass it.
        for (var i = 0; i < 3; i++) h.Click("OverallUp");
        Assert.Equal(100, h.Hub.Options.OverallVolume);
        for (var i = 0; i < 12; i++) h.Click("OverallDown");
        Assert.Equal(0, h.Hub.Options.OverallVolume);
    }

    /// <summary>
    /// The first value is what one click from the defaults shows. Text size starts at 100 %, so its
    /// three clicks give 125 %, 150 % and then 100 % again, which also tests the wrap.
    /// </summary>
    [Theory]
    [InlineData("CameraShakeButton", new[] { "0 %", "50 %", "100 %" })]
    [InlineData("TextSizeButton", new[] { "125 %", "150 %", "100 %" })]
    [InlineData("HealthBarsButton", new[] { "Outlined, notched", "Plain" })]
    [InlineData("WindowModeButton", new[] { "Full screen", "Window" })]
    [InlineData("FocusPauseButton", new[] { "Off", "On" })]
    [InlineData("VibrationButton", new[] { "Off", "On" })]
    [InlineData("FrameRateButton", new[] { "60 fps", "120 fps", "144 fps", "Unlimited", "Display" })]
    public void A_choice_steps_through_its_values_and_each_is_kept_at_once(string button, string[] shown)
    {
        using var h = new OptionsHarness();
        h.Click("SettingsButton");
        foreach (var expected in shown)
        {
            h.Click(button);
            Assert.Equal(expected, h.Text(button + "Caption"));
            var reread = SettingsStore.Load(h.Folder.Path, h.Engine.Log);
            // The live settings are compared with the file after every click, not just after the
            // last.
            Assert.Equal(Describe(h.Hub.Settings), Describe(reread));
        }
    }

    [Fact]
    public void Vibration_switched_on_gives_a_moment_of_it_and_switched_off_stops_the_motors()
    {
        using var h = new OptionsHarness();
        h.Click("SettingsButton");
        var record = (RecordingRumbleOutput)h.Engine.Rumble.Output;
        h.Click("VibrationButton");
        // Requests keeps growing, so the second check expects the earlier Stop followed by the
        // sample.
        Assert.Equal(new[] { RumbleRequest.Stop }, record.Requests);
        h.Click("VibrationButton");
        Assert.Equal(new[] { RumbleRequest.Stop, Barricade.Controls.RumbleCues.Sample }, record.Requests);
    }

    [Fact]
    public void A_window_mode_changed_by_the_full_screen_keys_shows_on_the_open_sheet()
    {
        using var h = new OptionsHarness();
        h.Click("SettingsButton");
        // The setting is changed behind the sheet's back, so the caption can be right only if the
        // open sheet reads it again during the step.
        h.Hub.Settings.Display.FullScreen = true; // as F11 records it
        h.Step();
        Assert.Equal("Full screen", h.Text("WindowModeButtonCaption"));
    }

    /// <summary>
    /// Joins the settings these choice buttons change into one text, so a single comparison covers
    /// them; a new choice button needs its setting added here to be checked.
    /// </summary>
    private static string Describe(GameSettings s) =>
        $"{s.Options.CameraShake} {s.Options.TextSize} {s.Options.ClearHealthBars} {s.Options.Vibration} {s.Display.FullScreen} {s.Display.PauseOnFocusLoss} {s.Display.FrameRate}";

    [Fact]
    public void Values_out_of_range_take_their_defaults_steps_snap_and_unknown_keys_are_kept()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, GameSettings.FileName);
        // Too high, too low and unlisted values take their defaults: 250 gives 100, -3 gives 70
        // and text size 400 gives 100. A shake of 60 snaps to the step 50, and a number in place
        // of the keyboard table leaves Fire on Space.
        File.WriteAllText(path,
            "{ \"Ads\": { \"FailLoads\": true }, \"Options\": { \"OverallVolume\": 250, \"MusicVolume\": -3, \"CameraShake\": 60, " +
            "\"TextSize\": 400, \"Later\": 7 }, \"Keys\": { \"Keyboard\": 5 } }");
        var capture = new Barricade.Engine.Logging.CaptureLogSink();
        var log = new Barricade.Engine.Logging.GameLog([capture]);
        var settings = SettingsStore.Load(folder.Path, log);
        Assert.True(settings.Ads.FailLoads);
        Assert.Equal((100, 70, 50, 100), (settings.Options.OverallVolume, settings.Options.MusicVolume, settings.Options.CameraShake, settings.Options.TextSize));
        Assert.Equal([Barricade.Engine.Input.Key.Space], settings.Keys.KeysOf(GameAction.Fire));
        // Five values are corrected but four error lines are expected, so the count is not simply
        // one for each correction.
        Assert.Equal(4, capture.ErrorLines.Count);

        SettingsStore.Save(folder.Path, settings, log);
        // An option the game does not know must survive loading and saving, so saving does not
        // drop it from the player's file.
        Assert.Contains("\"Later\": 7", File.ReadAllText(path));
    }

    [Fact]
    public void The_sheet_opens_by_keys_starts_on_its_default_moves_by_arrows_and_closes_on_Escape()
    {
        using var h = new OptionsHarness();
        h.Step(70); // a menu just loaded holds the keys back for a second
        h.Engine.UI.SetFocus(h.Button("SettingsButton"));
        h.Tap(Key.Enter);
        Assert.True(h.Object("SettingsPanel").activeSelf);
        h.Step();
        Assert.Equal("OverallUp", h.Engine.UI.Focused?.gameObject.name);
        // Left moves from the up button to the down button, so the Enter that follows lowers the
        // volume one step, from 100 to 90.
        h.Tap(Key.Left);
        Assert.Equal("OverallDown", h.Engine.UI.Focused?.gameObject.name);
        h.Tap(Key.Enter);
        Assert.Equal(90, h.Hub.Options.OverallVolume);
        h.Tap(Key.Escape);
        Assert.False(h.Object("SettingsPanel").activeSelf);
    }

    [Fact]
    public void The_pad_opens_and_closes_the_sheet_from_the_pause_panel()
    {
        using var h = new OptionsHarness();
        h.Engine.FindObjectOfType<Barricade.Menu.Mainmenusc>()!.StartGame("Classic");
        // Past the battle's first second, which holds the pause keys back.
        h.Step((int)MathF.Ceiling(UIPanel.OwnOpeningHold * 1.05f / OptionsHarness.Frame) + 1);
        h.Tap(PadButton.Start);
        Assert.True(h.Object("PausePanel").activeSelf);
        h.Click("PauseSettingsButton");
        Assert.True(h.Object("SettingsPanel").activeSelf);
        h.Tap(PadButton.B);
        // B closes only the sheet on top, and the game stays paused beneath it.
        Assert.False(h.Object("SettingsPanel").activeSelf);
        Assert.True(h.Object("PausePanel").activeSelf);
    }
}
