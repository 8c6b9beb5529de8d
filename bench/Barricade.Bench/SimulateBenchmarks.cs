using BenchmarkDotNet.Attributes;
using Barricade.Autopilot;
using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Storage;
using Barricade.Simulation;
using Barricade.Vocabulary;

namespace Barricade.Bench;

/// <summary>
/// Whole headless battles, as the `simulate` command plays them: a new game in a temporary folder,
/// the menu, the battle with the autopilot, 60 frames a game second. Each run prints its game
/// seconds once, so "times faster than real time" is those seconds over the time per operation.
/// </summary>
[MemoryDiagnoser]
public class SimulateBenchmarks
{
    /// <summary>Waves the long run must get through; its walls and character cannot fall.</summary>
    public const int LongRunWaves = 20;

    private const float Frame = 1f / 60f;
    private readonly HashSet<string> _reported = new();

    /// <summary>Level 1: a "Classic1" defence of ten zombies.</summary>
    [Benchmark]
    public double Classic1() => Report(nameof(Classic1), BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 1 }).Seconds);

    /// <summary>Level 6: a "Classic2" hold-out of 60 seconds.</summary>
    [Benchmark]
    public double Classic2() => Report(nameof(Classic2), BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 6 }).Seconds);

    /// <summary>Wave mode through twenty waves (the boss of wave 10 and of wave 20 included).</summary>
    [Benchmark]
    public double Waves20() => Report(nameof(Waves20), TwentyWaves());

    private static double TwentyWaves()
    {
        ProcessState.Reset();
        var folder = DataFolder.CreateTemporary();
        try
        {
            var (engine, _, _) = GameSetup.Create(folder);
            GameStart.OpenBattle(engine, LevelKinds.WaveMode, 1);
            engine.Step(Frame); // the controller's set-up
            var controller = engine.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
            Fortify(controller);
            Autopilot.Autopilot.Attach(engine, BotKind.Autopilot);
            while (controller.Wave <= LongRunWaves && controller.EndedHow is null) engine.Step(Frame);
            if (controller.Wave <= LongRunWaves) throw new InvalidOperationException($"the run ended at wave {controller.Wave}");
            return engine.Time.timeAsDouble;
        }
        finally
        {
            try { Directory.Delete(folder.Path, recursive: true); } catch (IOException) { }
        }
    }

    private static void Fortify(GameController c)
    {
        foreach (var wall in new[] { c.WallLeftUp, c.WallLeftMid, c.WallLeftDwn, c.WallRightUp, c.WallRightMid, c.WallRightDwn })
        {
            var w = wall.GetComponent<Wall>()!;
            w.HP = w.HPLeft = 1e9f;
        }
        c.Character[0].GetComponent<Character>()!.HP = 1e9f;
    }

    private double Report(string name, double gameSeconds)
    {
        if (_reported.Add(name)) Console.WriteLine($"// {name}: {gameSeconds:0.###} game seconds a run");
        return gameSeconds;
    }
}
