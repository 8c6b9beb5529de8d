using Barricade.Engine.Storage;

namespace Barricade.Engine.Logging;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>A diagnostic line of the game.</summary>
    Debug,
    /// <summary>Something failed.</summary>
    Error,
}

/// <summary>Where log lines go.</summary>
public interface ILogSink
{
    /// <summary>Takes one line.</summary>
    void Write(LogLevel level, string message);
}

/// <summary>The debug log and the error log; each line goes to every sink.</summary>
public sealed class GameLog
{
    private readonly IReadOnlyList<ILogSink> _sinks;

    /// <summary>Creates a log writing to the given sinks.</summary>
    public GameLog(IReadOnlyList<ILogSink> sinks) => _sinks = sinks;

    /// <summary>Writes a line to the debug log.</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes a line to the error log.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an exception with its stack to the error log.</summary>
    public void Exception(Exception ex, string context) => Write(LogLevel.Error, $"{context}: {ex}");

    private void Write(LogLevel level, string message)
    {
        for (var i = 0; i < _sinks.Count; i++)
        {
            try
            {
                _sinks[i].Write(level, message);
            }
            catch (Exception)
            {
                // A sink that fails (a full disk under the log file) must not take the game down.
            }
        }
    }
}

/// <summary>Keeps every line in memory.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<string> _debug = new();
    private readonly List<string> _errors = new();

    /// <summary>Lines of the debug log, oldest first.</summary>
    public IReadOnlyList<string> DebugLines => _debug;

    /// <summary>Lines of the error log, oldest first.</summary>
    public IReadOnlyList<string> ErrorLines => _errors;

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var into = level == LogLevel.Error ? _errors : _debug;
        // Bounded, so a long session that logs every frame cannot grow without end.
        if (into.Count >= 10_000) into.RemoveRange(0, 1_000);
        into.Add(message);
    }

    /// <summary>Forgets every line.</summary>
    public void Clear()
    {
        _debug.Clear();
        _errors.Clear();
    }
}

/// <summary>Writes lines to standard output (debug) and standard error (errors).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Console.Error.WriteLine("[error] " + message);
        else Console.Out.WriteLine("[debug] " + message);
    }
}

/// <summary>Appends lines to a log file; if the file cannot be written, lines are dropped.</summary>
public sealed class FileLogSink : ILogSink
{
    /// <summary>The log file's name in the data folder.</summary>
    public const string DefaultFileName = "Barricade.log";

    private readonly string _path;

    /// <summary>Creates a sink appending to <paramref name="path"/>.</summary>
    public FileLogSink(string path) => _path = path;

    /// <summary>A sink appending to the log file in <paramref name="folder"/>, which is created when missing.</summary>
    public static FileLogSink InDataFolder(DataFolder folder, string fileName = DefaultFileName)
    {
        var path = folder.FilePath(fileName);
        try
        {
            folder.EnsureExists();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The folder cannot be made: the sink drops its lines, the game goes on.
        }
        return new FileLogSink(path);
    }

    /// <summary>The file the lines go to.</summary>
    public string Path => _path;

    /// <summary>Lines that could not be written.</summary>
    public int DroppedLines { get; private set; }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {(level == LogLevel.Error ? "ERROR" : "debug")} {message}{Environment.NewLine}";
        try
        {
            File.AppendAllText(_path, line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            DroppedLines++;
        }
    }
}
