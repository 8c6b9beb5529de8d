using System.Diagnostics;

namespace Barricade.Tests.Desktop;

/// <summary>The Windows package started under Wine on the virtual display, in a Wine prefix of its own.</summary>
public sealed partial class PackageTests
{
    /// <summary>Frames of the autopilot's battle: ten seconds of play at the screenshot's fixed step.</summary>
    private const int BattleFrames = 600;
    private static readonly TimeSpan IconWait = TimeSpan.FromSeconds(90);

    [SkippableFact]
    public void The_windows_package_runs_under_wine_with_its_data_in_appdata_and_its_icon_on_the_window()
    {
        SkipUnlessSwitchedOn();
        Skip.If(_display.Display is null, _display.Problem);
        Assert.True(WinePrefix.Installed, "wine is not installed (Debian's wine and wine64; the CI script installs them)");
        var clock = Stopwatch.StartNew();
        var folder = BuildAndUnpack("win-x64", ".zip");
        var built = clock.Elapsed;
        using var wine = new WinePrefix(Path.Combine(_temp, "wine"), _display.Display!);
        var data = Path.Combine(wine.AppData, "Barricade");

        // A windowed program prints only into a redirection, which this is.
        var version = wine.Run(folder, "barricade.exe", ["--version"], RunTimeout);
        Assert.True(version.ExitCode == 0, $"--version: exit code {version.ExitCode}\n{version.Stdout}\n{version.Stderr}");
        Assert.StartsWith(Version + "+", version.Stdout.Trim(), StringComparison.Ordinal);

        var wrong = wine.Run(folder, "barricade.exe", ["--no-such-option"], RunTimeout);
        Assert.True(wrong.ExitCode == 1, $"a bad option: exit code {wrong.ExitCode}, not 1\n{wrong.Stdout}\n{wrong.Stderr}");
        Assert.Contains("--no-such-option", wrong.Stderr, StringComparison.Ordinal);

        var menu = wine.Run(folder, "barricade.exe", ["--screenshot", "menu.png", "--frames", "30"], RunTimeout);
        AssertRanClean("the menu", menu);
        ScreenshotChecks.AssertNotFlat(Path.Combine(folder, "menu.png"), _output);
        var battle = wine.Run(folder, "barricade.exe",
            ["--screenshot", "battle.png", "--scene", "battle", "--bot", "autopilot", "--frames", BattleFrames.ToString(System.Globalization.CultureInfo.InvariantCulture)], RunTimeout);
        AssertRanClean("the battle", battle);
        ScreenshotChecks.AssertNotFlat(Path.Combine(folder, "battle.png"), _output);

        // Both runs' logs (the earlier one is kept beside the last) and the save, in %APPDATA%\Barricade.
        Assert.Contains(@"C:\users\" + Environment.UserName + @"\AppData\Roaming\Barricade", menu.Stdout, StringComparison.OrdinalIgnoreCase);
        Assert.True(File.Exists(Path.Combine(data, "Save.dat")), "no Save.dat in %APPDATA%\\Barricade after the battle");
        foreach (var log in new[] { "Player.log", "Player-prev.log" })
        {
            var lines = File.ReadAllLines(Path.Combine(data, log));
            Assert.Contains(lines, l => l.Contains("First frame drawn", StringComparison.Ordinal));
            Assert.DoesNotContain(lines, l => l.Contains(" ERROR ", StringComparison.Ordinal) || l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        }

        AssertWindowShowsTheGamesIcon(wine, folder);
        _output.WriteLine($"built in {built.TotalSeconds:F0} s, all of it in {clock.Elapsed.TotalSeconds:F0} s");
    }

    private void AssertRanClean(string what, PackageFiles.Run run)
    {
        _output.WriteLine(what + ":\n" + run.Stdout);
        Assert.True(run.ExitCode == 0, $"{what}: exit code {run.ExitCode}\nstdout:\n{run.Stdout}\nstderr:\n{run.Stderr}");
        Assert.Contains("First frame drawn", run.Stdout, StringComparison.Ordinal);
        Assert.Contains(PackedAtlasUsed, run.Stdout, StringComparison.Ordinal);
        Assert.DoesNotContain("keeps the default icon", run.Stdout, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", run.Stderr, StringComparison.OrdinalIgnoreCase);
    }

    // The game in its own window, as a player starts it, until the window shows the game's
    // icon (Wine may show one of its own before the game sets its picture); then the prefix's end
    // stops it. The window's own picture and the executable's icon of that size both count.
    private void AssertWindowShowsTheGamesIcon(WinePrefix wine, string folder)
    {
        using var game = wine.StartInBackground(folder, "barricade.exe", []);
        var clock = Stopwatch.StartNew();
        string seen = "no window with an icon";
        var best = 0.0;
        while (best < WindowIconProperty.GameIconAgreement && clock.Elapsed < IconWait && !game.HasExited)
        {
            Thread.Sleep(250);
            if (WindowIconProperty.Read(_display.Display!, DesktopGameTitle) is not { } icon) continue;
            var pictures = new[] { Path.Combine(folder, "assets", "icon", "barricade.png"), Path.Combine(_root, "artifacts", "package", "icons", $"barricade-{icon.Width}.png") };
            var shares = pictures.Where(File.Exists).Select(p => $"{WindowIconProperty.Agreement(icon, p):P0} of {Path.GetFileName(p)}").ToList();
            best = pictures.Where(File.Exists).Max(p => WindowIconProperty.Agreement(icon, p));
            seen = $"a {icon.Width}x{icon.Height} icon showing {string.Join(" and ", shares)} (opaque pixels in their colour)";
        }
        _output.WriteLine($"after {clock.Elapsed.TotalSeconds:F1} s: {seen}");
        Assert.True(best >= WindowIconProperty.GameIconAgreement,
            game.HasExited ? $"the game ended (exit code {game.ExitCode}) before its window showed its icon; last seen: {seen}" : $"within {IconWait.TotalSeconds} s, {seen}");
    }

    private const string DesktopGameTitle = "Barricade";
}
