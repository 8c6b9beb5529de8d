using System.Numerics;
using Barricade.Animation;
using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Scenes;
using BenchmarkDotNet.Attributes;

namespace Barricade.Bench;

/// <summary>
/// One 0.02-second frame of the test arena with zombies walking in toward the walls from both
/// sides (some already striking them), with every zombie's pose switched on or off: the cost
/// the animation adds to a frame. With <see cref="ZombiesHeld"/> the zombies' own steps are off
/// (no queries, no movement), so what is left of the frame is mostly the poses themselves.
/// </summary>
[MemoryDiagnoser]
public class PoseBenchmarks
{
    private const float Frame = 0.02f;
    private const float UnbreakableWall = 1e12f;
    private const float UndyingZombie = 1e12f;
    private const int SettleFrames = 20;
    // Spread far enough out that most zombies are still walking when measured.
    private const float NearestStart = 1f;
    private const float FarthestStart = 40f;
    private const float RowHalfSpread = 0.8f;

    private GameEngine _engine = null!;

    [Params(200, 2000)]
    public int Zombies;

    [Params(false, true)]
    public bool ZombiesHeld;

    [GlobalSetup(Target = nameof(PosesOff))]
    public void SetUpOff() => SetUp(poses: false);

    [GlobalSetup(Target = nameof(PosesOn))]
    public void SetUpOn() => SetUp(poses: true);

    private void SetUp(bool poses)
    {
        ProcessState.Reset();
        SaveFile.BuildNewGame();
        _engine = new GameEngine();
        var arena = CombatArena.Build(_engine, UnbreakableWall);
        var random = new Random(5);
        for (var i = 0; i < Zombies; i++)
        {
            var (_, wallAt) = WallBuilder.Places[i % WallBuilder.Places.Length];
            var outward = MathF.Sign(wallAt.X);
            var y = wallAt.Y + (float)(random.NextDouble() * 2 - 1) * RowHalfSpread;
            var x = wallAt.X + outward * (NearestStart + (float)random.NextDouble() * (FarthestStart - NearestStart));
            var zombie = arena.SpawnZombie(new Vector3(x, y, 0f), UndyingZombie);
            zombie.GetComponent<ZombiePose>()!.enabled = poses;
            zombie.enabled = !ZombiesHeld;
        }
        arena.Character.GetComponent<CharacterPose>()!.enabled = poses;
        for (var i = 0; i < SettleFrames; i++) _engine.Step(Frame);
    }

    [Benchmark(Baseline = true)]
    public void PosesOff() => _engine.Step(Frame);

    [Benchmark]
    public void PosesOn() => _engine.Step(Frame);
}
