namespace Barricade.SoundGen.Synth;

/// <summary>
/// The last step of every sound: no offset, the peak at its level, short fades at both ends so
/// playback starts and stops without a click, and 16-bit samples.
/// </summary>
public static class Mastering
{
    /// <summary>Fade at the start; short enough to keep a shot's attack sharp.</summary>
    public const double FadeInSeconds = 0.0015;

    /// <summary>Fade at the end.</summary>
    public const double FadeOutSeconds = 0.006;

    private const double DcBlockHz = 25.0;

    public static short[] Finish(double[] x, double peakDbfs)
    {
        var y = Fx.Highpass(x, DcBlockHz);
        var fadeIn = Gen.Count(FadeInSeconds);
        var fadeOut = Gen.Count(FadeOutSeconds);
        for (var i = 0; i < y.Length; i++)
            y[i] *= Math.Min(1.0, Math.Min(i / (double)fadeIn, (y.Length - 1 - i) / (double)fadeOut));
        // Levelled after the fades, so a sound that is loudest in its first millisecond still
        // peaks where it should.
        var peak = y.Max(Math.Abs);
        var scale = peak > 0 ? Math.Pow(10, peakDbfs / 20) / peak : 0;
        var pcm = new short[y.Length];
        for (var i = 0; i < y.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(y[i] * scale * short.MaxValue), short.MinValue + 1, short.MaxValue);
        return pcm;
    }
}
