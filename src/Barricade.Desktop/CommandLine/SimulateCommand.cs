/*
 * Builds the `simulate` subcommand: it declares the options, attaches their checks and sets an
 * action that copies the parsed values into a SimulationOptions. A bad mode, bot, level or time
 * limit is reported as a parse error, so the action does not start with one. The action passes the
 * options to BattleSimulation.Run and writes the result to the given stdout as JSON.
 */
using System.CommandLine;
using Barricade.Autopilot;
using Barricade.Simulation;

namespace Barricade.Desktop.CommandLine;

/// <summary>`simulate`: plays one battle headless and prints its outcome as one JSON object.</summary>
internal static class SimulateCommand
{
    public static Command Create(TextWriter stdout, TextWriter stderr)
    {
        var mode = new Option<string>("--mode") { Description = "Classic or Wave.", Required = true };
        mode.AcceptOnlyFromAmong("Classic", "Wave");
        var level = new Option<int>("--level") { Description = "The classic level to play (1 or more).", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "Seed of the random numbers.", DefaultValueFactory = _ => 1 };
        var bot = new Option<string>("--bot") { Description = "Who plays: idle or autopilot.", DefaultValueFactory = _ => "autopilot" };
        bot.AcceptOnlyFromAmong("idle", "autopilot");
        // There is no default here: without --then the action gets null, which becomes
        // ThenAction.Stay.
        var then = new Option<string?>("--then") { Description = "What to press at the end panel: endgame or returnmenu." };
        then.AcceptOnlyFromAmong("endgame", "returnmenu");
        var dataDir = new Option<string?>("--data-dir") { Description = "Play from the save in this folder (default: a new game in a temporary folder)." };
        var maxSeconds = new Option<float>("--max-seconds") { Description = "Game seconds after which the run stops (default 900).", DefaultValueFactory = _ => 900f };
        level.Validators.Add(r => { if (r.GetValueOrDefault<int>() < 1) r.AddError("--level must be 1 or more."); });
        // The negated comparison also refuses NaN, for which both `> 0` and `<= 0` are false.
        maxSeconds.Validators.Add(r => { if (!(r.GetValueOrDefault<float>() > 0)) r.AddError("--max-seconds must be more than 0."); });

        var command = new Command("simulate", "Play one battle headless and print its outcome as JSON.")
        {
            mode, level, seed, bot, then, dataDir, maxSeconds,
        };
        command.SetAction(parse =>
        {
            // The accepted words are already limited, so a bot other than "idle" can only be
            // "autopilot". Mode cannot be null because its option is required.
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
            };
            // The JSON text is complete before WriteLine is called, so a failed run leaves no
            // partial line on stdout. Only file, access and argument errors become a short message
            // and exit code 1; other exceptions pass through.
            try
            {
                stdout.WriteLine(BattleSimulation.ToJson(BattleSimulation.Run(options)));
                return 0;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
            {
                stderr.WriteLine($"simulate: {ex.Message}");
                return 1;
            }
        });
        return command;
    }
}
