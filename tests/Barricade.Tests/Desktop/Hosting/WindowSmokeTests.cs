using Barricade.Desktop.Hosting;
using Xunit.Abstractions;

namespace Barricade.Tests.Desktop.Hosting;

/// <summary>Starts the real executable: a window on an X display that writes its picture, and the save command.</summary>
public sealed class WindowSmokeTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly TimeSpan Generous = TimeSpan.FromMinutes(3);
    private const int Frames = 60;

    private readonly VirtualDisplay _display;
    private readonly ITestOutputHelper _output;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "barricade-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests(VirtualDisplay display, ITestOutputHelper output)
    {
        _display = display;
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    [SkippableTheory]
    [InlineData("menu")]
    [InlineData("battle")]
    public void The_window_draws_the_scene_and_writes_a_screenshot(string scene)
    {
        if (_display.Display is null)
        {
            _output.WriteLine("Skipped: " + _display.Problem);
            Skip.If(true, _display.Problem);
        }
        var png = Path.Combine(_folder, "shot.png");
        var data = Path.Combine(_folder, "data");

        var args = new List<string> { "--screenshot", png, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data };
        // A battle in wave mode with a crowd at the walls and a bot playing.
        if (scene == "battle") args.AddRange(["--scene", "battle", "--mode", "Wave", "--crowd", "12", "--bot", "autopilot"]);
        var result = DesktopExecutable.Run(Generous, new Dictionary<string, string> { ["DISPLAY"] = _display.Display! }, args.ToArray());

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        var image = ScreenshotChecks.AssertNotFlat(png, _output);
        Assert.Equal(DesktopGame.DefaultWindowWidth, image.Width);
        Assert.Equal(DesktopGame.DefaultWindowHeight, image.Height);
        // The log file lives in the data folder, and the run logged no error.
        var log = Path.Combine(data, GameLauncher.LogFileName);
        Assert.True(File.Exists(log), "no log file in the data folder");
        Assert.DoesNotContain(File.ReadAllLines(log), l => l.Contains(" ERROR ", StringComparison.Ordinal));
        if (scene == "battle")
        {
            // The battle was started the way the menu starts one: the mode is in the save.
            var shown = DesktopExecutable.Run(Generous, null, "save", "show", "--data-dir", data);
            Assert.Contains("\"GameMode\": \"Wave\"", shown.Stdout.Replace("\"GameMode\":\"Wave\"", "\"GameMode\": \"Wave\""));
        }
    }

    [Fact]
    public void Save_show_without_a_save_file_fails_with_a_clear_message()
    {
        var result = DesktopExecutable.Run(Generous, null, "save", "show", "--data-dir", _folder);

        Assert.Equal(1, result.ExitCode);
        var lines = result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.NotEmpty(lines);
        Assert.DoesNotContain(lines, l => l.StartsWith("at ", StringComparison.Ordinal)); // a message, not a stack trace
        Assert.Equal("", result.Stdout.Trim());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
