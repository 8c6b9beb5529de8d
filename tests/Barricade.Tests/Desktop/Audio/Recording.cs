namespace Barricade.Tests.Desktop.Audio;

/// <summary>
/// A recorded mix: interleaved float samples, full scale 1. Levels are measured over a span of
/// seconds from the start of the recording, over every channel.
/// </summary>
internal sealed class Recording(int sampleRate, int channels, float[] samples)
{
    /// <summary>Below this a sample counts as digital silence (a float mix of nothing is exactly 0).</summary>
    public const float Silence = 1e-6f;

    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;
    public float[] Samples { get; } = samples;

    public int Frames => Samples.Length / Channels;
    public double Seconds => Frames / (double)SampleRate;

    /// <summary>The frame at a time, kept inside the recording.</summary>
    public int FrameAt(double seconds) => (int)Math.Clamp(Math.Round(seconds * SampleRate), 0, Frames);

    /// <summary>The root mean square of every sample in the span.</summary>
    public double Rms(double from, double to)
    {
        var (start, end) = Span(from, to);
        if (end <= start) throw new ArgumentException($"no samples between {from:F3} s and {to:F3} s of a {Seconds:F3} s recording");
        double sum = 0;
        for (var i = start; i < end; i++) sum += (double)Samples[i] * Samples[i];
        return Math.Sqrt(sum / (end - start));
    }

    /// <summary>The largest magnitude of any sample in the span.</summary>
    public float Peak(double from, double to)
    {
        var (start, end) = Span(from, to);
        var peak = 0f;
        for (var i = start; i < end; i++) peak = MathF.Max(peak, MathF.Abs(Samples[i]));
        return peak;
    }

    /// <summary>The start of the first block of <paramref name="block"/> seconds, at or after <paramref name="from"/>, that is digital silence; null when none is.</summary>
    public double? FirstSilentBlock(double from, double block)
    {
        for (var t = from; t + block <= Seconds; t += block)
            if (Peak(t, t + block) < Silence) return t;
        return null;
    }

    /// <summary>The quietest block of <paramref name="block"/> seconds in the span, in dBFS.</summary>
    public double QuietestBlockDb(double from, double to, double block)
    {
        var quietest = double.PositiveInfinity;
        for (var t = from; t + block <= to; t += block) quietest = Math.Min(quietest, Db(Rms(t, t + block)));
        return quietest;
    }

    /// <summary>One channel's samples (the mix of a centred mono source is the same in both).</summary>
    public float[] Channel(int channel)
    {
        var one = new float[Frames];
        for (var i = 0; i < one.Length; i++) one[i] = Samples[i * Channels + channel];
        return one;
    }

    /// <summary>A level in decibels relative to full scale; silence gives negative infinity.</summary>
    public static double Db(double level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;

    private (int Start, int End) Span(double from, double to) => (FrameAt(from) * Channels, FrameAt(to) * Channels);
}
