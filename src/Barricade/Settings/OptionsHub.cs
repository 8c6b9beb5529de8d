using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Settings;
using Barricade.Wiring;

namespace Barricade.Settings;

/// <summary>
/// The player's options for one engine, on an object kept across scene loads: the settings read at
/// start, the key bindings in force, and the volumes sent to the sound output. Every change is
/// applied at once and written to the settings file.
/// </summary>
public sealed class OptionsHub : Behaviour
{
    /// <summary>The object's name.</summary>
    public const string ObjectName = "PlayerOptions";

    /// <summary>Short sounds played as each volume moves.</summary>
    public static readonly AudioClip OverallSample = new("ui_click");
    public static readonly AudioClip EffectsSample = new("Plock");

    private string _folder = "";

    /// <summary>Everything in the settings file.</summary>
    public GameSettings Settings { get; private set; } = new();

    /// <summary>The battle's key and pad bindings.</summary>
    public BindingTable Bindings { get; private set; } = new();

    /// <summary>The options section.</summary>
    public PlayerOptions Options => Settings.Options;

    /// <summary>Takes the settings in force, just after the hub is added to its object.</summary>
    public void Begin(GameSettings settings)
    {
        _folder = Engine.Storage.Path;
        Settings = settings;
        Bindings = new BindingTable(Settings.Keys);
    }

    /// <summary>Applies a change and keeps it in the settings file.</summary>
    public void Change(Action<GameSettings> change)
    {
        change(Settings);
        Settings.Options.Checked();
        ApplyVolumes();
        SettingsStore.Save(_folder, Settings, Engine.Log);
    }

    /// <summary>Sends the volumes to the sound output.</summary>
    public void ApplyVolumes() =>
        Engine.Mixer?.SetVolumes(Options.OverallVolume / 100f, Options.MusicVolume / 100f, Options.EffectsVolume / 100f);

    /// <summary>Plays the sample of a volume that just moved.</summary>
    public void PlaySample(AudioClip clip) => Engine.Audio.PlayOneShot(clip, 1f, ObjectName);

    /// <summary>Plays a moment of the music, at the music volume.</summary>
    public void PlayMusicSample() => Engine.Mixer?.PlayMusicSample();
}
