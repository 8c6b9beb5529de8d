using System.Numerics;

namespace Barricade.Engine.Physics;

public sealed partial class Physics2D
{
    // For each layer, how often a collider on it moved, appeared, went, changed layer or started
    // or stopped taking part: a kept query answer is good while the counts of its layers stand.
    private readonly long[] _layerChanges = new long[32];

    /// <summary>
    /// <see cref="OverlapCircle(Vector2, float, int)"/> that reuses the answer kept in
    /// <paramref name="cache"/> while nothing it depends on changed; the result is always the same.
    /// </summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask, ref OverlapCircleCache cache)
    {
        Sync();
        var version = ChangesOn(layerMask);
        if (cache.Held && cache.Version == version && cache.Point == point && cache.Radius == radius && cache.Mask == layerMask)
            return cache.Answer;
        var answer = OverlapCircle(point, radius, layerMask);
        cache = new OverlapCircleCache { Point = point, Radius = radius, Mask = layerMask, Version = version, Answer = answer, Held = true };
        return answer;
    }

    /// <summary>A collider started or stopped taking part (switched, its object (de)activated, destroyed).</summary>
    internal void OnTakingPartChanged(Collider2D c) => _layerChanges[c.layer]++;

    // Called for every collider brought up to date: it may have moved, or been filed under a new layer.
    private void NoteSynced(Collider2D c)
    {
        if (c.SyncedLayer >= 0) _layerChanges[c.SyncedLayer]++;
        _layerChanges[c.layer]++;
        c.SyncedLayer = c.layer;
    }

    private long ChangesOn(int mask)
    {
        long sum = 0;
        for (var bits = (uint)mask; bits != 0; bits &= bits - 1) sum += _layerChanges[BitOperations.TrailingZeroCount(bits)];
        return sum;
    }
}
