/*
 * Times one engine step of an arena in which all the zombies are already striking walls. Each
 * benchmark has its own global setup, and both go through SetUp, which resets the process state,
 * builds a new save, engine and arena, spawns the crowd and steps it until the strikes begin. The
 * two cases differ in the fire switch set at the end of SetUp and in the ammunition refill before
 * the firing step.
 */
using System.Numerics;
using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Scenes;
using BenchmarkDotNet.Attributes;

namespace Barricade.Bench;

/// <summary>
/// One 0.02-second frame of the test arena with zombies striking the six walls from both sides,
/// with and without the character holding fire with an SMG.
/// </summary>
[MemoryDiagnoser]
public class ArenaBenchmarks
{
    private const float Frame = 0.02f;
    private const float UnbreakableWall = 1e12f;
    private const float UndyingZombie = 1e12f;
    private const int SettleFrames = 150;
    // Zombies start a little outside the walls and walk into them while the arena settles.
    private const float StartOutsideWall = 1.6f;
    private const float RowHalfSpread = 0.8f;

    private GameEngine _engine = null!;
    private CombatArena _arena = null!;

    [Params(20, 200, 2000, 20000)]
    public int Zombies;

    [GlobalSetup(Target = nameof(Striking))]
    public void SetUpStriking() => SetUp(firing: false);

    [GlobalSetup(Target = nameof(StrikingWhileFiringSmg))]
    public void SetUpFiring() => SetUp(firing: true);

    private void SetUp(bool firing)
    {
        ProcessState.Reset();
        SaveFile.BuildNewGame();
        SaveFile.Slot1 = SaveFile.slotitems[4]; // "UM-9"
        _engine = new GameEngine();
        _arena = CombatArena.Build(_engine, UnbreakableWall);
        var random = new Random(3);
        for (var i = 0; i < Zombies; i++)
        {
            var (_, wallAt) = WallBuilder.Places[i % WallBuilder.Places.Length];
            var outward = MathF.Sign(wallAt.X);
            // Sign is -1 for a wall left of x = 0 and 1 for one on the right, so a wall at x = -5
            // would get starts between -6.6 and -7.6.
            var y = wallAt.Y + (float)(random.NextDouble() * 2 - 1) * RowHalfSpread;
            var x = wallAt.X + outward * (StartOutsideWall + (float)random.NextDouble());
            _arena.SpawnZombie(new Vector3(x, y, 0f), UndyingZombie);
        }
        for (var i = 0; i < SettleFrames; i++) _engine.Step(Frame);
        var striking = _engine.Components.OfType<Zombie>().Count(z => z.isAttacking);
        // The 150 frames give 3 game seconds to walk in. One zombie not yet striking stops the
        // run, as the figure would then include walking.
        if (striking != Zombies) throw new InvalidOperationException($"only {striking} of {Zombies} zombies strike a wall");
        _arena.Weapon.ShootSet(firing);
    }

    [Benchmark(Baseline = true)]
    public void Striking() => _engine.Step(Frame);

    [Benchmark]
    public void StrikingWhileFiringSmg()
    {
        // Refilled before each step so that the count cannot run out over many measured frames.
        _arena.Weapon.CurrentAmmo = int.MaxValue;
        _engine.Step(Frame);
    }
}
