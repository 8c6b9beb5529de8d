using System.Diagnostics;

namespace Barricade.Tests.Desktop;

/// <summary>
/// A Wine prefix of its own in a temporary folder, to start the Windows package in. Made with
/// the framework's and the browser's installers switched off (a fresh prefix would otherwise open
/// their dialogs, which wait for ever on a virtual display); ended with its server on disposal.
/// </summary>
internal sealed class WinePrefix : IDisposable
{
    private static readonly TimeSpan BootTimeout = TimeSpan.FromMinutes(3);

    private readonly string _display;

    public WinePrefix(string folder, string display)
    {
        Folder = folder;
        _display = display;
        Directory.CreateDirectory(folder);
        // No installer dialogs while the prefix is made.
        var boot = PackageFiles.Start("wineboot", ["-i"], folder, BootTimeout, Environment("mscoree,mshtml="));
        Assert.True(boot.ExitCode == 0, $"wineboot -i failed ({boot.ExitCode}):\n{boot.Stdout}\n{boot.Stderr}");
    }

    public string Folder { get; }

    /// <summary>%APPDATA% of the prefix's user.</summary>
    public string AppData => Path.Combine(Folder, "drive_c", "users", System.Environment.UserName, "AppData", "Roaming");

    /// <summary>Whether the wine launcher is installed.</summary>
    public static bool Installed => PathHas("wine") && PathHas("wineboot") && PathHas("wineserver");

    /// <summary>Runs a Windows program of <paramref name="folder"/> to its end.</summary>
    public PackageFiles.Run Run(string folder, string exe, IEnumerable<string> args, TimeSpan timeout) =>
        PackageFiles.Start("wine", [exe, .. args], folder, timeout, Environment(RunOverrides));

    /// <summary>Starts a Windows program and leaves it running (the prefix's end stops it).</summary>
    public Process StartInBackground(string folder, string exe, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo("wine") { WorkingDirectory = folder, UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(exe);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.Environment.Clear();
        foreach (var (key, value) in Environment(RunOverrides)) info.Environment[key] = value;
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    // The browser stays off; the framework's loader stays on, since Wine loads the runtime's
    // IL-only assemblies (System.Runtime.dll and its kind) through it.
    private const string RunOverrides = "mshtml=";

    /// <summary>
    /// What Wine needs and nothing of the test host's .NET: its DOTNET_ variables would reach the
    /// Windows program. The one set here, W^X off, is what .NET 10 needs under Wine 8 to open a
    /// window at all; it is the test's, never the package's.
    /// </summary>
    private Dictionary<string, string> Environment(string overrides)
    {
        var environment = new Dictionary<string, string>
        {
            ["PATH"] = System.Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin",
            ["HOME"] = System.Environment.GetEnvironmentVariable("HOME") ?? Folder,
            ["USER"] = System.Environment.UserName,
            ["DISPLAY"] = _display,
            ["WINEPREFIX"] = Folder,
            ["WINEDEBUG"] = "-all",
            ["WINEDLLOVERRIDES"] = overrides,
            ["DOTNET_EnableWriteXorExecute"] = "0",
        };
        return environment;
    }

    private static bool PathHas(string program) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));

    public void Dispose()
    {
        try
        {
            PackageFiles.Start("wineserver", ["-k"], Folder, TimeSpan.FromSeconds(30), Environment(RunOverrides));
        }
        catch (TimeoutException)
        {
            // A server that will not end is left to its own idle timeout.
        }
    }
}
