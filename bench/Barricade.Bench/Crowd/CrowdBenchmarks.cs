using BenchmarkDotNet.Attributes;

namespace Barricade.Bench.Crowd;

/// <summary>
/// One 0.02-second frame of a crowd striking the walls: the game's frame against the reference
/// frame on the same crowd, in one run. The set-up prints the heap each game zombie takes.
/// </summary>
[MemoryDiagnoser]
public class CrowdBenchmarks
{
    private const int SettleFrames = 150;

    private CrowdScene _scene = null!;

    [Params(2000, 20000)]
    public int Zombies;

    [GlobalSetup]
    public void SetUp()
    {
        Console.WriteLine($"// heap per zombie at {Zombies}: {CrowdScene.HeapPerZombie(Zombies)} B");
        _scene = CrowdScene.Build(Zombies);
        for (var i = 0; i < SettleFrames; i++)
        {
            _scene.StepGame();
            _scene.StepReference();
        }
    }

    [Benchmark(Baseline = true)]
    public void Reference() => _scene.StepReference();

    [Benchmark]
    public void Game() => _scene.StepGame();
}
