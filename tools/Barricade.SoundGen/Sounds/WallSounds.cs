using Barricade.SoundGen.Synth;

namespace Barricade.SoundGen.Sounds;

/// <summary>A barricade of boards giving way.</summary>
internal static class WallSounds
{
    private const int Cracks = 16;
    private const int Splinters = 60;
    private const int Debris = 7;
    private const double TopHz = 9000;

    /// <summary>A heavy impact, a run of splitting cracks and splinters, then pieces falling.</summary>
    public static double[] Break(Rng rng)
    {
        const double seconds = 1.0;
        var track = new Track(seconds);
        track.Add(Blast.Thump(0.4, 85, 40, 0.03, 0.09), 0, 0.9);
        track.Add(Blast.Room(rng, 0.4, 600, 0.002, 0.06), 0, 0.8);

        for (var k = 0; k < Cracks; k++)
        {
            var at = 0.005 + 0.45 * Math.Pow(k / (double)Cracks, 1.4) + rng.Range(0, 0.012);
            track.Add(Crack(rng), at, (1 - 0.6 * k / Cracks) * rng.Range(0.45, 0.8));
        }
        for (var k = 0; k < Splinters; k++)
        {
            var at = rng.Range(0.02, 0.55);
            track.Add(Splinter(rng), at, rng.Range(0.05, 0.2) * (1 - at / 0.6));
        }
        for (var k = 0; k < Debris; k++)
        {
            var at = 0.45 + 0.45 * k / Debris + rng.Range(0, 0.04);
            track.Add(Knock(rng), at, rng.Range(0.15, 0.3) * (1 - 0.5 * k / Debris));
        }
        // Dry wood gives little of the very top; cutting it keeps the splinters from sounding like static.
        return Fx.Lowpass(Fx.Drive(track.Samples, 1.4), TopHz);
    }

    /// <summary>A board splitting: a tick of noise that rings in two of the wood's own bands.</summary>
    private static double[] Crack(Rng rng)
    {
        const double seconds = 0.12;
        var tick = Fx.Shape(Gen.Noise(rng, seconds), Gen.Decay(0.0015));
        // Each band is brought to full level on its own: a narrow band rings far quieter than
        // the tick that starts it, and it is the ringing that makes the crack sound like wood.
        var body = Fx.Mix(
            Level.Normalise(Fx.Bandpass(tick, rng.Range(300, 1200), rng.Range(18, 30))),
            Fx.Gain(Level.Normalise(Fx.Bandpass(tick, rng.Range(1200, 2600), rng.Range(18, 30))), 0.7),
            Fx.Gain(Level.Normalise(Fx.Highpass(tick, 3000)), 0.25));
        return Level.Normalise(body);
    }

    /// <summary>A splinter tearing off: a few milliseconds of hiss.</summary>
    private static double[] Splinter(Rng rng)
    {
        var seconds = rng.Range(0.002, 0.006);
        var hiss = Fx.Highpass(Gen.Noise(rng, seconds * 3), 3000);
        return Level.Normalise(Fx.Shape(hiss, Gen.Decay(seconds / 2)));
    }

    /// <summary>A piece of board landing: a short, hollow wooden knock.</summary>
    private static double[] Knock(Rng rng)
    {
        var hz = rng.Range(350, 900);
        return Level.Normalise(Modal.Strike(0.2,
            new Mode(hz, rng.Range(0.02, 0.04), 1.0),
            new Mode(hz * 2.3, 0.012, 0.4),
            new Mode(hz * 3.9, 0.006, 0.2)));
    }
}
