namespace Barricade.SoundGen.Synth;

/// <summary>
/// A small seeded random source (SplitMix64): the same seed gives the same noise on every
/// machine and every run, which keeps the generated files byte-for-byte reproducible.
/// </summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed;

    /// <summary>A seed made from a base seed and a name, so each sound has its own noise.</summary>
    public static Rng For(ulong baseSeed, string name)
    {
        var h = 14695981039346656037ul;
        foreach (var ch in name)
        {
            h ^= ch;
            h *= 1099511628211ul;
        }
        return new Rng(baseSeed ^ h);
    }

    public ulong NextBits()
    {
        var z = _state += 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextBits() >> 11) * (1.0 / (1ul << 53));

    /// <summary>Uniform in [-1, 1): one sample of white noise.</summary>
    public double Bipolar() => 2.0 * Next() - 1.0;

    /// <summary>Uniform in [min, max).</summary>
    public double Range(double min, double max) => min + (max - min) * Next();
}
