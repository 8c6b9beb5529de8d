using Barricade.SoundGen.Synth;

namespace Barricade.SoundGen.Sounds;

/// <summary>The sniper rifle and the shotgun: single big shots with a tail.</summary>
internal static class LongGunSounds
{
    /// <summary>A very sharp crack and a deep boom, answered by a far wall.</summary>
    public static double[] Sniper(Rng rng)
    {
        const double seconds = 0.95;
        const double blastSeconds = 0.6;
        var shot = new Track(blastSeconds);
        shot.Add(SonicSnap(), 0, 0.9);
        shot.Add(Blast.Crack(rng, 5000, 0.0008), 0, 1.0);
        shot.Add(Blast.Body(rng, blastSeconds, 12000, 700, 0.01, 0.03), 0, 1.2);
        shot.Add(Blast.Thump(blastSeconds, 110, 38, 0.04, 0.11), 0, 1.0);
        var blast = Fx.Drive(shot.Samples, 2.4);
        var track = new Track(seconds);
        track.Add(Fx.Echo(blast, seconds, 0.21, 0.38, 2600, 3), 0);
        track.Add(Blast.Room(rng, seconds, 500, 0.02, 0.3), 0, 0.08);
        return track.Samples;
    }

    /// <summary>
    /// The bullet outrunning its sound: a pressure spike and its undershoot, well under a
    /// millisecond, which makes the crack sharper than any noise burst.
    /// </summary>
    private static double[] SonicSnap()
    {
        var x = new double[Gen.Count(0.0007)];
        for (var i = 0; i < x.Length; i++) x[i] = 1.0 - 2.0 * i / (x.Length - 1);
        return x;
    }

    /// <summary>A wide, boomy blast, then the pump racked back and pushed home.</summary>
    public static double[] Shotgun(Rng rng)
    {
        const double seconds = 0.68;
        var blast = new Track(seconds);
        blast.Add(Blast.Crack(rng, 2500, 0.002), 0, 0.7);
        blast.Add(Blast.Body(rng, seconds, 5000, 300, 0.025, 0.075, 1.1), 0, 1.4);
        blast.Add(Blast.Thump(seconds, 105, 40, 0.035, 0.1), 0, 1.1);
        blast.Add(Blast.Room(rng, seconds, 1200, 0.01, 0.16), 0, 0.18);
        var track = new Track(seconds);
        track.Add(Fx.Drive(blast.Samples, 3.0), 0);
        track.Add(PumpSlide(rng), 0.34, 0.08);
        track.Add(Blast.Clack(rng, 1700, 0.012, 2500, 0.02), 0.36, 0.25);
        track.Add(PumpSlide(rng), 0.46, 0.06);
        track.Add(Blast.Clack(rng, 2100, 0.01, 2900, 0.025), 0.5, 0.3);
        return track.Samples;
    }

    /// <summary>The fore-end sliding on its rails: a short rising rasp.</summary>
    private static double[] PumpSlide(Rng rng)
    {
        const double seconds = 0.05;
        var rasp = Fx.Bandpass(Gen.Noise(rng, seconds), t => 900 + 10000 * t, 3);
        return Fx.Shape(rasp, Gen.Swell(0.03, 0.04, 0.004));
    }
}
