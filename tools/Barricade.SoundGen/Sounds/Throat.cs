using Barricade.SoundGen.Synth;

namespace Barricade.SoundGen.Sounds;

/// <summary>How a groan moves: pitch, the two vowel resonances, loudness, and its texture.</summary>
internal sealed record ThroatShape(Curve Pitch, Curve Formant1, Curve Formant2, Curve Envelope)
{
    /// <summary>How strongly every second cycle is louder than the other: 0 smooth, 1 a rattling growl.</summary>
    public double Roughness { get; init; } = 0.5;

    /// <summary>Level of breath noise under the voice.</summary>
    public double Breath { get; init; } = 0.2;

    /// <summary>Rate of a bubbling flutter in the loudness; 0 for none.</summary>
    public double FlutterHz { get; init; }
}

/// <summary>A rotten throat: a buzzing, wavering source shaped by two vowel resonances.</summary>
internal static class Throat
{
    private const double TopHz = 3200;

    public static double[] Groan(Rng rng, double seconds, ThroatShape shape)
    {
        var waver = Wander.Make(rng, seconds, 14);
        var source = Gen.Tone(seconds, t => shape.Pitch(t) * (1 + 0.07 * waver(t)), Waves.Saw);
        var sub = Gen.Tone(seconds, t => shape.Pitch(t) * 0.5 * (1 + 0.07 * waver(t)));
        for (var i = 0; i < source.Length; i++) source[i] *= 1 + shape.Roughness * sub[i];

        var voice = Fx.Mix(
            Fx.Bandpass(source, shape.Formant1, 5),
            Fx.Gain(Fx.Bandpass(source, shape.Formant2, 7), 0.6),
            Fx.Gain(Fx.Lowpass(source, 250), 0.35));
        var breath = Fx.Bandpass(Gen.Noise(rng, seconds), shape.Formant2, 1.5);
        // A throat gives little above a few kilohertz; without this the groan turns to hiss.
        var sound = Fx.Lowpass(Fx.Mix(voice, Fx.Gain(breath, shape.Breath)), TopHz);
        if (shape.FlutterHz > 0) sound = Fx.Shape(sound, Flutter(rng, seconds, shape.FlutterHz));
        return Fx.Drive(Fx.Shape(Level.Normalise(sound), shape.Envelope), 1.6);
    }

    /// <summary>Loudness that bubbles at an uneven rate around <paramref name="hz"/>.</summary>
    private static Curve Flutter(Rng rng, double seconds, double hz)
    {
        var drift = Wander.Make(rng, seconds, 6);
        var phase = new double[Gen.Count(seconds) + 1];
        for (var i = 1; i < phase.Length; i++) phase[i] = phase[i - 1] + hz * (1 + 0.35 * drift(Gen.TimeOf(i))) / Gen.SampleRate;
        return t =>
        {
            var p = phase[Math.Min(phase.Length - 1, Gen.Count(t))];
            return 0.5 + 0.5 * Math.Pow(Math.Abs(Math.Sin(Math.PI * p)), 0.6);
        };
    }
}
