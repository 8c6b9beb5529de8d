/*
 * Checks how the play command treats its file before a window exists. The refusal tests go through
 * the whole command line and look at the exit code and the error text. The last test calls the
 * command directly with a callback in the window's place, to see the replay and the options that
 * reach it. Replay bytes and their damaged variants come from the verify command's tests, so both
 * commands are tried on the same damage.
 */
using Barricade.Desktop.CommandLine;
using Barricade.Replays;

namespace Barricade.Tests.Replays.Watch;

/// <summary><c>replay play FILE</c> without a window: what it refuses, and what it hands the window.</summary>
[Collection("ProcessState")]
public class ReplayPlayCommandTests
{
    /// <summary>
    /// The window callback throws when it is called, so no case here can open one; both output
    /// streams are captured as text.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = CommandLineInterface.Run(args, _ => throw new InvalidOperationException("no window"), stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Theory]
    [MemberData(nameof(ReplayVerifyCommandTests.Damages), MemberType = typeof(ReplayVerifyCommandTests))]
    public void A_damaged_replay_exits_1_with_one_line_and_opens_no_window(string damage)
    {
        var path = ReplayRecordingTests.TempFile();
        File.WriteAllBytes(path, ReplayVerifyCommandTests.Damage(ReplayVerifyCommandTests.ShortBattle(), damage));
        try
        {
            // A window would need a display: the run fails loudly if it got that far.
            var (code, stdout, stderr) = Run("replay", "play", path);
            Assert.Equal(1, code);
            Assert.Equal("", stdout);
            // Empty entries are dropped so that the closing newline does not count as a line,
            // while a second line of text would fail Single.
            var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"replay: {path} cannot be read: ", line);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("a missing file")]
    [InlineData("a folder")]
    public void What_is_not_a_replay_file_exits_1_with_one_line(string what)
    {
        // Nothing is written to the path in the missing-file case, and there is no clean-up, since
        // the other case names the system's own temporary folder.
        var path = what == "a folder" ? Path.GetTempPath() : ReplayRecordingTests.TempFile();
        var (code, _, stderr) = Run("replay", "play", path);
        Assert.Equal(1, code);
        Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_readable_replay_is_handed_to_the_window_with_the_window_s_options_and_its_exit_code_returned()
    {
        var path = ReplayRecordingTests.TempFile();
        File.WriteAllBytes(path, ReplayVerifyCommandTests.ShortBattle());
        try
        {
            // Both stay null unless the callback runs, so the checks below also prove that it was
            // called.
            Replay? shown = null;
            LaunchOptions? options = null;
            var code = ReplayCommand.Play(path, null, new LaunchOptions { ScreenshotPath = "x.png", Frames = 90, WindowWidth = 800, WindowHeight = 600 },
                TextWriter.Null, (r, o) => { (shown, options) = (r, o); return 0; });
            Assert.Equal(0, code);
            Assert.Equal("Classic", shown!.Header.Mode);
            Assert.Equal(("x.png", 90, 800), (options!.ScreenshotPath, options.Frames, options.WindowWidth));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
