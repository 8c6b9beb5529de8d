/*
 * Checks the two limits on logging: files that roll over at a size cap, and repeated exceptions
 * that are counted instead of written. The file tests work on a current and a previous log in a
 * temporary folder. The repeat tests read a capturing sink, two of them with a clock they move by
 * hand and one through a running engine.
 */
using Barricade.Engine.Core;
using Barricade.Engine.Logging;

namespace Barricade.Tests.Engine.Logging;

/// <summary>The log cannot fill the disk: a capped file that rolls over, and repeated exceptions counted.</summary>
public sealed class LogLimitTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// xUnit calls this after each test, so the log files of one do not reach the next.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    private string LogPath => Path.Combine(_folder.Path, "Player.log");
    private string PreviousPath => Path.Combine(_folder.Path, "Player-prev.log");

    [Fact]
    public void At_start_the_old_log_becomes_the_previous_one()
    {
        File.WriteAllText(LogPath, "last run\n");
        File.WriteAllText(PreviousPath, "the run before\n");

        // Opening the sink already moves the existing log over the previous one; what "the run
        // before" held is gone.
        var sink = FileLogSink.Rolling(LogPath, 4096);
        sink.Write(LogLevel.Debug, "this run");

        Assert.Equal("last run\n", File.ReadAllText(PreviousPath));
        // Only the end is compared, which leaves room for anything the sink puts before the
        // message.
        Assert.EndsWith("this run" + Environment.NewLine, File.ReadAllText(LogPath));
    }

    [Theory]
    [InlineData(1024, 5_000)]
    [InlineData(64 * 1024, 20_000)]
    public void A_log_that_reaches_its_cap_rolls_over_and_never_holds_more_than_twice_it(int cap, int lines)
    {
        var sink = FileLogSink.Rolling(LogPath, cap);

        // Each line has at least 38 characters, so 5,000 of them come to 190,000 against a cap of
        // 1,024, and the file has to roll over many times.
        for (var i = 0; i < lines; i++) sink.Write(LogLevel.Error, $"line {i} of a run that logs far too much");

        Assert.InRange(new FileInfo(LogPath).Length, 1, cap);
        Assert.InRange(new FileInfo(PreviousPath).Length, 1, cap);
        // The newest line must be in the current file even if writing it caused a rollover.
        Assert.EndsWith($"line {lines - 1} of a run that logs far too much" + Environment.NewLine, File.ReadAllText(LogPath));
        Assert.Equal(0, sink.DroppedLines);
    }

    [Fact]
    public void A_folder_in_the_previous_logs_place_is_kept_aside_whole_and_the_log_stays_capped()
    {
        Directory.CreateDirectory(PreviousPath);
        File.WriteAllText(Path.Combine(PreviousPath, "inside"), "kept");
        File.WriteAllText(LogPath, "last run\n");

        var sink = FileLogSink.Rolling(LogPath, 1024);
        for (var i = 0; i < 500; i++) sink.Write(LogLevel.Debug, "a line of the log " + i);

        // Exactly one folder is set aside although the log rolls over repeatedly: later rollovers
        // find an ordinary file there and replace it.
        var aside = Assert.Single(Directory.GetDirectories(_folder.Path, "Player-prev.log.damaged-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
        Assert.InRange(new FileInfo(LogPath).Length, 1, 1024);
        Assert.InRange(new FileInfo(PreviousPath).Length, 1, 1024);
    }

    [Fact]
    public void A_folder_in_the_logs_place_is_moved_aside_and_a_new_log_begins()
    {
        Directory.CreateDirectory(LogPath);

        var sink = FileLogSink.Rolling(LogPath, 1024);
        sink.Write(LogLevel.Debug, "written");

        Assert.Single(Directory.GetDirectories(_folder.Path, "Player.log.damaged-*"));
        // The folder was set aside as damaged and not taken for an old log, so no previous log
        // appears.
        Assert.False(File.Exists(PreviousPath));
        Assert.Contains("written", File.ReadAllText(LogPath));
    }

    [Fact]
    public void The_same_exception_again_and_again_is_written_once_then_counted()
    {
        // The log reads its time through the lambda, which captures this variable, so assigning it
        // moves the clock without waiting.
        var now = TimeSpan.Zero;
        var capture = new CaptureLogSink();
        var log = new GameLog([capture], () => now);
        var failure = new InvalidOperationException("no panel");

        // The last of the 121 calls falls at 120 / 13, about 9.2 s, still within the window the
        // first one opened: one is written in full and 120 are counted.
        for (var frame = 0; frame < 121; frame++)
        {
            log.Exception(failure, "ShowPanel.Update on 'Panel'");
            now += TimeSpan.FromSeconds(1 / 13.0);
        }
        log.Exception(new FormatException("other"), "Chest.Update on 'Chest'");
        now = TimeSpan.FromSeconds(10.5);
        // An ordinary line after the window has passed is enough to bring out the pending count,
        // with no flush and no further exception.
        log.Debug("a later line");

        Assert.Equal(
        [
            "ShowPanel.Update on 'Panel': System.InvalidOperationException: no panel",
            "Chest.Update on 'Chest': System.FormatException: other",
            "ShowPanel.Update on 'Panel': the same exception 120 more times in 10 s",
        ], capture.ErrorLines);
        Assert.Equal(["a later line"], capture.DebugLines);
    }

    [Fact]
    public void A_failure_that_comes_back_after_its_window_is_written_in_full_again()
    {
        var now = TimeSpan.Zero;
        var capture = new CaptureLogSink();
        var log = new GameLog([capture], () => now);

        log.Exception(new InvalidOperationException("x"), "A.Update");
        now = TimeSpan.FromSeconds(11);
        // A new exception object with the same type, message and source, so only the elapsed time
        // can explain a second full entry.
        log.Exception(new InvalidOperationException("x"), "A.Update");
        log.FlushRepeats();

        // Nothing was suppressed in either window, so the flush adds no count line.
        Assert.Equal(2, capture.ErrorLines.Count);
        Assert.All(capture.ErrorLines, l => Assert.Contains("InvalidOperationException: x", l));
    }

    [Fact]
    public void A_callback_that_throws_every_frame_is_written_in_full_once()
    {
        var engine = new GameEngine();
        engine.CreateObject("Panel").AddComponent<Throwing>();

        for (var i = 0; i < 120; i++) engine.Step(1f / 60f);
        // The count is held back while its window is open; the flush brings it out as 119, the 120
        // frames less the one written in full.
        engine.Log.FlushRepeats();

        Assert.Equal(2, engine.Capture.ErrorLines.Count);
        Assert.Contains("Throwing.Update on 'Panel': System.InvalidOperationException: every frame", engine.Capture.ErrorLines[0]);
        Assert.Equal("Throwing.Update on 'Panel': the same exception 119 more times in 1 s", engine.Capture.ErrorLines[1]);
    }

    private sealed class Throwing : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("every frame");
    }
}
