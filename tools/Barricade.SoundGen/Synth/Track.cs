namespace Barricade.SoundGen.Synth;

/// <summary>A sound of fixed length into which parts are laid at their start times.</summary>
public sealed class Track
{
    public Track(double seconds) => Samples = new double[Gen.Count(seconds)];

    public double[] Samples { get; }

    public double Seconds => Samples.Length / (double)Gen.SampleRate;

    /// <summary>Length of the fade at the end of every part laid in.</summary>
    public const double PartTaperSeconds = 0.003;

    /// <summary>
    /// Adds a part starting at <paramref name="atSeconds"/>; what runs past the end is cut. The
    /// part's last few milliseconds are faded, so a part that has not quite died away when it
    /// ends does not leave a click.
    /// </summary>
    public void Add(double[] part, double atSeconds, double gain = 1.0)
    {
        var start = Gen.Count(atSeconds);
        var taper = Math.Min(Gen.Count(PartTaperSeconds), part.Length / 4);
        for (var i = 0; i < part.Length && start + i < Samples.Length; i++)
        {
            if (start + i < 0) continue;
            var left = part.Length - 1 - i;
            var fade = left < taper ? 0.5 - 0.5 * Math.Cos(Math.PI * left / taper) : 1.0;
            Samples[start + i] += part[i] * gain * fade;
        }
    }
}
