/*
 * Covers three window behaviours without opening a window: the full screen shortcut, the notice of
 * lost focus, and the display preferences kept on disk. Keyboard states are built by hand and
 * passed through KeyboardMapper into a test engine, focus is a plain list of booleans, and the
 * settings go to a temporary folder that is loaded again to see what was really written.
 */
using Barricade.Desktop.Hosting;
using Barricade.Desktop.Input;
using Barricade.Engine.Logging;
using Barricade.Engine.UI;
using Barricade.Settings;
using Barricade.Tests.Data;
using Barricade.Tests.Engine;
using Microsoft.Xna.Framework.Input;
using Key = Barricade.Engine.Input.Key;

namespace Barricade.Tests.Desktop.Hosting;

public class WindowControlTests
{
    [Theory]
    [InlineData(new[] { Keys.LeftAlt, Keys.Enter }, true, 0)]
    [InlineData(new[] { Keys.F11 }, true, 0)]
    [InlineData(new[] { Keys.Enter }, false, 1)]
    public void Alt_Enter_toggles_full_screen_and_never_also_presses_the_focused_control(Keys[] held, bool toggles, int clicks)
    {
        var engine = EngineFixture.Create();
        var canvas = engine.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var button = engine.CreateObject("button", canvas.transform).AddComponent<Button>();
        button.rect = new UIRect(800, 500, 300, 100);
        var clicked = 0;
        button.onClick.AddListener(() => clicked++);
        var keyboard = new KeyboardMapper();
        keyboard.Update(new KeyboardState(Keys.Down), engine.Input); // shows the focus on the button
        engine.Step(EngineFixture.Frame);
        // Lets go of Down and steps once more, so that only the keys under test are held in the
        // frame that counts.
        keyboard.Update(new KeyboardState(), engine.Input);
        engine.Step(EngineFixture.Frame);
        Assert.True(button.IsFocused);

        keyboard.Update(new KeyboardState(held), engine.Input);
        // The shortcut is taken after the keyboard reading but before the step in which the button
        // reacts. Alt+Enter gives true and no click; Enter alone gives false, is left for the
        // button and clicks once.
        Assert.Equal(toggles, WindowShortcuts.TakeFullScreenToggle(engine.Input));
        engine.Step(EngineFixture.Frame);

        Assert.Equal(clicks, clicked);
    }

    [Theory]
    [InlineData(new[] { true, false, false, true, false }, new[] { false, true, false, false, true })]
    [InlineData(new[] { false, false, true }, new[] { false, false, false })] // never active: nothing was lost
    public void Focus_loss_is_seen_once_per_trip_away(bool[] active, bool[] lost)
    {
        var watch = new WindowFocusWatch();
        // One watch sees the values in order and remembers the last state. In the first row the
        // loss shows at the second and fifth values; the third is still away, so it is not told
        // again.
        Assert.Equal(lost, active.Select(watch.LostFocus).ToArray());
    }

    [Fact]
    public void The_window_mode_is_written_to_the_settings_file_when_it_changes_and_read_back()
    {
        using var folder = new TempFolder();
        var log = new GameLog(new ILogSink[] { new CaptureLogSink() });
        var settings = SettingsStore.Load(folder.Path, log);
        // Changed in memory only. The reload below still reads true, which shows that the call
        // without a change saved nothing; after SetFullScreen(true) the same value reads false,
        // because the save carries the other settings too.
        settings.Display.PauseOnFocusLoss = false;
        var file = Path.Combine(folder.Path, GameSettings.FileName);
        var written = File.GetLastWriteTimeUtc(file);
        var display = new DisplayPreferences(settings, folder.Path, log);

        display.SetFullScreen(false); // no change: the file stays as it is
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
        Assert.True(SettingsStore.Load(folder.Path, log).Display.PauseOnFocusLoss);

        display.SetFullScreen(true);
        var again = new DisplayPreferences(SettingsStore.Load(folder.Path, log), folder.Path, log);
        Assert.True(again.FullScreen);
        Assert.False(again.PauseOnFocusLoss);
    }
}
