namespace Barricade.SoundGen.Synth;

/// <summary>A curve over time: seconds since the start of a sound part to a value.</summary>
public delegate double Curve(double t);

/// <summary>Sound sources: noise, pitched sweeps, and the curves that shape them.</summary>
public static class Gen
{
    /// <summary>Every sound is made and written at this rate.</summary>
    public const int SampleRate = 44100;

    public static int Count(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double TimeOf(int index) => index / (double)SampleRate;

    /// <summary>White noise of the given length.</summary>
    public static double[] Noise(Rng rng, double seconds)
    {
        var x = new double[Count(seconds)];
        for (var i = 0; i < x.Length; i++) x[i] = rng.Bipolar();
        return x;
    }

    /// <summary>
    /// An oscillator whose pitch follows a curve: the phase is summed sample by sample so a sweep
    /// stays continuous. <paramref name="wave"/> maps the phase (0 to 1) to a sample.
    /// </summary>
    public static double[] Tone(double seconds, Curve hz, Func<double, double>? wave = null)
    {
        wave ??= Waves.Sine;
        var x = new double[Count(seconds)];
        var phase = 0.0;
        for (var i = 0; i < x.Length; i++)
        {
            x[i] = wave(phase);
            phase += hz(TimeOf(i)) / SampleRate;
            phase -= Math.Floor(phase);
        }
        return x;
    }

    /// <summary>A value that glides from <paramref name="from"/> to <paramref name="to"/> with time constant tau.</summary>
    public static Curve Glide(double from, double to, double tau) => t => to + (from - to) * Math.Exp(-t / tau);

    /// <summary>A constant curve.</summary>
    public static Curve Constant(double value) => _ => value;

    /// <summary>Exponential decay with time constant tau after a linear attack.</summary>
    public static Curve Decay(double tau, double attack = 0.0) =>
        t => (attack > 0 && t < attack ? t / attack : 1.0) * Math.Exp(-Math.Max(0, t - attack) / tau);

    /// <summary>Rises over <paramref name="attack"/>, holds until <paramref name="hold"/>, then decays with tau.</summary>
    public static Curve Swell(double attack, double hold, double tau) => t =>
        t < attack ? Math.Sin(0.5 * Math.PI * t / attack)
        : t < hold ? 1.0
        : Math.Exp(-(t - hold) / tau);
}
