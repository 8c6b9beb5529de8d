namespace Barricade.Desktop.Audio.Music;

/// <summary>The instruments of the music: each writes one note into a <see cref="LoopBuffer"/>.</summary>
internal static class Voices
{
    private const float Tau = 2f * MathF.PI;
    private const int Rate = LoopBuffer.SampleRate;

    /// <summary>The frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A soft pad: two detuned triangles with a slow swell and release.</summary>
    public static void Pad(LoopBuffer buffer, long start, int length, int midi, float level)
    {
        var f = Hz(midi);
        var attack = Rate * 0.35f;
        var release = Rate * 0.6f;
        var total = length + (int)release;
        for (var i = 0; i < total; i++)
        {
            var t = i / (float)Rate;
            var env = MathF.Min(1f, i / attack) * (i < length ? 1f : 1f - (i - length) / release);
            var v = Triangle(f * t) + Triangle(f * 1.006f * t) * 0.8f;
            buffer.Add(start + i, v * env * level * 0.5f);
        }
    }

    /// <summary>A round bass: a sine with a touch of its octave, plucked.</summary>
    public static void Bass(LoopBuffer buffer, long start, int length, int midi, float level)
    {
        var f = Hz(midi);
        var total = length + Rate / 20;
        for (var i = 0; i < total; i++)
        {
            var t = i / (float)Rate;
            var env = MathF.Min(1f, i / (Rate * 0.005f)) * MathF.Exp(-2.5f * t) * Tail(i, length, total);
            var v = MathF.Sin(Tau * f * t) + 0.3f * MathF.Sin(Tau * 2f * f * t);
            buffer.Add(start + i, v * env * level);
        }
    }

    /// <summary>A bell-like lead: a sine with a soft second partial and a gentle vibrato.</summary>
    public static void Lead(LoopBuffer buffer, long start, int length, int midi, float level)
    {
        var f = Hz(midi);
        var total = length + Rate / 8;
        var phase = 0f;
        for (var i = 0; i < total; i++)
        {
            var t = i / (float)Rate;
            phase += f * (1f + 0.004f * MathF.Sin(Tau * 5f * t)) / Rate;
            var env = MathF.Min(1f, i / (Rate * 0.01f)) * MathF.Exp(-1.8f * t) * Tail(i, length, total);
            var v = MathF.Sin(Tau * phase) + 0.25f * MathF.Sin(2f * Tau * phase);
            buffer.Add(start + i, v * env * level);
        }
    }

    /// <summary>A kick: a sine falling quickly in pitch.</summary>
    public static void Kick(LoopBuffer buffer, long start, float level)
    {
        var total = Rate / 4;
        var phase = 0f;
        for (var i = 0; i < total; i++)
        {
            var t = i / (float)Rate;
            phase += (45f + 110f * MathF.Exp(-30f * t)) / Rate;
            var env = MathF.Exp(-9f * t) * Tail(i, 0, total);
            buffer.Add(start + i, MathF.Sin(Tau * phase) * env * level);
        }
    }

    /// <summary>A snare or hat: seeded noise through a one-pole filter, short or very short.</summary>
    public static void Noise(LoopBuffer buffer, long start, float seconds, float brightness, float level, ref uint seed)
    {
        var total = (int)(Rate * seconds);
        var low = 0f;
        for (var i = 0; i < total; i++)
        {
            seed = seed * 1664525u + 1013904223u;
            var white = (seed >> 8) / (float)(1 << 24) * 2f - 1f;
            low += (white - low) * brightness;
            var env = MathF.Exp(-6f * i / total) * Tail(i, 0, total);
            buffer.Add(start + i, (white - low * (1f - brightness)) * env * level);
        }
    }

    private static float Triangle(float cycles)
    {
        var x = cycles - MathF.Floor(cycles);
        return 4f * MathF.Abs(x - 0.5f) - 1f;
    }

    /// <summary>Fades the last stretch of a note to nothing, so every note ends without a click.</summary>
    private static float Tail(int i, int length, int total)
    {
        var fade = Math.Max(1, Math.Min(Rate / 50, total - length));
        var left = total - 1 - i;
        return left >= fade ? 1f : left / (float)fade;
    }
}
