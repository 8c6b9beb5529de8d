using System.Collections.Immutable;
namespace Barricade.Desktop.Audio.Music;

/// <summary>One piece: its tempo, its chords bar by bar, and the parts that play over them.</summary>
internal sealed record Theme(string Name, int BeatsPerMinute, ImmutableArray<ImmutableArray<int>> Chords, int Seed, bool Drums, float LeadLevel)
{
    /// <summary>Samples in one sixteenth note, whole, so the piece's length is an exact number of steps.</summary>
    public int StepSamples => (int)Math.Round(LoopBuffer.SampleRate * 60.0 / BeatsPerMinute / 4);

    /// <summary>Bars in the piece.</summary>
    public int Bars => Chords.Length;

    /// <summary>Samples in the whole piece.</summary>
    public int Length => StepSamples * 16 * Bars;

    /// <summary>The piece's length in seconds.</summary>
    public double Seconds => Length / (double)LoopBuffer.SampleRate;
}

/// <summary>The game's two pieces, written as chord sequences (MIDI note numbers of each chord's tones, lowest first).</summary>
internal static class Themes
{
    // Chords by name, in a low-middle register.
    private static readonly ImmutableArray<int> Am = [57, 60, 64], F = [53, 57, 60], C = [48, 52, 55], G = [55, 59, 62],
        Dm = [50, 53, 57], Em = [52, 55, 59], E = [52, 56, 59], Bb = [46, 50, 53], A = [45, 49, 52];

    /// <summary>A calm menu theme in A minor, 28 bars at 96 beats a minute (70 s).</summary>
    public static readonly Theme Menu = new("menu", 96,
    [
        Am, F, C, G, Am, F, C, E,
        Dm, Am, F, C, Dm, Am, E, E,
        F, G, Em, Am, F, G, E, Am,
        Am, F, G, E,
    ], Seed: 11, Drums: false, LeadLevel: 0.22f);

    /// <summary>A driving battle loop in D minor, 36 bars at 132 beats a minute (about 65 s).</summary>
    public static readonly Theme Battle = new("battle", 132,
    [
        Dm, Dm, Bb, C, Dm, Dm, Bb, A,
        Dm, Bb, C, A, Dm, Bb, C, A,
        Bb, C, Dm, Dm, Bb, C, A, A,
        Dm, Bb, F, C, Dm, Bb, A, A,
        Dm, C, Bb, A,
    ], Seed: 23, Drums: true, LeadLevel: 0.18f);
}
