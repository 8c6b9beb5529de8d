using System.Text;
using Barricade.Engine.Storage;

namespace Barricade.Engine.Logging;

/// <summary>
/// Appends lines to a log file; if the file cannot be written, lines are dropped. With a cap, the
/// log cannot fill the disk: at start the old log becomes "NAME-prev.log", and a log that reaches
/// the cap rolls over the same way, so at most about twice the cap is ever kept. Only a regular
/// file is appended to or rolled: a link, pipe, device or folder at either name is renamed aside.
/// </summary>
public sealed class FileLogSink : ILogSink
{
    /// <summary>The log file's name in the data folder.</summary>
    public const string DefaultFileName = "Barricade.log";

    /// <summary>The cap of the game's own log: about a mebibyte.</summary>
    public const long DefaultMaxBytes = 1 << 20;

    /// <summary>What a log, or a previous log, is renamed with when something other than a file stands at its name.</summary>
    public const string DamagedSuffix = ".damaged";

    private readonly string _path;
    private readonly long _maxBytes;
    private long _written;
    private string? _note;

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
        var line = Line(level, message);
        var bytes = Encoding.UTF8.GetByteCount(line);
        if (_written > 0 && _written + bytes > _maxBytes) Roll();
        if (_written > 0 && _written + bytes > _maxBytes)
        {
            // The log could not roll over: it stays at its cap rather than fill the disk.
            DroppedLines++;
            return;
        }
        if (bytes > _maxBytes) line = line[..(int)Math.Min(line.Length, _maxBytes / 4)] + Environment.NewLine;
        if (Append(line) is var appended && appended > 0) _written += appended;
        else DroppedLines++;
    }

    private static string Line(LogLevel level, string message) =>
        $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {(level == LogLevel.Error ? "ERROR" : "debug")} {message}{Environment.NewLine}";

    /// <summary>
    /// Appends only while the log's name is a regular file, judged without following a link, each
    /// time: a link or a pipe planted at it after start is never opened. Anything else there is set
    /// aside as damaged and the log starts anew. Returns the bytes written, 0 when none were.
    /// </summary>
    private int Append(string line)
    {
        try
        {
            var kind = FileEntries.KindOf(_path);
            if (!FileEntries.MayReplace(kind))
            {
                SetAside(_path, kind);
                kind = EntryKind.Missing;
            }
            if (_note is { } note) line = note + line;
            var bytes = Encoding.UTF8.GetBytes(line);
            using var stream = new FileStream(_path, kind == EntryKind.Missing ? FileMode.CreateNew : FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 1);
            // Swapped for something else between the look and the open: not written to.
            if (FileEntries.KindOf(stream.SafeFileHandle) != EntryKind.RegularFile) return 0;
            stream.Write(bytes);
            _note = null;
            return bytes.Length;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Moves the log to the previous log's place, only ever renaming a regular file over a regular
    /// file: anything else at either name is set aside as damaged first. When the log cannot roll,
    /// it stays capped and later lines are dropped.
    /// </summary>
    private void Roll()
    {
        _written = 0;
        var current = FileEntries.KindOf(_path);
        try
        {
            if (current == EntryKind.Missing) return;
            if (current != EntryKind.RegularFile)
            {
                SetAside(_path, current);
                return;
            }
            var previous = FileEntries.KindOf(PreviousPath);
            if (!FileEntries.MayReplace(previous)) SetAside(PreviousPath, previous);
            File.Move(_path, PreviousPath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _written = current == EntryKind.RegularFile ? SafeLength(_path) : 0;
        }
    }

    private void SetAside(string path, EntryKind kind)
    {
        var aside = WholeFiles.SetAside(path, DamagedSuffix, DateTime.UtcNow);
        _note += Line(LogLevel.Error, $"{path} was {FileEntries.Describe(kind)}, not a log file; it was kept as {aside} and the log starts anew.");
    }

    private static long SafeLength(string path)
    {
        try { return new FileInfo(path).Length; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return 0; }
    }
}
