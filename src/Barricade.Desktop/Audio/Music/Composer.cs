using System.Collections.Immutable;
namespace Barricade.Desktop.Audio.Music;

/// <summary>
/// Renders a <see cref="Theme"/>: a pad holding each bar's chord, a bass on the root, a lead that
/// walks the chord and scale tones from a seeded sequence, and drums for the battle. The same theme
/// always gives the same samples. Notes that ring past the end wrap to the start (see <see cref="LoopBuffer"/>).
/// </summary>
internal static class Composer
{
    // Where the lead may land, as steps of a bar, and the scale it walks (natural minor from the chord's root).
    private static readonly ImmutableArray<ImmutableArray<int>> LeadRhythms =
    [
        [0, 4, 8, 12], [0, 6, 8, 14], [0, 3, 6, 10, 12], [0, 8], [2, 4, 8, 10, 14],
    ];
    private static readonly ImmutableArray<int> BassSteps = [0, 6, 8, 14];

    public static LoopBuffer Render(Theme theme)
    {
        var buffer = new LoopBuffer(theme.Length);
        var step = theme.StepSamples;
        var bar = step * 16;
        var rng = new Random(theme.Seed);
        uint noiseSeed = (uint)theme.Seed * 2654435761u;
        var lastLead = theme.Chords[0][2] + 12;
        for (var b = 0; b < theme.Bars; b++)
        {
            var chord = theme.Chords[b];
            long at = (long)b * bar;
            foreach (var tone in chord) Voices.Pad(buffer, at, bar, tone + 12, 0.11f);
            foreach (var s in BassSteps) Voices.Bass(buffer, at + s * step, step * 2, chord[0] - 12, s == 0 ? 0.42f : 0.3f);
            // The lead rests in every fourth bar, so the piece breathes.
            if (b % 4 != 3) lastLead = Lead(buffer, theme, chord, at, step, rng, lastLead);
            if (theme.Drums) Drums(buffer, at, step, b, ref noiseSeed);
        }
        buffer.Master(drive: 1.4f, peak: 0.6f);
        return buffer;
    }

    private static int Lead(LoopBuffer buffer, Theme theme, ImmutableArray<int> chord, long at, int step, Random rng, int last)
    {
        var rhythm = LeadRhythms[rng.Next(LeadRhythms.Length)];
        for (var n = 0; n < rhythm.Length; n++)
        {
            var next = n + 1 < rhythm.Length ? rhythm[n + 1] : 16;
            // The first note of a bar is a chord tone; the others step through the scale near the last one.
            var note = n == 0 ? NearestChordTone(chord, last) : Walk(chord[0], last, rng);
            Voices.Lead(buffer, at + rhythm[n] * step, (next - rhythm[n]) * step, note, theme.LeadLevel);
            last = note;
        }
        return last;
    }

    private static int NearestChordTone(ImmutableArray<int> chord, int near)
    {
        var best = chord[0] + 24;
        foreach (var tone in chord)
            for (var octave = 12; octave <= 24; octave += 12)
                if (Math.Abs(tone + octave - near) < Math.Abs(best - near)) best = tone + octave;
        return best;
    }

    private static readonly ImmutableArray<int> Minor = [0, 2, 3, 5, 7, 8, 10];

    private static int Walk(int root, int last, Random rng)
    {
        var move = rng.Next(-2, 3);
        var candidates = new List<int>();
        for (var octave = 0; octave <= 3; octave++)
            foreach (var degree in Minor) candidates.Add(root + degree + 12 * octave);
        var i = candidates.FindIndex(c => c >= last);
        if (i < 0) i = candidates.Count - 1;
        i = Math.Clamp(i + move, 0, candidates.Count - 1);
        // Keep the lead in a singing range.
        while (candidates[i] > 81 && i > 0) i -= 7;
        while (candidates[i] < 64 && i + 7 < candidates.Count) i += 7;
        return candidates[i];
    }

    private static void Drums(LoopBuffer buffer, long at, int step, int bar, ref uint seed)
    {
        for (var s = 0; s < 16; s++)
        {
            var when = at + s * step;
            if (s is 0 or 8 || (s == 10 && bar % 2 == 1)) Voices.Kick(buffer, when, 0.55f);
            if (s is 4 or 12) Voices.Noise(buffer, when, 0.16f, 0.35f, 0.22f, ref seed);
            if (s % 2 == 0) Voices.Noise(buffer, when, 0.035f, 0.9f, s % 4 == 2 ? 0.09f : 0.05f, ref seed);
        }
    }
}
