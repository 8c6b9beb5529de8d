/*
 * Runs the desktop executable twice over one temporary data folder: first as a window driven by
 * scripted presses, which leaves a replay file, then as the command that verifies that file. In
 * between, the test decodes the file itself, so a matching verdict is known to be about a battle
 * that was really played, paused and stopped. The display comes from the class fixture, and the
 * test is skipped when there is none.
 */
using Barricade.Replays;
using Barricade.Tests.Desktop;
using Xunit.Abstractions;

namespace Barricade.Tests.Replays;

/// <summary>The real window records a battle started from its menu by scripted presses; the command verifies it.</summary>
public sealed class ReplayWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly TimeSpan Generous = TimeSpan.FromMinutes(3);
    private readonly VirtualDisplay _display;
    private readonly ITestOutputHelper _output;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "barricade-replay-window-" + Guid.NewGuid().ToString("N"));

    public ReplayWindowTests(VirtualDisplay display, ITestOutputHelper output)
    {
        _display = display;
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    [SkippableFact]
    public void A_battle_played_in_the_window_after_time_in_the_menu_is_recorded_and_verifies()
    {
        // The reason goes to the test output first because Skip.If throws: nothing below runs with
        // a null display.
        if (_display.Display is null)
        {
            _output.WriteLine("Skipped: " + _display.Problem);
            Skip.If(true, _display.Problem);
        }
        var data = Path.Combine(_folder, "data");
        // Over three seconds in the menu (the rewarded advert loads), then a battle with the
        // autopilot, paused and resumed at a player's pace; the run ends with the battle on.
        var window = DesktopExecutable.Run(Generous, new Dictionary<string, string> { ["DISPLAY"] = _display.Display! },
            "--screenshot", Path.Combine(_folder, "shot.png"), "--frames", "1200", "--data-dir", data, "--bot", "autopilot",
            "--press", "ClassicPlayButton@200,PauseButton@600,ResumeButton@700");
        Assert.True(window.ExitCode == 0, $"exit code {window.ExitCode}\nstdout:\n{window.Stdout}\nstderr:\n{window.Stderr}");
        Assert.DoesNotContain("--press", window.Stderr);

        var files = Directory.GetFiles(ReplayShelf.FolderOf(data), "*.replay");
        var file = Assert.Single(files);
        var replay = ReplayCodec.Decode(File.ReadAllBytes(file));
        // The battle starts at frame 200 and the window closes at 1200, so the recording is cut
        // short and not won or lost.
        Assert.Equal(ReplayEnding.Stopped, replay.End.Ending);
        Assert.True(replay.Header.BotPlays);
        Assert.Equal((byte)Barricade.Ads.House.HouseAdState.Loaded, replay.Start.Ads.State);
        Assert.Contains(replay.Frames, f => f.Clicks.Contains("PauseButton"));

        // Only the file's name is passed, so the command has to find the replay through
        // --data-dir.
        var verify = DesktopExecutable.Run(Generous, null, "replay", "verify", Path.GetFileName(file), "--data-dir", data);
        Assert.True(verify.ExitCode == 0, $"exit code {verify.ExitCode}\nstdout:\n{verify.Stdout}\nstderr:\n{verify.Stderr}");
        Assert.Contains("\"matches\":true", verify.Stdout);
    }

    public void Dispose()
    {
        // A folder that cannot be removed because of an IOException does not fail the test; other
        // exceptions still do.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
