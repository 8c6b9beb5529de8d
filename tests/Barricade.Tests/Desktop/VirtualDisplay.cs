using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Barricade.Tests.Desktop;

/// <summary>
/// An X display for the window tests: the one in DISPLAY when it answers, else a virtual one
/// (Xvfb) started on a free display number and stopped again when the tests are done.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";
    private const int FirstCandidate = 90;
    private const int LastCandidate = 250;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process? _server;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing) && Answers(existing))
        {
            Display = existing;
            return;
        }
        (Display, _server, Problem) = StartServer();
    }

    /// <summary>The display to run windows on, or null when none could be had.</summary>
    public string? Display { get; }

    /// <summary>Why there is no display.</summary>
    public string? Problem { get; }

    private static bool Answers(string display)
    {
        // A local display ":N" (or ":N.S") listens on its socket; others are taken on trust.
        if (!display.StartsWith(':')) return true;
        return Listening(display[1..].Split('.')[0]);
    }

    private static bool Listening(string number)
    {
        var socketPath = Path.Combine(SocketFolder, "X" + number);
        if (!File.Exists(socketPath)) return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false; // a socket file left by a server that died
        }
    }

    private static (string?, Process?, string?) StartServer()
    {
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null) return (null, null, "no X display is set and Xvfb is not installed");
        for (var n = FirstCandidate; n <= LastCandidate; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists(Path.Combine(SocketFolder, "X" + n))) continue;
            var info = new ProcessStartInfo(xvfb)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var arg in new[] { ":" + n, "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) info.ArgumentList.Add(arg);
            var server = Process.Start(info);
            if (server is null) continue;
            server.OutputDataReceived += (_, _) => { };
            server.ErrorDataReceived += (_, _) => { };
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < StartTimeout && !server.HasExited)
            {
                // The display is ours only when the lock names our server: two fixtures starting
                // together may both try a number, and the one that lost must not stop the other's.
                if (Listening(n.ToString(CultureInfo.InvariantCulture)))
                {
                    if (LockHolder(n) == server.Id) return (":" + n, server, null);
                    if (LockHolder(n) is not null) break;
                }
                Thread.Sleep(50);
            }
            if (!server.HasExited) Stop(server);
            // Another server may have taken the number meanwhile: try the next one.
        }
        return (null, null, "Xvfb could not start a display");
    }

    /// <summary>The process id in the display's lock file, or null when there is none (yet).</summary>
    private static int? LockHolder(int n)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static void Stop(Process server)
    {
        try
        {
            // A polite stop lets the server remove its lock and socket files; force it only if it hangs.
            if (kill(server.Id, SigTerm) != 0 || !server.WaitForExit(5000)) server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (_server is null) return;
        Stop(_server);
        _server.Dispose();
    }
}
