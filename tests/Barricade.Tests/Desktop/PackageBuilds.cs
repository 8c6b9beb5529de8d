using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Barricade.Tests.Desktop;

/// <summary>
/// The players' packages, built by tools/package.sh once per test run for each target, whichever
/// test asks first: the package tests and the golden replays' packaged run share the build.
/// </summary>
internal static class PackageBuilds
{
    /// <summary>Set to 1, the tests that need the packages run (they take minutes).</summary>
    public const string Switch = "BARRICADE_PACKAGE_TEST";

    private static readonly TimeSpan BuildTimeout = TimeSpan.FromMinutes(15);
    private static readonly ConcurrentDictionary<string, Lazy<string>> Archives = new();

    /// <summary>The version the packages carry, from the build properties.</summary>
    public static string Version =>
        XDocument.Load(Path.Combine(RepositoryFiles.Root(), "Directory.Build.props")).Descendants("Version").Single().Value;

    /// <summary>The package's folder name inside its archive.</summary>
    public static string NameOf(string rid) => $"barricade-{Version}-{rid}";

    /// <summary>The archive of <paramref name="rid"/>, built the first time it is asked for in this run.</summary>
    public static string Archive(string rid, string extension) =>
        Archives.GetOrAdd(rid + extension, _ => new Lazy<string>(() => Build(rid, extension), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static string Build(string rid, string extension)
    {
        var root = RepositoryFiles.Root();
        var build = PackageFiles.Start("bash", [Path.Combine("tools", "package.sh"), rid], root, BuildTimeout);
        Assert.True(build.ExitCode == 0, $"package.sh {rid} failed\nstdout:\n{build.Stdout}\nstderr:\n{build.Stderr}");
        var archive = Path.Combine(root, "artifacts", NameOf(rid) + extension);
        Assert.True(File.Exists(archive), "no archive at " + archive);
        return archive;
    }
}
