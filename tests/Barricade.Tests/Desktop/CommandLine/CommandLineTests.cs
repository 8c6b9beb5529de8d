/*
 * Runs the command line in process with a launch callback that only records the options it gets,
 * so no game starts. Null options therefore mean the callback was never reached, which is how the
 * bad-argument cases tell a refusal from a start.
 */
using Barricade.Desktop.CommandLine;

namespace Barricade.Tests.Desktop.CommandLine;

public class CommandLineTests
{
    private static (int Code, LaunchOptions? Options, string Err) Run(params string[] args)
    {
        LaunchOptions? seen = null;
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The callback returns 0, so a non-zero code can only come from the command line itself.
        var code = CommandLineInterface.Run(args, o => { seen = o; return 0; }, stdout, stderr);
        return (code, seen, stderr.ToString());
    }

    [Fact]
    public void Options_reach_the_game()
    {
        var (code, options, _) = Run("--data-dir", "saves", "--screenshot", "out.png", "--frames", "12", "--scene", "battle",
            "--mode", "Wave", "--level", "3");
        Assert.Equal(0, code);
        // Compared by value as a whole, so an option that was not given must also still hold its
        // default.
        Assert.Equal(new LaunchOptions { DataDir = "saves", ScreenshotPath = "out.png", Frames = 12, Scene = "battle", Mode = "Wave", Level = 3 },
            options);
    }

    [Fact]
    public void No_options_run_the_game_normally()
    {
        var (code, options, _) = Run();
        Assert.Equal(0, code);
        Assert.Equal(new LaunchOptions(), options);
        Assert.Equal(CommandLineInterface.DefaultScreenshotFrames, options!.Frames);
    }

    /// <summary>
    /// Each row pairs the arguments with a word the message must hold; --frames 10 alone is refused
    /// with a mention of --screenshot.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "shop" }, "shop")]
    [InlineData(new[] { "--mode", "classic" }, "classic")]
    [InlineData(new[] { "--level", "0" }, "--level")]
    [InlineData(new[] { "--level", "two" }, "two")]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--frames", "10" }, "--screenshot")]
    [InlineData(new[] { "--unknown" }, "--unknown")]
    public void Bad_arguments_fail_with_a_message_and_start_nothing(string[] args, string mentioned)
    {
        var (code, options, err) = Run(args);
        Assert.NotEqual(0, code);
        Assert.Null(options);
        Assert.Contains(mentioned, err);
    }
}
