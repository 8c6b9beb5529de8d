/*
 * Discards one-shots and volume changes, so a long soak's heap holds no sound requests.
 */
using Barricade.Engine.Audio;

namespace Barricade.Simulation;

/// <summary>Plays nothing and keeps nothing.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public void PlayOneShot(AudioClip clip, float volume) { }

    public void SetMasterVolume(float volume) { }
}
