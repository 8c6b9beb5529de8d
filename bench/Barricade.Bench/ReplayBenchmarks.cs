using BenchmarkDotNet.Attributes;
using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Storage;
using Barricade.Menu;
using Barricade.Replays;
using Barricade.Vocabulary;

namespace Barricade.Bench;

/// <summary>
/// `replay verify` of two recorded battles, headless as the command plays them: a "Classic2" hold-out
/// of 60 s and a ten-wave run, both played by the autopilot at 60 frames a second with a pistol
/// that kills at a shot (set in the save, so the replay holds it). The setup prints each replay's
/// size and game seconds; times faster than real time = game seconds ÷ time per operation.
/// </summary>
[MemoryDiagnoser]
public class ReplayBenchmarks
{
    private const float Frame = 1f / 60f;
    private Replay _holdOut = null!, _tenWaves = null!;

    [GlobalSetup]
    public void Record()
    {
        _holdOut = RecordBattle(LevelKinds.ClassicMode, 6, c => c.EndedHow is not null, "Classic2 hold-out");
        _tenWaves = RecordBattle(LevelKinds.WaveMode, 1, c => c.Wave > 10 || c.EndedHow is not null, "ten-wave run");
    }

    /// <summary>Verify of the 60-second "Classic2" level.</summary>
    [Benchmark]
    public bool VerifyHoldOut() => ReplayVerifier.Verify(_holdOut).Matches;

    /// <summary>Verify of the ten-wave run.</summary>
    [Benchmark]
    public bool VerifyTenWaves() => ReplayVerifier.Verify(_tenWaves).Matches;

    private static Replay RecordBattle(string mode, int level, Func<GameController, bool> done, string name)
    {
        ProcessState.Reset();
        var folder = DataFolder.CreateTemporary();
        try
        {
            var (engine, _, _) = GameSetup.Create(folder, seed: 3);
            var recorder = ReplayRecorder.Attach(engine);
            engine.SceneLoaded += index => { if (index == SceneIndex.Battle) Autopilot.Autopilot.Attach(engine, Autopilot.BotKind.Autopilot); };
            GameStart.OpenMenu(engine);
            engine.Step(0f);
            SaveFile.Level = level;
            SaveFile.Slot1!.damage = 5000f;
            engine.FindObjectOfType<Mainmenusc>()!.StartGame(mode);
            engine.Step(Frame);
            var controller = engine.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
            while (!done(controller) && engine.Time.frameCount < 200_000) engine.Step(Frame);
            recorder.Stop();
            var (replay, bytes) = (recorder.Last!.Replay, recorder.Last!.Bytes);
            var seconds = replay.Frames.Sum(f => (double)f.Seconds);
            Console.WriteLine($"// {name}: {replay.End.Kind} {replay.End.Outcome} wave {replay.End.State.Wave}, {replay.Frames.Count} frames, {seconds:0.##} game seconds, {bytes.Length} bytes");
            if (!ReplayVerifier.Verify(replay).Matches) throw new InvalidOperationException($"the {name} does not verify");
            return replay;
        }
        finally
        {
            try { Directory.Delete(folder.Path, recursive: true); } catch (IOException) { }
        }
    }
}
