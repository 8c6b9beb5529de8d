namespace Barricade.SoundGen.Synth;

/// <summary>Level helpers for parts whose loudness depends on random excitation.</summary>
public static class Level
{
    /// <summary>Scales a part so its loudest sample is 1, so random parts mix at the gain asked for.</summary>
    public static double[] Normalise(double[] x)
    {
        var peak = x.Length == 0 ? 0 : x.Max(Math.Abs);
        return peak > 0 ? Fx.Gain(x, 1 / peak) : x;
    }
}
