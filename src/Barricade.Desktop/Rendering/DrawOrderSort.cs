namespace Barricade.Desktop.Rendering;

/// <summary>
/// Puts draw items back to front: by sorting order, then by z (larger z is farther, so first),
/// then in creation order. Items arrive in creation order, so a stable sort on one 64-bit key
/// (the sorting order above, z below) gives exactly the order of comparing the three keys. The
/// sort is a radix sort of 16-bit digits that skips the digits every item shares; its buffers
/// grow to the largest frame and are kept, so a frame allocates nothing.
/// </summary>
internal sealed class DrawOrderSort
{
    private const int DigitBits = 16;
    private const int Buckets = 1 << DigitBits;
    private const int Digits = 64 / DigitBits;

    private readonly int[] _counts = new int[Buckets];
    private ulong[] _keys = [];
    private ulong[] _keysSpare = [];
    private WorldRenderer.DrawItem[] _spare = [];

    /// <summary>Sorts <paramref name="items"/> (given in creation order) into drawing order, in place.</summary>
    public void Sort(List<WorldRenderer.DrawItem> items)
    {
        var n = items.Count;
        if (n < 2) return;
        Grow(n);
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items);
        var from = span;
        var to = _spare.AsSpan(0, n);
        var keys = _keys.AsSpan(0, n);
        var keysTo = _keysSpare.AsSpan(0, n);
        for (var i = 0; i < n; i++) keys[i] = KeyOf(from[i]);
        var inSpare = false;
        for (var digit = 0; digit < Digits; digit++)
        {
            var shift = digit * DigitBits;
            if (!Spread(keys, shift)) continue;
            for (var i = 0; i < n; i++)
            {
                var slot = _counts[(int)(keys[i] >> shift) & (Buckets - 1)]++;
                to[slot] = from[i];
                keysTo[slot] = keys[i];
            }
            var swapItems = from;
            from = to;
            to = swapItems;
            var swapKeys = keys;
            keys = keysTo;
            keysTo = swapKeys;
            inSpare = !inSpare;
        }
        if (inSpare) from.CopyTo(span);
        _spare.AsSpan(0, n).Clear(); // the spare holds no renderers between frames
    }

    /// <summary>
    /// Counts the digit and turns the counts into first slots; false when every key has the same
    /// digit (the pass would change nothing).
    /// </summary>
    private bool Spread(ReadOnlySpan<ulong> keys, int shift)
    {
        Array.Clear(_counts);
        foreach (var key in keys) _counts[(int)(key >> shift) & (Buckets - 1)]++;
        if (_counts[(int)(keys[0] >> shift) & (Buckets - 1)] == keys.Length) return false;
        var sum = 0;
        for (var b = 0; b < Buckets; b++)
        {
            var c = _counts[b];
            _counts[b] = sum;
            sum += c;
        }
        return true;
    }

    /// <summary>Ascending key: the sorting order, then z from far to near.</summary>
    public static ulong KeyOf(in WorldRenderer.DrawItem item) =>
        ((ulong)(uint)(item.SortingOrder ^ int.MinValue) << 32) | FarToNear(item.Z);

    /// <summary>
    /// A z turned into an unsigned number that grows as z shrinks, so far comes first. Both zeros are
    /// one value, and NaN, which the comparison puts below every number, comes last.
    /// </summary>
    private static uint FarToNear(float z)
    {
        if (float.IsNaN(z)) return uint.MaxValue;
        if (z == 0f) z = 0f;
        var bits = BitConverter.SingleToUInt32Bits(z);
        // Ascending order of floats as unsigned numbers: flip every bit of a negative, the sign of a positive.
        var ascending = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ~ascending - 1; // descending, leaving uint.MaxValue to NaN
    }

    private void Grow(int n)
    {
        if (_keys.Length >= n) return;
        var size = Math.Max(n, _keys.Length * 2);
        _keys = new ulong[size];
        _keysSpare = new ulong[size];
        _spare = new WorldRenderer.DrawItem[size];
    }
}
