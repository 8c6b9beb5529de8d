using Barricade.SoundGen.Synth;

namespace Barricade.SoundGen.Sounds;

/// <summary>The parts a gunshot is built from; each shot mixes them in its own proportions.</summary>
internal static class Blast
{
    /// <summary>The first millisecond or two: a bright snap of noise.</summary>
    public static double[] Crack(Rng rng, double highpassHz, double tau) =>
        Fx.Shape(Fx.Highpass(Gen.Noise(rng, tau * 8), highpassHz), Gen.Decay(tau));

    /// <summary>The burning gas: noise whose brightness falls quickly while it dies away.</summary>
    public static double[] Body(Rng rng, double seconds, double fromHz, double toHz, double sweepTau, double tau, double q = 0.9) =>
        Fx.Shape(Fx.Lowpass(Gen.Noise(rng, seconds), Gen.Glide(fromHz, toHz, sweepTau), q), Gen.Decay(tau, 0.0004));

    /// <summary>The low punch: a sine that drops in pitch.</summary>
    public static double[] Thump(double seconds, double fromHz, double toHz, double sweepTau, double tau) =>
        Fx.Shape(Gen.Tone(seconds, Gen.Glide(fromHz, toHz, sweepTau)), Gen.Decay(tau, 0.001));

    /// <summary>The room answering: dull noise that swells a little and fades slowly.</summary>
    public static double[] Room(Rng rng, double seconds, double lowpassHz, double attack, double tau) =>
        Fx.Shape(Fx.Lowpass(Gen.Noise(rng, seconds), lowpassHz), Gen.Decay(tau, attack));

    /// <summary>A metal part striking metal: a short band of noise over two ringing modes.</summary>
    public static double[] Clack(Rng rng, double hz, double tau, double ringHz, double ringTau)
    {
        var seconds = Math.Max(tau, ringTau) * 7;
        var hit = Fx.Shape(Fx.Bandpass(Gen.Noise(rng, seconds), hz, 2.5), Gen.Decay(tau));
        var ring = Modal.Strike(seconds, new Mode(ringHz, ringTau, 0.35), new Mode(ringHz * 1.58, ringTau * 0.6, 0.2));
        return Fx.Mix(Fx.Gain(hit, 2.5), ring);
    }
}
