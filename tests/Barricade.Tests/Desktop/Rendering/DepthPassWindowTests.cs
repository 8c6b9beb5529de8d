/*
 * Starts the real game twice on a virtual display, with the same battle arguments, and compares
 * the two screenshots. Shot does one run and decodes its picture; the test then checks sizes,
 * pixels and that there is something to see. Only SceneRenderer.PlainDrawingVariable and the
 * output paths differ between the runs.
 */
using Barricade.Desktop.Rendering;
using StbImageSharp;
using Xunit.Abstractions;

namespace Barricade.Tests.Desktop.Rendering;

/// <summary>
/// In a real window, the world drawn in two depth passes with painted-over quads left out gives
/// the same picture, pixel for pixel, as the world drawn in one plain pass.
/// </summary>
public sealed class DepthPassWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly TimeSpan Generous = TimeSpan.FromMinutes(3);

    private readonly VirtualDisplay _display;
    private readonly ITestOutputHelper _output;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "barricade-depth-" + Guid.NewGuid().ToString("N"));

    public DepthPassWindowTests(VirtualDisplay display, ITestOutputHelper output)
    {
        _display = display;
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void A_crowd_with_tracers_looks_the_same_drawn_in_depth_passes_as_drawn_plainly()
    {
        if (_display.Display is null) _output.WriteLine("Skipped: " + _display.Problem);
        // Ends the test here when there is no display, so the reason is written out first and Shot
        // can count on a display name.
        Skip.If(_display.Display is null, _display.Problem);

        var passes = Shot("passes", plain: false);
        var plain = Shot("plain", plain: true);

        Assert.Equal(plain.Width, passes.Width);
        Assert.Equal(plain.Height, passes.Height);
        // Counted to the end instead of stopping at the first, so a failure tells how many pixels
        // differ. The step of 3 matches the RGB data that Shot returns.
        var differing = 0;
        for (var i = 0; i < plain.Data.Length; i += 3)
            if (plain.Data[i] != passes.Data[i] || plain.Data[i + 1] != passes.Data[i + 1] || plain.Data[i + 2] != passes.Data[i + 2]) differing++;
        Assert.Equal(0, differing);
        // Two blank screenshots would also be equal, so the plain one must hold more than 64
        // different byte values.
        Assert.True(plain.Data.Distinct().Count() > 64, "the picture is (nearly) flat");
    }

    private ImageResult Shot(string name, bool plain)
    {
        // The name keeps the picture and the data folder of each run apart, so the second run does
        // not start from what the first one saved.
        var png = Path.Combine(_folder, name + ".png");
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = _display.Display!,
            [SceneRenderer.PlainDrawingVariable] = plain ? "1" : "0",
        };
        // A crowd at the walls and the bot firing, so sprites overlap and tracers cross them.
        var result = DesktopExecutable.Run(Generous, environment,
            "--screenshot", png, "--frames", "150", "--data-dir", Path.Combine(_folder, name + "-data"),
            "--scene", "battle", "--mode", "Classic", "--level", "2", "--crowd", "400", "--bot", "autopilot");
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        return ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
    }
}
