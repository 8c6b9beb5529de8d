namespace Barricade.Tests;

/// <summary>
/// Measures what the test's thread allocates over a stretch of frames, several times, and gives
/// the least. A busy machine can put a one-off allocation of the runtime into one stretch (a
/// method recompiled at a higher tier, say); an allocation made every frame shows in all of them.
/// </summary>
internal static class SteadyAllocation
{
    public const int Stretches = 5;

    public static long Least(Action stretch, int stretches = Stretches)
    {
        var least = long.MaxValue;
        for (var s = 0; s < stretches; s++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stretch();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
