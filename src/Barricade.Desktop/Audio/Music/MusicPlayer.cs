using Barricade.Engine.Logging;
using Microsoft.Xna.Framework.Audio;

namespace Barricade.Desktop.Audio.Music;

/// <summary>
/// Plays the two themes on the sound device as endless loops, each at its own gain (crossfades and
/// ducking come from the game) times the music volume; the device's master volume adds the overall
/// volume and the mute. The themes are rendered on a worker thread when the device opens, so the
/// first frame never waits: until they are ready there is simply no music.
/// </summary>
internal sealed class MusicPlayer : IDisposable
{
    private readonly List<SoundEffect> _effects = new();
    private Task<(byte[] Menu, byte[] Battle)>? _render;
    private SoundEffectInstance? _menu, _battle;
    private SoundEffect? _sample;
    private GameLog? _log;
    private float _menuGain, _battleGain, _volume = 1f;

    /// <summary>Starts rendering the themes in the background.</summary>
    public void Start(GameLog log)
    {
        _log = log;
        _render = Task.Run(() => (Composer.Render(Themes.Menu).ToPcm16(), Composer.Render(Themes.Battle).ToPcm16()));
    }

    /// <summary>Whether the themes are playing (rendered and handed to the device).</summary>
    public bool Playing => _menu is not null;

    /// <summary>The music volume, 0 to 1.</summary>
    public void SetVolume(float volume)
    {
        _volume = Math.Clamp(volume, 0f, 1f);
        Apply();
    }

    /// <summary>Each theme's gain now, 0 to 1.</summary>
    public void SetGains(float menu, float battle)
    {
        _menuGain = Math.Clamp(menu, 0f, 1f);
        _battleGain = Math.Clamp(battle, 0f, 1f);
        Apply();
    }

    private void Apply()
    {
        if (_menu is null && !TryBegin()) return;
        _menu!.Volume = _menuGain * _volume;
        _battle!.Volume = _battleGain * _volume;
    }

    private bool TryBegin()
    {
        if (_render is not { IsCompleted: true } render) return false;
        _render = null;
        try
        {
            var (menu, battle) = render.Result;
            _sample = SampleOf(menu);
            _menu = Loop(menu);
            _battle = Loop(battle);
            _log?.Debug("The music is ready.");
            return true;
        }
        catch (Exception ex) when (ex is AggregateException or ArgumentException or InvalidOperationException or NoAudioHardwareException)
        {
            // No music is better than no game; the sound effects go on.
            _log?.Error($"The music could not be started: {ex.Message}");
            _menu = _battle = null;
            return false;
        }
    }

    /// <summary>Plays the first moment of the menu theme once, at the music volume (when the music is ready).</summary>
    public void PlaySample()
    {
        if (_menu is null && !TryBegin()) return;
        _sample?.Play(_volume, 0f, 0f);
    }

    /// <summary>The theme's opening seconds, faded out at the end.</summary>
    private SoundEffect SampleOf(byte[] pcm)
    {
        var bytes = Math.Min(pcm.Length, LoopBuffer.SampleRate * 2 * 6 / 5) & ~1;
        var cut = pcm.AsSpan(0, bytes).ToArray();
        var fade = LoopBuffer.SampleRate / 10;
        for (var i = 0; i < fade; i++)
        {
            var at = bytes / 2 - fade + i;
            var s = (short)(cut[2 * at] | cut[2 * at + 1] << 8);
            s = (short)(s * (fade - 1 - i) / fade);
            cut[2 * at] = (byte)s;
            cut[2 * at + 1] = (byte)(s >> 8);
        }
        var effect = new SoundEffect(cut, LoopBuffer.SampleRate, AudioChannels.Mono);
        _effects.Add(effect);
        return effect;
    }

    private SoundEffectInstance Loop(byte[] pcm)
    {
        var effect = new SoundEffect(pcm, LoopBuffer.SampleRate, AudioChannels.Mono);
        _effects.Add(effect);
        var instance = effect.CreateInstance();
        instance.IsLooped = true;
        instance.Volume = 0f;
        instance.Play();
        return instance;
    }

    public void Dispose()
    {
        _menu?.Dispose();
        _battle?.Dispose();
        foreach (var effect in _effects) effect.Dispose();
        _effects.Clear();
    }
}
