using Barricade.Animation;
using BenchmarkDotNet.Attributes;

namespace Barricade.Bench.Crowd;

/// <summary>
/// One 0.02-second frame of a crowd striking the walls: the game's frame against the reference
/// frame on the same crowd, in one run. The set-up prints the heap each game zombie takes.
/// <see cref="GameWithoutPoses"/> and <see cref="GameWithoutZombieSteps"/> switch off one of the
/// two components each zombie runs a frame, to tell their costs apart.
/// </summary>
[MemoryDiagnoser]
public class CrowdBenchmarks
{
    private const int SettleFrames = 150;

    private CrowdScene _scene = null!;

    [Params(2000, 20000)]
    public int Zombies;

    [GlobalSetup(Targets = [nameof(Reference), nameof(Game)])]
    public void SetUp()
    {
        Console.WriteLine($"// heap per zombie at {Zombies}: {CrowdScene.HeapPerZombie(Zombies)} B");
        Prepare(poses: true, steps: true);
    }

    [GlobalSetup(Target = nameof(GameWithoutPoses))]
    public void SetUpWithoutPoses() => Prepare(poses: false, steps: true);

    [GlobalSetup(Target = nameof(GameWithoutZombieSteps))]
    public void SetUpWithoutSteps() => Prepare(poses: true, steps: false);

    private void Prepare(bool poses, bool steps)
    {
        _scene = CrowdScene.Build(Zombies);
        for (var i = 0; i < SettleFrames; i++)
        {
            _scene.StepGame();
            _scene.StepReference();
        }
        foreach (var zombie in _scene.Zombies)
        {
            zombie.GetComponent<ZombiePose>()!.enabled = poses;
            zombie.enabled = steps;
        }
    }

    [Benchmark(Baseline = true)]
    public void Reference() => _scene.StepReference();

    [Benchmark]
    public void Game() => _scene.StepGame();

    [Benchmark]
    public void GameWithoutPoses() => _scene.StepGame();

    [Benchmark]
    public void GameWithoutZombieSteps() => _scene.StepGame();
}
