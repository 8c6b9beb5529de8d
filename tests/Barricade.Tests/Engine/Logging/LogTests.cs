/*
 * Checks how log lines travel from an engine or a GameLog to its sinks, and what happens when a
 * sink cannot take one. One real file sink, one that throws and one that captures in memory stand
 * at the receiving end. File tests use a uniquely named temp folder that Dispose removes if it
 * came to exist.
 */
using Barricade.Engine.Core;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Tests.Engine.Logging;

public sealed class LogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "barricade-log-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Fails on every write, so a line can reach the capture only if the log catches the exception.
    /// </summary>
    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new IOException("disk full");
    }

    [Fact]
    public void The_file_sink_writes_both_logs_to_a_file_in_the_data_folder()
    {
        var data = new DataFolder(_folder);
        var sink = FileLogSink.InDataFolder(data);
        var engine = new GameEngine(new EngineOptions { DataFolder = data, LogSinks = new[] { sink } });

        engine.Log.Debug("first line");
        engine.Log.Error("second line");

        Assert.Equal(data.FilePath(FileLogSink.DefaultFileName), sink.Path);
        // Both levels share one file in call order; only line endings are compared, as text may
        // precede the level.
        var lines = File.ReadAllLines(sink.Path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("debug first line", lines[0]);
        Assert.EndsWith("ERROR second line", lines[1]);
    }

    [Fact]
    public void A_failing_sink_neither_throws_nor_keeps_the_line_from_the_other_sinks()
    {
        var capture = new CaptureLogSink();
        // The failing sink is listed first, so the capture is reached only after the failure.
        var log = new GameLog(new ILogSink[] { new ThrowingSink(), capture });

        log.Error("still here");

        Assert.Equal(new[] { "still here" }, capture.ErrorLines);
    }

    [Fact]
    public void A_file_sink_whose_file_cannot_be_written_drops_the_line()
    {
        // The test creates neither folder in this path, so the write fails and shows up only as a
        // count of 1.
        var sink = new FileLogSink(Path.Combine(_folder, "missing folder", "Barricade.log"));

        sink.Write(LogLevel.Error, "lost");

        Assert.Equal(1, sink.DroppedLines);
    }

    [Fact]
    public void The_capture_keeps_debug_and_error_lines_apart()
    {
        var engine = EngineFixture.Create();

        engine.Log.Debug("Not enough gold. You need 50");
        engine.Log.Error("ShowpanelEquipHatası");

        Assert.Equal(new[] { "Not enough gold. You need 50" }, engine.Capture.DebugLines);
        Assert.Equal(new[] { "ShowpanelEquipHatası" }, engine.Capture.ErrorLines);
    }
}
