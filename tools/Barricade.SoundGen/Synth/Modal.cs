namespace Barricade.SoundGen.Synth;

/// <summary>One vibration mode of a struck body: its pitch, how long it rings, how loud it starts.</summary>
public readonly record struct Mode(double Hz, double Tau, double Amp);

/// <summary>Struck bodies made of decaying sines: metal parts, bells, wooden boards.</summary>
public static class Modal
{
    /// <summary>The sum of the modes, each starting at full level and dying away on its own.</summary>
    public static double[] Strike(double seconds, params Mode[] modes)
    {
        var x = new double[Gen.Count(seconds)];
        foreach (var m in modes)
            for (var i = 0; i < x.Length; i++)
            {
                var t = Gen.TimeOf(i);
                x[i] += m.Amp * Math.Exp(-t / m.Tau) * Math.Sin(2 * Math.PI * m.Hz * t);
            }
        return x;
    }
}
