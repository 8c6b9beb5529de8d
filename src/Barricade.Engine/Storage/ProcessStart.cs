using System.Diagnostics;

namespace Barricade.Engine.Storage;

/// <summary>When this process started: what a temporary file must be older than to be a leftover of an earlier run.</summary>
public static class ProcessStart
{
    /// <summary>The start in UTC; where the system does not say, the time of asking (later, never earlier, than the start).</summary>
    public static DateTime Utc
    {
        get
        {
            try
            {
                using var self = Process.GetCurrentProcess();
                return self.StartTime.ToUniversalTime();
            }
            catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
            {
                return DateTime.UtcNow;
            }
        }
    }
}
