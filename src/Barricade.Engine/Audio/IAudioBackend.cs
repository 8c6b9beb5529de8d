using Barricade.Engine.Core;

namespace Barricade.Engine.Audio;

/// <summary>Plays sounds: the host's sound device, or nothing at all.</summary>
public interface IAudioBackend
{
    /// <summary>Plays a clip once at <paramref name="volume"/> (0–1, the master volume already applied).</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>The master volume changed; sounds still playing follow it.</summary>
    void SetMasterVolume(float volume);
}
