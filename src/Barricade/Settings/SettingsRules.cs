namespace Barricade.Settings;

/// <summary>
/// The rules of every key of the settings file, by section. A new key is a property of its
/// section's class (its starting value is the default) and one line here naming its rule. A new
/// section is a class of its own, a property of that class on <see cref="GameSettings"/>, and one
/// entry here naming the rule of each key.
/// </summary>
public static class SettingsRules
{
    /// <summary>The file's format; a file without it is of the first one.</summary>
    public const int CurrentVersion = 1;

    /// <summary>Every section and the rules of its keys.</summary>
    public static readonly IReadOnlyList<SettingsSection> Sections =
    [
        new("Ads", new AdSettings(),
        [
            SettingRule.Text(nameof(AdSettings.RewardedAdUnitId), 256),
            SettingRule.Text(nameof(AdSettings.InterstitialAdUnitId), 256),
            // The game pays one kind of reward; an advert that named another would promise what it never pays.
            SettingRule.OneOf(nameof(AdSettings.RewardType), "goldmultiplier"),
            // A multiplier of the level's gold: 0 or less would take gold away, much more would overflow it.
            SettingRule.Number(nameof(AdSettings.RewardAmount), 0, 10, minExcluded: true),
            SettingRule.Number(nameof(AdSettings.LoadDelaySeconds), 0, 60),
            SettingRule.Number(nameof(AdSettings.RewardedSeconds), 0, 60),
            SettingRule.Number(nameof(AdSettings.InterstitialSeconds), 0, 60),
            SettingRule.Switch(nameof(AdSettings.FailLoads)),
        ]),
        new("Display", new DisplaySettings(),
        [
            SettingRule.Switch(nameof(DisplaySettings.FullScreen)),
            SettingRule.Switch(nameof(DisplaySettings.PauseOnFocusLoss)),
            SettingRule.OneOf(nameof(DisplaySettings.FrameRate), [.. FrameRates.Choices]),
        ]),
        OptionRules.Options,
        OptionRules.Keys,
    ];

    /// <summary>The rule of the file's own "Version" key.</summary>
    public static readonly SettingRule Version = SettingRule.Whole(nameof(GameSettings.Version), 1, int.MaxValue);
}
