using Barricade.Controls;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Kit;
using Barricade.Settings;
using Barricade.Vocabulary;
using static Barricade.Kit.Style;
using Rows = Barricade.Scenes.Sheets.OptionsLayout.Rows;

namespace Barricade.Scenes.Sheets;

/// <summary>
/// The settings sheet, the same in the menu and over the pause panel: three volumes, the window
/// mode, the frame rate, pause on focus loss, camera shake, text size, the health-bar look and the pad's vibration on the left; the key
/// and pad bindings on the right. Each change applies at once and is written to the settings file.
/// </summary>
public static class SettingsPanel
{
    /// <summary>Steps of the volume buttons, in per cent.</summary>
    public const int VolumeStep = 10;
    /// <summary>Real seconds between two samples while a volume is dragged.</summary>
    public const float SampleSpacing = 0.15f;

    /// <summary>Builds the sheet, hidden; returns its root object.</summary>
    public static GameObject Build(GameEngine e, OptionsHub hub)
    {
        var sheet = OptionSheet.Build(e, "SettingsPanel", "SETTINGS");
        var view = sheet.Root.AddComponent<SettingsView>();
        view.Hub = hub;
        var frame = sheet.Frame;

        var overall = VolumeRow(e, frame, view, 0, "Overall", "Overall volume", () => hub.PlaySample(OptionsHub.OverallSample),
            o => o.OverallVolume, (o, v) => o.OverallVolume = v);
        overall.isDefault = true;
        sheet.Panel.defaultControl = overall;
        VolumeRow(e, frame, view, 1, "Music", "Music volume", hub.PlayMusicSample, o => o.MusicVolume, (o, v) => o.MusicVolume = v);
        VolumeRow(e, frame, view, 2, "Effects", "Effects volume", () => hub.PlaySample(OptionsHub.EffectsSample), o => o.EffectsVolume, (o, v) => o.EffectsVolume = v);
        ChoiceRow(e, frame, view, 3, "WindowMode", "Window",
            s => s.Display.FullScreen ? "Full screen" : "Window", s => s.Display.FullScreen = !s.Display.FullScreen);
        ChoiceRow(e, frame, view, 4, "FrameRate", "Frame rate",
            s => FrameRates.Caption(s.Display.FrameRate), s => s.Display.FrameRate = FrameRates.Next(s.Display.FrameRate));
        ChoiceRow(e, frame, view, 5, "FocusPause", "Pause on focus loss",
            s => s.Display.PauseOnFocusLoss ? "On" : "Off", s => s.Display.PauseOnFocusLoss = !s.Display.PauseOnFocusLoss);
        ChoiceRow(e, frame, view, 6, "CameraShake", "Camera shake",
            s => Percent(s.Options.CameraShake), s => s.Options.CameraShake = PlayerOptions.NextStep(PlayerOptions.ShakeSteps, s.Options.CameraShake));
        ChoiceRow(e, frame, view, 7, "TextSize", "Text size",
            s => Percent(s.Options.TextSize), s => s.Options.TextSize = PlayerOptions.NextStep(PlayerOptions.TextSteps, s.Options.TextSize));
        ChoiceRow(e, frame, view, 8, "HealthBars", "Health bars",
            s => s.Options.ClearHealthBars ? "Outlined, notched" : "Plain", s => s.Options.ClearHealthBars = !s.Options.ClearHealthBars);
        // Switched on, the pad gives a moment of vibration, as a volume plays its sample.
        ChoiceRow(e, frame, view, 9, "Vibration", "Vibration",
            s => s.Options.Vibration ? "On" : "Off", s => s.Options.Vibration = !s.Options.Vibration,
            () => { if (hub.Options.Vibration) e.Rumble.Request(RumbleCues.Sample); else e.Rumble.Stop(); });

        BindingRows.Build(e, sheet.Root, frame, view);
        return sheet.Root;
    }

    private static string Percent(int value) => GameText.Number(value) + " %";

    private static UIRect Row(int index, UIRect rect) => rect with { y = Rows.Top + index * Rows.Pitch + rect.y };

    /// <summary>A volume: minus, a bar that can be dragged, plus, and the value; each move plays the sample.</summary>
    private static Button VolumeRow(GameEngine e, Transform frame, SettingsView view, int index, string name, string caption,
        Action sample, Func<PlayerOptions, int> read, Action<PlayerOptions, int> write)
    {
        Widgets.Label(e, name + "Caption", frame, Row(index, Rows.Caption), caption, Font.Body, TextAnchor.MiddleLeft);
        var bar = Widgets.Bar(e, name + "Slider", frame, Row(index, Rows.Bar));
        bar.maxValue = 100f;
        bar.interactable = true;
        bar.navigable = false; // the keys use the buttons either side
        bar.fillColor = Palette.Accent;
        var value = Widgets.Label(e, name + "Value", frame, Row(index, Rows.Value), "", Font.Small, TextAnchor.MiddleRight);
        var lastSample = double.NegativeInfinity;
        void Set(int v)
        {
            v = Math.Clamp(v, 0, 100);
            if (v == read(view.Hub.Options)) return;
            view.Change(s => write(s.Options, v));
            var now = (double)e.Time.unscaledTime;
            if (now - lastSample < SampleSpacing) return;
            lastSample = now;
            sample();
        }
        Widgets.Button(e, name + "Down", frame, Row(index, Rows.Minus), "-", Font.Title, Palette.Neutral, () => Set(read(view.Hub.Options) - VolumeStep));
        var plus = Widgets.Button(e, name + "Up", frame, Row(index, Rows.Plus), "+", Font.Title, Palette.Neutral, () => Set(read(view.Hub.Options) + VolumeStep));
        bar.onValueChanged = v => Set((int)MathF.Round(v));
        view.Add(() =>
        {
            var v = read(view.Hub.Options);
            bar.value = v;
            value.text = Percent(v);
        });
        return plus;
    }

    /// <summary>A setting with a few values: one button showing the value, pressed for the next one.</summary>
    private static void ChoiceRow(GameEngine e, Transform frame, SettingsView view, int index, string name, string caption,
        Func<GameSettings, string> show, Action<GameSettings> next, Action? changed = null)
    {
        Widgets.Label(e, name + "Caption", frame, Row(index, Rows.Caption), caption, Font.Body, TextAnchor.MiddleLeft);
        Widgets.Button(e, name + "Button", frame, Row(index, Rows.Choice), "", Font.Body, Palette.Action, () =>
        {
            view.Change(next);
            view.Hub.PlaySample(OptionsHub.OverallSample);
            changed?.Invoke();
        }, out var text);
        view.Add(() => text.text = show(view.Hub.Settings));
    }
}
