using Barricade.Engine.Core;
using Barricade.Engine.Logging;

namespace Barricade.Statistics;

/// <summary>
/// The statistics service of one engine. Each battle is added to <c>stats.json</c> as the file is
/// on the disk at that moment (read, add, write), so two runs on one folder add up and nothing
/// cached is written over another's counts. While the file cannot be read (locked, refused) or
/// written, it is left as it is and the battles not yet in it are kept here as a difference, added
/// to the file's counts at the next battle or sheet that finds it readable. A failure is told once,
/// as an error line, until a write succeeds; meanwhile <see cref="NotCountingReason"/> says why.
/// </summary>
public sealed class StatisticsBook
{
    /// <summary>The opening words of the sheet's quiet line; the reason follows.</summary>
    public const string NoticePrefix = "Statistics are not being saved: ";

    private readonly string _folder;
    private readonly GameLog _log;
    private readonly Func<string, Stream> _open;
    private PlayStatistics _notWritten = new();
    private bool _failureTold;
    private string? _damagedNotice;

    /// <summary>Keeps the statistics of <paramref name="folder"/>; <paramref name="open"/> opens the file for reading.</summary>
    public StatisticsBook(string folder, GameLog log, Func<string, Stream>? open = null)
    {
        _folder = folder;
        _log = log;
        _open = open ?? Data.RecordFiles.OpenForReading;
    }

    /// <summary>The statistics service of <paramref name="engine"/>, made over its data folder the first time it is asked for.</summary>
    public static StatisticsBook Of(GameEngine engine) =>
        engine.Services.Find<StatisticsBook>() ?? engine.Services.GetOrAdd(() => new StatisticsBook(engine.Storage.Path, engine.Log));

    /// <summary>Why the last battles did not reach the file, in a few words; null once a write succeeds.</summary>
    public string? NotCountingReason { get; private set; }

    /// <summary>The counts of the battles that are not in the file yet (a copy).</summary>
    public PlayStatistics NotWritten => _notWritten.Copy();

    /// <summary>Adds one battle; false while it is kept here because the file could not be read or written.</summary>
    public bool Add(BattleRecord battle)
    {
        _notWritten.Add(battle);
        return WriteKept(out _);
    }

    /// <summary>
    /// What the sheet shows: the file's counts with any battles still kept here, the notice of a
    /// file found damaged since the sheet last showed, and the line saying the counts are not saved.
    /// </summary>
    public (PlayStatistics Statistics, string? Notice, string? NotSaving) Show()
    {
        WriteKept(out var read);
        var shown = read.Statistics;
        if (!_notWritten.IsEmpty) shown.Add(_notWritten);
        string? notice;
        if (read.Unreadable is not null) notice = read.Damaged;
        else (notice, _damagedNotice) = (_damagedNotice, null);
        return (shown, notice, NotCountingReason is { } why ? NoticePrefix + why : null);
    }

    /// <summary>Adds the kept battles to the file as it is now; true when nothing is left kept.</summary>
    private bool WriteKept(out StatisticsFile.ReadResult read)
    {
        read = Read();
        if (read.Unreadable is { } unreadable)
        {
            if (!_notWritten.IsEmpty) return Failed($"cannot be read, so it is left as it is ({unreadable.TrimEnd('.')})", "the file cannot be read");
            _log.Debug($"The statistics file {PathOfFile} cannot be read now ({unreadable.TrimEnd('.')}); it is left as it is.");
            return true;
        }
        if (_notWritten.IsEmpty) return true;
        var total = read.Statistics.Copy();
        total.Add(_notWritten);
        if (StatisticsFile.Write(_folder, total) is { } refused) return Failed($"is not written, the old one is kept ({refused.Reason.TrimEnd('.')})", refused.Shown);
        if (_failureTold) _log.Debug($"The statistics file {PathOfFile} is written again; the battles kept meanwhile are in it.");
        _notWritten = new PlayStatistics();
        _failureTold = false;
        NotCountingReason = null;
        read = read with { Statistics = total };
        return true;
    }

    private StatisticsFile.ReadResult Read()
    {
        var read = StatisticsFile.Read(_folder, _log, _open);
        if (read.Unreadable is null && read.Damaged is not null) _damagedNotice = read.Damaged;
        return read;
    }

    private bool Failed(string what, string shown)
    {
        var line = $"The statistics file {PathOfFile} {what}; this session's battles are kept until it can be written.";
        // Told once: while the file stays locked or the folder full, every battle fails the same way.
        if (_failureTold) _log.Debug(line);
        else _log.Error(line);
        _failureTold = true;
        NotCountingReason = shown;
        return false;
    }

    private string PathOfFile => Path.Combine(_folder, StatisticsFile.FileName);
}
