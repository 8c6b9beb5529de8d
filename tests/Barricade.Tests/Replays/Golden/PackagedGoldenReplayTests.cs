using Barricade.Tests.Desktop;
using Xunit.Abstractions;

namespace Barricade.Tests.Replays.Golden;

/// <summary>
/// The golden replays verified by the players' Linux package (compiled ahead of time, ReadyToRun),
/// through its own <c>replay verify</c>: the compiled code must play them as the test build does.
/// Runs with the package tests' switch, on the build they share.
/// </summary>
public sealed class PackagedGoldenReplayTests : IDisposable
{
    private static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(2);
    private readonly ITestOutputHelper _output;
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "barricade-packaged-goldens-" + Guid.NewGuid().ToString("N"));

    public PackagedGoldenReplayTests(ITestOutputHelper output) => _output = output;

    [SkippableFact]
    public void The_linux_package_verifies_every_golden_replay()
    {
        Skip.IfNot(Environment.GetEnvironmentVariable(PackageBuilds.Switch) == "1",
            $"building the packages takes minutes: set {PackageBuilds.Switch}=1 to run it (the CI script does)");
        Skip.IfNot(OperatingSystem.IsLinux(), "the packages are built and checked on Linux");
        PackageFiles.Unpack(PackageBuilds.Archive("linux-x64", ".tar.gz"), _temp);
        var exe = Path.Combine(_temp, PackageBuilds.NameOf("linux-x64"), "barricade");
        var failures = new List<string>();
        foreach (var name in GoldenRecipes.All.Keys)
        {
            var run = PackageFiles.Start(exe, ["replay", "verify", GoldenReplayTests.PathOf(name)], _temp, RunTimeout);
            _output.WriteLine($"{name}: exit {run.ExitCode} {run.Stdout.Trim()}");
            if (run.ExitCode != 0 || !run.Stdout.Contains("\"matches\":true", StringComparison.Ordinal))
                failures.Add($"{name}: exit {run.ExitCode} {run.Stdout.Trim()} {run.Stderr.Trim()}");
        }
        Assert.True(failures.Count == 0, "the package plays these differently:\n" + string.Join("\n", failures));
    }

    public void Dispose()
    {
        try { Directory.Delete(_temp, recursive: true); }
        catch (IOException) { }
    }
}
