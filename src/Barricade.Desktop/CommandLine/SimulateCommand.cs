/*
 * Runs a single battle without a window. The options are checked at parse time, gathered into
 * SimulationOptions and passed to BattleSimulation.Run, whose outcome is the only thing the action
 * writes to stdout; warnings and failures go to stderr. A named data folder is locked first and
 * released when the run ends, even by an exception.
 */
using Barricade.Settings;
using System.CommandLine;
using Barricade.Autopilot;
using Barricade.Data;
using Barricade.Engine.Storage;
using Barricade.Simulation;

namespace Barricade.Desktop.CommandLine;

/// <summary>`simulate`: plays one battle headless and prints its outcome as one JSON object.</summary>
internal static class SimulateCommand
{
    public static Command Create(TextWriter stdout, TextWriter stderr)
    {
        var mode = new Option<string>("--mode") { Description = "Classic or Wave.", Required = true };
        mode.AcceptOnlyFromAmong("Classic", "Wave");
        var level = OptionRules.Whole("--level", "The classic level to play (1 to 1000000).", SaveLimits.Level.Min, SaveLimits.Level.Max, 1);
        // The full int range is allowed, negative seeds included, so only text that is no such
        // number is refused.
        var seed = OptionRules.Whole("--seed", "Seed of the random numbers.", int.MinValue, int.MaxValue, 1);
        var bot = new Option<string>("--bot") { Description = "Who plays: idle or autopilot.", DefaultValueFactory = _ => "autopilot" };
        bot.AcceptOnlyFromAmong("idle", "autopilot");
        var then = new Option<string?>("--then") { Description = "What to press at the end panel: endgame or returnmenu." };
        then.AcceptOnlyFromAmong("endgame", "returnmenu");
        var dataDir = OptionRules.Folder("--data-dir", "Play from the save in this folder (default: a new game in a temporary folder).");
        // The lower bound is exclusive, so zero itself is refused.
        var maxSeconds = OptionRules.Real("--max-seconds", "Game seconds after which the run stops (default 900).", 0f, 1_000_000f, 900f);

        var replayOut = new Option<string?>("--replay-out") { Description = "Also write the battle's replay to this file." };
        // The minimum of 1 keeps the division in the action away from zero: 60 gives frames of
        // about 0.0167 seconds, 512 about 0.00195.
        var frameRate = OptionRules.Whole("--frame-rate", "Frames a second of the headless run (default 60).", 1, 512, 60);

        var command = new Command("simulate", "Play one battle headless and print its outcome as JSON.")
        {
            mode, level, seed, bot, then, dataDir, maxSeconds, replayOut, frameRate,
        };
        command.SetAction(parse =>
        {
            // The texts become enum values here. An omitted --then falls to Stay; a word outside
            // the accepted lists has already been refused by the parser.
            var options = new SimulationOptions
            {
                Mode = parse.GetValue(mode)!,
                Level = parse.GetValue(level),
                Seed = parse.GetValue(seed),
                Bot = parse.GetValue(bot) == "idle" ? BotKind.Idle : BotKind.Autopilot,
                Then = parse.GetValue(then) switch
                {
                    "endgame" => ThenAction.EndGame,
                    "returnmenu" => ThenAction.ReturnMenu,
                    _ => ThenAction.Stay,
                },
                DataDir = parse.GetValue(dataDir),
                MaxSeconds = parse.GetValue(maxSeconds),
                ReplayOut = parse.GetValue(replayOut),
                FrameSeconds = 1f / parse.GetValue(frameRate),
            };
            // Declared outside the try so that finally can release it; it stays null when no
            // folder is named.
            DataFolderLock? guard = null;
            try
            {
                // A named folder is locked like the window's; a temporary one is this run's alone.
                if (options.DataDir is { } dir)
                {
                    // Null means another game holds the folder and Enter has already printed the
                    // refusal. A lock that comes back with a Problem is only a warning, and the
                    // battle is still played.
                    guard = DataFolderEntry.Enter(new DataFolder(dir), stderr);
                    if (guard is null) return 1;
                    if (guard.Problem is { } unlocked) stderr.WriteLine($"simulate: {unlocked}");
                }
                stdout.WriteLine(BattleSimulation.ToJson(BattleSimulation.Run(options)));
                return 0;
            }
            catch (Exception ex) when (DataFolderEntry.IsFolderFault(ex))
            {
                // Covers the battle as well as the folder: an IOException out of the run is told
                // in this one line too.
                stderr.WriteLine($"simulate: {ex.Message}");
                return 1;
            }
            finally
            {
                guard?.Dispose();
            }
        });
        return command;
    }
}
