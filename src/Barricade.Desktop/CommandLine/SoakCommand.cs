/*
 * Defines the `soak` command and runs it against a locked data folder. Create declares the options
 * and an action that settles the folder, takes its lock and calls Soak while holding it. Soak
 * leaves the playing to SoakRun and turns its report into JSON on stdout, problem lines on stderr
 * and an exit code. A folder that cannot be used or entered ends the command with 1 before any
 * battle.
 */
using Barricade.Settings;
using System.CommandLine;
using System.Text.Json;
using Barricade.Engine.Storage;
using Barricade.Simulation;

namespace Barricade.Desktop.CommandLine;

/// <summary>
/// `soak` (not listed in the help): plays many battles in a row headless and prints one JSON line
/// per battle, then a summary; exit code 0 when every check held, 2 when one did not.
/// </summary>
internal static class SoakCommand
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private static int Soak(DataFolder folder, int battles, int seed, int fps, TextWriter stdout, TextWriter stderr)
    {
        // The float division turns the rate into seconds a frame: 60 gives about 0.0167, where
        // whole-number division would give 0.
        var report = SoakRun.Run(folder, battles, seed, 1f / fps, b => stdout.WriteLine(JsonSerializer.Serialize(b, Json)));
        // Made a list once, since it is serialized, printed and counted below.
        var problems = report.Problems().ToList();
        stdout.WriteLine(JsonSerializer.Serialize(new
        {
            dataDir = folder.Path,
            battles = report.Battles.Count,
            heapRatio = report.HeapRatio,
            errors = report.Errors,
            problems,
        }, Json));
        foreach (var p in problems) stderr.WriteLine("soak: " + p);
        return problems.Count == 0 ? 0 : 2;
    }

    public static Command Create(TextWriter stdout, TextWriter stderr)
    {
        var battles = OptionRules.Whole("--battles", "Battles to play.", 1, 1_000_000, 200);
        var seed = OptionRules.Whole("--seed", "Seed of the game and of the mode draw.", int.MinValue, int.MaxValue, 1);
        var fps = OptionRules.Whole("--fps", "Frames a game second.", 10, 1000, 60);
        var dataDir = OptionRules.Folder("--data-dir", "Folder for the save (default: a new temporary folder, kept).");

        var command = new Command("soak", "Play many battles in a row headless and check the save after each.")
        {
            battles, seed, fps, dataDir,
        };
        command.Hidden = true;
        command.SetAction(parse =>
        {
            DataFolder folder;
            DataFolderLock? guard;
            try
            {
                folder = parse.GetValue(dataDir) is { } dir ? new DataFolder(dir) : DataFolder.CreateTemporary();
                guard = DataFolderEntry.Enter(folder, stderr);
            }
            catch (Exception ex) when (DataFolderEntry.IsFolderFault(ex))
            {
                stderr.WriteLine($"soak: {ex.Message}");
                return 1;
            }
            // No exception here, but no lock either, so nothing is played.
            if (guard is null) return 1;
            using (guard)
            {
                // A reported problem with the lock is only a warning: the soak still runs.
                if (guard.Problem is { } unlocked) stderr.WriteLine($"soak: {unlocked}");
                return Soak(folder, parse.GetValue(battles), parse.GetValue(seed), parse.GetValue(fps), stdout, stderr);
            }
        });
        return command;
    }
}
