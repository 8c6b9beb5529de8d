using Barricade.Engine.Core;

namespace Barricade.Engine.Audio;

/// <summary>A sound, named; the host turns the name into samples (synthesised or loaded).</summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip reference by name.</summary>
    public AudioClip(string name) => this.name = name;

    /// <summary>The clip's name, its key in the host's sound bank.</summary>
    public string name { get; }

    /// <inheritdoc />
    public override string ToString() => name;
}

/// <summary>Plays sounds: the host's sound device, or nothing at all.</summary>
public interface IAudioBackend
{
    /// <summary>Plays a clip once at <paramref name="volume"/> (0–1, the master volume already applied).</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>The master volume changed; sounds still playing follow it.</summary>
    void SetMasterVolume(float volume);
}

/// <summary>One sound that was asked for.</summary>
public readonly record struct PlayedSound(string Clip, float Volume, float MasterVolume, string Source);

/// <summary>
/// Plays nothing and remembers the latest <see cref="Capacity"/> requests, so tests can see what
/// played. The record has a fixed size at most: the engine's default backend runs through every
/// long headless battle.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>Requests kept; older ones are forgotten first.</summary>
    public const int Capacity = 4096;

    private readonly RecentSounds _played = new(Capacity);

    /// <summary>The latest requests, oldest first; the volume is the source's, before the master volume.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    internal void Record(PlayedSound sound) => _played.Add(sound);

    /// <inheritdoc />
    public void PlayOneShot(AudioClip clip, float volume) { }

    /// <inheritdoc />
    public void SetMasterVolume(float volume) { }

    /// <summary>Forgets every request.</summary>
    public void Clear() => _played.Clear();
}

/// <summary>The master volume (0 or 1) and one-shot playback.</summary>
public sealed class AudioSystem
{
    private readonly IAudioBackend _backend;
    private float _masterVolume = 1f;

    internal AudioSystem(IAudioBackend backend) => _backend = backend;

    /// <summary>The master volume: 0 silences everything, 1 is full.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            _backend.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>Plays a clip once; a null clip plays nothing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume, string source = "")
    {
        if (clip is null) return;
        var v = Math.Clamp(volume, 0f, 1f);
        if (_backend is RecordingAudioBackend recorder) recorder.Record(new PlayedSound(clip.name, v, _masterVolume, source));
        _backend.PlayOneShot(clip, v * _masterVolume);
    }
}

/// <summary>An object's sound source: plays clips once at a volume.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The source's own volume, multiplied into every sound it plays.</summary>
    public float volume { get; set; } = 1f;

    /// <summary>Plays a clip once at <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f) =>
        Engine.Audio.PlayOneShot(clip, volumeScale * volume, gameObject.name);
}
