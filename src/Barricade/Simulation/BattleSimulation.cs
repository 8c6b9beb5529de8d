using System.Text.Json;
using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Storage;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Simulation;

/// <summary>
/// Plays one battle headless through the game's real scenes: the menu loads the save, the mode
/// and level are set and the battle started as the menu's play buttons do, the chosen player
/// plays, and the end panel's controls are pressed when asked.
/// </summary>
public static class BattleSimulation
{
    /// <summary>The Leave of the question the end panel's Menu asks when a level's prize would be left behind.</summary>
    public const string EndMenuLeave = "EndMenuLeaveButton";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = false, NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Plays the battle and reports; the progress state is left as the battle left it.</summary>
    public static SimulationResult Run(SimulationOptions options)
    {
        // Both checks come before a folder is chosen, so refused options leave nothing behind on
        // disk.
        if (options.Mode is not (LevelKinds.ClassicMode or LevelKinds.WaveMode))
            throw new ArgumentException($"The mode must be \"Classic\" or \"Wave\", not \"{options.Mode}\".", nameof(options));
        if (options.Level < 1) throw new ArgumentOutOfRangeException(nameof(options), options.Level, "The level is 1 or more.");

        var temporary = options.DataDir is null;
        var folder = temporary ? DataFolder.CreateTemporary() : new DataFolder(options.DataDir!);
        try
        {
            return Play(folder, options);
        }
        finally
        {
            // Runs when Play throws as well. A folder named by the caller is kept, with whatever
            // the battle saved in it.
            if (temporary) TryDelete(folder.Path);
        }
    }

    /// <summary>The result as one line of JSON.</summary>
    public static string ToJson(SimulationResult result) => JsonSerializer.Serialize(result, Json);

    private static SimulationResult Play(DataFolder folder, SimulationOptions options)
    {
        ProcessState.Reset();
        var (engine, _, _) = GameSetup.Create(folder, options.Seed);
        var recorder = Replays.ReplayRecorder.Attach(engine);
        GameStart.OpenBattle(engine, options.Mode, options.Level);

        var controller = engine.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
        var statistics = controller.GetComponent<Statistics.BattleStatsRecorder>();
        Autopilot.Autopilot.Attach(engine, options.Bot);
        var startFrame = engine.Time.frameCount;
        var killed = new HashSet<Zombie>();
        float? prizeGold = null, prizeRuby = null;
        while (controller.EndedHow is null && engine.Time.time < options.MaxSeconds)
        {
            engine.Step(options.FrameSeconds);
            CountDead(engine, killed);
        }
        var outcome = controller.EndedHow ?? "timeout";
        if (controller.EndedHow is not null)
        {
            prizeGold = controller.LevelPrizeGold;
            prizeRuby = controller.LevelPrizeRuby;
        }
        var title = controller.EndGamePanel[1].GetComponent<Text>()!.text;
        var prizeText = controller.EndGamePanel[2].GetComponent<Text>()!.text;
        var kind = controller.GameModeNow;
        var wave = controller.Wave;
        var seconds = engine.Time.timeAsDouble;
        var frames = engine.Time.frameCount - startFrame;
        var spawned = controller.ZombiesSpawned;

        if (controller.EndedHow is not null && options.Then != ThenAction.Stay)
        {
            var name = options.Then == ThenAction.EndGame ? "ClaimButton" : "EndMenuButton";
            recorder.RecordClick(name);
            engine.Find(name)!.GetComponent<Button>()!.Click();
            // Leaving a level's prize behind asks first: the run answers Leave.
            if (options.Then == ThenAction.ReturnMenu) engine.Find(EndMenuLeave)?.GetComponent<Button>()!.Click();
            engine.Step(options.FrameSeconds);
        }
        // A battle still on (its panel up, or out of time) is recorded as it stands.
        recorder.Stop();
        if (options.ReplayOut is { } replayOut && recorder.Last is { } last) WriteReplay(replayOut, last.Bytes);
        // A battle left through its end panel has been counted as its scene unloaded; one that stays is counted now.
        statistics?.Record();

        return new SimulationResult
        {
            Mode = options.Mode,
            LevelPlayed = options.Level,
            Kind = kind,
            Outcome = outcome,
            Title = controller.EndedHow is null ? null : title,
            PrizeText = controller.EndedHow is null ? null : prizeText,
            PrizeGold = prizeGold,
            PrizeRuby = prizeRuby,
            Wave = wave,
            Seconds = Math.Round(seconds, 3),
            Frames = frames,
            ZombiesSpawned = spawned,
            ZombiesKilled = killed.Count,
            Level = SaveFile.Level,
            Gold = SaveFile.Gold,
            Emerald = SaveFile.Emerald,
            MaxWave = SaveFile.MaxWave,
            WavetoLoad = SaveFile.WavetoLoad,
            AdCooldown = SaveFile.AdCooldown,
            Errors = engine.Capture.ErrorLines.ToArray(),
            Replay = recorder.Last?.Path is { } kept && options.DataDir is not null ? kept : options.ReplayOut,
        };
    }

    private static void WriteReplay(string path, byte[] bytes)
    {
        // A file the player named: something other than a file at its name is refused, not moved aside.
        Engine.Storage.WholeFileWriter.Default.Write(Path.GetFullPath(path), stream => stream.Write(bytes), Engine.Storage.OddTarget.Refuse);
    }

    private static void CountDead(GameEngine engine, HashSet<Zombie> killed)
    {
        var zombies = engine.ComponentsOf<Zombie>();
        for (var i = 0; i < zombies.Count; i++)
            if (zombies[i].isDead) killed.Add(zombies[i]);
    }

    private static void TryDelete(string path)
    {
        // This runs inside a finally block, where an escaping exception would replace the result
        // or the error already on its way.
        try { Directory.Delete(path, recursive: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* a temporary folder left behind is harmless */ }
    }
}
