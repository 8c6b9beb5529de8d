using Barricade.Engine.Core;

namespace Barricade.Engine.Audio;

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
