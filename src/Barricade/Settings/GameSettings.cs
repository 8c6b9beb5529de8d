using System.Text.Json.Serialization;
using Barricade.Engine.Core;

namespace Barricade.Settings;

/// <summary>The advertising settings: ad unit identifiers, the reward, and switches for testing.</summary>
public sealed class AdSettings
{
    /// <summary>Ad unit of the rewarded advert.</summary>
    public string RewardedAdUnitId { get; set; } = "house-rewarded-1";
    /// <summary>Ad unit of the interstitial advert.</summary>
    public string InterstitialAdUnitId { get; set; } = "house-interstitial-1";
    /// <summary>Type text of the reward a rewarded advert pays.</summary>
    public string RewardType { get; set; } = "goldmultiplier";
    /// <summary>Amount of that reward.</summary>
    public double RewardAmount { get; set; } = 2;
    /// <summary>Seconds (real time) an advert takes to load.</summary>
    public float LoadDelaySeconds { get; set; } = 1.5f;
    /// <summary>Seconds a rewarded advert runs before it pays.</summary>
    public float RewardedSeconds { get; set; } = 5f;
    /// <summary>Seconds an interstitial stays before it closes by itself.</summary>
    public float InterstitialSeconds { get; set; } = 3f;
    /// <summary>When set, every advert fails to load (to try the game without adverts).</summary>
    public bool FailLoads { get; set; }
}

/// <summary>Window settings of the desktop game.</summary>
public sealed class DisplaySettings
{
    /// <summary>Start in full screen.</summary>
    public bool FullScreen { get; set; }
    /// <summary>Pause a battle when the window loses focus.</summary>
    public bool PauseOnFocusLoss { get; set; } = true;
    /// <summary>The frame cap: one of <see cref="FrameRates.Choices"/>.</summary>
    public string FrameRate { get; set; } = FrameRates.Display;
}

/// <summary>Everything kept in the settings file of the data folder.</summary>
public sealed class GameSettings
{
    /// <summary>The settings file's name in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The file's format (<see cref="SettingsRules.CurrentVersion"/> for a file this version writes).</summary>
    public int Version { get; set; } = SettingsRules.CurrentVersion;
    /// <summary>Advertising.</summary>
    public AdSettings Ads { get; set; } = new();
    /// <summary>Window.</summary>
    public DisplaySettings Display { get; set; } = new();
    /// <summary>Sound, view and reading options.</summary>
    public PlayerOptions Options { get; set; } = new();
    /// <summary>The battle's keys and pad controls.</summary>
    public KeyBindings Keys { get; set; } = new();

    /// <summary>Keys and sections this version does not know, kept as the file wrote them.</summary>
    [JsonIgnore] public KeptKeys Kept { get; internal set; } = new();

    /// <summary>Set when the file on disk could not be read nor moved aside: it is never written over.</summary>
    [JsonIgnore] internal bool WritesHeld { get; init; }

    /// <summary>Whether a failed write was told already; a folder that stays read-only is told once.</summary>
    [JsonIgnore] internal bool WriteFailureReported { get; set; }

    /// <summary>The settings of <paramref name="engine"/>: those its set-up read, or the defaults.</summary>
    public static GameSettings Of(GameEngine engine) => engine.Services.GetOrAdd(static () => new GameSettings());

    /// <summary>Settings read from a file may lack sections; fill them with defaults.</summary>
    [JsonIgnore]
    internal GameSettings Completed
    {
        get
        {
            Ads ??= new AdSettings();
            Display ??= new DisplaySettings();
            Options = (Options ?? new PlayerOptions()).Checked();
            Keys = (Keys ?? new KeyBindings()).Checked();
            return this;
        }
    }
}
