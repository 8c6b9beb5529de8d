using Barricade.SoundGen.Synth;

namespace Barricade.SoundGen.Sounds;

/// <summary>The two pistols: a light snappy one and a heavy hand cannon.</summary>
internal static class PistolSounds
{
    /// <summary>Snappy and bright, gone in a quarter of a second.</summary>
    public static double[] Plock(Rng rng)
    {
        const double seconds = 0.30;
        var track = new Track(seconds);
        track.Add(Blast.Crack(rng, 3000, 0.0015), 0, 0.8);
        track.Add(Blast.Body(rng, seconds, 9000, 1200, 0.012, 0.022), 0, 1.2);
        track.Add(Blast.Thump(seconds, 220, 80, 0.02, 0.028), 0, 0.6);
        track.Add(Blast.Room(rng, seconds, 2500, 0.005, 0.06), 0, 0.12);
        track.Add(Blast.Clack(rng, 3100, 0.004, 3400, 0.012), 0.012, 0.1);
        return Fx.Drive(track.Samples, 1.8);
    }

    /// <summary>Heavier: a darker, longer blast, a deep thump and more room.</summary>
    public static double[] Boomer(Rng rng)
    {
        const double seconds = 0.50;
        var track = new Track(seconds);
        track.Add(Blast.Crack(rng, 2000, 0.002), 0, 0.7);
        track.Add(Blast.Body(rng, seconds, 6000, 500, 0.02, 0.05), 0, 1.3);
        track.Add(Blast.Thump(seconds, 150, 48, 0.03, 0.07), 0, 0.9);
        track.Add(Blast.Room(rng, seconds, 1500, 0.01, 0.14), 0, 0.15);
        track.Add(Blast.Clack(rng, 2400, 0.005, 2700, 0.02), 0.018, 0.12);
        return Fx.Drive(track.Samples, 2.6);
    }
}
