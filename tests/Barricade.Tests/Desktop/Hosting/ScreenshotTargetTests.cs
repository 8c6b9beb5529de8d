/*
 * Starts the real desktop executable with its screenshot path, or the name beside it, already
 * taken by something else, then checks the exit code, the error text and what still stands on
 * disk. Each test plants first, runs TakeScreenshot, and then asks the plant whether its entry and
 * the target outside are unchanged. xUnit builds a new instance for each case, so each has its own
 * temporary folder, while the display is shared through the class fixture.
 */
using Barricade.Engine.Storage;
using Barricade.Tests.Data;
using Xunit.Abstractions;

namespace Barricade.Tests.Desktop.Hosting;

/// <summary>
/// <c>--screenshot FILE</c> where FILE is a link, a pipe, a folder or a device: exit code 1 with
/// one clear line, the thing left as it was, nothing written through it. Something planted at
/// the old temporary name beside FILE is never opened.
/// </summary>
public sealed class ScreenshotTargetTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly TimeSpan Generous = TimeSpan.FromMinutes(3);

    private readonly VirtualDisplay _display;
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _folder = new();
    private string Outside => _folder.Path + "-outside";
    private string Shot => Path.Combine(_folder.Path, "shot.png");

    public ScreenshotTargetTests(VirtualDisplay display, ITestOutputHelper output)
    {
        _display = display;
        _output = output;
    }

    public void Dispose()
    {
        _folder.Dispose();
        // Outside is not within the temporary folder's own path, so it is removed separately.
        // Directory.Delete throws on a missing folder, and a skipped case never plants one.
        if (Directory.Exists(Outside)) Directory.Delete(Outside, recursive: true);
    }

    public static TheoryData<string> Kinds() => new(Plant.Kinds);

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public void A_screenshot_file_that_is_not_a_file_is_refused_and_left_as_it_was(string kind)
    {
        NeedsDisplay();
        var why = Plant.CannotPlant(kind);
        // Skip.If ends the case by throwing, so nothing is planted when a reason is given.
        Skip.If(why is not null, why);
        var plant = Plant.At(Shot, kind, Outside);

        var result = TakeScreenshot();

        Assert.True(result.ExitCode == 1, $"exit code {result.ExitCode}\nstderr:\n{result.Stderr}");
        // Assert.Single fails on two matches as well as none, so the message must come exactly
        // once; unrelated lines on stderr are allowed.
        var line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("The screenshot could not be written", StringComparison.Ordinal));
        Assert.Contains($"is {FileEntries.Describe(plant.EntryKind)}, not a file, and is not written over.", line);
        plant.AssertStandsAt(Shot);
        plant.AssertOutsideUntouched();
        Assert.DoesNotContain(Directory.GetFiles(_folder.Path), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_link_at_the_old_temporary_name_is_never_followed()
    {
        NeedsDisplay();
        // Shot itself is free here, so the run has to succeed and leave a regular file there,
        // without using the occupied name.
        var plant = Plant.At(Shot + ".tmp", Plant.LinkToFile, Outside);

        var result = TakeScreenshot();

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstderr:\n{result.Stderr}");
        Assert.Equal(EntryKind.RegularFile, FileEntries.KindOf(Shot));
        ScreenshotChecks.AssertNotFlat(Shot, _output);
        plant.AssertStandsAt(Shot + ".tmp");
        plant.AssertOutsideUntouched();
    }

    private DesktopExecutable.Result TakeScreenshot() =>
        DesktopExecutable.Run(Generous, new Dictionary<string, string> { ["DISPLAY"] = _display.Display! },
            "--screenshot", Shot, "--frames", "10", "--data-dir", Path.Combine(_folder.Path, "data"));

    private void NeedsDisplay()
    {
        // Has to run before TakeScreenshot, which takes Display as non-null.
        if (_display.Display is not null) return;
        _output.WriteLine("Skipped: " + _display.Problem);
        Skip.If(true, _display.Problem);
    }
}
