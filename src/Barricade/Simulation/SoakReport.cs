namespace Barricade.Simulation;

/// <summary>The whole soak: every battle, and each error-log line that appeared.</summary>
public sealed record SoakReport(IReadOnlyList<SoakBattle> Battles, IReadOnlyList<string> Errors)
{
    /// <summary>After this battle the heap is first measured; the last battles are held against it.</summary>
    public const int HeapBaselineBattle = 10;

    /// <summary>How much the heap may grow from the baseline to the last battles.</summary>
    public const double HeapGrowthAllowed = 0.10;

    /// <summary>
    /// How many battles each end of the comparison takes the median of: one battle's heap after a
    /// collection wanders by about a twentieth either way, so two single battles could differ by
    /// more than the growth allowed with nothing leaking.
    /// </summary>
    public const int HeapSampleBattles = 10;

    /// <summary>
    /// The median heap of the last battles over the median of the battles from the tenth on (null
    /// with ten battles or fewer).
    /// </summary>
    public double? HeapRatio
    {
        get
        {
            if (Battles.Count <= HeapBaselineBattle) return null;
            var after = Battles.Skip(HeapBaselineBattle - 1).Select(b => b.HeapBytes).ToArray();
            var sample = Math.Min(HeapSampleBattles, Math.Max(1, after.Length / 2));
            return Median(after.TakeLast(sample)) / Median(after.Take(sample));
        }
    }

    private static double Median(IEnumerable<long> values)
    {
        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }

    /// <summary>Each broken promise, in words; empty when the soak held.</summary>
    public IEnumerable<string> Problems()
    {
        foreach (var e in Errors) yield return "error log: " + e;
        foreach (var b in Battles)
        {
            if (b.Outcome == SoakRun.TimedOut) yield return $"battle {b.Number} ({b.Mode}) did not end";
            if (b.SaveProblem is { } p) yield return $"after battle {b.Number} the save does not load: {p}";
            if (!(b.Gold >= 0) || !(b.Emerald >= 0)) yield return $"after battle {b.Number} gold {b.Gold}, ruby {b.Emerald}";
        }
        if (HeapRatio is > 1 + HeapGrowthAllowed) yield return $"the heap grew {HeapRatio:0.000}× from the battles after the {HeapBaselineBattle}th to the last";
    }
}
