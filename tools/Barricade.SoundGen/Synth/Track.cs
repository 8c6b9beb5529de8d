namespace Barricade.SoundGen.Synth;

/// <summary>A sound of fixed length into which parts are laid at their start times.</summary>
public sealed class Track
{
    public Track(double seconds) => Samples = new double[Gen.Count(seconds)];

    public double[] Samples { get; }

    public double Seconds => Samples.Length / (double)Gen.SampleRate;

    /// <summary>Adds a part starting at <paramref name="atSeconds"/>; what runs past the end is cut.</summary>
    public void Add(double[] part, double atSeconds, double gain = 1.0)
    {
        var start = Gen.Count(atSeconds);
        for (var i = 0; i < part.Length && start + i < Samples.Length; i++)
            if (start + i >= 0) Samples[start + i] += part[i] * gain;
    }
}
