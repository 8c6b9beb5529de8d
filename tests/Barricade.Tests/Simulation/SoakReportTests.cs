using Barricade.Simulation;

namespace Barricade.Tests.Simulation;

/// <summary>The soak's heap check: a steady growth is caught, one battle's wander is not.</summary>
public class SoakReportTests
{
    // Heaps of 150 battles: a steady base with a wander of a twentieth either way, plus a growth a battle.
    private static SoakReport Soak(double growthPerBattle, int seed)
    {
        var random = new Random(seed);
        var battles = Enumerable.Range(1, 150).Select(n =>
        {
            var heap = 1_000_000 * (1 + growthPerBattle * n) * (1 + (random.NextDouble() - 0.5) / 10);
            return new SoakBattle(n, "Wave", "Wave", "Wave", "ReturnMenu", 10, 0, 0, 1, null, (long)heap);
        }).ToList();
        return new SoakReport(battles, []);
    }

    public static TheoryData<double, bool> Growths => new()
    {
        { 0, false },
        { 0.0002, false },
        // About a fifth over the run: a leak.
        { 0.0015, true },
    };

    [Theory]
    [MemberData(nameof(Growths))]
    public void The_heap_check_tells_a_leak_from_the_wander_of_single_battles(double growthPerBattle, bool leaks)
    {
        for (var seed = 1; seed <= 50; seed++)
        {
            var report = Soak(growthPerBattle, seed);
            Assert.Equal(leaks, report.Problems().Any(p => p.StartsWith("the heap grew", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void Ten_battles_or_fewer_give_no_ratio()
    {
        var report = new SoakReport(Soak(0, 1).Battles.Take(SoakReport.HeapBaselineBattle).ToList(), []);
        Assert.Null(report.HeapRatio);
        Assert.Empty(report.Problems());
    }
}
