/*
 * Checks the built packages as a player would receive them: file layout, executable headers,
 * version, icons and, for Linux, a real start on a virtual display. A package test first skips
 * itself if it cannot run, then calls BuildAndUnpack, which takes the archive from PackageBuilds
 * and unpacks it into this test's temporary folder. PackageFiles runs the programs and reads the
 * headers. xUnit makes a new instance for each test case, so the temporary folder belongs to one
 * case and Dispose removes it, while the display fixture is shared by the class.
 */
using System.Xml.Linq;
using Xunit.Abstractions;

namespace Barricade.Tests.Desktop;

/// <summary>
/// Builds the players' packages with tools/package.sh and checks them: the Linux one is unpacked
/// and started with no .NET on the path; the Windows and macOS ones, which cannot run here, are
/// checked for their layout and executables. Building all four takes a minute or more, so these
/// run only when BARRICADE_PACKAGE_TEST=1 (as the CI script sets it); otherwise they are skipped.
/// </summary>
public sealed partial class PackageTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string Switch = PackageBuilds.Switch;
    /// <summary>
    /// Limits each single program start, not the build, which has its own longer limit in
    /// PackageBuilds.
    /// </summary>
    private static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(2);

    private readonly VirtualDisplay _display;
    private readonly ITestOutputHelper _output;
    /// <summary>
    /// The GUID keeps cases and parallel test runs from unpacking over each other.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "barricade-package-" + Guid.NewGuid().ToString("N"));
    private readonly string _root = RepositoryFiles.Root();

    public PackageTests(VirtualDisplay display, ITestOutputHelper output)
    {
        _display = display;
        _output = output;
        Directory.CreateDirectory(_temp);
    }

    private static string Version => PackageBuilds.Version;

    [Fact]
    public void The_version_printed_is_the_one_set_in_the_build_properties()
    {
        var result = DesktopExecutable.Run(RunTimeout, null, "--version");

        Assert.Equal(0, result.ExitCode);
        // The plus sign closes the version: with 1.2.0 set, 1.2.0+abc passes, while 1.2.01+abc
        // does not.
        Assert.StartsWith(Version + "+", result.Stdout.Trim(), StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_linux_package_starts_to_the_menu_with_no_dotnet_on_the_path()
    {
        SkipUnlessSwitchedOn();
        // Both skips come before the build, so a machine without a display does not spend minutes
        // on a package it cannot start. They also make the later use of Display as non-null valid.
        Skip.If(_display.Display is null, _display.Problem);
        var folder = BuildAndUnpack("linux-x64", ".tar.gz");
        var exe = Path.Combine(folder, "barricade");
        var kind = PackageFiles.KindOf(exe);
        Assert.Equal(("ELF", "x86-64", true), (kind.Format, kind.Cpu, kind.IsProgram));
        // The header shows only what the file is; the execute bit is a separate matter that
        // depends on the archive keeping file modes.
        Assert.True(IsExecutable(exe), "barricade is not executable");
        AssertHasGameFiles(folder);
        foreach (var size in new[] { 16, 32, 48, 64, 128, 256, 512 }) Assert.True(File.Exists(Path.Combine(folder, "icons", $"barricade-{size}.png")), $"no {size} px icon");
        var validate = PackageFiles.Start("desktop-file-validate", [Path.Combine(folder, "barricade.desktop")], folder, RunTimeout);
        // Any output on stdout fails the check even with exit code 0, so mere warnings about the
        // desktop entry count as well.
        Assert.True(validate.ExitCode == 0 && validate.Stdout.Trim().Length == 0, "desktop-file-validate: " + validate.Stdout + validate.Stderr);

        // A home of its own, holding an earlier version's data folder that the start must move.
        var home = Path.Combine(_temp, "home");
        // The start is expected to move this folder from .config to .local/share under the same
        // home. The marker file makes it possible to tell a move from a freshly made folder.
        var legacy = Path.Combine(home, ".config", "Barricade");
        Directory.CreateDirectory(legacy);
        File.WriteAllText(Path.Combine(legacy, "keep.txt"), "from an earlier version");
        var shot = Path.Combine(_temp, "menu.png");
        // The environment is replaced whole, so XDG variables of the machine running the tests
        // cannot point the game at other data folders.
        var run = PackageFiles.Start(exe, ["--screenshot", shot, "--frames", "30"], folder, RunTimeout, PlayerEnvironment(home));

        _output.WriteLine(run.Stdout + run.Stderr);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        ScreenshotChecks.AssertNotFlat(shot, _output);
        var data = Path.Combine(home, ".local", "share", "Barricade");
        Assert.Equal("from an earlier version", File.ReadAllText(Path.Combine(data, "keep.txt")));
        // The marker's arrival alone would also fit a copy, so the old folder must be gone too.
        Assert.False(Directory.Exists(legacy), "the earlier data folder was not moved");
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(data, "Player.log")), l => l.Contains(" ERROR ", StringComparison.Ordinal));
        Assert.DoesNotContain("ALSA lib", run.Stdout + run.Stderr, StringComparison.Ordinal);
        // An exit code of 0 does not show which path the start took; these lines in the output
        // show that a frame was drawn and that the atlas in the package was read.
        Assert.Contains("First frame drawn", run.Stdout, StringComparison.Ordinal);
        Assert.Contains(PackedAtlasUsed, run.Stdout, StringComparison.Ordinal);
        Assert.DoesNotContain("keeps the default icon", run.Stdout, StringComparison.Ordinal);

        var version = PackageFiles.Start(exe, ["--version"], folder, RunTimeout, PlayerEnvironment(home));
        Assert.StartsWith(Version + "+", version.Stdout.Trim(), StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("win-x64")]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void The_windows_and_macos_packages_build_with_their_layout_and_executables(string rid)
    {
        SkipUnlessSwitchedOn();
        if (rid == "win-x64")
        {
            var folder = BuildAndUnpack(rid, ".zip");
            var kind = PackageFiles.KindOf(Path.Combine(folder, "barricade.exe"));
            // Record equality compares all five fields at once, so a console build, which would
            // open a console window beside the game, fails here.
            Assert.Equal(new PackageFiles.ExecutableKind("PE", "x86-64", IsProgram: true, IsWindowed: true, AdHocSigned: false), kind);
            Assert.True(ContainsPng(Path.Combine(folder, "barricade.exe")), "the executable carries no icon picture");
            // The runtime itself, coreclr.dll, is among the libraries, which ties the check to a
            // package that brings its own .NET. The false in the triple requires each file to be a
            // DLL.
            foreach (var library in new[] { "SDL2.dll", "openal.dll", "coreclr.dll" })
                Assert.Equal(("PE", "x86-64", false), Triple(PackageFiles.KindOf(Path.Combine(folder, library))));
            AssertHasGameFiles(folder);
            return;
        }
        var top = BuildAndUnpack(rid, ".tar.gz");
        Assert.True(File.Exists(Path.Combine(top, "README.txt")), "no README");
        var contents = Path.Combine(top, "Barricade.app", "Contents");
        var plist = XDocument.Load(Path.Combine(contents, "Info.plist"));
        // In a property list each key is followed by its value as the next sibling, so the pairs
        // are rebuilt from NextNode. Nested keys are included, and a name that occurs twice would
        // make ToDictionary throw.
        var keys = plist.Descendants("key").ToDictionary(k => k.Value, k => (k.NextNode as XElement)?.Value);
        Assert.Equal("barricade", keys["CFBundleExecutable"]);
        Assert.Equal(Version, keys["CFBundleShortVersionString"]);
        // The icon's name is taken from the plist, extension included, so the entry and the file
        // must agree exactly.
        Assert.True(File.Exists(Path.Combine(contents, "Resources", keys["CFBundleIconFile"]!)), "the bundle's icon is missing");
        Assert.True(File.ReadAllBytes(Path.Combine(contents, "Resources", keys["CFBundleIconFile"]!)).AsSpan().StartsWith("icns"u8), "the icon is no ICNS file");
        var exe = PackageFiles.KindOf(Path.Combine(contents, "MacOS", "barricade"));
        // The ad-hoc signature is required for both CPUs; macOS on arm64 refuses to start native
        // code that has no signature at all.
        Assert.Equal(new PackageFiles.ExecutableKind("Mach-O", rid == "osx-arm64" ? "arm64" : "x86-64", IsProgram: true, IsWindowed: true, AdHocSigned: true), exe);
        Assert.True(IsExecutable(Path.Combine(contents, "MacOS", "barricade")), "the launcher is not executable");
        AssertHasGameFiles(Path.Combine(contents, "MacOS"));
        foreach (var library in new[] { "libSDL2-2.0.0.dylib", "libopenal.dylib", "libcoreclr.dylib" })
            Assert.True(File.Exists(Path.Combine(contents, "MacOS", library)), library + " is missing");
    }

    private static void SkipUnlessSwitchedOn()
    {
        // Only the exact value 1 switches the tests on; unset, 0 or true all skip.
        Skip.IfNot(Environment.GetEnvironmentVariable(Switch) == "1",
            $"building the packages takes minutes: set {Switch}=1 to run it (the CI script does)");
        Skip.IfNot(OperatingSystem.IsLinux(), "the packages are built and checked on Linux");
    }

    private string BuildAndUnpack(string rid, string extension)
    {
        // A build runs once per target, and later callers get the same archive. A failed build is
        // remembered too, so they get its exception and not a second attempt.
        var archive = PackageBuilds.Archive(rid, extension);
        _output.WriteLine($"{Path.GetFileName(archive)}: {new FileInfo(archive).Length / 1_000_000.0:F1} MB");
        var into = Path.Combine(_temp, rid);
        PackageFiles.Unpack(archive, into);
        // The archive holds one top folder named after version and target, and that folder is what
        // callers receive.
        return Path.Combine(into, PackageBuilds.NameOf(rid));
    }

    // Only what a player's session has: no dotnet on the path and no DOTNET_ variables.
    private Dictionary<string, string> PlayerEnvironment(string home)
    {
        // Drops empty entries, folders that contain a dotnet file and folders with dotnet anywhere
        // in their path, in any case. For example, /opt/dotnet:/usr/bin becomes /usr/bin, provided
        // that /usr/bin holds no dotnet itself.
        var path = string.Join(':', (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':')
            .Where(dir => dir.Length > 0 && !File.Exists(Path.Combine(dir, "dotnet")) && !dir.Contains("dotnet", StringComparison.OrdinalIgnoreCase)));
        // Start clears everything else, so DISPLAY has to be passed on by hand or the game would
        // find no screen.
        var environment = new Dictionary<string, string> { ["PATH"] = path, ["HOME"] = home, ["DISPLAY"] = _display.Display! };
        Assert.DoesNotContain(path.Split(':'), dir => File.Exists(Path.Combine(dir, "dotnet")));
        return environment;
    }

    private static void AssertHasGameFiles(string folder)
    {
        // On macOS the folder is Barricade.app/Contents/MacOS, and the README lies three levels
        // up, beside the bundle; the other packages keep it next to the game.
        Assert.True(File.Exists(Path.Combine(folder, "README.txt")) || File.Exists(Path.Combine(folder, "..", "..", "..", "README.txt")), "no README");
        Assert.True(File.Exists(Path.Combine(folder, "assets", "fonts", "LICENSE-DejaVu.txt")), "no font licence");
        Assert.True(File.Exists(Path.Combine(folder, "assets", "icon", "barricade.png")), "no window icon");
        Assert.True(File.Exists(Path.Combine(folder, "assets", Barricade.Desktop.Rendering.Atlas.PackedAtlas.FileName)), "no packed atlas");
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, "assets", "sprites"), "*.png"));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, "assets", "sounds"), "*.wav"));
        Assert.True(File.Exists(Path.Combine(folder, "Barricade.Desktop.dll")), "no game code");
        // Debug symbols must not ship; only the folder itself is searched, not those below it.
        Assert.Empty(Directory.GetFiles(folder, "*.pdb"));
    }

    /// <summary>The debug line of a start that read the atlas packed with the package rather than packing it.</summary>
    private const string PackedAtlasUsed = Barricade.Desktop.Rendering.TextureBank.ReadPackedLine;

    private static (string, string, bool) Triple(PackageFiles.ExecutableKind kind) => (kind.Format, kind.Cpu, kind.IsProgram);

    /// <summary>
    /// GetUnixFileMode throws on Windows, so the system is tested first. Only the owner's execute
    /// bit counts.
    /// </summary>
    private static bool IsExecutable(string path) =>
        !OperatingSystem.IsWindows() && File.GetUnixFileMode(path).HasFlag(UnixFileMode.UserExecute);

    /// <summary>
    /// Searches the whole file for the eight-byte PNG signature, as large icon pictures are stored
    /// in an executable's resources as complete PNG files.
    /// </summary>
    private static bool ContainsPng(string path) =>
        File.ReadAllBytes(path).AsSpan().IndexOf(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }) >= 0;

    /// <summary>
    /// Runs after each test case, passed or failed. Only an IOException is swallowed, so that a
    /// file still in use does not fail the test; other exceptions still surface.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(_temp, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
