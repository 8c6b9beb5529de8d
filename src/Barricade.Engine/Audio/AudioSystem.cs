using Barricade.Engine.Core;

namespace Barricade.Engine.Audio;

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
