/*
 * Flips one bit of a good save file at a time and checks that the game survives each damaged copy.
 * Run walks its share of the flips and hands each altered copy to PlayOne, which writes it to an
 * emptied folder, opens the menu, sorts the result by the files set aside, then plays a battle.
 * Broken expectations go into one shared list of faults, so a flip can add several and still be
 * counted. The save state is static, so flips run one after another, each from a reset.
 */
using Barricade.Autopilot;
using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Storage;
using Barricade.Menu;
using Barricade.Tests.Data;
using Barricade.Vocabulary;

namespace Barricade.SaveChild;

/// <summary>
/// One share of the single-bit-flip sweep: every flip whose number is <c>shard</c> modulo
/// <c>shards</c> is written as "Save.dat", loaded by the real menu and played through a headless
/// battle of at most 60 game seconds. Prints one line of counts, then a line for each fault.
/// </summary>
internal static class FlipSweep
{
    private const float Frame = 1f / 50f;
    private const float BattleSeconds = 60f;

    public static int Run(string sourcePath, int shard, int shards, string workFolder)
    {
        var source = File.ReadAllBytes(sourcePath);
        int repaired = 0, refused = 0, unchanged = 0, played = 0;
        var faults = new List<string>();
        // Shares interleave: with 4 shards, shard 3 takes flips 3, 7, 11 and so on. The shard
        // count must be positive or the loop cannot advance.
        for (var flip = shard; flip < source.Length * 8; flip += shards)
        {
            var bytes = (byte[])source.Clone();
            // Flip 19 is byte 2, bit 3, so that byte is XORed with 8.
            bytes[flip / 8] ^= (byte)(1 << (flip % 8));
            try
            {
                switch (PlayOne(bytes, workFolder, faults, flip))
                {
                    case Outcome.Repaired: repaired++; break;
                    case Outcome.Refused: refused++; break;
                    default: unchanged++; break;
                }
                // Skipped when PlayOne throws, so the first three counts add up to this one and a
                // thrown flip shows only as a fault.
                played++;
            }
            catch (Exception ex)
            {
                faults.Add($"flip {flip}: {ex.GetType().Name}: {ex.Message.ReplaceLineEndings(" ")}");
            }
        }
        Console.Out.WriteLine($"counts {repaired} {refused} {unchanged} {played}");
        foreach (var fault in faults.Take(50)) Console.Out.WriteLine("fault " + fault);
        // Faults do not change the exit code; the caller has to read the printed lines.
        return 0;
    }

    private enum Outcome { Repaired, Refused, Unchanged }

    private static Outcome PlayOne(byte[] bytes, string folder, List<string> faults, int flip)
    {
        // The folder is wiped for every flip, so files set aside by the previous one cannot sway
        // the outcome; shards running together need separate folders.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, SaveStore.FileName), bytes);

        ProcessState.Reset();
        var (engine, _, _) = GameSetup.Create(new DataFolder(folder), seed: 1);
        GameStart.OpenMenu(engine);
        engine.Step(Frame);

        var damaged = Directory.GetFileSystemEntries(folder, "Save.dat.damaged-*");
        var kept = Directory.GetFileSystemEntries(folder, "Save.dat.repaired-*");
        var outcome = damaged.Length > 0 ? Outcome.Refused : kept.Length > 0 ? Outcome.Repaired : Outcome.Unchanged;
        // Records a failed expectation and carries on, so later checks of the same flip still run.
        void Need(bool ok, string what) { if (!ok) faults.Add($"flip {flip} ({outcome}): {what}"); }
        var original = outcome switch
        {
            Outcome.Refused => File.ReadAllBytes(damaged.Single()),
            Outcome.Repaired => File.ReadAllBytes(kept.Single()),
            _ => File.ReadAllBytes(Path.Combine(folder, SaveStore.FileName)),
        };
        Need(original.AsSpan().SequenceEqual(bytes), "the file as it was is not kept byte for byte");
        Need(damaged.Length + kept.Length <= 1, "more than one file set aside");
        // A repaired or refused save must log exactly one error, an unchanged one none.
        Need(engine.Capture.ErrorLines.Count == (outcome == Outcome.Unchanged ? 0 : 1), "errors at the load: " + string.Join(" | ", engine.Capture.ErrorLines));
        Check(faults, flip, outcome, "after the load");

        // The flip may have hit the stored mode itself; a value that is neither kind starts a
        // classic battle.
        var mode = SaveFile.GameMode is LevelKinds.ClassicMode or LevelKinds.WaveMode ? SaveFile.GameMode : LevelKinds.ClassicMode;
        var errorsBefore = engine.Capture.ErrorLines.Count;
        engine.FindObjectOfType<Mainmenusc>()!.StartGame(mode);
        engine.Step(Frame);
        Need(engine.ActiveSceneIndex == SceneIndex.Battle, "the battle did not load");
        var controller = engine.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
        Autopilot.Autopilot.Attach(engine, BotKind.Autopilot);
        // Reaching the time limit with the battle undecided is not a fault.
        var start = engine.Time.timeAsDouble;
        while (controller.EndedHow is null && engine.Time.timeAsDouble - start < BattleSeconds) engine.Step(Frame);
        Need(engine.Capture.ErrorLines.Count == errorsBefore, "errors in the battle: " + string.Join(" | ", engine.Capture.ErrorLines.Skip(errorsBefore)));
        Check(faults, flip, outcome, "after the battle");
        return outcome;
    }

    private static void Check(List<string> faults, int flip, Outcome outcome, string when)
    {
        foreach (var fault in SoundState.Faults(SaveDataCopy.FromProgressState()))
            faults.Add($"flip {flip} ({outcome}) {when}: {fault}");
    }
}
