using StbImageSharp;
using Xunit.Abstractions;

namespace Barricade.Tests.Desktop;

/// <summary>Checks on a screenshot the real executable wrote.</summary>
internal static class ScreenshotChecks
{
    /// <summary>
    /// Reads the PNG and fails when it is (nearly) one flat colour: fewer than 16 colours, or one
    /// colour over nine tenths of the picture. Returns the decoded picture for further checks.
    /// </summary>
    public static ImageResult AssertNotFlat(string png, ITestOutputHelper output)
    {
        Assert.True(File.Exists(png), "no screenshot was written");
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            var rgb = (image.Data[i] << 16) | (image.Data[i + 1] << 8) | image.Data[i + 2];
            counts[rgb] = counts.GetValueOrDefault(rgb) + 1;
        }
        var pixels = image.Width * image.Height;
        output.WriteLine($"{counts.Count} colours; the commonest covers {100.0 * counts.Values.Max() / pixels:F1} %");
        Assert.True(counts.Count >= 16, $"only {counts.Count} colours: the picture is (nearly) flat");
        Assert.True(counts.Values.Max() < pixels * 0.9, "one colour covers nine tenths of the picture");
        return image;
    }
}
