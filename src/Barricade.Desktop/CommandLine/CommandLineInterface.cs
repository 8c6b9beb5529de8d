/*
 * Turns the program's arguments into an exit code. Run builds a fresh command tree through Create,
 * parses against it, and either prints the refusals and returns 1 or invokes the chosen action.
 * Validators check values during parsing, before an action is invoked. Without a subcommand, the
 * root action packs the options into LaunchOptions and hands them to runGame; the subcommands get
 * the two writers instead and return their own exit codes.
 */
using Barricade.Settings;
using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;
using Barricade.Data;
using Barricade.Desktop.Input.Virtual;

namespace Barricade.Desktop.CommandLine;

/// <summary>
/// The executable's options and commands. The game window itself is started through the
/// <c>runGame</c> callback so the parsing can be checked without opening a window.
/// </summary>
internal static class CommandLineInterface
{
    /// <summary>Frames run before a screenshot when <c>--frames</c> is not given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>Parses <paramref name="args"/> and runs what they ask for; returns the exit code.</summary>
    public static int Run(string[] args, Func<LaunchOptions, int> runGame, TextWriter stdout, TextWriter stderr)
    {
        // Building the tree and parsing stand inside the guard too, since a validator can do real
        // work: the one for --press may build scenes on disk.
        try
        {
            var parsed = Create(runGame, stdout, stderr).Parse(args);
            // A help request skips the refusal: "simulate --help" lacks the required --mode and so
            // has a parse error, yet it must reach Invoke to print the help.
            if (parsed.Errors.Count > 0 && !AsksForHelp(args))
            {
                // One line for each refused value, naming the option and what it takes.
                foreach (var error in parsed.Errors.Select(e => e.Message).Distinct()) stderr.WriteLine(error);
                return 1;
            }
            // The library's own exception handler is switched off so that a failure in an action
            // reaches the catch below and keeps the one-line form. The result is the action's own,
            // for the game the value of runGame.
            return parsed.Invoke(new InvocationConfiguration { Output = stdout, Error = stderr, EnableDefaultExceptionHandler = false });
        }
        catch (Exception ex)
        {
            // The last guard: whatever the environment, one line and exit code 1, never a stack trace.
            stderr.WriteLine($"Barricade stopped: {ex.GetType().Name}: {ex.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    /// <summary>
    /// Compares whole arguments at any position, so the flag counts after a subcommand as well.
    /// </summary>
    private static bool AsksForHelp(string[] args) => args.Any(a => a is "--help" or "-h" or "-?" or "--version");

    /// <summary>
    /// Declares options, rules and actions but runs none of the actions. An option has to be
    /// created, listed in the root command and read in the action to have any effect.
    /// </summary>
    public static RootCommand Create(Func<LaunchOptions, int> runGame, TextWriter stdout, TextWriter stderr)
    {
        var dataDir = OptionRules.Folder("--data-dir", "Folder for the save file, the log and the settings.");
        var screenshot = new Option<string?>("--screenshot") { Description = "Run a few frames, write the picture to this PNG file, then exit." };
        var frames = OptionRules.OptionalWhole("--frames", "Frames to run before the screenshot (default 60).", 1, 1_000_000);
        var scene = new Option<string?>("--scene") { Description = "Scene to open: menu or battle." };
        scene.AcceptOnlyFromAmong("menu", "battle");
        var mode = new Option<string?>("--mode") { Description = "Battle mode: Classic or Wave." };
        // The comparison is case-sensitive: "Wave" passes, "wave" is refused.
        mode.AcceptOnlyFromAmong("Classic", "Wave");
        var level = OptionRules.OptionalWhole("--level", "Level to play (1 to 1000000).", SaveLimits.Level.Min, SaveLimits.Level.Max);
        var press = new Option<string?>("--press") { Description = "Buttons to press by name, comma-separated, one every 20 frames." };
        var windowSize = new Option<string?>("--window-size") { Description = "Inner size of the window, WIDTHxHEIGHT (default 1280x720)." };
        // The count is tested before the token is indexed; any count other than one is left to the
        // parser.
        windowSize.Validators.Add(r =>
        {
            if (r.Tokens.Count == 1 && WindowSize.Parse(r.Tokens[0].Value) is null)
                r.AddError("--window-size takes WIDTHxHEIGHT, each from 320 to 7680, such as 1920x1080.");
        });
        var crowd = OptionRules.Whole("--crowd", "Place this many zombies at the walls when a battle opens (for measuring drawing speed).", 0, 20000, 0);
        var measure = OptionRules.OptionalWhole("--measure-frames", "Draw this many frames as fast as possible, print the frames per second, exit.", 1, 10_000_000);
        press.Validators.Add(r => { if (r.Tokens.Count == 1 && PressList.FindFault(r.Tokens[0].Value) is { } fault) r.AddError(fault); });
        var bot = new Option<string?>("--bot") { Description = "Let a bot play the battles: idle or autopilot." };
        bot.AcceptOnlyFromAmong("idle", "autopilot");
        // For tests of the real window: a virtual gamepad played by a script, and the engine's state after each frame.
        var padScript = new Option<string?>("--pad-script") { Description = "Plug in a virtual gamepad and play it: events such as A@30,LeftStickX=0.8@100,Unplug@200.", Hidden = true };
        // The action reads the same text again with PadScript.Parse, so FindFault and Parse have
        // to agree on what is valid.
        padScript.Validators.Add(r => { if (r.Tokens.Count == 1 && PadScript.FindFault(r.Tokens[0].Value) is { } fault) r.AddError(fault); });
        var reportState = new Option<string?>("--report-state") { Description = "Write the engine's state after every frame to this file, one JSON line each.", Hidden = true };
        reportState.Validators.Add(r =>
        {
            if (r.Tokens.Count == 1 && (string.IsNullOrWhiteSpace(r.Tokens[0].Value) || Directory.Exists(r.Tokens[0].Value)))
                r.AddError($"--report-state takes the path of a file to write, not '{r.Tokens[0].Value}'.");
        });


        var root = new RootCommand("Barricade: defend the barricade.") { dataDir, screenshot, frames, scene, mode, level, press, bot, windowSize, crowd, measure, padScript, reportState };
        // This rule spans two options, so it sits on the root. Implicit: false limits it to a
        // --frames the user typed: "--frames 10" alone is refused, while "--screenshot a.png"
        // alone runs the default 60.
        root.Validators.Add(result =>
        {
            if (result.GetResult(frames) is { Implicit: false } && result.GetResult(screenshot) is null)
                result.AddError("--frames needs --screenshot FILE.");
        });
        // Runs when no subcommand is named. The press list is split here again, by the same rules
        // as in PressList: "A,,B@40" gives "A" and "B@40", the frame suffix still attached, and an
        // omitted --press gives an empty list rather than null.
        root.SetAction(parse => runGame(new LaunchOptions
        {
            DataDir = parse.GetValue(dataDir),
            ScreenshotPath = parse.GetValue(screenshot),
            Frames = parse.GetValue(frames) ?? DefaultScreenshotFrames,
            Scene = parse.GetValue(scene),
            Mode = parse.GetValue(mode),
            Level = parse.GetValue(level),
            Press = (parse.GetValue(press) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            Bot = parse.GetValue(bot),
            WindowWidth = WindowSize.Parse(parse.GetValue(windowSize))?.Width,
            WindowHeight = WindowSize.Parse(parse.GetValue(windowSize))?.Height,
            Crowd = parse.GetValue(crowd),
            MeasureFrames = parse.GetValue(measure),
            PadScript = parse.GetValue(padScript) is { } script ? PadScript.Parse(script) : null,
            ReportStatePath = parse.GetValue(reportState),
        }));

        root.Add(CreateSaveCommand(stdout, stderr));
        root.Add(SimulateCommand.Create(stdout, stderr));
        root.Add(SoakCommand.Create(stdout, stderr));
        root.Add(ReplayCommand.Create(stdout, stderr));
        root.Add(PackAtlasCommand.Create(stdout, stderr));
        return root;
    }

    private static Command CreateSaveCommand(TextWriter stdout, TextWriter stderr)
    {
        // A separate option from the root's of the same name; the action of show reads this one.
        var dataDir = OptionRules.Folder("--data-dir", "Folder holding Save.dat.");
        var show = new Command("show", "Print the save file as JSON (read only).") { dataDir };
        show.SetAction(parse => SaveShowCommand.Run(parse.GetValue(dataDir), stdout, stderr));
        return new Command("save", "Inspect the save file.") { show };
    }
}
