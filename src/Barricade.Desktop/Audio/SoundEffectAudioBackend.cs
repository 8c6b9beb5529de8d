using Barricade.Desktop.Audio.Music;
using Barricade.Desktop.Hosting;
using Barricade.Engine.Audio;
using Barricade.Engine.Logging;
using Barricade.Settings;
using Microsoft.Xna.Framework.Audio;

namespace Barricade.Desktop.Audio;

/// <summary>
/// Plays the engine's sounds on the sound device: <c>assets/sounds/NAME.wav</c> when it reads
/// (see <see cref="ClipBank"/>), else a synthesised stand-in tone, each made once. Without a sound device it stays silent and
/// says so once in the log. The device's master volume is the game's master volume (0 or 1, the
/// mute) times the player's overall volume; effects and music each add their own volume.
/// </summary>
internal sealed class SoundEffectAudioBackend : IAudioBackend, IMixerOutput, IDisposable
{
    private readonly string _folder;
    private readonly Dictionary<string, SoundEffect> _effects = new(StringComparer.Ordinal);
    private ClipBank? _bank;
    private GameLog? _log;
    private bool _silent = true;
    private float _master = 1f;
    private float _overall = 1f;
    private float _effectsVolume = 1f;
    private float _musicVolume = 1f;
    private readonly MusicPlayer _music = new();

    /// <summary>What the device's master volume is set to: the game's master volume times the overall volume.</summary>
    public float DeviceGain => _master * _overall;

    public SoundEffectAudioBackend(string folder) => _folder = folder;

    /// <summary>Whether sounds are actually played.</summary>
    public bool HasDevice => !_silent;

    /// <summary>Opens the sound device; on failure the game runs silent and the log says why.</summary>
    public void Open(GameLog log)
    {
        _log = log;
        _bank = new ClipBank(_folder, log);
        try
        {
            // Making a sound is what opens the device; a missing one fails here.
            using var probe = new SoundEffect(new byte[4], ToneSynth.SampleRate, AudioChannels.Mono);
            SoundEffect.MasterVolume = DeviceGain;
            _silent = false;
            // The line's time marks the start of the device's mix (a recording of it starts here).
            log.Debug("The sound device is open.");
            _music.Start(log);
            // The player's music volume may have come before the device opened.
            _music.SetVolume(_musicVolume);
        }
        catch (Exception ex) when (ex is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
                                       or InvalidOperationException)
        {
            _silent = true;
            log.Debug($"No sound device could be opened; the game runs silent ({ex.GetType().Name}: {ex.Message}).");
        }
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (_silent || volume <= 0f) return;
        var effect = EffectFor(clip.name);
        // The engine has already applied the master volume, and the device applies it again
        // (so sounds still playing follow it): take it out once here.
        var own = (_master > 0f ? volume / _master : 0f) * _effectsVolume;
        try
        {
            effect.Play(Math.Clamp(own, 0f, 1f), 0f, 0f);
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: dropping one is better than stopping the game.
        }
    }

    public void SetMasterVolume(float volume)
    {
        _master = Math.Clamp(volume, 0f, 1f);
        if (!_silent) SoundEffect.MasterVolume = DeviceGain;
    }

    public void SetVolumes(float overall, float music, float effects)
    {
        _overall = Math.Clamp(overall, 0f, 1f);
        _musicVolume = Math.Clamp(music, 0f, 1f);
        _effectsVolume = Math.Clamp(effects, 0f, 1f);
        if (_silent) return;
        SoundEffect.MasterVolume = DeviceGain;
        _music.SetVolume(_musicVolume);
    }

    public void SetThemeGains(float menu, float battle)
    {
        if (!_silent) _music.SetGains(menu, battle);
    }

    public void PlayMusicSample()
    {
        if (!_silent) _music.PlaySample();
    }

    /// <summary>The volume one-shot effects play at, before the device's master volume.</summary>
    public float EffectsGain => _effectsVolume;

    /// <summary>The music volume.</summary>
    public float MusicGain => _musicVolume;

    private SoundEffect EffectFor(string name)
    {
        if (_effects.TryGetValue(name, out var effect)) return effect;
        var clip = (_bank ??= new ClipBank(_folder, _log)).SamplesFor(name);
        try
        {
            effect = new SoundEffect(clip.Pcm, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or NoAudioHardwareException)
        {
            // The file read, but the device would not take it: the stand-in tone is always acceptable.
            _log?.Error($"The sound '{name}' could not be played ({ex.Message}); a stand-in tone plays.");
            var tone = ClipBank.StandIn(name);
            effect = new SoundEffect(tone.Pcm, tone.SampleRate, AudioChannels.Mono);
        }
        _effects[name] = effect;
        return effect;
    }

    public void Dispose()
    {
        _music.Dispose();
        foreach (var effect in _effects.Values) effect.Dispose();
        _effects.Clear();
    }
}
