using System.Diagnostics;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// Keeps the frames to a rate by sleeping, besides vertical sync (which a display may not give,
/// or a driver may accept and ignore). Frames are due on a fixed grid, so a sleep cut to whole
/// milliseconds, or one that overruns, still gives the rate on average; a frame that came late
/// lets the next one start at once, but a long stall is not made up with a burst of frames.
/// </summary>
internal sealed class FramePacer
{
    private readonly Func<long> _now;
    private readonly Action<TimeSpan> _sleep;
    private readonly long _ticksPerSecond;
    private long _due;
    private int? _rate;

    /// <param name="now">The clock, in ticks of <paramref name="ticksPerSecond"/>.</param>
    /// <param name="sleep">Sleeps at least about the time given.</param>
    public FramePacer(Func<long> now, Action<TimeSpan> sleep, long ticksPerSecond)
    {
        _now = now;
        _sleep = sleep;
        _ticksPerSecond = ticksPerSecond;
    }

    /// <summary>A pacer on the system's clock.</summary>
    public static FramePacer OnSystemClock() => new(Stopwatch.GetTimestamp, Thread.Sleep, Stopwatch.Frequency);

    /// <summary>
    /// Called as each frame begins: returns once that frame is due at <paramref name="rate"/>
    /// frames a second (at once for a null rate, no cap).
    /// </summary>
    public void WaitForFrame(int? rate)
    {
        var now = _now();
        if (rate is not { } perSecond)
        {
            _rate = null;
            return;
        }
        var period = _ticksPerSecond / perSecond;
        if (_rate != perSecond)
        {
            // The first frame, or a new rate: this frame is due now.
            _rate = perSecond;
            _due = now + period;
            return;
        }
        var wait = _due - now;
        var milliseconds = wait * 1000 / _ticksPerSecond;
        if (milliseconds > 0) _sleep(TimeSpan.FromMilliseconds(milliseconds));
        // More than a frame behind: start the grid again from here rather than race to catch up.
        _due = now - _due > period ? now + period : _due + period;
    }
}
