using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Barricade.Settings;

/// <summary>
/// The player's sound, view, reading and vibration options, kept in the settings file under "Options".
/// Values read from the file are brought back into range by <see cref="Checked"/>.
/// </summary>
public sealed class PlayerOptions
{
    /// <summary>The camera shake shares offered, in per cent.</summary>
    public static readonly ImmutableArray<int> ShakeSteps = [0, 50, 100];

    /// <summary>The text sizes offered, in per cent.</summary>
    public static readonly ImmutableArray<int> TextSteps = [100, 125, 150];

    /// <summary>Overall volume in per cent, applied in the audio output under the mute.</summary>
    public int OverallVolume { get; set; } = 100;
    /// <summary>Music volume in per cent.</summary>
    public int MusicVolume { get; set; } = 70;
    /// <summary>Sound-effect volume in per cent.</summary>
    public int EffectsVolume { get; set; } = 100;
    /// <summary>How much of the camera shake is drawn, in per cent (0, 50 or 100).</summary>
    public int CameraShake { get; set; } = 100;
    /// <summary>Text size in per cent (100, 125 or 150).</summary>
    public int TextSize { get; set; } = 100;
    /// <summary>Health bars drawn with an outline and notches, readable without telling red from green.</summary>
    public bool ClearHealthBars { get; set; }
    /// <summary>The gamepad vibrates on shots, hits, broken walls and a boss's arrival.</summary>
    public bool Vibration { get; set; } = true;


    /// <summary>The camera shake as a factor of the drawn offset.</summary>
    [JsonIgnore]
    public float ShakeFactor => CameraShake / 100f;

    /// <summary>The text size as a factor.</summary>
    [JsonIgnore]
    public float TextFactor => TextSize / 100f;

    /// <summary>Every value within its range; steps snap to the nearest one offered.</summary>
    public PlayerOptions Checked()
    {
        OverallVolume = Math.Clamp(OverallVolume, 0, 100);
        MusicVolume = Math.Clamp(MusicVolume, 0, 100);
        EffectsVolume = Math.Clamp(EffectsVolume, 0, 100);
        CameraShake = Nearest(ShakeSteps, CameraShake);
        TextSize = Nearest(TextSteps, TextSize);
        return this;
    }

    /// <summary>The step after <paramref name="current"/>, wrapping round to the first.</summary>
    public static int NextStep(ImmutableArray<int> steps, int current)
    {
        var i = steps.IndexOf(current);
        return steps[(i + 1) % steps.Length];
    }

    private static int Nearest(ImmutableArray<int> steps, int value) => steps.MinBy(s => Math.Abs(s - value));
}
