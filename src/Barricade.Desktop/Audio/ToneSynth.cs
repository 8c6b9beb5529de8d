namespace Barricade.Desktop.Audio;

/// <summary>
/// Makes a short stand-in sound for a clip that has no recording yet: a decaying tone whose
/// pitch comes from the clip's name, so each clip is recognisable and the same on every run.
/// </summary>
internal static class ToneSynth
{
    public const int SampleRate = 22050;
    public const float Seconds = 0.14f;
    private const float BaseFrequency = 220f;
    private const int PitchSteps = 24;
    private const float Amplitude = 0.3f;
    private const float AttackSeconds = 0.005f;
    private const float DecayPerSecond = 28f;

    /// <summary>The tone's pitch in hertz: one of two octaves of semitones above 220 Hz.</summary>
    public static float FrequencyOf(string clipName) =>
        BaseFrequency * MathF.Pow(2f, StableHash(clipName) % PitchSteps / 12f);

    /// <summary>16-bit little-endian mono samples at <see cref="SampleRate"/>.</summary>
    public static byte[] Generate(string clipName)
    {
        var frequency = FrequencyOf(clipName);
        var count = (int)(SampleRate * Seconds);
        var pcm = new byte[count * 2];
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var attack = MathF.Min(1f, t / AttackSeconds);
            // Fade the last samples to zero so the sound ends without a click.
            var tail = MathF.Min(1f, (count - 1 - i) / (SampleRate * AttackSeconds));
            var envelope = attack * tail * MathF.Exp(-DecayPerSecond * t);
            var sample = (short)(Amplitude * envelope * MathF.Sin(2f * MathF.PI * frequency * t) * short.MaxValue);
            pcm[2 * i] = (byte)sample;
            pcm[2 * i + 1] = (byte)(sample >> 8);
        }
        return pcm;
    }

    /// <summary>FNV-1a over the name's characters: the same on every run, unlike string hash codes.</summary>
    private static uint StableHash(string s)
    {
        var h = 2166136261u;
        foreach (var ch in s)
        {
            h ^= ch;
            h *= 16777619u;
        }
        return h;
    }
}
