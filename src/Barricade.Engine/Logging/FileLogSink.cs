using System.Text;
using Barricade.Engine.Storage;

namespace Barricade.Engine.Logging;

/// <summary>
/// Appends lines to a log file; if the file cannot be written, lines are dropped. With a cap, the
/// log cannot fill the disk: at start the old log becomes "NAME-prev.log", and a log that reaches
/// the cap rolls over the same way, so at most about twice the cap is ever kept.
/// </summary>
public sealed class FileLogSink : ILogSink
{
    /// <summary>The log file's name in the data folder.</summary>
    public const string DefaultFileName = "Barricade.log";

    /// <summary>The cap of the game's own log: about a mebibyte.</summary>
    public const long DefaultMaxBytes = 1 << 20;

    private readonly string _path;
    private readonly long _maxBytes;
    private long _written;
    private bool _stopped;

    /// <summary>Creates a sink appending to <paramref name="path"/>, without a cap.</summary>
    public FileLogSink(string path) : this(path, long.MaxValue, rollAtStart: false) { }

    private FileLogSink(string path, long maxBytes, bool rollAtStart)
    {
        _path = path;
        _maxBytes = maxBytes;
        PreviousPath = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "", System.IO.Path.GetFileNameWithoutExtension(path) + "-prev" + System.IO.Path.GetExtension(path));
        if (rollAtStart) Roll();
    }

    /// <summary>A sink that starts a new log at <paramref name="path"/>, keeping the last one as "NAME-prev.log", and rolls over at <paramref name="maxBytes"/>.</summary>
    public static FileLogSink Rolling(string path, long maxBytes = DefaultMaxBytes) => new(path, maxBytes, rollAtStart: true);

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

    /// <summary>Where the previous log is kept.</summary>
    public string PreviousPath { get; }

    /// <summary>Lines that could not be written.</summary>
    public int DroppedLines { get; private set; }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {(level == LogLevel.Error ? "ERROR" : "debug")} {message}{Environment.NewLine}";
        if (_stopped)
        {
            DroppedLines++;
            return;
        }
        var bytes = Encoding.UTF8.GetByteCount(line);
        if (_written > 0 && _written + bytes > _maxBytes) Roll();
        if (_written > 0 && _written + bytes > _maxBytes)
        {
            // The log could not roll over: it stays at its cap rather than fill the disk.
            DroppedLines++;
            return;
        }
        if (bytes > _maxBytes) line = line[..(int)Math.Min(line.Length, _maxBytes / 4)] + Environment.NewLine;
        try
        {
            File.AppendAllText(_path, line);
            _written += Encoding.UTF8.GetByteCount(line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            DroppedLines++;
        }
    }

    /// <summary>
    /// Moves the log to the previous log's place. When something that is no file stands in
    /// either place and cannot be cleared, the sink stops writing rather than append to a pipe
    /// or grow a log that can no longer roll.
    /// </summary>
    private void Roll()
    {
        _written = 0;
        try
        {
            if (!Exists(_path)) return;
            if (Directory.Exists(PreviousPath) && !File.Exists(PreviousPath))
            {
                // A folder in the previous log's place is not the game's to remove: start afresh.
                if (Directory.Exists(_path)) _stopped = true;
                else File.Delete(_path);
                return;
            }
            if (Directory.Exists(_path)) Directory.Move(_path, PreviousPath);
            else File.Move(_path, PreviousPath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Whatever stands there now was not written by this sink: only a plain file is appended to.
            _stopped = Exists(_path) && (Directory.Exists(_path) || new FileInfo(_path).Length == 0);
            if (!_stopped) _written = SafeLength(_path);
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static long SafeLength(string path)
    {
        try { return new FileInfo(path).Length; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return 0; }
    }
}
