using Barricade.Combatants;
using Barricade.Engine.Rendering;
using BenchmarkDotNet.Attributes;

namespace Barricade.Bench.Crowd;

/// <summary>
/// What a loop over one kind of component costs in a crowd of striking zombies: walking every
/// component of the engine and testing its type (what the statistics, the canvases and the world's
/// drawing did each frame), against reading the engine's list of that kind.
/// </summary>
public class ComponentListBenchmarks
{
    private const int SettleFrames = 150;

    private CrowdScene _scene = null!;

    [Params(2000, 20000)]
    public int Zombies;

    [GlobalSetup]
    public void SetUp()
    {
        _scene = CrowdScene.Build(Zombies);
        for (var i = 0; i < SettleFrames; i++) _scene.StepGame();
        // The lists are made on first request, as in a battle's first frame.
        _scene.Engine.ComponentsOf<Zombie>();
        _scene.Engine.ComponentsOf<IDrawnInWorld>();
    }

    [Benchmark(Baseline = true)]
    public int LivingZombiesByWalkingEveryComponent()
    {
        var count = 0;
        var all = _scene.Engine.Components;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is Zombie { isDead: false }) count++;
        return count;
    }

    [Benchmark]
    public int LivingZombiesFromTheirList()
    {
        var count = 0;
        var zombies = _scene.Engine.ComponentsOf<Zombie>();
        for (var i = 0; i < zombies.Count; i++)
            if (!zombies[i].isDead) count++;
        return count;
    }

    [Benchmark]
    public int VisiblePicturesByWalkingEveryComponent()
    {
        var count = 0;
        var all = _scene.Engine.Components;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is SpriteRenderer { IsVisible: true }) count++;
        return count;
    }

    [Benchmark]
    public int VisiblePicturesFromTheirList()
    {
        var count = 0;
        var drawn = _scene.Engine.ComponentsOf<IDrawnInWorld>();
        for (var i = 0; i < drawn.Count; i++)
            if (drawn[i] is SpriteRenderer { IsVisible: true }) count++;
        return count;
    }
}
