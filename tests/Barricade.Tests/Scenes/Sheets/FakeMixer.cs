/*
 * Stands in for the sound output on both of its interfaces and records calls, so tests can read
 * what the game last set or asked to play. Volumes and gains keep only the latest call, while
 * clips and music samples add up.
 */
using Barricade.Engine.Audio;
using Barricade.Settings;

namespace Barricade.Tests.Scenes.Sheets;

/// <summary>A sound output that plays nothing and keeps the volumes, theme gains and samples it was given.</summary>
internal sealed class FakeMixer : IAudioBackend, IMixerOutput
{
    public float Master { get; private set; } = 1f;
    /// <summary>
    /// Starts below the valid range, so volumes that were never set differ from silence.
    /// </summary>
    public (float Overall, float Music, float Effects) Volumes { get; private set; } = (-1f, -1f, -1f);
    public (float Menu, float Battle) Themes { get; private set; }
    public List<string> Played { get; } = new();
    public int MusicSamples { get; private set; }

    public void PlayOneShot(AudioClip clip, float volume) => Played.Add(clip.name);
    public void SetMasterVolume(float volume) => Master = volume;
    public void SetVolumes(float overall, float music, float effects) => Volumes = (overall, music, effects);
    public void SetThemeGains(float menu, float battle) => Themes = (menu, battle);
    public void PlayMusicSample() => MusicSamples++;
}
