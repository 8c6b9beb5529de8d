using Barricade.Engine.Core;

namespace Barricade.Engine.Audio;

/// <summary>An object's sound source: plays clips once at a volume.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The source's own volume, multiplied into every sound it plays.</summary>
    public float volume { get; set; } = 1f;

    /// <summary>Plays a clip once at <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f) =>
        Engine.Audio.PlayOneShot(clip, volumeScale * volume, gameObject.name);
}
