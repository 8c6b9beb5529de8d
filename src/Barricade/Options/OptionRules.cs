using System.Text.Json;
using System.Text.Json.Nodes;
using Barricade.Settings;

namespace Barricade.Options;

/// <summary>The rules of the "Options" and "Keys" sections of the settings file.</summary>
public static class OptionRules
{
    /// <summary>The sound, view and reading options; steps between the ends snap to the nearest one offered.</summary>
    public static readonly SettingsSection Options = new("Options", new PlayerOptions(),
    [
        SettingRule.Whole(nameof(PlayerOptions.OverallVolume), 0, 100),
        SettingRule.Whole(nameof(PlayerOptions.MusicVolume), 0, 100),
        SettingRule.Whole(nameof(PlayerOptions.EffectsVolume), 0, 100),
        SettingRule.Whole(nameof(PlayerOptions.CameraShake), 0, 100),
        SettingRule.Whole(nameof(PlayerOptions.TextSize), 100, 150),
        SettingRule.Switch(nameof(PlayerOptions.ClearHealthBars)),
    ]);

    /// <summary>The key tables: each an object of action names to lists of names (a name that does not read falls back later, action by action).</summary>
    public static readonly SettingsSection Keys = new("Keys", new KeyBindings(),
    [
        new NameTableRule(nameof(KeyBindings.Keyboard)),
        new NameTableRule(nameof(KeyBindings.Gamepad)),
    ]);

    /// <summary>An object whose every value is a list of texts.</summary>
    private sealed record NameTableRule(string Key) : SettingRule(Key)
    {
        public override string Accepts => "an object of lists of key names";

        public override bool Holds(JsonNode value)
        {
            if (value is not JsonObject table) return false;
            foreach (var (_, names) in table)
            {
                if (names is not JsonArray list) return false;
                foreach (var name in list)
                    if (name is null || name.GetValueKind() != JsonValueKind.String || TextOf(name) is null) return false;
            }
            return true;
        }
    }
}
