namespace Barricade.SoundGen.Synth;

/// <summary>Slow random movement, for pitch that wavers and bubbles that come unevenly.</summary>
public static class Wander
{
    /// <summary>
    /// A curve between −1 and 1 that moves to a new random value <paramref name="rateHz"/> times a
    /// second, with smooth (cosine) steps between them.
    /// </summary>
    public static Curve Make(Rng rng, double seconds, double rateHz)
    {
        var points = new double[(int)Math.Ceiling(seconds * rateHz) + 2];
        for (var i = 0; i < points.Length; i++) points[i] = rng.Bipolar();
        return t =>
        {
            var pos = Math.Clamp(t * rateHz, 0, points.Length - 2);
            var i = (int)pos;
            var mix = 0.5 - 0.5 * Math.Cos(Math.PI * (pos - i));
            return points[i] + (points[i + 1] - points[i]) * mix;
        };
    }
}
