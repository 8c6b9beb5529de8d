namespace Barricade.SoundGen.Synth;

/// <summary>Processing of a sound part: envelopes, filters, distortion, echo. Each returns a new array.</summary>
public static class Fx
{
    /// <summary>Multiplies every sample by the curve at its time.</summary>
    public static double[] Shape(double[] x, Curve gain)
    {
        var y = new double[x.Length];
        for (var i = 0; i < x.Length; i++) y[i] = x[i] * gain(Gen.TimeOf(i));
        return y;
    }

    public static double[] Lowpass(double[] x, Curve cutoffHz, double q = 0.707) => Filter(x, cutoffHz, q, o => o.Low);

    public static double[] Highpass(double[] x, Curve cutoffHz, double q = 0.707) => Filter(x, cutoffHz, q, o => o.High);

    /// <summary>A band around the cut-off; a high Q makes it ring like a struck body.</summary>
    public static double[] Bandpass(double[] x, Curve centreHz, double q) => Filter(x, centreHz, q, o => o.Band);

    public static double[] Lowpass(double[] x, double cutoffHz, double q = 0.707) => Lowpass(x, Gen.Constant(cutoffHz), q);

    public static double[] Highpass(double[] x, double cutoffHz, double q = 0.707) => Highpass(x, Gen.Constant(cutoffHz), q);

    public static double[] Bandpass(double[] x, double centreHz, double q) => Bandpass(x, Gen.Constant(centreHz), q);

    private static double[] Filter(double[] x, Curve hz, double q, Func<Svf.Outputs, double> pick)
    {
        var svf = new Svf();
        var y = new double[x.Length];
        for (var i = 0; i < x.Length; i++) y[i] = pick(svf.Step(x[i], hz(Gen.TimeOf(i)), q));
        return y;
    }

    /// <summary>Soft clipping: pushes the loud part together, which reads as punch and grit.</summary>
    public static double[] Drive(double[] x, double amount)
    {
        var y = new double[x.Length];
        var norm = 1.0 / Math.Tanh(amount);
        for (var i = 0; i < x.Length; i++) y[i] = Math.Tanh(amount * x[i]) * norm;
        return y;
    }

    /// <summary>
    /// Repeats of the sound, each later, quieter and duller than the one before, like the answer
    /// of a far wall; the result is as long as <paramref name="seconds"/>.
    /// </summary>
    public static double[] Echo(double[] x, double seconds, double delay, double feedback, double dullHz, int repeats)
    {
        var track = new Track(seconds);
        track.Add(x, 0);
        var current = x;
        var gain = 1.0;
        for (var r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            current = Lowpass(current, dullHz / r);
            track.Add(current, delay * r * (1 + 0.13 * (r - 1)), gain);
        }
        return track.Samples;
    }

    /// <summary>Sum of parts.</summary>
    public static double[] Mix(params double[][] parts)
    {
        var y = new double[parts.Max(p => p.Length)];
        foreach (var p in parts)
            for (var i = 0; i < p.Length; i++) y[i] += p[i];
        return y;
    }

    public static double[] Gain(double[] x, double gain) => x.Select(v => v * gain).ToArray();
}
