using Barricade.SoundGen.Synth;

namespace Barricade.SoundGen.Sounds;

/// <summary>The zombies: two deaths and the strike on a wall.</summary>
internal static class ZombieSounds
{
    /// <summary>A long falling groan that ends with the body hitting the ground.</summary>
    public static double[] Death1(Rng rng)
    {
        const double seconds = 0.9;
        var track = new Track(seconds);
        var groan = new ThroatShape(
            Pitch: Gen.Glide(150, 62, 0.35),
            Formant1: Gen.Glide(680, 380, 0.3),
            Formant2: Gen.Glide(1250, 760, 0.3),
            Envelope: Gen.Swell(0.07, 0.36, 0.12)) { Roughness = 0.75, Breath = 0.15 };
        track.Add(Throat.Groan(rng, seconds, groan), 0);
        track.Add(Blast.Thump(0.2, 95, 45, 0.02, 0.05), 0.6, 0.35);
        track.Add(Blast.Room(rng, 0.2, 700, 0.002, 0.03), 0.6, 0.25);
        return track.Samples;
    }

    /// <summary>A wet splat, then a short gurgling gasp.</summary>
    public static double[] Death2(Rng rng)
    {
        const double seconds = 0.7;
        var track = new Track(seconds);
        track.Add(Blast.Body(rng, 0.25, 1800, 300, 0.02, 0.04), 0, 1.0);
        track.Add(Blast.Thump(0.25, 90, 40, 0.02, 0.05), 0, 0.7);
        for (var i = 0; i < 7; i++)
            track.Add(WetBlip(rng), rng.Range(0.005, 0.15), rng.Range(0.2, 0.45));
        var gurgle = new ThroatShape(
            Pitch: Gen.Glide(115, 78, 0.3),
            Formant1: Gen.Constant(430),
            Formant2: Gen.Glide(1000, 850, 0.2),
            Envelope: Gen.Swell(0.05, 0.22, 0.14)) { Roughness = 0.9, Breath = 0.2, FlutterHz = 22 };
        track.Add(Throat.Groan(rng, seconds - 0.08, gurgle), 0.08, 0.75);
        return track.Samples;
    }

    /// <summary>A little squelch: a band of noise whose pitch slides up as it closes.</summary>
    private static double[] WetBlip(Rng rng)
    {
        const double seconds = 0.06;
        var from = rng.Range(350, 900);
        // The low-pass keeps the band's gentle skirts from reaching up into a hiss.
        var blip = Fx.Lowpass(Fx.Bandpass(Gen.Noise(rng, seconds), Gen.Glide(from, from * 1.7, 0.008), 12), 2500);
        return Level.Normalise(Fx.Shape(blip, Gen.Decay(0.008, 0.001)));
    }

    /// <summary>Three claws raking, then the thud of the blow.</summary>
    public static double[] Strike(Rng rng)
    {
        const double seconds = 0.3;
        var track = new Track(seconds);
        double[] starts = [0, 0.007, 0.016];
        foreach (var start in starts)
            track.Add(Claw(rng), start, rng.Range(0.35, 0.5));
        track.Add(Blast.Thump(0.25, 120, 45, 0.02, 0.05), 0.05, 1.0);
        track.Add(Blast.Room(rng, 0.2, 700, 0.001, 0.02), 0.05, 0.9);
        return Fx.Drive(track.Samples, 2.0);
    }

    private static double[] Claw(Rng rng)
    {
        const double seconds = 0.09;
        var top = rng.Range(6000, 7500);
        var scratch = Fx.Bandpass(Fx.Highpass(Gen.Noise(rng, seconds), 2000), Gen.Glide(top, top * 0.42, 0.03), 2.5);
        return Level.Normalise(Fx.Shape(scratch, Gen.Swell(0.01, 0.02, 0.02)));
    }
}
