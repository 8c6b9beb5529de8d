namespace Barricade.Engine.Logging;

/// <summary>
/// Keeps one callback that throws the same exception frame after frame from filling the log: the
/// first is written in full, the repeats within the next ten seconds are only counted, and the
/// count is written as one line when those seconds are over.
/// </summary>
internal sealed class RepeatedFailures
{
    /// <summary>How long repeats are counted after a failure written in full.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromSeconds(10);

    // Failures of many kinds at once are rare; past this many the oldest counts are told early.
    private const int MaxKinds = 256;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    private sealed class Entry(string context, TimeSpan since)
    {
        public string Context { get; } = context;
        public TimeSpan Since { get; } = since;
        public TimeSpan LastAt { get; set; } = since;
        public int Count { get; set; }
    }

    public int Open => _entries.Count;

    /// <summary>Whether this failure repeats one written in full less than the window ago; a repeat is counted.</summary>
    public bool IsRepeat(string key, string context, TimeSpan now)
    {
        if (_entries.TryGetValue(key, out var entry) && now - entry.Since < Window)
        {
            entry.Count++;
            entry.LastAt = now;
            return true;
        }
        _entries[key] = new Entry(context, now);
        return false;
    }

    /// <summary>The count lines of every failure whose window is over (or of all, when <paramref name="all"/>), each told once.</summary>
    public List<string>? TakeFinished(TimeSpan now, bool all = false)
    {
        List<string>? lines = null;
        List<string>? done = null;
        foreach (var (key, entry) in _entries)
        {
            if (!all && now - entry.Since < Window && _entries.Count <= MaxKinds) continue;
            (done ??= new()).Add(key);
            if (entry.Count == 0) continue;
            var seconds = Math.Max(1, (int)Math.Ceiling((entry.LastAt - entry.Since).TotalSeconds));
            (lines ??= new()).Add($"{entry.Context}: the same exception {entry.Count} more times in {seconds} s");
        }
        if (done is not null)
            foreach (var key in done) _entries.Remove(key);
        return lines;
    }
}
