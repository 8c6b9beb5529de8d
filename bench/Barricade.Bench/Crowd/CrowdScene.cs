using System.Numerics;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Scenes;
using Barricade.Vocabulary;

namespace Barricade.Bench.Crowd;

/// <summary>
/// The crowd both frames are measured on: the test arena with unbreakable walls and N undying
/// ordinary zombies spread over the six walls' rows, a little outside them, so they walk in and
/// strike; and the reference crowd made from the same spawn points and the same solid boxes.
/// </summary>
public sealed class CrowdScene
{
    /// <summary>The length of one frame, one physics step.</summary>
    public const float Frame = 0.02f;

    private const float UnbreakableWall = 1e12f;
    private const float UndyingZombie = 1e12f;
    private const float StartOutsideWall = 1.6f;
    private const float RowHalfSpread = 0.8f;

    private CrowdScene(GameEngine engine, CombatArena arena, Zombie[] zombies, CrowdReference reference)
    {
        Engine = engine;
        Arena = arena;
        Zombies = zombies;
        Reference = reference;
    }

    /// <summary>The game's engine with the arena and the crowd.</summary>
    public GameEngine Engine { get; }

    /// <summary>The arena the crowd attacks.</summary>
    public CombatArena Arena { get; }

    /// <summary>The game's zombies, in spawn order.</summary>
    public Zombie[] Zombies { get; }

    /// <summary>The same crowd as plain arrays.</summary>
    public CrowdReference Reference { get; }

    /// <summary>Builds both crowds of <paramref name="count"/> zombies from one seed.</summary>
    public static CrowdScene Build(int count, int seed = 3)
    {
        var (engine, arena) = BuildArena(seed);
        var (zombies, spawns) = Spawn(arena, count, seed);
        var p = arena.Character.transform.position;
        var reference = new CrowdReference(spawns, new Vector2(p.X, p.Y), StrikeTargets(engine));
        return new CrowdScene(engine, arena, zombies, reference);
    }

    /// <summary>
    /// The heap a game zombie takes: retained bytes after spawning <paramref name="count"/> and
    /// running one frame (so what their start-up keeps counts too), less before, over the count.
    /// </summary>
    public static long HeapPerZombie(int count)
    {
        var (engine, arena) = BuildArena(3);
        engine.Step(Frame);
        var before = RetainedBytes();
        var (zombies, _) = Spawn(arena, count, 3);
        engine.Step(Frame);
        var after = RetainedBytes();
        GC.KeepAlive(zombies);
        GC.KeepAlive(arena);
        return (after - before) / count;
    }

    private static long RetainedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }

    private static (GameEngine, CombatArena) BuildArena(int seed)
    {
        ProcessState.Reset();
        SaveFile.BuildNewGame();
        var engine = new GameEngine(new EngineOptions { Seed = seed });
        return (engine, CombatArena.Build(engine, UnbreakableWall));
    }

    private static (Zombie[], Vector2[]) Spawn(CombatArena arena, int count, int seed)
    {
        var random = new Random(seed);
        var spawns = new Vector2[count];
        var zombies = new Zombie[count];
        for (var i = 0; i < count; i++)
        {
            var (_, wallAt) = WallBuilder.Places[i % WallBuilder.Places.Length];
            var outward = MathF.Sign(wallAt.X);
            var y = wallAt.Y + (float)(random.NextDouble() * 2 - 1) * RowHalfSpread;
            var x = wallAt.X + outward * (StartOutsideWall + (float)random.NextDouble());
            spawns[i] = new Vector2(x, y);
            zombies[i] = arena.SpawnZombie(new Vector3(x, y, 0f), UndyingZombie);
        }
        return (zombies, spawns);
    }

    /// <summary>One frame of the game.</summary>
    public void StepGame() => Engine.Step(Frame);

    /// <summary>One frame of the reference.</summary>
    public void StepReference() => Reference.Step(Frame);

    // Every solid box the zombies' strike query searches: the walls and the character.
    private static (Vector2 Min, Vector2 Max)[] StrikeTargets(GameEngine engine)
    {
        var targets = new List<(Vector2, Vector2)>();
        foreach (var c in engine.Components)
        {
            if (c is not Collider2D collider || (Layers.ZombieEnemies & (1 << collider.layer)) == 0) continue;
            if (collider is not BoxCollider2D) throw new InvalidOperationException($"the reference knows boxes only, not {collider.GetType().Name}");
            var bounds = collider.Bounds;
            targets.Add((bounds.Min, bounds.Max));
        }
        return targets.ToArray();
    }
}
