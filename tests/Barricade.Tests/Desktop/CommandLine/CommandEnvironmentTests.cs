/*
 * Runs the built executable as a child process against a table of environments and argument lists,
 * and checks exit code, stderr and side effects. Each row's placeholders are filled with this
 * test's own temporary folder, its environment changes are applied on top of the inherited
 * variables, and the captured output is then judged. The constructor puts a save in that folder
 * first, so that a row fails because of its environment and not for want of a save. The unusable
 * places lie under /proc, where Linux lets no process make files, so the whole theory is skipped
 * elsewhere.
 */
using Barricade.Data.Nrbf;
using Barricade.Tests.Data;
using Xunit.Abstractions;

namespace Barricade.Tests.Desktop.CommandLine;

/// <summary>
/// Every command of the executable in environments that do not serve it (a temporary folder that
/// takes no files, no home, a relative home, a data folder that cannot be made or written): each
/// either runs or says why in one line with exit code 1, never a stack trace.
/// </summary>
public sealed class CommandEnvironmentTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    /// <summary>
    /// Relative on purpose: it would resolve against the child's working folder, which is where the
    /// last assertion of the theory looks for it.
    /// </summary>
    private const string RelativeHome = "barricade-relative-home";
    private const string NoFolder = "/proc/barricade-no-such-folder";

    private readonly VirtualDisplay _display;
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _folder = new();

    public CommandEnvironmentTests(VirtualDisplay display, ITestOutputHelper output)
    {
        _display = display;
        _output = output;
        File.WriteAllBytes(_folder.SavePath, NrbfSaveWriter.ToBytes(SaveGraphs.MidGame()));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// TMPDIR is the variable .NET reads for the temporary folder on Unix, so this aims
    /// Path.GetTempPath at a place that takes no files.
    /// </summary>
    private static readonly string[] NoTemp = ["TMPDIR=/proc"];
    /// <summary>
    /// Removing the two XDG variables as well matters: left in place, they could name a data folder
    /// and the missing home would go untested.
    /// </summary>
    private static readonly string[] NoHome = ["-HOME", "-XDG_DATA_HOME", "-XDG_CONFIG_HOME"];
    private static readonly string[] Relative = ["HOME=" + RelativeHome, "-XDG_DATA_HOME", "-XDG_CONFIG_HOME"];
    private static readonly string[] ProcHome = ["HOME=/proc", "-XDG_DATA_HOME", "-XDG_CONFIG_HOME"];
    private static readonly string[] Plain = [];
    private static readonly string[] Shot = ["--screenshot", "{shot}", "--frames", "2"];
    private static readonly string[] Simulate = ["simulate", "--mode", "Classic", "--max-seconds", "1"];
    private static readonly string[] Soak = ["soak", "--battles", "1"];
    private static readonly string[] Show = ["save", "show"];

    /// <summary>Environment (NAME=VALUE sets, -NAME removes), arguments, exit code, and a text stderr must hold (null: any).</summary>
    public static TheoryData<string[], string[], int, string?> Cases => new()
    {
        { NoTemp, ["--press", "InventoryButton", .. Shot, "--data-dir", "{dir}"], 1, "--press cannot check the control names: No temporary folder can be made in /proc" },
        { NoTemp, Simulate, 1, "simulate: No temporary folder can be made in /proc" },
        { NoTemp, Soak, 1, "soak: No temporary folder can be made in /proc" },
        { NoTemp, [.. Simulate, "--data-dir", "{dir}"], 0, null },
        { NoTemp, [.. Soak, "--data-dir", "{dir}"], 0, null },
        { NoTemp, [.. Show, "--data-dir", "{dir}"], 0, null },
        { NoTemp, [.. Shot, "--data-dir", "{dir}"], 0, null },
        { NoTemp, ["--version"], 0, null },
        { NoHome, Simulate, 0, null },
        { NoHome, [.. Show, "--data-dir", "{dir}"], 0, null },
        { NoHome, [.. Shot, "--data-dir", "{dir}"], 0, null },
        { Relative, Show, 1, "No data folder can be chosen" },
        { Relative, Shot, 1, "No data folder can be chosen" },
        { ProcHome, Shot, 1, "The data folder cannot be used" },
        { ProcHome, Show, 1, "no save file at /proc/" },
        { Plain, [.. Simulate, "--data-dir", NoFolder], 1, "simulate: " },
        { Plain, [.. Soak, "--data-dir", NoFolder], 1, "soak: " },
        { Plain, [.. Shot, "--data-dir", NoFolder], 1, "The data folder cannot be used" },
        { Plain, [.. Show, "--data-dir", NoFolder], 1, "no save file at " + NoFolder },
        // A folder that takes no files at all: the game runs, saying it could not lock (nor save).
        { Plain, [.. Simulate, "--data-dir", "/proc"], 0, "could not be locked" },
        { Plain, [.. Shot, "--data-dir", "/proc"], 0, "could not be locked" },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void Each_command_runs_or_says_why_in_one_line(string[] environment, string[] args, int exitCode, string? told)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the unusable folders are the Linux process file system's");
        // Only a window row expected to succeed needs a display; the refused ones must fail with
        // their message whether there is one or not.
        var window = args.Contains("--screenshot") && exitCode == 0;
        if (window && _display.Display is null)
        {
            _output.WriteLine("Skipped: " + _display.Problem);
            Skip.If(true, _display.Problem);
        }
        var shot = Path.Combine(_folder.Path, "shot.png");
        var filled = args.Select(a => a.Replace("{dir}", _folder.Path, StringComparison.Ordinal).Replace("{shot}", shot, StringComparison.Ordinal)).ToArray();

        var result = DesktopExecutable.RunIn(Patience, env => Change(env, environment), filled);

        var everything = result.Stdout + result.Stderr;
        _output.WriteLine(everything);
        Assert.Equal(exitCode, result.ExitCode);
        // Three spaces and "at" open each frame of a .NET stack trace.
        Assert.DoesNotContain("   at ", everything);
        Assert.DoesNotContain("Unhandled exception", everything);
        if (told is not null) Assert.Contains(told, result.Stderr);
        // Blank lines are dropped before counting, so a refusal must be one line of text; rows
        // that exit with 0 may print more.
        if (exitCode == 1) Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        if (window) Assert.True(File.Exists(shot), "the window ran but wrote no picture");
        Assert.False(Directory.Exists(Path.Combine(AppContext.BaseDirectory, RelativeHome)), "a data folder was made in the working folder");
    }

    private void Change(IDictionary<string, string?> env, string[] changes)
    {
        // The virtual display is set first, so that a row's own changes, applied after it, would
        // win.
        if (_display.Display is { } display) env["DISPLAY"] = display;
        foreach (var change in changes)
        {
            // A leading '-' removes the name after it; otherwise the text is cut at the first '=',
            // so HOME=/proc sets HOME to /proc and any later '=' stays in the value.
            if (change.StartsWith('-')) env.Remove(change[1..]);
            else env[change[..change.IndexOf('=')]] = change[(change.IndexOf('=') + 1)..];
        }
    }
}
