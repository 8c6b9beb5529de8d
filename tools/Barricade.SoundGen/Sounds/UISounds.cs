using Barricade.SoundGen.Synth;

namespace Barricade.SoundGen.Sounds;

/// <summary>The menu's sounds: quiet, clean and short.</summary>
internal static class UISounds
{
    /// <summary>A soft tick: a tone that drops as it fades, with a breath of noise.</summary>
    public static double[] Click(Rng rng)
    {
        const double seconds = 0.05;
        var tone = Fx.Shape(Gen.Tone(seconds, Gen.Glide(1700, 1000, 0.006)), Gen.Decay(0.007, 0.0008));
        var tick = Fx.Shape(Fx.Lowpass(Gen.Noise(rng, seconds), 4000), Gen.Decay(0.002));
        return Fx.Mix(tone, Fx.Gain(tick, 0.3));
    }

    /// <summary>A bright rising pair of notes, a fifth apart.</summary>
    public static double[] Apply(Rng rng)
    {
        const double seconds = 0.42;
        const double first = 1318.5;
        const double second = 1975.5;
        var track = new Track(seconds);
        track.Add(Note(seconds, first, 0.07), 0);
        track.Add(Note(seconds - 0.085, second, 0.16), 0.085);
        return track.Samples;
    }

    private static double[] Note(double seconds, double hz, double tau) =>
        Fx.Shape(Modal.Strike(seconds,
            new Mode(hz, tau, 1.0),
            new Mode(hz * 2, tau * 0.6, 0.35),
            new Mode(hz * 3, tau * 0.4, 0.12)), Gen.Decay(10, 0.003));

    /// <summary>A metal clack and the latch behind it: noise ticks over inharmonic ringing.</summary>
    public static double[] Equip(Rng rng)
    {
        const double seconds = 0.26;
        var track = new Track(seconds);
        track.Add(Latch(rng, 1.0, 1.0), 0);
        track.Add(Latch(rng, 1.09, 0.5), 0.065, 0.6);
        return track.Samples;
    }

    private static double[] Latch(Rng rng, double pitch, double ring)
    {
        const double seconds = 0.2;
        var tick = Fx.Shape(Fx.Highpass(Gen.Noise(rng, seconds), 1500), Gen.Decay(0.0015));
        var metal = Modal.Strike(seconds,
            new Mode(1230 * pitch, 0.05, 0.5 * ring),
            new Mode(2870 * pitch, 0.035, 0.35 * ring),
            new Mode(4140 * pitch, 0.025, 0.25 * ring),
            new Mode(5590 * pitch, 0.015, 0.2 * ring),
            new Mode(310 * pitch, 0.012, 0.5));
        return Fx.Mix(Fx.Gain(tick, 0.6), metal);
    }
}
