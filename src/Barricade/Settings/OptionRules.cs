using Barricade.Settings;

namespace Barricade.Settings;

/// <summary>The rules of the "Options" and "Keys" sections of the settings file.</summary>
public static class OptionRules
{
    /// <summary>The sound, view, reading and vibration options; steps between the ends snap to the nearest one offered.</summary>
    public static readonly SettingsSection Options = new("Options", new PlayerOptions(),
    [
        SettingRule.Whole(nameof(PlayerOptions.OverallVolume), 0, 100),
        SettingRule.Whole(nameof(PlayerOptions.MusicVolume), 0, 100),
        SettingRule.Whole(nameof(PlayerOptions.EffectsVolume), 0, 100),
        SettingRule.Whole(nameof(PlayerOptions.CameraShake), 0, 100),
        SettingRule.Whole(nameof(PlayerOptions.TextSize), 100, 150),
        SettingRule.Switch(nameof(PlayerOptions.ClearHealthBars)),
        SettingRule.Switch(nameof(PlayerOptions.Vibration)),
    ]);

    /// <summary>The key tables: each an object of action names to lists of names, checked action by action.</summary>
    public static readonly SettingsSection Keys = new("Keys", new KeyBindings(),
    [
        new BindingTableRule<Engine.Input.Key>(KeyBindings.KeyboardNames),
        new BindingTableRule<PadControl>(KeyBindings.GamepadNames),
    ]);
}
