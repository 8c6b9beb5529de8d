namespace Barricade.SoundGen.Synth;

/// <summary>Wave shapes over a phase of 0 to 1.</summary>
public static class Waves
{
    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    /// <summary>A raw saw: buzzy, rich in harmonics, for voices; filtered afterwards.</summary>
    public static double Saw(double phase) => 2 * phase - 1;

    public static double Triangle(double phase) => 1 - 4 * Math.Abs(phase - 0.5);
}
