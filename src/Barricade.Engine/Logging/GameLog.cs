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

/// <summary>
/// The debug log and the error log; each line goes to every sink. An exception thrown again and
/// again from one place is written in full once, then counted (see <see cref="RepeatedFailures"/>).
/// </summary>
public sealed class GameLog
{
    private readonly IReadOnlyList<ILogSink> _sinks;
    private readonly Func<TimeSpan> _clock;
    private readonly RepeatedFailures _repeats = new();

    /// <summary>Creates a log writing to the given sinks.</summary>
    public GameLog(IReadOnlyList<ILogSink> sinks) : this(sinks, null) { }

    /// <summary>Creates a log writing to the given sinks, counting repeats by <paramref name="clock"/> (real time when null).</summary>
    public GameLog(IReadOnlyList<ILogSink> sinks, Func<TimeSpan>? clock)
    {
        _sinks = sinks;
        var started = System.Diagnostics.Stopwatch.StartNew();
        _clock = clock ?? (() => started.Elapsed);
    }

    /// <summary>Writes a line to the debug log.</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes a line to the error log.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Writes an exception with its stack to the error log; the same exception from the same place
    /// within the next ten seconds is counted instead, and the count written once they are over.
    /// </summary>
    public void Exception(Exception ex, string context)
    {
        var now = _clock();
        TellFinishedRepeats(now, all: false);
        if (!_repeats.IsRepeat($"{context}\n{ex.GetType().FullName}\n{ex.Message}", context, now))
            Send(LogLevel.Error, $"{context}: {ex}");
        ExceptionLogged?.Invoke();
    }

    /// <summary>Raised whenever an exception is handed to the log, after it is written (a repeat that is only counted too).</summary>
    public event Action? ExceptionLogged;

    /// <summary>Writes the counts of repeats not yet told (at the end of a run).</summary>
    public void FlushRepeats() => TellFinishedRepeats(_clock(), all: true);

    private void Write(LogLevel level, string message)
    {
        if (_repeats.Open > 0) TellFinishedRepeats(_clock(), all: false);
        Send(level, message);
    }

    private void TellFinishedRepeats(TimeSpan now, bool all)
    {
        if (_repeats.TakeFinished(now, all) is not { } lines) return;
        foreach (var line in lines) Send(LogLevel.Error, line);
    }

    private void Send(LogLevel level, string message)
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
