namespace Barricade.Simulation;

/// <summary>The whole soak: every battle, and each error-log line that appeared.</summary>
public sealed record SoakReport(IReadOnlyList<SoakBattle> Battles, IReadOnlyList<string> Errors)
{
    /// <summary>After this battle the heap is first measured; the last battle is held against it.</summary>
    public const int HeapBaselineBattle = 10;

    /// <summary>How much the heap may grow from the baseline to the last battle.</summary>
    public const double HeapGrowthAllowed = 0.10;

    /// <summary>The heap after the last battle over the heap after the tenth (null with fewer battles).</summary>
    public double? HeapRatio => Battles.Count > HeapBaselineBattle
        ? (double)Battles[^1].HeapBytes / Battles[HeapBaselineBattle - 1].HeapBytes
        : null;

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
        if (HeapRatio is > 1 + HeapGrowthAllowed) yield return $"the heap grew {HeapRatio:0.000}× from battle {HeapBaselineBattle} to the last";
    }
}
