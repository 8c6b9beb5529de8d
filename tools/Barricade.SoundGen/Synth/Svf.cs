namespace Barricade.SoundGen.Synth;

/// <summary>
/// A state-variable filter in trapezoidal form: low-, band- and high-pass from one state,
/// stable while its cut-off moves every sample, which the sweeps of a shot's blast need.
/// </summary>
public sealed class Svf
{
    private double _ic1;
    private double _ic2;

    /// <summary>The three outputs of one step; <see cref="Band"/> peaks at 1 at the centre.</summary>
    public readonly record struct Outputs(double Low, double Band, double High);

    /// <summary>Filters one sample with the given cut-off (Hz) and resonance (Q, above 0.5 rings).</summary>
    public Outputs Step(double input, double cutoffHz, double q)
    {
        var fc = Math.Clamp(cutoffHz, 10.0, Gen.SampleRate * 0.45);
        var g = Math.Tan(Math.PI * fc / Gen.SampleRate);
        var k = 1.0 / Math.Max(q, 0.05);
        var a1 = 1.0 / (1.0 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - _ic2;
        var v1 = a1 * _ic1 + a2 * v3;
        var v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2.0 * v1 - _ic1;
        _ic2 = 2.0 * v2 - _ic2;
        return new Outputs(v2, k * v1, input - k * v1 - v2);
    }
}
