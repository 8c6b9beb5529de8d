using System.Diagnostics;
using Barricade.Engine.Logging;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// Writes to the debug log, once, how long after the process started the first frame was drawn:
/// the start-up time a player waits, measured from the system's own record of the process start
/// (on Linux in steps of 10 ms), read once so it costs nothing afterwards.
/// </summary>
internal sealed class FirstFrameReport
{
    private bool _reported;

    /// <summary>The log line's start, for scripts that read it.</summary>
    public const string Prefix = "First frame drawn";

    public void Drawn(GameLog log)
    {
        if (_reported) return;
        _reported = true;
        using var self = Process.GetCurrentProcess();
        var elapsed = DateTime.UtcNow - self.StartTime.ToUniversalTime();
        log.Debug($"{Prefix} {elapsed.TotalMilliseconds:F0} ms after the process started.");
    }
}
