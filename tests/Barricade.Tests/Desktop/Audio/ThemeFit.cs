using System.Numerics;
using System.Runtime.InteropServices;
using Barricade.Desktop.Audio.Music;

namespace Barricade.Tests.Desktop.Audio;

/// <summary>
/// Tells how loud each of the two themes is in a recorded mix. The themes are rendered here as the
/// game renders them (the same composer, the same 16-bit samples), resampled to the recording's
/// rate; each is found in the recording by correlation, and then every short window of the mix is
/// fitted, by least squares, as a gain times each theme. Both loops start together when the
/// music is ready, so one start is found for the menu theme and the battle loop's is looked for
/// close to it. The library's resampler steps at a rate a few parts in a hundred thousand off the
/// exact one, so the mix drifts from the rendered theme by about a frame every 1.5 s; that drift
/// is measured once, where one theme plays alone, and then followed in every window (found window
/// by window instead, a theme faded low would be matched at a wrong position).
/// </summary>
internal sealed class ThemeFit
{
    /// <summary>How far (in frames) a theme's start is looked for around the guess.</summary>
    public const int StartSearch = 4800;
    /// <summary>How far (in frames) the drift is looked for.</summary>
    private const int DriftSearch = 64;

    private readonly float[] _mix;
    private readonly int _rate;
    private readonly float[] _menu, _battle;

    public ThemeFit(Recording recording)
    {
        _mix = recording.Channel(0);
        _rate = recording.SampleRate;
        _menu = References.Get(Themes.Menu, _rate);
        _battle = References.Get(Themes.Battle, _rate);
    }

    /// <summary>The frame where the menu theme's loop started.</summary>
    public int MenuStart { get; private set; } = -1;
    /// <summary>The frame where the battle loop started.</summary>
    public int BattleStart { get; private set; } = -1;
    /// <summary>Frames the mix falls behind the rendered themes per frame played.</summary>
    public double Drift { get; private set; }

    /// <summary>Measures the drift at <paramref name="at"/> seconds, where the menu theme (or else the battle loop) plays alone for <paramref name="span"/> seconds.</summary>
    public void FindDrift(bool menu, double at, double span)
    {
        var (theme, start) = menu ? (_menu, MenuStart) : (_battle, BattleStart);
        if (start < 0) throw new InvalidOperationException("find the theme's start first");
        var from = (int)(at * _rate);
        var n = (int)(span * _rate);
        var mix = _mix.AsSpan(from, n);
        var (best, bestScore) = (0, double.NegativeInfinity);
        for (var d = -DriftSearch; d <= DriftSearch; d++)
        {
            var score = Correlation(mix, Slice(theme, from - start - d, n));
            if (score > bestScore) (bestScore, best) = (score, d);
        }
        Drift = best / (double)(from - start);
    }

    /// <summary>Finds the menu theme's start near <paramref name="guess"/> seconds, matching the <paramref name="span"/> seconds after <paramref name="skip"/> seconds of the theme (where it plays alone).</summary>
    public double FindMenu(double guess, double skip, double span)
    {
        (MenuStart, var match) = Find(_menu, (int)(guess * _rate), StartSearch, (int)(skip * _rate), (int)(span * _rate));
        return match;
    }

    /// <summary>
    /// Finds the battle loop's start near <paramref name="guess"/> seconds (the two loops start
    /// together: the menu theme's start is the best guess), matching <paramref name="span"/> seconds
    /// from <paramref name="alone"/> seconds of the recording, where the battle loop plays alone.
    /// </summary>
    public double FindBattle(double guess, double alone, double span)
    {
        var near = (int)(guess * _rate);
        var at = (int)(alone * _rate);
        (var found, var match) = Find(_battle, near, StartSearch, at - near, (int)(span * _rate));
        // Found where the loop has got to by then: take out the drift measured so far.
        BattleStart = found - (int)Math.Round(Drift * (at - found));
        return match;
    }

    /// <summary>The menu theme's start in seconds.</summary>
    public double MenuStartSeconds => MenuStart / (double)_rate;

    /// <summary>Each theme's gain in the window of <paramref name="length"/> seconds at <paramref name="at"/>, and the share of the window's energy the two explain.</summary>
    public (double Menu, double Battle, double Explained) Gains(double at, double length)
    {
        var from = (int)(at * _rate);
        var n = (int)(length * _rate);
        var mix = _mix.AsSpan(from, n);
        var m = Aligned(_menu, MenuStart, from, n);
        var b = BattleStart >= 0 ? Aligned(_battle, BattleStart, from, n) : new float[n];
        double mm = Dot(m, m), bb = Dot(b, b), mb = Dot(m, b), xm = Dot(mix, m), xb = Dot(mix, b), xx = Dot(mix, mix);
        var det = mm * bb - mb * mb;
        double gm, gb;
        if (bb <= 0 || det <= 1e-12 * mm * bb) (gm, gb) = (mm > 0 ? xm / mm : 0, 0);
        else (gm, gb) = ((xm * bb - xb * mb) / det, (xb * mm - xm * mb) / det);
        var explained = xx > 0 ? (gm * xm + gb * xb) / xx : 1;
        return (gm, gb, explained);
    }

    /// <summary>The theme's samples under the window, from where the theme has got to there.</summary>
    private float[] Aligned(float[] theme, int start, int from, int n) =>
        Slice(theme, from - start - (int)Math.Round(Drift * (from - start)), n);

    private (int Start, double Match) Find(float[] theme, int guess, int radius, int skip, int span)
    {
        var piece = Slice(theme, skip, span);
        var bestStart = guess;
        var best = double.NegativeInfinity;
        for (var start = Math.Max(0, guess - radius); start <= guess + radius; start++)
        {
            var at = start + skip;
            if (at < 0 || at + span > _mix.Length) continue;
            var score = Correlation(_mix.AsSpan(at, span), piece);
            if (score > best) (best, bestStart) = (score, start);
        }
        return (bestStart, best);
    }

    /// <summary>Samples of a loop from a position (before its start there is nothing), wrapping at its end.</summary>
    private static float[] Slice(float[] theme, int from, int n)
    {
        var slice = new float[n];
        for (var i = 0; i < n; i++)
        {
            var at = from + i;
            if (at >= 0) slice[i] = theme[at % theme.Length];
        }
        return slice;
    }

    private static double Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var aa = Dot(a, a);
        var bb = Dot(b, b);
        return aa > 0 && bb > 0 ? Dot(a, b) / Math.Sqrt(aa * bb) : 0;
    }

    private static double Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var va = MemoryMarshal.Cast<float, Vector<float>>(a);
        var vb = MemoryMarshal.Cast<float, Vector<float>>(b);
        var acc = Vector<float>.Zero;
        for (var i = 0; i < va.Length; i++) acc += va[i] * vb[i];
        double sum = Vector.Sum(acc);
        for (var i = va.Length * Vector<float>.Count; i < a.Length; i++) sum += a[i] * b[i];
        return sum;
    }

    /// <summary>The themes at an output rate, rendered once for every test that asks.</summary>
    private static class References
    {
        private static readonly Lazy<float[]> Menu48 = new(() => Resample(Themes.Menu, 48000));
        private static readonly Lazy<float[]> Battle48 = new(() => Resample(Themes.Battle, 48000));

        public static float[] Get(Theme theme, int rate) =>
            rate != 48000 ? Resample(theme, rate) : ReferenceEquals(theme, Themes.Menu) ? Menu48.Value : Battle48.Value;

        /// <summary>The theme's 16-bit samples as the device reads them, linearly interpolated to the rate.</summary>
        private static float[] Resample(Theme theme, int rate)
        {
            var pcm = Composer.Render(theme).ToPcm16();
            var source = new float[pcm.Length / 2];
            for (var i = 0; i < source.Length; i++) source[i] = (short)(pcm[2 * i] | pcm[2 * i + 1] << 8) / 32768f;
            var step = LoopBuffer.SampleRate / (double)rate;
            var output = new float[(int)(source.Length / step)];
            for (var i = 0; i < output.Length; i++)
            {
                var position = i * step;
                var at = (int)position;
                var frac = (float)(position - at);
                output[i] = source[at] + (source[(at + 1) % source.Length] - source[at]) * frac;
            }
            return output;
        }
    }
}
