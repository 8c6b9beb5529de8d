namespace Barricade.Engine.Audio;

/// <summary>
/// The part of a sound output that mixes channels: the overall, music and effect volumes, and the
/// gains of the two music themes. The desktop's sound device implements it; headless engines have none.
/// </summary>
public interface IMixerOutput
{
    /// <summary>The player's volumes, each 0 to 1; the overall one multiplies the master volume in the output.</summary>
    void SetVolumes(float overall, float music, float effects);

    /// <summary>How loud each theme plays now, 0 to 1, before the music volume (crossfades and ducking).</summary>
    void SetThemeGains(float menu, float battle);

    /// <summary>Plays a moment of the music at the music volume (the sample of the music slider).</summary>
    void PlayMusicSample();
}
