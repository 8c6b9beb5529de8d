/*
 * Checks recorded battles from the command line or shows them in the window. Verify and Play start
 * alike: Locate settles the path, ReplayFile.Read loads it, and an unreadable file ends with one
 * line on stderr and exit code 1. Verify then plays the replay without a window and reports the
 * verdict as JSON, while Play hands it to the game launcher. Exceptions outside the caught kinds
 * pass on to the caller.
 */
using Barricade.Settings;
using System.CommandLine;
using Barricade.Replays;

namespace Barricade.Desktop.CommandLine;

/// <summary>`replay verify FILE`: plays a replay headless and prints whether it matches, as one JSON object.</summary>
internal static class ReplayCommand
{
    /// <summary>Exit code of a replay that plays differently from its recording.</summary>
    public const int Mismatch = 2;

    /// <summary>
    /// Only verify receives stdout, because its JSON is the result; play needs a writer just for
    /// its error line.
    /// </summary>
    public static Command Create(TextWriter stdout, TextWriter stderr)
    {
        var file = new Argument<string>("FILE") { Description = "The replay file (a bare name is also looked for in the data folder's replays folder)." };
        var dataDir = OptionRules.Folder("--data-dir", "Data folder whose replays folder holds FILE; nothing in it is read or written besides the replay.");
        var verify = new Command("verify", "Play a replay headless and print whether it matches its recording, as JSON.") { file, dataDir };
        verify.SetAction(parse => Verify(parse.GetValue(file)!, parse.GetValue(dataDir), stdout, stderr));
        return new Command("replay", "Check or watch recorded battles.") { verify, CreatePlay(stderr) };
    }

    private static Command CreatePlay(TextWriter stderr)
    {
        var file = new Argument<string>("FILE") { Description = "The replay file (a bare name is also looked for in the data folder's replays folder)." };
        var dataDir = OptionRules.Folder("--data-dir", "Data folder whose replays folder holds FILE; nothing in it is read or written besides the replay.");
        var screenshot = new Option<string?>("--screenshot") { Description = "Play a few frames, write the picture to this PNG file, then exit." };
        var frames = OptionRules.OptionalWhole("--frames", "Window frames before the screenshot (default 60).", 1, 1_000_000);
        var windowSize = new Option<string?>("--window-size") { Description = "Inner size of the window, WIDTHxHEIGHT (default 1280x720)." };
        // The same rule and message as the main window's --window-size, written out a second time,
        // so a change to the limits has to reach both.
        windowSize.Validators.Add(r =>
        {
            if (r.Tokens.Count == 1 && WindowSize.Parse(r.Tokens[0].Value) is null)
                r.AddError("--window-size takes WIDTHxHEIGHT, each from 320 to 7680, such as 1920x1080.");
        });
        var play = new Command("play", "Watch a replay in the window: 1, 2, 4 (or LB, RB) its speed, Space (A) pause, Right (D-pad right) a frame, Esc (B) leaves.")
            { file, dataDir, screenshot, frames, windowSize };
        // Options not set here keep their LaunchOptions defaults. The data folder goes to Play as
        // an argument because it serves only to find the file.
        play.SetAction(parse => Play(parse.GetValue(file)!, parse.GetValue(dataDir), new LaunchOptions
        {
            ScreenshotPath = parse.GetValue(screenshot),
            Frames = parse.GetValue(frames) ?? CommandLineInterface.DefaultScreenshotFrames,
            WindowWidth = WindowSize.Parse(parse.GetValue(windowSize))?.Width,
            WindowHeight = WindowSize.Parse(parse.GetValue(windowSize))?.Height,
        }, stderr));
        return play;
    }

    /// <summary>Watches a replay; exit 0 when left, 1 with one line for a file that cannot be read.</summary>
    public static int Play(string file, string? dataDir, LaunchOptions options, TextWriter stderr, Func<Replay, LaunchOptions, int>? run = null)
    {
        var path = Locate(file, dataDir);
        Replay replay;
        try
        {
            replay = ReplayFile.Read(path);
        }
        catch (Exception ex) when (ReplayFile.IsUnreadable(ex))
        {
            stderr.WriteLine($"replay: {path} cannot be read: {ex.Message}");
            return 1;
        }
        // Reached only with a loaded replay, so an unreadable file opens no window. A caller may
        // pass its own run to receive the replay and options in place of the launcher; its return
        // value becomes the exit code.
        return (run ?? Hosting.GameLauncher.RunReplay)(replay, options);
    }

    /// <summary>Exit 0 on a match, 2 on a mismatch, 1 with one line for a file that cannot be read.</summary>
    public static int Verify(string file, string? dataDir, TextWriter stdout, TextWriter stderr)
    {
        var path = Locate(file, dataDir);
        Replay replay;
        try
        {
            replay = ReplayFile.Read(path);
        }
        catch (Exception ex) when (ReplayFile.IsUnreadable(ex))
        {
            stderr.WriteLine($"replay: {path} cannot be read: {ex.Message}");
            return 1;
        }
        ReplayVerdict verdict;
        try
        {
            verdict = ReplayVerifier.Verify(replay);
        }
        catch (Exception ex) when (ex is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // The file read, but this game could not even set its battle up: it does not play as recorded.
            stderr.WriteLine($"replay: {path} could not be played: {ex.Message}");
            // Returns 2 rather than 1, so a script can tell a replay that was read but would not
            // play from a file that could not be read. No JSON is printed in this case.
            return Mismatch;
        }
        // The verdict is printed for a mismatch as well, before the exit code is chosen from it.
        stdout.WriteLine(ReplayVerifier.ToJson(verdict));
        return verdict.Matches ? 0 : Mismatch;
    }

    /// <summary>
    /// The path as typed wins over the replays folder: for "b1" with a data folder, a b1 in the
    /// current folder is taken first, then the one in the replays folder. When neither exists the
    /// typed text comes back, so the error names what the user wrote.
    /// </summary>
    private static string Locate(string file, string? dataDir)
    {
        if (File.Exists(file) || dataDir is null) return file;
        var inShelf = Path.Combine(ReplayShelf.FolderOf(dataDir), file);
        return File.Exists(inShelf) ? inShelf : file;
    }
}
