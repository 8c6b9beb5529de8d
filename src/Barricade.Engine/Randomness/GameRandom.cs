namespace Barricade.Engine.Randomness;

/// <summary>
/// Seedable random numbers. <see cref="Range(int,int)"/> draws from [a, b) and never returns b;
/// <see cref="Range(float,float)"/> draws from [a, b] and may return either end.
/// The generator is xoshiro128**, so a seed gives the same numbers on every platform.
/// </summary>
public sealed class GameRandom
{
    private uint _s0, _s1, _s2, _s3;

    /// <summary>Creates a generator from a seed.</summary>
    public GameRandom(int seed) => Reseed(seed);

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed)
    {
        var x = (ulong)(uint)seed;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
    }

    /// <summary>The generator's whole state (128 bits): the same state gives the same numbers from then on.</summary>
    public RandomState State
    {
        get => new(_s0, _s1, _s2, _s3);
        set
        {
            // All zero is the one state xoshiro never leaves: refuse it rather than draw zeros for ever.
            if ((value.S0 | value.S1 | value.S2 | value.S3) == 0) throw new ArgumentException("A generator state is never all zero.", nameof(value));
            (_s0, _s1, _s2, _s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    /// <summary>A uniform integer in [a, b); a when b ≤ a.</summary>
    public int Range(int a, int b)
    {
        if (b <= a) return a;
        var span = (ulong)((long)b - a);
        return (int)(a + (long)(NextUInt() * span >> 32));
    }

    /// <summary>A uniform float in [a, b]; both ends can occur.</summary>
    public float Range(float a, float b)
    {
        var u = NextUInt() / (double)uint.MaxValue;
        var value = (float)(a + (b - (double)a) * u);
        // Rounding to float must not step outside the closed range.
        var lo = MathF.Min(a, b);
        var hi = MathF.Max(a, b);
        return Math.Clamp(value, lo, hi);
    }

    /// <summary>A uniform float in [0, 1].</summary>
    public float value => Range(0f, 1f);

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

/// <summary>The four 32-bit words of a <see cref="GameRandom"/>'s state.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3);
