namespace Barricade.Desktop.Audio.Music;

/// <summary>
/// A piece's samples, laid out as a ring: whatever sounds past the end carries on at the start,
/// so the last sample joins the first as any two neighbours do and the loop has no seam.
/// </summary>
internal sealed class LoopBuffer
{
    public const int SampleRate = 22050;

    public LoopBuffer(int length) => Samples = new float[length];

    public float[] Samples { get; }

    public int Length => Samples.Length;

    /// <summary>Adds one sample at a position, wrapping round the end.</summary>
    public void Add(long position, float value)
    {
        var i = (int)(position % Length);
        if (i < 0) i += Length;
        Samples[i] += value;
    }

    /// <summary>Soft-limits the mix and scales its peak to <paramref name="peak"/> (per sample, so the ring stays joined).</summary>
    public void Master(float drive, float peak)
    {
        var max = 0f;
        for (var i = 0; i < Length; i++)
        {
            Samples[i] = MathF.Tanh(Samples[i] * drive);
            max = MathF.Max(max, MathF.Abs(Samples[i]));
        }
        if (max <= 0f) return;
        var gain = peak / max;
        for (var i = 0; i < Length; i++) Samples[i] *= gain;
    }

    /// <summary>16-bit little-endian mono samples.</summary>
    public byte[] ToPcm16()
    {
        var pcm = new byte[Length * 2];
        for (var i = 0; i < Length; i++)
        {
            var s = (short)Math.Clamp(MathF.Round(Samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            pcm[2 * i] = (byte)s;
            pcm[2 * i + 1] = (byte)(s >> 8);
        }
        return pcm;
    }
}
