/*
 * Watches a simulated battle in the real executable, started either by the play command or by
 * presses on the statistics sheet. Each test records its own battle, runs the program for a fixed
 * number of frames, and then reads the printed caption, the screenshot and the data folder. Frame
 * counts matter: the window draws one recorded frame per window frame at 1x, so the caption's
 * number follows from the length of the run and the moment playback began.
 */
using Barricade.Replays;
using Barricade.Simulation;
using Barricade.Tests.Desktop;
using Xunit.Abstractions;

namespace Barricade.Tests.Replays.Watch;

/// <summary>A replay watched in the real window: by the command, and from the statistics sheet of a game.</summary>
[Collection("ProcessState")]
public sealed class ReplayPlayWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly TimeSpan Generous = TimeSpan.FromMinutes(3);
    private readonly VirtualDisplay _display;
    private readonly ITestOutputHelper _output;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "barricade-replay-play-" + Guid.NewGuid().ToString("N"));

    public ReplayPlayWindowTests(VirtualDisplay display, ITestOutputHelper output)
    {
        _display = display;
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    /// <summary>
    /// Writes the battle beside the data folder and not on the shelf, so a test that counts shelf
    /// files sees only what it put there itself.
    /// </summary>
    private string RecordBattle()
    {
        var file = Path.Combine(_folder, "battle.replay");
        BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 2, ReplayOut = file });
        return file;
    }

    /// <summary>
    /// Gives the environment for the child process, or ends the test as skipped: Skip.If throws, so
    /// callers never get a dictionary without a display.
    /// </summary>
    private Dictionary<string, string> Display()
    {
        if (_display.Display is null)
        {
            _output.WriteLine("Skipped: " + _display.Problem);
            Skip.If(true, _display.Problem);
        }
        return new Dictionary<string, string> { ["DISPLAY"] = _display.Display! };
    }

    [SkippableFact]
    public void Replay_play_draws_the_battle_under_its_caption()
    {
        var display = Display();
        var shot = Path.Combine(_folder, "play.png");
        var run = DesktopExecutable.Run(Generous, display, "replay", "play", RecordBattle(), "--screenshot", shot, "--frames", "600");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        // 600 window frames at 1x have played 600 recorded ones. The total after "of" is left
        // open, as it depends on how long the battle lasted.
        Assert.Contains("caption: REPLAY  -  Classic level 2  -  1x  -  PLAYING  -  frame 600 of ", run.Stdout);
        var image = ScreenshotChecks.AssertNotFlat(shot, _output);
        AssertCaptionBand(image);
    }

    [SkippableFact]
    public void Watch_on_the_statistics_sheet_plays_the_last_battle_and_leaves_the_player_s_files_alone()
    {
        var display = Display();
        var data = Path.Combine(_folder, "data");
        var shelf = ReplayShelf.FolderOf(data);
        Directory.CreateDirectory(shelf);
        // The sheet looks for the last battle on the shelf, so the recording has to be copied
        // there before the program starts.
        File.Copy(RecordBattle(), Path.Combine(shelf, "20270103T120000Z-Classic-2.replay"));
        var shot = Path.Combine(_folder, "sheet.png");
        var run = DesktopExecutable.Run(Generous, display, "--data-dir", data, "--press", "StatisticsButton,WatchLastBattleButton",
            "--screenshot", shot, "--frames", "300");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        // Pressed in frame 40, played from the next: 260 frames of the replay by frame 300.
        Assert.Contains("caption: REPLAY  -  Classic level 2  -  1x  -  PLAYING  -  frame 260 of ", run.Stdout);
        AssertCaptionBand(ScreenshotChecks.AssertNotFlat(shot, _output));
        // The replay's battle wrote nothing of its own here: no statistics, no replay of the replay.
        Assert.False(File.Exists(Path.Combine(data, "stats.json")));
        // The one file is the copy made above; a recording of the watched battle would make two.
        Assert.Single(Directory.GetFiles(shelf, "*.replay"));
    }

    [SkippableFact]
    public void A_damaged_last_battle_is_told_on_the_sheet_and_the_menu_goes_on()
    {
        var display = Display();
        var data = Path.Combine(_folder, "data");
        var shelf = ReplayShelf.FolderOf(data);
        Directory.CreateDirectory(shelf);
        var good = File.ReadAllBytes(RecordBattle());
        // Half the bytes under a proper name: the sheet still finds and offers the file, and the
        // failure comes only when it is read.
        File.WriteAllBytes(Path.Combine(shelf, "20270103T120000Z-Classic-2.replay"), good[..(good.Length / 2)]);
        var run = DesktopExecutable.Run(Generous, display, "--data-dir", data, "--press", "StatisticsButton,WatchLastBattleButton",
            "--screenshot", Path.Combine(_folder, "refused.png"), "--frames", "80");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        // Both streams are joined, so the message may come on either.
        Assert.Contains("The replay 20270103T120000Z-Classic-2.replay cannot be played: ", run.Stdout + run.Stderr);
        Assert.DoesNotContain("caption: ", run.Stdout);
    }

    /// <summary>The caption's band: nearly black across the picture under the top bars, with light text in its middle.</summary>
    private static void AssertCaptionBand(StbImageSharp.ImageResult image)
    {
        // Positions are given for a picture 1080 high and scaled to the real one: at 1080 the band
        // is rows 270 to 357, at 540 rows 135 to 178. Only the middle half of the width is read.
        var scale = image.Height / 1080f;
        var top = (int)((262 + 8) * scale);
        var bottom = (int)((262 + 96) * scale);
        int dark = 0, light = 0, all = 0;
        for (var y = top; y < bottom; y++)
            for (var x = image.Width / 4; x < image.Width * 3 / 4; x++)
            {
                // Three bytes a pixel, row after row. The brightest channel decides: below 70 all
                // three are dark, above 200 at least one is bright, and anything between counts as
                // neither.
                var i = (y * image.Width + x) * 3;
                var max = Math.Max(image.Data[i], Math.Max(image.Data[i + 1], image.Data[i + 2]));
                all++;
                if (max < 70) dark++;
                if (max > 200) light++;
            }
        // At 1920 by 1080 the band has 960 x 88 = 84480 pixels, so more than 42240 must be dark
        // and more than 1689 light.
        Assert.True(dark > all / 2, $"{dark} of {all} pixels of the caption band are dark");
        Assert.True(light > all / 50, $"{light} of {all} pixels of the caption band are light (its text)");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
